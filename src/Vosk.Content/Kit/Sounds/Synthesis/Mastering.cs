namespace Vosk.Content;

/// <summary>The last steps of every clip: a seam that can't be heard, and a loudness like all the others'.</summary>
internal static class Mastering
{
    private const float Ceiling = 0.9f;

    /// <summary>Fills a loop from a longer take, blending the take's overhang into the loop's start.</summary>
    public static void CloseLoop(ReadOnlySpan<float> take, Span<float> loop)
    {
        var tail = take[loop.Length..];
        take[..loop.Length].CopyTo(loop);
        float shared = 0f,
            energy = 1e-9f;
        for (var i = 0; i < tail.Length; i++)
        {
            shared += take[i] * tail[i];
            energy += 0.5f * ((take[i] * take[i]) + (tail[i] * tail[i]));
        }

        // A hum adds up in step and a hiss doesn't; weighing by how alike the ends are keeps both level.
        var likeness = MathF.Max(-0.5f, shared / energy);
        for (var i = 0; i < tail.Length; i++)
        {
            var rising = (float)i / tail.Length;
            var falling = 1f - rising;
            var power = (rising * rising) + (falling * falling) + (2f * likeness * rising * falling);
            loop[i] = ((take[i] * rising) + (tail[i] * falling)) / MathF.Sqrt(power);
        }
    }

    /// <summary>
    /// Evens out the two sides of left and right samples in turn, so that as a whole the clip leans neither way.
    /// What its parts pan stays panned; only the lean of the sum goes, which no listener wants from music or a bed.
    /// </summary>
    public static void Centre(Span<float> stereo)
    {
        double left = 1e-12,
            right = 1e-12;
        for (var i = 0; i + 1 < stereo.Length; i += 2)
        {
            left += stereo[i] * stereo[i];
            right += stereo[i + 1] * stereo[i + 1];
        }

        // Each side meets the other halfway, which keeps the sum about as loud.
        var toRight = (float)Math.Pow(right / left, 0.25);
        for (var i = 0; i + 1 < stereo.Length; i += 2)
        {
            stereo[i] *= toRight;
            stereo[i + 1] /= toRight;
        }
    }

    /// <summary>Makes it as loud as its peak allows, but its loudest moment no louder than <paramref name="loudness"/>.</summary>
    public static void Level(Span<float> samples, float loudness)
    {
        const int Moment = Wave.Rate / 10;
        float peak = 1e-9f,
            loudest = 1e-18f,
            power = 0f;
        foreach (var sample in samples)
        {
            peak = float.MaxNative(peak, MathF.Abs(sample));
            power += ((sample * sample) + 1e-20f - power) * (1f / Moment);
            loudest = float.MaxNative(loudest, power);
        }

        var gain = MathF.Min(Ceiling / peak, loudness / MathF.Sqrt(loudest));
        foreach (ref var sample in samples)
        {
            sample *= gain;
        }
    }

    public static void Interleave(ReadOnlySpan<float> side, int channel, Span<float> stereo)
    {
        for (var i = 0; i < side.Length; i++)
        {
            stereo[(2 * i) + channel] = side[i];
        }
    }
}
