/*
 * Steps a scene through loading, start, play, outro and end, with death as a detour that leads
 * back to play. Enter switches the state and arms gameStateStartImpulse; the first Entering call
 * in the new state uses it up, sets gameStateTimer and lets the one-time effects run. Later steps
 * count that timer down and then move on. StepState does not leave Load or Main by itself: that
 * takes a call such as SetStart, OutroStart or DeathStart.
 */
namespace Vosk.Game;

public sealed partial class GameDirector
{
    private const float StartSeconds = 0.5f;
    private const float OutroSeconds = 1f;
    private const float EndSeconds = 0.5f;
    private const float DeathSeconds = 0.5f;
    private const float DeathResolution = 0.2f;
    private const float DeathPictureSize = 1.25f;

    /// <summary>
    /// Has to stay below DeathSeconds, or the death is over before the shake and the camera freeze
    /// that follow this pause can begin.
    /// </summary>
    public float deathFreezeTime = 0.2f;
    public gameState currentState = gameState.Start;
    /// <summary>
    /// Nothing in this class clears it. OnFrame repeats OutroStart while it is set, so a request
    /// made during Death is met once the state is Main again.
    /// </summary>
    public bool outroStart;

    private float gameStateTimer;
    /// <summary>
    /// True from the beginning, so that Load's set-up runs although OnCreate sets that state
    /// without Enter.
    /// </summary>
    private bool gameStateStartImpulse = true;
    private float deathFreezeTimer;

    public enum gameState
    {
        Load,
        Start,
        Main,
        Outro,
        End,
        EndWait,
        Death,
    }

    public void SetStart() => Enter(gameState.Start);

    /// <summary>Begins the outro now, or as soon as the level is being played.</summary>
    public void OutroStart()
    {
        outroStart = true;
        // In another state the request is only remembered. Once Outro has begun, this also keeps
        // the repeated calls from restarting it.
        if (currentState != gameState.Main)
        {
            return;
        }

        Enter(gameState.Outro);
        if (FadeOverlay.Instance != null)
        {
            FadeOverlay.Instance.Image.Color = Color.Black;
        }
    }

    public void DeathStart() => Enter(gameState.Death);

    public void Revive()
    {
        // When the death sequence has run out, the state is already Main and its effects are over,
        // so only a revival in the middle of it has to end them.
        if (currentState == gameState.Death)
        {
            EndDeathEffects();
        }

        SetMix(AudioManager.SoundSnapshot.On, 0.1f);
        Enter(gameState.Main);
    }

    private void Enter(gameState state)
    {
        currentState = state;
        gameStateTimer = 0f;
        gameStateStartImpulse = true;
    }

    /// <summary>True in a state's first step, which sets its timer.</summary>
    private bool Entering(float seconds = 0f)
    {
        if (!gameStateStartImpulse)
        {
            return false;
        }

        gameStateStartImpulse = false;
        gameStateTimer = seconds;
        return true;
    }

    private void StepState()
    {
        switch (currentState)
        {
            // The guard is part of the match, so Load acts in its first step and afterwards falls
            // through the switch without effect.
            case gameState.Load when Entering():
                cameraPosition.LocalRotation = Quaternion.Euler(60f, 0f, 0f);
                SetMix(AudioManager.SoundSnapshot.Off, 0f);
                break;
            // Until generation is done Start takes no step, so its impulse and its half second
            // wait too.
            case gameState.Start when KelmFunc.LevelGenDone():
                StepStart();
                break;
            case gameState.Outro:
                StepOutro();
                break;
            case gameState.End:
                StepEnd();
                break;
            case gameState.Death:
                StepDeath();
                break;
        }
    }

    private void StepStart()
    {
        // The room left this scene before it could be played, as it does for a player who comes in while the host
        // starts: he passes through behind the loading screen, without the intro and outro of a level he never saw.
        if (outroStart)
        {
            Enter(gameState.End);
            return;
        }

        if (Entering(StartSeconds))
        {
            SetMix(AudioManager.SoundSnapshot.CutsceneOnly, 0.1f);
            LoadingUI.instance.LevelAnimationStart();
            return;
        }

        var hasIntro =
            KelmFunc.RunIsLevel() || KelmFunc.RunIsTutorial() || KelmFunc.RunIsShop() || KelmFunc.RunIsArena();
        // The order matters: while the intro animation plays, the second test is not reached and
        // the timer stands still. The half second therefore runs after the animation, not
        // alongside it.
        if ((hasIntro && !LoadingUI.instance.levelAnimationCompleted) || !Countdown.Elapsed(ref gameStateTimer))
        {
            return;
        }

        LoadingUI.instance.StopLoading();
        SetMix(KelmFunc.RunIsLobbyMenu() ? AudioManager.SoundSnapshot.Spectate : AudioManager.SoundSnapshot.On, 0.1f);
        // Going to the off mix in no time makes the music rise from there over the next 0.1
        // seconds.
        MusicManager.Instance.MusicMixerOff.TransitionTo(0f);
        MusicManager.Instance.MusicMixerOn.TransitionTo(0.1f);
        PlayTransition(SoundIntro, SoundIntroRun);
        Enter(gameState.Main);
    }

    private void StepOutro()
    {
        if (Entering(OutroSeconds))
        {
            SetMix(AudioManager.SoundSnapshot.CutsceneOnly, 0.25f);
            MusicManager.Instance.MusicMixerScareOnly.TransitionTo(0.25f);
            PlayTransition(SoundOutro, SoundOutroRun);
            HUD.instance.Hide();
            foreach (var player in PlayerList)
            {
                if (player.voiceChat != null)
                {
                    player.voiceChat.ToggleLobby(true);
                }
            }
        }
        else if (Countdown.Elapsed(ref gameStateTimer))
        {
            Enter(gameState.End);
        }
    }

    private void StepEnd()
    {
        if (Entering(EndSeconds))
        {
            SetMix(AudioManager.SoundSnapshot.Off, 0.5f);
            PlayerController.instance.playerAvatarScript.SetDisabled();
            LoadingUI.instance.StartLoading();
        }
        else if (Countdown.Elapsed(ref gameStateTimer))
        {
            PlayerController.instance.playerAvatarScript.OutroDone();
            // Set without Enter, since EndWait has no step that would need the impulse or the
            // timer. Leaving End here also means that OutroDone is called once.
            currentState = gameState.EndWait;
        }
    }

    private void StepDeath()
    {
        KelmFunc.UIShowSpectate();
        KelmFunc.UIHideHealth();
        KelmFunc.UIHideEnergy();
        KelmFunc.UIHideInventory();
        KelmFunc.UIHideAim();
        if (Entering(DeathSeconds))
        {
            BeginDeathEffects();
            return;
        }

        // When the pause ends, gameStateTimer holds what is left of the death: about 0.3 of 0.5
        // seconds after a pause of 0.2. The shake and the size change get that time, and the
        // camera freeze 0.1 seconds more.
        if (Countdown.Ends(ref deathFreezeTimer))
        {
            SetMix(AudioManager.SoundSnapshot.CutsceneOnly, 0.1f);
            RenderTextureMain.instance.Shake(gameStateTimer);
            RenderTextureMain.instance.ChangeSize(DeathPictureSize, DeathPictureSize, gameStateTimer);
            CameraFreeze.Freeze(gameStateTimer + 0.1f);
        }

        if (Countdown.Elapsed(ref gameStateTimer))
        {
            SetMix(AudioManager.SoundSnapshot.Spectate, 0.1f);
            EndDeathEffects();
            PlayerController.instance.playerAvatarScript.SetSpectate();
            currentState = gameState.Main;
        }
    }

    /// <summary>
    /// Needs the gameStateTimer that Entering has just set, because the low resolution is to last
    /// that long. An original width of 1000 becomes 200.
    /// </summary>
    private void BeginDeathEffects()
    {
        deathFreezeTimer = deathFreezeTime;
        SoundDeath.Play(Node.Position);
        HUD.instance.Hide();
        var picture = RenderTextureMain.instance;
        picture.ChangeResolution(
            picture.textureWidthOriginal * DeathResolution,
            picture.textureHeightOriginal * DeathResolution,
            gameStateTimer
        );
    }

    private static void EndDeathEffects()
    {
        HUD.instance.Show();
        var picture = RenderTextureMain.instance;
        picture.Shake(0f);
        picture.sizeResetTimer = 0f;
        picture.textureResetTimer = 0f;
        CameraFreeze.Freeze(0f);
    }

    private void PlayTransition(Sound always, Sound outsideMenus)
    {
        always.Play(Node.Position);
        if (!KelmFunc.MenuLevel())
        {
            outsideMenus.Play(Node.Position);
        }
    }

    private static void SetMix(AudioManager.SoundSnapshot mix, float seconds) =>
        AudioManager.instance.SetSoundSnapshot(mix, seconds);
}
