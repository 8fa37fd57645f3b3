using System.Diagnostics;

namespace Vosk.Engine;

/// <summary>
/// Adds up the wall time of the kinds of work that making a level takes, for developers. A stage that begins inside
/// another pauses it, so the stages never count a moment twice. Meshes and textures are shared by the whole process,
/// and so is this count; work done on the thread pool is kept apart from the rest.
/// </summary>
public static class LoadWatch
{
    private static readonly long[] Ticks = new long[Enum.GetValues<LoadStage>().Length];
    private static readonly long[] AsideTicks = new long[Ticks.Length];

    [ThreadStatic]
    private static int running;

    [ThreadStatic]
    private static long runningSince;

    /// <summary>Counts until it is disposed: <c>using var _ = LoadWatch.Time(LoadStage.Meshes);</c></summary>
    public static Scope Time(LoadStage stage) => new(stage);

    /// <summary>The milliseconds counted so far on the threads that are not the pool's, or on the pool's.</summary>
    public static double Milliseconds(LoadStage stage, bool aside = false) =>
        Interlocked.Read(ref (aside ? AsideTicks : Ticks)[(int)stage]) * 1000.0 / Stopwatch.Frequency;

    private static void Switch(int next)
    {
        var now = Stopwatch.GetTimestamp();
        if (running > 0)
        {
            var counts = Thread.CurrentThread.IsThreadPoolThread ? AsideTicks : Ticks;
            Interlocked.Add(ref counts[running - 1], now - runningSince);
        }

        (running, runningSince) = (next, now);
    }

    public readonly struct Scope : IDisposable
    {
        private readonly int outer;

        internal Scope(LoadStage stage)
        {
            outer = running;
            Switch((int)stage + 1);
        }

        public void Dispose() => Switch(outer);
    }
}
