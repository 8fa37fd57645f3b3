namespace Vosk.Content;

public sealed partial class Wave
{
    /// <summary>Rises in <paramref name="attack"/> seconds, then dies away like something struck.</summary>
    public Wave Decay(float attack = 0.001f) => Envelope(t => MathF.Exp(-5f * t) * (1f - (t * t))).Fade(attack, 0f);

    /// <summary>Rises to a peak at a share of the length and falls again, like something passing.</summary>
    public Wave Swell(float peakAt = 0.5f) =>
        Envelope(t =>
        {
            var height = t < peakAt ? t / peakAt : (1f - t) / MathF.Max(1f - peakAt, 1e-4f);
            return height * height * (2f - height);
        });

    /// <summary>Fades both ends, each over some seconds.</summary>
    public Wave Fade(float fadeIn, float fadeOut)
    {
        var rise = Math.Min(FramesIn(fadeIn), Samples.Length);
        var fall = Math.Min(FramesIn(fadeOut), Samples.Length);
        for (var i = 0; i < rise; i++)
        {
            Samples[i] *= (float)i / rise;
        }

        for (var i = 0; i < fall; i++)
        {
            Samples[^(i + 1)] *= (float)i / fall;
        }

        return this;
    }

    /// <summary>Dips regularly, so many times a second; a depth above 1 chops it into pieces.</summary>
    public Wave Tremolo(Sweep rate, float depth = 0.5f)
    {
        var wobble = Tone(rate).Samples;
        for (var i = 0; i < Samples.Length; i++)
        {
            Samples[i] *= MathF.Max(0f, 1f - (depth * 0.5f * (1f - wobble[i])));
        }

        return this;
    }

    /// <summary>Dips at random, about so many times a second; a depth above 1 leaves gaps.</summary>
    public Wave Flutter(float rate, float depth = 0.5f)
    {
        var gain = 1f;
        for (var start = 0; start < Samples.Length; )
        {
            var length = Math.Max(1, FramesIn(Vary(1f / rate, 0.5f)));
            var next = MathF.Max(0f, 1f - Between(0f, depth));
            Ramp(start, length, gain, next);
            gain = next;
            start += length;
        }

        return this;
    }

    /// <summary>Scales by any function of the progress from 0 to 1.</summary>
    public Wave Envelope(Func<float, float> gainAt)
    {
        var gain = gainAt(0f);
        for (var start = 0; start < Samples.Length; start += ControlStep)
        {
            var next = gainAt(MathF.Min(1f, Progress(start + ControlStep)));
            Ramp(start, ControlStep, gain, next);
            gain = next;
        }

        return this;
    }

    private void Ramp(int start, int length, float from, float to)
    {
        var slope = (to - from) / length;
        var part = Samples.AsSpan(start, Math.Min(length, Samples.Length - start));
        for (var i = 0; i < part.Length; i++)
        {
            part[i] *= from + (slope * i);
        }
    }
}
