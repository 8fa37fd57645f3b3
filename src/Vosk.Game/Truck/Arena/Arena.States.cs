/*
 * Drives the arena's stages as a state machine kept in step over the network. The master's
 * StateSet calls StateSetRPC on all machines, which stores the state and marks it as new; RunState
 * then runs that state's step each frame. A contest goes from Falling through Starting to Level1,
 * and then by warning and removal to each later level, while a lone player goes from Falling
 * straight to GameOver. The steps share stateTimer, which OnFrame counts down after RunState, and
 * level, which counts the warnings begun.
 */
namespace Vosk.Game;

public sealed partial class Arena
{
    private const int StageCount = 3;
    private const float FallTime = 5f;
    private const float StartingTime = 2f;
    private const float StageTime = 30f;
    private const float WarningTime = 3f;
    private const float RemovalTime = 3f;
    private const float HatchOpenZ = 8.25f;

    public required Node floorDoorTransform;
    public required Curve floorDoorCurve;
    public required Node hurtCollider;
    public required Node pipeLights;
    public required Node safeBars;
    public required Sound soundArenaHatchOpen;
    public required Sound soundArenaWarning;
    public required Sound soundArenaRemove;
    public required Sound soundArenaMusicLoseJingle;

    public States currentState;

    private bool stateStart;
    private float stateTimer;
    private int level;
    /// <summary>
    /// Whether the last frame lay in a pulse window, so that each window gives one pulse and not
    /// one per frame.
    /// </summary>
    private bool warningSound;
    private Vector3 floorDoorStartPos;
    private float floorDoorAnimationProgress;

    public enum States
    {
        Idle,
        Level1,
        Level2,
        Level3,
        Falling,
        Starting,
        PlatformWarning,
        PlatformRemove,
        GameOver,
    }

    private bool finalPlatform => level >= StageCount;

    /// <summary>
    /// Relies on the three level states standing side by side in the enum: after the first removal
    /// level is 1, which gives Level2.
    /// </summary>
    private States nextLevel => States.Level1 + level;

    /// <summary>
    /// Needs a level of at least 1. Sunken platforms stay in the list, so the indices do not shift.
    /// </summary>
    private ArenaPlatform DoomedPlatform => platforms[level - 1];

    /// <summary>The start signal, which the scene must give.</summary>
    public void OpenHatch() => StateSet(States.Falling);

    /// <summary>Begins the next warning at once, if a stage is left.</summary>
    public void NextLevel() => StateSet(States.PlatformWarning);

    public void StateSet(States state)
    {
        if (KelmFunc.IsMasterClientOrSingleplayer())
        {
            Network.Call(To.All, StateSetRPC, state);
        }
    }

    [Remote(From.Master)]
    private void StateSetRPC(States state)
    {
        // No fourth warning can begin after three stages, and no removal before the first warning,
        // since DoomedPlatform would then index outside the stages.
        var noSuchPlatform =
            state == States.PlatformWarning ? finalPlatform : state == States.PlatformRemove && level == 0;
        if (!noSuchPlatform)
        {
            (currentState, stateStart) = (state, true);
        }
    }

    private void RunState()
    {
        var entering = stateStart;
        // Cleared before the step runs, so a state set during the step keeps its own mark for the
        // next frame.
        stateStart = false;
        switch (currentState)
        {
            case States.Falling:
                Fall(entering);
                break;
            case States.Starting:
                pipeLights.Active = hurtCollider.Active = safeBars.Active = false;
                Last(entering, StartingTime, States.Level1);
                break;
            case States.Level1 or States.Level2 or States.Level3:
                Last(entering, StageTime, States.PlatformWarning);
                break;
            // In single player this state does nothing, so level stays as it is and no platform is
            // removed.
            case States.PlatformWarning when KelmFunc.IsMultiplayer():
                Warn(entering);
                break;
            case States.PlatformRemove:
                RemovePlatform(entering);
                break;
            case States.GameOver:
                EndGame(entering);
                break;
        }
    }

    private void Last(bool entering, float seconds, States next)
    {
        // The timer is set on the first frame and tested only on later ones, so a value left over
        // from the state before cannot end this one. Machines other than the master also get to
        // StateSet, which ignores them and leaves them waiting for the call.
        if (entering)
        {
            stateTimer = seconds;
        }
        else if (stateTimer <= 0f)
        {
            StateSet(next);
        }
    }

    private void Fall(bool entering)
    {
        if (entering)
        {
            BeginFall();
        }

        ArenaMessageUI.instance.ArenaText(IsContest ? "LAST LOSER STANDING" : "GAME OVER");
        if (KelmFunc.FPSImpulse5())
        {
            KelmFunc.PlayerGetList().ForEach(static player => player.FallDamageResetSet(1f));
        }

        // At a rate of 2 the hatch is fully open after half a second. The cap at 1 holds it there
        // for the rest of the fall.
        floorDoorAnimationProgress = MathF.Min(floorDoorAnimationProgress + 2f * Time.Delta, 1f);
        var open = floorDoorCurve.Evaluate(floorDoorAnimationProgress);
        floorDoorTransform.LocalPosition = Calc.Lerp(floorDoorStartPos, floorDoorStartPos.WithZ(HatchOpenZ), open);
        Last(entering, FallTime, IsContest ? States.Starting : States.GameOver);
    }

    private void BeginFall()
    {
        pipeLights.Active = hurtCollider.Active = musicToggle = true;
        musicSource.Time = 0f;
        soundArenaHatchOpen.Play(floorDoorTransform.Position);
        CameraGlitch.Instance.PlayLong();
        Shake(4f);
        if (IsContest)
        {
            // The protection lasts exactly as long as the Falling state.
            KelmFunc.PlayerGetList().ForEach(player => player.playerHealth.invincibleTimer = FallTime);
        }
        else
        {
            // With no contest there is nothing to stand on below: all platforms sink at once.
            platforms.ForEach(platform => platform.StateSet(ArenaPlatform.States.GoDown));
        }
    }

    private void Warn(bool entering)
    {
        if (entering)
        {
            // Raised before DoomedPlatform is used: the first warning makes level 1 and so picks
            // platform 0. Each machine keeps this count for itself.
            level++;
            DoomedPlatform.StateSet(ArenaPlatform.States.Warning);
            DoomedPlatform.PulsateLights();
            soundArenaWarning.Play(Node.Position);
            Shake(4f);
        }

        Last(entering, WarningTime, States.PlatformRemove);
        // True while the timer is less than a tenth above a whole second. Falling from 3, it
        // pulses again near 2.1, 1.1 and 0.1, and the last pulse is silent because the timer is no
        // longer above 1.
        var onTheSecond = stateTimer % 1f < 0.1f;
        if (onTheSecond && !warningSound)
        {
            DoomedPlatform.PulsateLights();
            if (stateTimer > 1f)
            {
                soundArenaWarning.Play(Node.Position);
                Shake(2f);
            }
        }

        warningSound = onTheSecond;
    }

    private void RemovePlatform(bool entering)
    {
        if (entering)
        {
            DoomedPlatform.StateSet(ArenaPlatform.States.GoDown);
            soundArenaRemove.Play(Node.Position);
            Shake(8f, 0.5f);
        }

        // After the third platform no further stage is timed; the state holds until CountTheLiving
        // finds nobody alive.
        if (!finalPlatform)
        {
            Last(entering, RemovalTime, nextLevel);
        }
    }

    private void EndGame(bool entering)
    {
        if (entering)
        {
            musicToggle = false;
            stateTimer = IsContest ? 10f : 3f;
            if (!crowned)
            {
                soundArenaMusicLoseJingle.Play(Node.Position);
            }
        }

        if (crowned || IsContest)
        {
            ArenaMessageWinUI.instance.ArenaText(crowned ? "KING OF THE LOSERS!" : "EVERYONE'S A LOSER!", crowned);
        }

        // The timer runs on every machine, but only the master or a lone player may change the
        // level.
        if (stateTimer <= 0f && KelmFunc.IsMasterClientOrSingleplayer())
        {
            RunManager.instance.ChangeLevel(completedLevel: false, levelFailed: true);
        }
    }
}
