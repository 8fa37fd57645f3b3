namespace Vosk.Game;

/// <summary>
/// A television that switches itself on: a burst of static, then the cat and the mouse talk on and on, until the
/// template switches it off with a last burst. It stays dark after that.
/// </summary>
public sealed class TrapTV : Trap
{
    private const float LoopFade = 0.9f;

    public required Node TVScreen;

    /// <summary>Invoked once when the trap goes off.</summary>
    public Action? TVTimer;

    public required TVScreenParts screen;
    public TVCartoon cartoon = new();
    public required Sound LoopSound;
    public required Sound StartSound;
    public required Sound StopSound;
    public bool TVStart = true;

    protected override void OnStart()
    {
        base.OnStart();
        screen.SwitchOff(cartoon);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        LoopSound.PlayLoop(trapActive, LoopFade, LoopFade);
        if (trapStart)
        {
            TrapActivate();
        }

        if (!trapActive)
        {
            return;
        }

        enemyInvestigate = true;
        if (TVStart)
        {
            screen.SwitchOn();
            TVStart = false;
            StartSound.Play(physGrabObject.centerPoint);
            StartRoutine(cartoon.AnimationCoroutine(() => !trapActive, () => physGrabObject.centerPoint));
        }

        var closing = screen.TVStaticOutro;
        if (screen.RunStatic(cartoon.speedMulti) && closing)
        {
            trapActive = false;
            TVScreen.Active = false;
        }
    }

    public void TrapActivate()
    {
        if (trapTriggered)
        {
            return;
        }

        TVStart = true;
        trapTriggered = trapActive = true;
        TVTimer?.Invoke();
    }

    /// <summary>The closing burst; the screen goes dark when it ends.</summary>
    public void TrapStop()
    {
        screen.TVStaticTimer = 0f;
        screen.TVStaticOutro = true;
        StopSound.Play(physGrabObject.centerPoint);
    }
}
