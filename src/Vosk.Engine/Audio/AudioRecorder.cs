using System.Runtime.InteropServices;
using NWaves.Audio;
using NWaves.Signals;

namespace Vosk.Engine;

/// <summary>Keeps a world's whole mix, for a test to measure or to save as a file.</summary>
public sealed class AudioRecorder : IAudioSink
{
    private readonly List<float> samples = [];

    public bool IsRealTime => false;

    /// <summary>Left and right samples, in turn.</summary>
    public ReadOnlySpan<float> Samples => CollectionsMarshal.AsSpan(samples);

    public void Stepped(Mixdown mix, int frames)
    {
        var start = samples.Count;
        CollectionsMarshal.SetCount(samples, start + (2 * frames));
        mix.Render(CollectionsMarshal.AsSpan(samples)[start..]);
    }

    /// <summary>Forgets what was recorded so far.</summary>
    public void Clear() => samples.Clear();

    /// <summary>One side of the recording: 0 is left, 1 is right.</summary>
    public float[] Channel(int side) => [.. samples.Where((_, index) => index % 2 == side)];

    /// <summary>The root mean square of both sides between two moments of the recording.</summary>
    public float Loudness(float fromSeconds = 0f, float toSeconds = float.MaxValue)
    {
        var part = Samples[Index(fromSeconds)..Index(toSeconds)];
        var sum = 0d;
        foreach (var sample in part)
        {
            sum += sample * sample;
        }

        return (float)Math.Sqrt(sum / Math.Max(part.Length, 1));
    }

    public void SaveWav(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var file = File.Create(path);
        DiscreteSignal[] sides = [new(Audio.SampleRate, Channel(0)), new(Audio.SampleRate, Channel(1))];
        new WaveFile(sides).SaveTo(file);
    }

    private int Index(float seconds) => (int)Math.Min(2d * seconds * Audio.SampleRate, samples.Count);
}
