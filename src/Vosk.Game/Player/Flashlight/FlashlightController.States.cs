/*
 * Steps the flashlight through Hidden, Intro, LightOn, Idle, LightOff, Outro and back to Hidden.
 * RunState runs once a frame, before Place and the spotlight's intensity, which use the
 * hiddenScale and baseIntensity set here. Hidden and Idle wait for the player's condition to
 * change, and the other stages last until stateTimer runs out. A crouch in the middle of Intro
 * therefore lets the light come fully out before it is put away.
 */
namespace Vosk.Game;

public sealed partial class FlashlightController
{
    private const float FullIntensity = 0.7f;
    /// <summary>
    /// Fits the 0.25 seconds of a hurried Outro: at a curve speed of 1, 5 times 0.25 gives 1.25, so
    /// the curve reaches its end.
    /// </summary>
    private const float HurriedPace = 5f;

    public required Node hideTransform;
    public required float hiddenRot;
    public required float hiddenY;
    public required Curve introCurveScale;
    public required Curve introCurveRot;
    public required Curve introCurveY;
    public required float introRotSpeed;
    public required float introYSpeed;
    public required Curve lightOnCurve;
    public required float lightOnSpeed;
    public required Curve outroCurveScale;
    public required Curve outroCurveRot;
    public required Curve outroCurveY;
    public required float outroRotSpeed;
    public required float outroYSpeed;

    private float stateTimer;
    private float hiddenScale;

    // How far the current state's animation has come.
    private float swingLerp;
    private float dropLerp;
    private float lightOnLerp;

    /// <summary>The stages of taking the light out and putting it away.</summary>
    public enum State
    {
        Hidden,
        Intro,
        LightOn,
        Idle,
        LightOff,
        Outro,
    }

    public State currentState { get; private set; }

    private bool IsHurried => PlayerAvatar.isTumbling || PlayerAvatar.isSliding;

    private float SwingPace => PlayerAvatar.isLocal ? 1f : 2f;

    private bool IsAllowed =>
        GameDirector.instance.currentState >= GameDirector.gameState.Main
        && !KelmFunc.RunIsLobby()
        && !KelmFunc.RunIsShop()
        && !KelmFunc.MenuLevel()
        && !hideFlashlight;

    private void RunState()
    {
        var active = IsAllowed && !PlayerAvatar.isDisabled && !PlayerAvatar.isCrouching && !PlayerAvatar.isTumbling;
        // The "or" belongs to the pattern, so both states need the conditions before it. A tumble
        // during Intro goes to Idle here and on to LightOff in the switch below, within one frame.
        if (!active && IsHurried && currentState is State.Intro or State.LightOn)
        {
            Enter(State.Idle);
        }

        if (PlayerAvatar.isDisabled && currentState != State.Hidden)
        {
            HideAtOnce();
        }

        switch (currentState)
        {
            case State.Hidden when active:
                Enter(State.Intro, 1f);
                break;
            case State.Intro:
                TakeOut();
                break;
            case State.LightOn:
                Brighten();
                break;
            case State.Idle when !active:
                Enter(State.LightOff, IsHurried ? 0f : 0.25f);
                PressSwitch(lightOffAudio);
                break;
            case State.LightOff:
                SetLight(false);
                EnterWhenDue(State.Outro, IsHurried ? 0.25f : 1f);
                break;
            case State.Outro:
                PutAway();
                break;
        }
    }

    /// <summary>
    /// The three progress values are shared by all states, so each state must start them from 0.
    /// </summary>
    private void Enter(State state, float seconds = 0f)
    {
        currentState = state;
        stateTimer = seconds;
        swingLerp = dropLerp = lightOnLerp = 0f;
    }

    /// <summary>
    /// The seconds are the length of the state being entered, not of the one that ends. The result
    /// lets a caller act in the very frame of the change.
    /// </summary>
    private bool EnterWhenDue(State state, float seconds = 0f)
    {
        var isDue = !Countdown.Run(ref stateTimer);
        if (isDue)
        {
            Enter(state, seconds);
        }

        return isDue;
    }

    private void HideAtOnce()
    {
        Enter(State.Hidden);
        SetLight(false);
        mesh.Active = false;
        hiddenScale = 0f;
    }

    private void PressSwitch(Sound sound)
    {
        click = true;
        sound.Play(Node.Position);
    }

    private void TakeOut()
    {
        mesh.Active = true;
        // The curve runs from hidden to held: with hiddenRot at 90, a value of 0.25 leaves a swing
        // of 67.5. The 1 second timer ends Intro, not the curve, so for the owner a speed below 1
        // would cut the swing short.
        var swing = hiddenRot * (1f - Advance(introCurveRot, ref swingLerp, introRotSpeed * SwingPace));
        hideTransform.LocalRotation = Quaternion.Euler(0f, -swing, -swing);
        hiddenScale = introCurveScale.Evaluate(swingLerp);
        Lower(1f - Advance(introCurveY, ref dropLerp, introYSpeed));
        if (EnterWhenDue(State.LightOn, 0.5f))
        {
            PressSwitch(lightOnAudio);
        }
    }

    private void Brighten()
    {
        SetLight(true);
        // baseIntensity keeps its last value when LightOn ends after 0.5 seconds, so a
        // lightOnSpeed below 2 would leave the light short of the curve's end.
        baseIntensity = FullIntensity * Advance(lightOnCurve, ref lightOnLerp, lightOnSpeed);
        EnterWhenDue(State.Idle);
    }

    private void PutAway()
    {
        var pace = IsHurried ? HurriedPace : SwingPace;
        var swing = hiddenRot * Advance(outroCurveRot, ref swingLerp, outroRotSpeed * pace);
        hideTransform.LocalRotation = Quaternion.Euler(0f, swing, -swing);
        hiddenScale = 1f - outroCurveScale.Evaluate(swingLerp);
        Lower(Advance(outroCurveY, ref dropLerp, outroYSpeed * pace));
        if (EnterWhenDue(State.Hidden))
        {
            mesh.Active = false;
        }
    }

    /// <summary>
    /// A share of 1 is fully lowered and 0 is in place. Other players' copies follow the body's
    /// hand and aren't lowered.
    /// </summary>
    private void Lower(float share) =>
        hideTransform.LocalPosition = PlayerAvatar.isLocal ? Vector3.Up * hiddenY * share : Vector3.Zero;
}
