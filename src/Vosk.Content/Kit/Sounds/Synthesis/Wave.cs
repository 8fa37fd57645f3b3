namespace Vosk.Content;

/// <summary>
/// A one-channel sound under construction. A recipe makes layers with the generators, shapes them with chained
/// filters and envelopes, and mixes them in with <see cref="Add"/>.
/// </summary>
public sealed partial class Wave
{
    public const int Rate = 32000;

    // Sweeps are followed once in this many samples.
    private const int ControlStep = 16;

    private readonly RandomStream random;

    // The length of the loop being made, or 0.
    private readonly float period;

    public Wave(float seconds, RandomStream random, float period = 0f)
    {
        Samples = new float[Math.Max(1, FramesIn(seconds))];
        this.random = random;
        this.period = period;
    }

    public float[] Samples { get; }

    public float Seconds => (float)Samples.Length / Rate;

    public float Peak
    {
        get
        {
            var peak = 1e-9f;
            foreach (var sample in Samples)
            {
                peak = float.MaxNative(peak, MathF.Abs(sample));
            }

            return peak;
        }
    }

    public static int FramesIn(float seconds) => (int)MathF.Round(seconds * Rate);

    /// <summary>A random number; each variant of a sound draws its own.</summary>
    public float Between(float low, float high) => random.Range(low, high);

    /// <summary>A value, give or take a share of it.</summary>
    public float Vary(float value, float share = 0.08f) => value * Between(1f - share, 1f + share);

    /// <summary>An empty layer, by default as long as this one.</summary>
    public Wave Blank(float? seconds = null) => new(seconds ?? Seconds, random, period);

    public Wave Copy() => Blank().Add(this, Peak);

    /// <summary>Mixes a layer in so that its peak is <paramref name="level"/>, however loud it came out.</summary>
    public Wave Add(Wave layer, float level = 1f, float at = 0f)
    {
        var start = Math.Clamp(FramesIn(at), 0, Samples.Length);
        var into = Samples.AsSpan(start, Math.Min(layer.Samples.Length, Samples.Length - start));
        var gain = level / layer.Peak;
        for (var i = 0; i < into.Length; i++)
        {
            into[i] += layer.Samples[i] * gain;
        }

        return this;
    }

    /// <summary>Mixes in events at random times of a span, thinning out and fading like falling debris.</summary>
    public Wave Scatter(int count, float from, float to, float level, Func<Wave> make)
    {
        for (var i = 0; i < count; i++)
        {
            var share = i == 0 ? Between(0f, 1f) / count : Between(0f, 1f);
            Add(make(), level * Between(0.4f, 1f) * (1f - (0.8f * share)), float.Lerp(from, to, share * share));
        }

        return this;
    }

    /// <summary>Mixes in numbered events all along, <paramref name="rate"/> times a second, with some looseness.</summary>
    public Wave Every(Sweep rate, float level, Func<int, Wave> make, float looseness = 0f)
    {
        rate = Fit(rate);
        var time = 0f;
        for (var index = 0; time < Seconds; index++)
        {
            Add(make(index), level * (1f - Between(0f, looseness * 0.7f)), time);
            time += Vary(1f, looseness) / rate.At(time / Seconds);
        }

        return this;
    }

    /// <summary>Takes the period of a steady rate to the nearest that fits the loop a whole number of times.</summary>
    private Sweep Fit(Sweep rate) =>
        period > 0f && rate.IsSteady ? MathF.Max(1f, MathF.Round(rate.Start * period)) / period : rate;

    private float Progress(int index) => (float)index / Samples.Length;
}
