using System.Diagnostics;

namespace Vosk.Engine;

/// <summary>Adds up where a world's wall time goes.</summary>
public sealed class FrameProfile
{
    private readonly long[] ticks = new long[Enum.GetValues<FramePart>().Length];
    private long lapStart;

    public double Milliseconds(FramePart part) => ticks[(int)part] * 1000.0 / Stopwatch.Frequency;

    public void Reset() => Array.Clear(ticks);

    internal void Begin() => lapStart = Stopwatch.GetTimestamp();

    internal void Lap(FramePart part)
    {
        var now = Stopwatch.GetTimestamp();
        ticks[(int)part] += now - lapStart;
        lapStart = now;
    }
}
