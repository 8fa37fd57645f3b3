/*
 * Bends the voice's pitch and raises its loudness for as long as callers keep asking. The public
 * methods store a target and a timer, OnStep counts the timers down, and BendPitch moves
 * pitchMultiplier toward the target or back to 1. A caller has to repeat its request before the
 * timer ends, or the effect fades.
 */
namespace Vosk.Game;

public sealed partial class PlayerVoiceChat
{
    public float pitchMultiplier = 1f;

    private float overridePitchTimer;
    private float overridePitchMultiplierTarget = 1f;
    private float overridePitchSpeedIn;
    private float overridePitchSpeedOut;
    private float overridePitchLerp;
    private bool overridePitchIsActive;
    private float overrideAddToClipLoudnessTimer;
    private float overrideAddToClipLoudness;

    protected override void OnStep()
    {
        OverridePitchTick();
        OverrideClipLoudnessAnimationValueTick();
    }

    /// <summary>Bends the voice while it is asked for. The times are the seconds to get there and back.</summary>
    public void OverridePitch(float _multiplier, float _timeIn, float _timeOut, float _overrideTimer = 0.1f)
    {
        // Going from 1 to 0.8 gives -0.2 and sets the flag at once; going from 1 to 1.2 leaves it
        // as it was until the next tick rewrites it from the timer.
        overridePitchIsActive |= (_multiplier - overridePitchMultiplierTarget) * overridePitchMultiplierTarget <= 0f;
        overridePitchMultiplierTarget = _multiplier;
        (overridePitchSpeedIn, overridePitchSpeedOut, overridePitchTimer) = (_timeIn, _timeOut, _overrideTimer);
    }

    public void OverridePitchCancel()
    {
        OverridePitch(1f, 0.1f, 0.1f, 0f);
        // The call above can set the flag, so it is cleared afterwards. With a target of 1 the
        // pitch is normal whatever the lerp still holds.
        overridePitchIsActive = false;
    }

    /// <summary>Moves the player's mouth as if they were this much louder, while it is asked for.</summary>
    public void OverrideClipLoudnessAnimationValue(float _value) =>
        (overrideAddToClipLoudness, overrideAddToClipLoudnessTimer) = (_value, 0.1f);

    private void OverridePitchTick() => overridePitchIsActive = Countdown.Run(ref overridePitchTimer);

    private void OverrideClipLoudnessAnimationValueTick()
    {
        if (!Countdown.Run(ref overrideAddToClipLoudnessTimer))
        {
            overrideAddToClipLoudness = 0f;
        }
    }

    private void BendPitch()
    {
        audioSource.Pitch = pitchMultiplier;
        if (!overridePitchIsActive && overridePitchLerp < 0.05f)
        {
            pitchMultiplier = 1f;
        }
        else if (Time.Delta > 0f)
        {
            // With 0.5 seconds to get there, a frame of 0.1 adds 0.2, so a target of 2 gives 1.2.
            // A time of zero gives infinity, which the clamp turns into an instant change.
            var change =
                overridePitchTimer > 0f ? Time.Delta / overridePitchSpeedIn : -Time.Delta / overridePitchSpeedOut;
            overridePitchLerp = Calc.Clamp01(overridePitchLerp + change);
            pitchMultiplier = Calc.Lerp(1f, overridePitchMultiplierTarget, overridePitchLerp);
        }
    }
}
