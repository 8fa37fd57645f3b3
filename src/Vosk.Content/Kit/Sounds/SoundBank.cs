using System.Collections.Concurrent;

namespace Vosk.Content;

/// <summary>
/// Every clip that the kit has made, once per process. The name is the key and the seed, so it must spell out
/// everything that the recipe depends on.
/// </summary>
public static class SoundBank
{
    // Music would fill the memory; it is made in the background when it is first played.
    private const float LongestWarmed = 13f;
    private const float OneShotLoudness = 0.2f;
    public const float LoopLoudness = 0.17f;

    // Lets filters and echoes fill before the part of a loop that is kept.
    private const float RunUp = 0.25f;

    private static readonly ConcurrentDictionary<string, Lazy<AudioClip[]>> Clips = new();
    private static readonly BlockingCollection<AudioClip> Cold = [];
    private static int warming;

    /// <summary>Variants of a one-shot, each made by running the recipe on silence with other random numbers.</summary>
    public static AudioClip[] Takes(string name, float seconds, int variants, Action<Wave> recipe) =>
        Cached(name, variants, take => new AudioClip(take, seconds, Wave.Rate, 1, samples =>
        {
            var wave = new Wave(seconds, RandomFor(take));
            recipe(wave);
            wave.High(25f).Fade(0.0003f, MathF.Min(0.03f, seconds * 0.2f)).Samples.CopyTo(samples, 0);
            Mastering.Level(samples, OneShotLoudness);
        }));

    /// <summary>
    /// A loop without a seam. A <paramref name="wide"/> one runs the recipe once for each ear, and evens the two out.
    /// A bed that must sit under everything else takes a lower <paramref name="loudness"/>; its name is its own, so it
    /// needn't say so.
    /// </summary>
    public static AudioClip Loop(
        string name,
        float seconds,
        Action<Wave> recipe,
        bool wide = false,
        float loudness = LoopLoudness
    ) => Cached(name, 1, take => new AudioClip(take, seconds, Wave.Rate, wide ? 2 : 1, samples =>
        {
            var random = RandomFor(take);
            if (wide)
            {
                Mastering.Interleave(RenderLoop(seconds, random, recipe), 0, samples);
                Mastering.Interleave(RenderLoop(seconds, random, recipe), 1, samples);
                Mastering.Centre(samples);
            }
            else
            {
                RenderLoop(seconds, random, recipe).CopyTo(samples, 0);
            }

            Mastering.Level(samples, loudness);
        }))[0];

    /// <summary>
    /// Keeps making the samples of all short clips, present and future, on threads of low priority. The threads serve
    /// the whole process, so a second call finds them at work and starts no more.
    /// </summary>
    public static void WarmUpInBackground()
    {
        if (Interlocked.Exchange(ref warming, 1) == 1)
        {
            return;
        }

        for (var i = 0; i < Math.Clamp(Environment.ProcessorCount / 3, 1, 3); i++)
        {
            new Thread(WarmUp)
            {
                Name = "Sound warm-up",
                IsBackground = true,
                Priority = ThreadPriority.Lowest,
            }.Start();
        }
    }

    internal static RandomStream RandomFor(string name) => new(StableHash.Of(name));

    internal static AudioClip[] Cached(string name, int variants, Func<string, AudioClip> make)
    {
        var clips = Clips.GetOrAdd(
            name,
            new Lazy<AudioClip[]>(() =>
                [
                    .. Enumerable
                        .Range(1, variants)
                        .Select(number => Enqueue(make(variants == 1 ? name : $"{name} #{number}"))),
                ]
            )
        );

        // Scripts replace entries of their presets' arrays.
        return [.. clips.Value];
    }

    private static AudioClip Enqueue(AudioClip clip)
    {
        if (clip.Length <= LongestWarmed)
        {
            Cold.Add(clip);
        }

        return clip;
    }

    private static float[] RenderLoop(float seconds, RandomStream random, Action<Wave> recipe)
    {
        var wave = new Wave(RunUp + (seconds * 1.125f), random, period: seconds);
        recipe(wave);
        var loop = new float[Wave.FramesIn(seconds)];
        Mastering.CloseLoop(wave.High(25f).Samples.AsSpan(Wave.FramesIn(RunUp)), loop);
        return loop;
    }

    private static void WarmUp()
    {
        foreach (var clip in Cold.GetConsumingEnumerable())
        {
            try
            {
                clip.Prepare();
            }
            catch (Exception)
            {
                // The clip keeps its failure, and the world that plays it logs it.
            }
        }
    }
}
