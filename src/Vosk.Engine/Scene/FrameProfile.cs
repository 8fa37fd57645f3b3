using System.Diagnostics;

namespace Vosk.Engine;

/// <summary>Adds up where a world's wall time and allocations go.</summary>
public sealed class FrameProfile
{
    private readonly long[] ticks = new long[Enum.GetValues<FramePart>().Length];
    private readonly long[] bytes = new long[Enum.GetValues<FramePart>().Length];
    private long lapStart;
    private long lapBytes;

    public double Milliseconds(FramePart part) => ticks[(int)part] * 1000.0 / Stopwatch.Frequency;

    /// <summary>The bytes that this world's thread allocated in a part.</summary>
    public long Bytes(FramePart part) => bytes[(int)part];

    public void Reset()
    {
        Array.Clear(ticks);
        Array.Clear(bytes);
    }

    internal void Begin()
    {
        lapStart = Stopwatch.GetTimestamp();
        lapBytes = GC.GetAllocatedBytesForCurrentThread();
    }

    internal void Lap(FramePart part)
    {
        var now = Stopwatch.GetTimestamp();
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        ticks[(int)part] += now - lapStart;
        bytes[(int)part] += allocated - lapBytes;
        (lapStart, lapBytes) = (now, allocated);
    }
}
