/*
 * Fades the eyes into an override's colours and back. EyeMaterialOverride sets look, priority and
 * time; CountDownEyeOverride runs the time down for the local player and sends changes to the
 * other peers; FadeEyes blends on whichever peer it runs. The other peers keep no time of their
 * own: they hold what EyeMaterialOverrideRPC last told them.
 */
namespace Vosk.Game;

// The colour that the eyes glow in while something has a hold on the player.
public sealed partial class PlayerHealth
{
    /// <summary>
    /// The floor for priorities: a call with a lower one would never get through.
    /// </summary>
    private const int NoEyePriority = -999;
    private const float EyeFadeRate = 3f;
    private const float EyeChangeDip = 0.8f;

    public required Light eyeLight;

    public bool overrideEyeActive;
    public EyeOverrideState overrideEyeState;

    private EyeLook eyeLook;
    private int overrideEyePriority = NoEyePriority;
    private float overrideEyeMaterialTimer;
    private float overrideEyeMaterialLerp;
    private float overrideEyeMaterialLerpPrevious;
    private bool overrideEyeActivePrevious;
    private EyeOverrideState overrideEyeStatePrevious;

    public enum EyeOverrideState
    {
        None,
        Red,
        Green,
        Love,
        CeilingEye,
    }

    /// <summary>Repeat it while it is wanted. A lower priority than the running one is ignored.</summary>
    public void EyeMaterialOverride(EyeOverrideState _state, float _time, int _priority)
    {
        // An equal priority passes, so that a repeated call can renew its own time. While 50 runs,
        // a call with 10 is ignored and another with 50 starts the time afresh.
        if (_priority >= overrideEyePriority)
        {
            overrideEyePriority = _priority;
            overrideEyeMaterialTimer = _time;
            EyeMaterialSetup(_state);
        }
    }

    [Remote(From.Owner)]
    private void EyeMaterialOverrideRPC(EyeOverrideState _state, bool _active)
    {
        overrideEyeActive = _active;
        EyeMaterialSetup(_state);
    }

    private void EyeMaterialSetup(EyeOverrideState state)
    {
        if (state == overrideEyeState)
        {
            return;
        }

        overrideEyeState = state;
        // None keeps the last look, so the eyes have colours to fade out from.
        eyeLook = state switch
        {
            EyeOverrideState.Red => new(Color.Red, Color.White, Color.Red, 5f),
            EyeOverrideState.Green => new(Color.Green, Color.White, Color.Green, 5f),
            EyeOverrideState.Love => new(new(1f, 0f, 0.5f), new(0.2f, 0f, 0.2f), new(0.4f, 0f, 0f), 1f),
            EyeOverrideState.CeilingEye => new(new(1f, 0.4f, 0f), new(1f, 1f, 0f), new(1f, 0.4f, 0f), 1f),
            _ => eyeLook,
        };

        // Colours are only written while the fade moves.
        if (overrideEyeMaterialLerp >= 1f)
        {
            // At a full 1 the fade stands still and the new colours wouldn't be written. From 0.8
            // it climbs back in about 0.07 seconds, writing them on the way.
            overrideEyeMaterialLerp = EyeChangeDip;
        }
    }

    private void CountDownEyeOverride()
    {
        if (!playerAvatar.isLocal)
        {
            return;
        }

        var held = Countdown.Run(ref overrideEyeMaterialTimer);
        // overrideEyeActive still holds the last frame's answer here, so this catches the frame in
        // which the hold ends and opens the way for lower priorities. It must come before the
        // assignment below.
        if (overrideEyeActive && !held)
        {
            overrideEyePriority = NoEyePriority;
        }

        overrideEyeActive = held;
        // Sent when the hold starts or ends or the colour changes, not on every repeat of the
        // override. A menu avatar sends nothing.
        if (!isMenuAvatar && (held != overrideEyeActivePrevious || overrideEyeState != overrideEyeStatePrevious))
        {
            (overrideEyeActivePrevious, overrideEyeStatePrevious) = (held, overrideEyeState);
            Network.Call(To.Others, EyeMaterialOverrideRPC, overrideEyeState, held);
        }
    }

    private void FadeEyes()
    {
        var target = overrideEyeActive ? 1f : 0f;
        // A full fade takes a third of a second.
        overrideEyeMaterialLerp = Calc.MoveTowards(overrideEyeMaterialLerp, target, EyeFadeRate * Time.Delta);
        // Both values start at 0, so nothing is written before the first override. The step that
        // reaches 0 still differs from the one before, so it gets through to switch the light off.
        if (overrideEyeMaterialLerp == overrideEyeMaterialLerpPrevious)
        {
            return;
        }

        overrideEyeMaterialLerpPrevious = overrideEyeMaterialLerp;
        var amount = AssetManager.instance.animationCurveEaseInOut.Evaluate(overrideEyeMaterialLerp);
        Overlay(eyeMaterial, eyeLook.Eye, amount);
        Overlay(pupilMaterial, eyeLook.Pupil, amount);
        eyeLight.Enabled = overrideEyeMaterialLerp > 0f;
        eyeLight.Color = eyeLook.Light;
        eyeLight.Intensity = amount * eyeLook.Intensity;
    }

    private readonly record struct EyeLook(Color Eye, Color Pupil, Color Light, float Intensity);
}
