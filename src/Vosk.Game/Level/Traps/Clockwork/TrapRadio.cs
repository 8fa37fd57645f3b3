/*
 * Drives a radio's light, sound and shaking from timers advanced in OnFrame while trapActive is
 * set. RadioTrapActivated switches it on once and invokes radioTimer; the first active frame then
 * plays the start sound and opens the start sequence. RadioTrapStop only opens the end sequence,
 * during which the radio keeps playing and shaking, and EndSequenceDone puts it dark, silent and
 * back at its rest rotation. The light and the display are switched together through Lit.
 */
namespace Vosk.Game;

/// <summary>A wireless that switches itself on: it flickers up, rattles, swings its needle and blares until stopped.</summary>
public sealed class TrapRadio : Trap
{
    public Action? radioTimer;

    public required MeshRenderer RadioDisplay;
    public required Light RadioLight;
    public required Node RadioMeter;
    public required Node Radio;

    public required Curve RadioFlickerCurve;
    public float RadioFlickerTime = 0.5f;
    public float RadioFlickerTimer;
    public bool RadioFlickerIntro = true;

    /// <summary>Keeps flickering, each pass ending dark.</summary>
    public bool RadioFlickerOutro;

    public required Sound RadioStart;
    public required Sound RadioEnd;
    public required Sound RadioLoop;

    public required Curve RadioStartCurve;
    public float RadioStartIntensity = 1f;
    public float RadioStartDuration = 1f;
    public required Curve RadioEndCurve;
    public float RadioEndIntensity = 1f;
    public float RadioEndDuration = 1f;

    public bool StartSequence;
    public bool endSequence;
    public float StartSequenceProgress;
    public float EndSequenceProgress;
    public bool RadioPlaying;

    private Quaternion initialRadioRotation;
    private Quaternion initialRadioMeterRotation;

    protected override void OnStart()
    {
        base.OnStart();
        initialRadioRotation = Radio.LocalRotation;
        initialRadioMeterRotation = RadioMeter.LocalRotation;
        Lit(false);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (trapStart)
        {
            RadioTrapActivated();
        }

        // Comes before the trapActive check, so that the loop is told to stop once EndSequenceDone
        // has cleared both flags.
        RadioLoop.PlayLoop(RadioPlaying, 2f, 2f);
        if (!trapActive)
        {
            return;
        }

        enemyInvestigate = true;
        Flicker();
        RadioPlaying = true;
        // Progress is still 0 only at the start, and StartSequence covers a frame in which no time
        // passes, so the sound plays once.
        if (StartSequenceProgress == 0f && !StartSequence)
        {
            StartSequence = true;
            RadioStart.Play(physGrabObject.centerPoint);
            Lit(true);
        }

        var amplitude = 1f;
        if (StartSequence)
        {
            // With a curve value of 1 and an intensity of 1 the amplitude is 2, twice the steady
            // shake.
            amplitude = 1f + RadioStartCurve.Evaluate(StartSequenceProgress) * RadioStartIntensity;
            StartSequenceProgress += Time.Delta / RadioStartDuration;
            StartSequence = StartSequenceProgress < 1f;
        }

        if (endSequence)
        {
            amplitude += RadioEndCurve.Evaluate(EndSequenceProgress) * RadioEndIntensity;
            EndSequenceProgress += Time.Delta / RadioEndDuration;
            if (EndSequenceProgress >= 1f)
            {
                EndSequenceDone();
                // Returns so that the shake doesn't overwrite the rest rotation just restored.
                return;
            }
        }

        Wobble.Shake(Radio, initialRadioRotation, amplitude);
        // At the steady amplitude of 1 the needle swings 90 degrees each way, about three times a
        // second.
        var swing = amplitude * MathF.Sin(20f * Time.Now) * 90f;
        RadioMeter.LocalRotation = initialRadioMeterRotation * Quaternion.Euler(0f, swing, 0f);
    }

    public void RadioTrapActivated()
    {
        if (trapTriggered)
        {
            return;
        }

        radioTimer?.Invoke();
        trapTriggered = true;
        trapActive = true;
    }

    public void RadioTrapStop()
    {
        RadioEnd.Play(physGrabObject.centerPoint);
        endSequence = true;
    }

    public void EndSequenceDone()
    {
        endSequence = false;
        Lit(false);
        trapActive = false;
        RadioPlaying = false;
        Radio.LocalRotation = initialRadioRotation;
    }

    private void Flicker()
    {
        if (!RadioFlickerIntro && !RadioFlickerOutro)
        {
            return;
        }

        var value = RadioFlickerCurve.Evaluate(RadioFlickerTimer / RadioFlickerTime);
        RadioFlickerTimer += Time.Delta;
        Lit(value > 0.5f);
        if (RadioFlickerTimer > RadioFlickerTime)
        {
            RadioFlickerTimer = 0f;
            RadioFlickerIntro = false;
            // An intro pass ends lit. While RadioFlickerOutro is set the pass ends dark and the
            // early return isn't taken, so another begins.
            Lit(!RadioFlickerOutro);
        }
    }

    private void Lit(bool on) => RadioLight.Enabled = RadioDisplay.Enabled = on;
}
