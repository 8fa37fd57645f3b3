namespace Vosk.Engine;

/// <summary>A two-pole filter that stays stable while its frequency is swept.</summary>
public struct StateVariableFilter
{
    private float damping,
        first,
        second,
        third;
    private float bandState,
        lowState;

    /// <summary>Sets the frequency, as a share of the sample rate, and the resonance (0.707 is flat).</summary>
    public void Tune(float frequency, float resonance)
    {
        var warped = MathF.Tan(MathF.PI * Math.Clamp(frequency, 0.0002f, 0.48f));
        damping = 1f / resonance;
        first = 1f / (1f + (warped * (warped + damping)));
        second = warped * first;
        third = warped * second;
    }

    /// <summary>Takes one sample. The band output has a gain of 1 at the tuned frequency.</summary>
    public (float Low, float Band, float High) Process(float sample)
    {
        // The offset keeps a silent input from decaying into denormal numbers, which are very slow.
        var difference = sample + 1e-15f - lowState;
        var band = (first * bandState) + (second * difference);
        var low = lowState + (second * bandState) + (third * difference);
        bandState = (2f * band) - bandState;
        lowState = (2f * low) - lowState;
        return (low, band * damping, sample - (damping * band) - low);
    }
}
