namespace Vosk.Engine;

/// <summary>
/// A recording. Its length is known at once, but its samples are only made when somebody hears or reads them.
/// Clips other than streamed ones never change and may be shared between worlds.
/// </summary>
public sealed class AudioClip
{
    private const int StreamBlock = 1024;

    private readonly Lazy<short[]> samples;
    private readonly Action<Span<float>>? reader;
    private int framesStreamed;
    private Task? preparation;

    /// <summary>A clip whose interleaved samples are written by <paramref name="generate"/>, once, on any thread.</summary>
    public AudioClip(string name, float seconds, int sampleRate, int channels, Action<float[]> generate)
        : this(name, (int)MathF.Round(seconds * sampleRate), sampleRate, channels, generate, reader: null) { }

    private AudioClip(
        string name,
        int frames,
        int sampleRate,
        int channels,
        Action<float[]>? generate,
        Action<Span<float>>? reader
    )
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        ArgumentOutOfRangeException.ThrowIfNotEqual(channels is 1 or 2, true, nameof(channels));
        Name = name;
        Frames = Math.Max(frames, 1);
        SampleRate = sampleRate;
        Channels = channels;
        this.reader = reader;
        samples = new Lazy<short[]>(() => Generate(generate));
    }

    public string Name { get; }

    /// <summary>The number of samples in each channel.</summary>
    public int Frames { get; }

    public int SampleRate { get; }

    public int Channels { get; }

    /// <summary>The duration in seconds at pitch 1.</summary>
    public float Length => (float)Frames / SampleRate;

    /// <summary>Whether the samples have been made.</summary>
    public bool IsReady => samples.IsValueCreated;

    internal short[] Samples => samples.Value;

    /// <summary>A one-channel clip of samples that already exist.</summary>
    public static AudioClip FromSamples(string name, float[] samples, int sampleRate) =>
        new(name, samples.Length, sampleRate, 1, buffer => samples.CopyTo(buffer, 0), reader: null);

    /// <summary>
    /// A one-channel clip that asks <paramref name="reader"/> for block after block, in order and on the world's
    /// thread, a little ahead of where it plays.
    /// </summary>
    public static AudioClip Streamed(string name, int frames, int sampleRate, Action<Span<float>> reader) =>
        new(name, frames, sampleRate, 1, generate: null, reader);

    /// <summary>Makes the samples now, on the calling thread.</summary>
    public void Prepare() => _ = samples.Value;

    /// <summary>Reads from a frame on, with the channels averaged, wrapping round at the end.</summary>
    public void GetData(Span<float> into, int firstFrame)
    {
        firstFrame = Math.Max(firstFrame, 0);
        StreamUpTo(firstFrame + into.Length);
        for (var i = 0; i < into.Length; i++)
        {
            into[i] = MonoAt((firstFrame + i) % Frames);
        }
    }

    public override string ToString() => Name;

    internal float MonoAt(int frame)
    {
        var data = Samples;
        return (data[frame * Channels] + data[(frame * Channels) + Channels - 1]) * (0.5f / short.MaxValue);
    }

    /// <summary>Starts making the samples on another thread, and throws if an earlier start has failed.</summary>
    internal void Request()
    {
        preparation ??= Task.Run(Prepare);
        if (preparation.IsFaulted)
        {
            Prepare();
        }
    }

    internal void StreamUpTo(int frame)
    {
        if (reader == null)
        {
            return;
        }

        Span<float> buffer = stackalloc float[StreamBlock];
        while (framesStreamed < Math.Min(frame, Frames))
        {
            var block = buffer[..Math.Min(StreamBlock, Frames - framesStreamed)];
            block.Clear();
            reader(block);
            Pcm.Encode(block, Samples.AsSpan(framesStreamed));
            framesStreamed += block.Length;
        }
    }

    private short[] Generate(Action<float[]>? generate)
    {
        var encoded = new short[Frames * Channels];
        if (generate != null)
        {
            var buffer = new float[encoded.Length];
            generate(buffer);
            Pcm.Encode(buffer, encoded);
        }

        return encoded;
    }
}
