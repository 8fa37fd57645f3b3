/*
 * Splits a frame's time and allocations among its parts: Begin takes a first reading, each Lap
 * charges what has passed since the last one to the part just finished, and End files the frame.
 * Beside this, Enter and Leave keep a nested account by script type, in which Switch charges the
 * running type before the next takes over. What Enter returns must go back to its matching Leave,
 * innermost first. Byte counts are the current thread's, so these calls belong on one thread.
 * Describe turns what has gathered since Reset into text.
 */
using System.Diagnostics;

namespace Vosk.Engine;

/// <summary>
/// Adds up where a world's wall time and allocations go. For a developer: with VOSK_FRAME_TIMES set, it also adds up
/// the time of each kind of script (its callbacks, touches and routines, without the scripts that they call in turn)
/// and keeps the slowest frames with what ran in them.
/// </summary>
public sealed class FrameProfile
{
    public static readonly bool Detailed = Environment.GetEnvironmentVariable("VOSK_FRAME_TIMES") is { Length: > 0 };

    private const int KeptFrames = 24;
    private const int NamedInFrame = 5;

    /// <summary>
    /// Indexed by the part's number, as bytes and partsInFrame are, so the enum's values must run
    /// from 0 without gaps.
    /// </summary>
    private readonly long[] ticks = new long[Enum.GetValues<FramePart>().Length];
    private readonly long[] bytes = new long[Enum.GetValues<FramePart>().Length];
    private long lapStart;
    private long lapBytes;

    private readonly Dictionary<Type, (long Ticks, long Calls, long Bytes)> byType = [];
    private readonly Dictionary<Type, long> inFrame = [];
    private readonly long[] partsInFrame = new long[Enum.GetValues<FramePart>().Length];
    private readonly List<SlowFrame> slowest = [];
    private readonly List<(long Frame, long Ticks, long Scripts, long Physics, long InScripts)> series = [];
    private Type? running;
    private long runningSince;
    private long runningBytes;
    private long frameStart;
    private (int Collections, long Compiled, TimeSpan Compiling) frameRuntime;
    private long frame;
    private long frames;
    private long allCollections;
    private long allCompiled;
    private double allCompiling;

    public double Milliseconds(FramePart part) => ticks[(int)part] * 1000.0 / Stopwatch.Frequency;

    /// <summary>The bytes that this world's thread allocated in a part.</summary>
    public long Bytes(FramePart part) => bytes[(int)part];

    public void Reset()
    {
        Array.Clear(ticks);
        Array.Clear(bytes);
        byType.Clear();
        slowest.Clear();
        series.Clear();
        frames = 0;
        (allCollections, allCompiled, allCompiling) = (0, 0, 0);
        // End takes 0 to mean that no frame has begun, so a Reset in mid-frame drops that frame
        // rather than filing it half counted.
        frameStart = 0;
    }

    internal void Begin(long frameIndex)
    {
        lapStart = Stopwatch.GetTimestamp();
        lapBytes = GC.GetAllocatedBytesForCurrentThread();
        if (Detailed)
        {
            (frame, frameStart) = (frameIndex, lapStart);
            frameRuntime = Runtime();
            Array.Clear(partsInFrame);
            inFrame.Clear();
        }
    }

    internal void Lap(FramePart part)
    {
        // One reading ends this lap and starts the next, so no time falls between them.
        var now = Stopwatch.GetTimestamp();
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        ticks[(int)part] += now - lapStart;
        bytes[(int)part] += allocated - lapBytes;
        if (Detailed)
        {
            partsInFrame[(int)part] += now - lapStart;
        }

        (lapStart, lapBytes) = (now, allocated);
    }

    /// <summary>Counts the time until <see cref="Leave"/> for a kind of script, pausing the one that called it.</summary>
    internal Type? Enter(Type type)
    {
        var outer = running;
        // This comes before the entry is read: when a type calls into itself, Switch has just
        // added time to that same entry, and an older copy written back would lose it.
        Switch(type);
        var (sum, calls, allocated) = byType.GetValueOrDefault(type);
        byType[type] = (sum, calls + 1, allocated);
        return outer;
    }

    internal void Leave(Type? outer) => Switch(outer);

    /// <summary>Closes a frame's detail, once its last part is counted.</summary>
    internal void End()
    {
        if (!Detailed || frameStart == 0)
        {
            return;
        }

        frames++;
        // Runs to the last Lap, not to this call, so whatever came after that lap is left out.
        var total = lapStart - frameStart;
        var runtime = Runtime();
        var collections = runtime.Collections - frameRuntime.Collections;
        var compiled = runtime.Compiled - frameRuntime.Compiled;
        var compiling = (runtime.Compiling - frameRuntime.Compiling).TotalMilliseconds;
        (allCollections, allCompiled, allCompiling) = (
            allCollections + collections,
            allCompiled + compiled,
            allCompiling + compiling
        );
        series.Add(
            (
                frame,
                total,
                partsInFrame[(int)FramePart.Scripts],
                partsInFrame[(int)FramePart.Physics],
                inFrame.Values.Sum()
            )
        );
        // The list is sorted slowest first, so its last entry is the one to beat; a tie keeps the
        // older frame.
        if (slowest.Count == KeptFrames && total <= slowest[^1].Ticks)
        {
            return;
        }

        var named = inFrame.OrderByDescending(pair => pair.Value).Take(NamedInFrame).ToArray();
        // The parts are copied because the next Begin clears and reuses their array. The sum
        // covers every type, though only the top few are named.
        slowest.Add(
            new(frame, total, [.. partsInFrame], named, inFrame.Values.Sum(), collections, compiled, compiling)
        );
        slowest.Sort((a, b) => b.Ticks.CompareTo(a.Ticks));
        if (slowest.Count > KeptFrames)
        {
            slowest.RemoveAt(KeptFrames);
        }
    }

    /// <summary>The kinds of script by their time a frame, then the slowest frames, as lines for a developer.</summary>
    public IEnumerable<string> Describe(int top = 40)
    {
        // At least 1, so that the averages don't divide by zero before a frame is filed. The lines
        // are made while the caller walks them, so the walk should be over before End or Reset
        // changes the lists.
        var perFrame = Math.Max(frames, 1);
        var inScripts = byType.Values.Sum(spent => spent.Ticks);
        yield return $"{frames} frames: {allCollections} collections, {allCompiled} methods compiled in {allCompiling:F1} ms";
        yield return $"scripts' own calls {Ms(inScripts) / perFrame:F4} ms a frame, {byType.Values.Sum(spent => spent.Calls) / (double)perFrame:F0} calls";
        foreach (var (type, (spent, calls, allocated)) in byType.OrderByDescending(pair => pair.Value.Ticks).Take(top))
        {
            yield return $"script {type.Name, -32} {Ms(spent) / perFrame, 8:F4} ms a frame  {calls / (double)perFrame, 8:F1} calls  {allocated / (double)perFrame, 7:F1} B";
        }

        foreach (
            var (type, (_, _, allocated)) in byType
                .Where(pair => pair.Value.Bytes > 0)
                .OrderByDescending(pair => pair.Value.Bytes)
                .Take(12)
        )
        {
            yield return $"allocates {type.Name, -32} {allocated / (double)perFrame, 7:F1} B a frame";
        }

        // Aims at about 60 lines of at least 30 frames: 6000 frames give 60 lines of 100, while
        // 100 frames give 30, 30, 30 and 10. Each line divides by its own length, so a short last
        // one is still averaged rightly.
        var chunkSize = Math.Max(30, series.Count / 60);
        foreach (var chunk in series.Chunk(chunkSize))
        {
            yield return $"frames {chunk[0].Frame, 6}+{chunk.Length}: {Ms(chunk.Sum(f => f.Ticks)) / chunk.Length, 6:F2} ms, scripts {Ms(chunk.Sum(f => f.Scripts)) / chunk.Length, 6:F2} (own calls {Ms(chunk.Sum(f => f.InScripts)) / chunk.Length, 6:F2}), physics {Ms(chunk.Sum(f => f.Physics)) / chunk.Length, 6:F2}";
        }

        var parts = Enum.GetValues<FramePart>();
        foreach (var slow in slowest)
        {
            var laps = string.Join(
                " ",
                parts.Where(p => slow.Parts[(int)p] > 0).Select(p => $"{p}={Ms(slow.Parts[(int)p]):F2}")
            );
            var scripts = string.Join(" ", slow.Scripts.Select(pair => $"{pair.Key.Name}={Ms(pair.Value):F2}"));
            scripts = $"all scripts={Ms(slow.InScripts):F2} " + scripts;
            var runtime = $"collections={slow.Collections} compiled={slow.Compiled} in {slow.CompilingMs:F2} ms";
            yield return $"frame {slow.Frame, 6} {Ms(slow.Ticks), 7:F2} ms  {runtime}  {laps}  | {scripts}";
        }
    }

    /// <summary>
    /// Stopwatch ticks have their own frequency: at 10,000,000 a second, 25,000 of them make 2.5
    /// ms.
    /// </summary>
    private static double Ms(long spent) => spent * 1000.0 / Stopwatch.Frequency;

    /// <summary>
    /// If A starts at 0, calls B at 10, gets control back at 14 and ends at 20, A is charged 10 + 6
    /// = 16 and B 4. Null, which the outermost Leave passes, stops the counting until the next
    /// Enter. The number of calls is carried over unchanged, since Enter counts them.
    /// </summary>
    private void Switch(Type? next)
    {
        var now = Stopwatch.GetTimestamp();
        var bytesNow = GC.GetAllocatedBytesForCurrentThread();
        if (running is { } type)
        {
            var spent = now - runningSince;
            var (sum, calls, allocated) = byType.GetValueOrDefault(type);
            byType[type] = (sum + spent, calls, allocated + bytesNow - runningBytes);
            inFrame[type] = inFrame.GetValueOrDefault(type) + spent;
        }

        (running, runningSince, runningBytes) = (next, now, bytesNow);
    }

    private sealed record SlowFrame(
        long Frame,
        long Ticks,
        long[] Parts,
        KeyValuePair<Type, long>[] Scripts,
        long InScripts,
        int Collections,
        long Compiled,
        double CompilingMs
    );

    /// <summary>
    /// Generation 0's count also rises with collections of older generations and covers the whole
    /// process, while the compiler's figures are this thread's alone. They are running totals, so
    /// End subtracts Begin's reading.
    /// </summary>
    private static (int Collections, long Compiled, TimeSpan Compiling) Runtime() =>
        (
            GC.CollectionCount(0),
            System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true),
            System.Runtime.JitInfo.GetCompilationTime(currentThread: true)
        );
}
