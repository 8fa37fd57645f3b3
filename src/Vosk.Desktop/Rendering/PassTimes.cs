using System.Diagnostics;

namespace Vosk.Desktop;

/// <summary>
/// For a developer: with VOSK_PASS_TIMES set, each pass waits for the driver to finish, and the mean time of each is
/// written out when the window closes, beside the part of it that the calling thread spent before the wait. Tallies
/// whose name starts with '@' count the triangles of each named thing, and only the largest are written. What the
/// driver's own rasterizing threads spent on a pass shows what it took to draw it (for a pass of the window's thread,
/// what they drew meanwhile for the thread that draws); where the driver has no such threads by name, all the
/// process's threads are counted, the window's thread among them.
/// </summary>
internal static unsafe partial class PassTimes
{
    public static readonly bool On = Environment.GetEnvironmentVariable("VOSK_PASS_TIMES") is { Length: > 0 };

    /// <summary>
    /// With VOSK_PASS_TIMES=calls, passes are timed as they are sent, without waiting for the driver; with
    /// VOSK_PASS_TIMES=cpu, by the time the calling thread itself spent on them, which other programs on a busy machine
    /// hardly change.
    /// </summary>
    private static readonly string? Mode = Environment.GetEnvironmentVariable("VOSK_PASS_TIMES");

    private static readonly bool Waits = Mode is not ("calls" or "cpu");
    private static readonly bool ByThread = Mode == "cpu";
    private static readonly Dictionary<string, (double Total, long Count)> totals = [];
    private static readonly Lock adding = new();

    // The window's thread and the thread that draws each time their own passes.
    [ThreadStatic]
    private static long mark;

    [ThreadStatic]
    private static bool over;

    // What all the process's threads spent since the mark, the driver's rasterizing threads among them.
    [ThreadStatic]
    private static long processMark;

    public static void Begin()
    {
        // Timed by the thread, each pass runs from where the one before ended, so that nothing goes uncounted.
        if (On && !ByThread)
        {
            if (Waits)
            {
                Gl.Finish();
            }

            mark = Now();
            processMark = ProcessNow();
        }
    }

    public static void End(string pass)
    {
        if (On)
        {
            var called = Now();
            if (Waits)
            {
                Gl.Finish();
            }

            var now = Now();
            var process = Waits ? ProcessNow() : 0;

            // A thread's first pass has no start of its own.
            if (mark != 0)
            {
                Add(pass, Milliseconds(now - mark));
                Add(pass + " main", Milliseconds(called - mark));
                if (Waits && processMark != 0)
                {
                    Add(
                        pass + (DriverThreads.Length > 0 ? " driver threads" : " all threads"),
                        (process - processMark) / 1e6
                    );
                }
            }

            mark = now;
            processMark = process;
        }
    }

    /// <summary>
    /// Before a step that runs inside a pass: it is timed on its own, and left out of the pass. Its tallies are not
    /// those of the camera whose pass it interrupts.
    /// </summary>
    public static (long Mark, long Start, long ProcessMark, long ProcessStart, bool Over) Aside()
    {
        if (!On)
        {
            return default;
        }

        var outer = (mark, Now(), processMark, ProcessNow(), over);
        (mark, processMark, over) = (outer.Item2, outer.Item4, false);
        return outer;
    }

    public static void Back((long Mark, long Start, long ProcessMark, long ProcessStart, bool Over) outer)
    {
        if (On)
        {
            mark = outer.Mark + (Now() - outer.Start);
            processMark = outer.ProcessMark + (ProcessNow() - outer.ProcessStart);
            over = outer.Over;
        }
    }

    private static long Now()
    {
        if (!ByThread)
        {
            return Stopwatch.GetTimestamp();
        }

        Clock time;
        _ = ClockGetTime(ThreadClock, &time);
        return time.Total;
    }

    /// <summary>What the driver's rasterizing threads have spent so far, or all the process's threads.</summary>
    private static long ProcessNow()
    {
        Clock time;
        if (DriverThreads.Length == 0)
        {
            _ = ClockGetTime(ProcessClock, &time);
            return time.Total;
        }

        var spent = 0L;
        foreach (var thread in DriverThreads)
        {
            // The clock of another thread of this process: its number, turned and shifted, marked as a thread's.
            if (ClockGetTime((~thread << 3) | ThreadSchedulingClock, &time) == 0)
            {
                spent += time.Total;
            }
        }

        return spent;
    }

    /// <summary>The software driver's rasterizing threads by their names, found once the window has begun drawing.</summary>
    private static int[] DriverThreads => field ??= FindDriverThreads();

    private static int[] FindDriverThreads()
    {
        var found = new List<int>();
        foreach (var task in Directory.Exists("/proc/self/task") ? Directory.GetDirectories("/proc/self/task") : [])
        {
            try
            {
                if (File.ReadAllText(Path.Combine(task, "comm")).StartsWith(RasterizerName, StringComparison.Ordinal))
                {
                    found.Add(int.Parse(Path.GetFileName(task), System.Globalization.CultureInfo.InvariantCulture));
                }
            }
            catch (IOException)
            {
                // A thread that ended meanwhile.
            }
        }

        return [.. found];
    }

    private static double Milliseconds(long span) => ByThread ? span / 1e6 : span * 1000.0 / Stopwatch.Frequency;

    private const int ProcessClock = 2;
    private const int ThreadClock = 3;
    private const int ThreadSchedulingClock = 6;
    private const string RasterizerName = "llvmpipe";

    private struct Clock
    {
        public long Seconds;
        public long Nanoseconds;

        /// <summary>In nanoseconds.</summary>
        public readonly long Total => Seconds * 1_000_000_000L + Nanoseconds;
    }

    [System.Runtime.InteropServices.LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ClockGetTime(int clock, Clock* time);

    private static void Add(string pass, double milliseconds)
    {
        lock (adding)
        {
            var (total, count) = totals.GetValueOrDefault(pass);
            totals[pass] = (total + milliseconds, count + 1);
        }
    }

    /// <summary>Told apart in the tallies: the camera that draws over another's picture, on the calling thread.</summary>
    public static bool Over
    {
        get => over;
        set => over = value;
    }

    public static void Tally(string what, int amount = 1)
    {
        if (On)
        {
            what = Over ? what + " over" : what;
            lock (adding)
            {
                var (total, count) = totals.GetValueOrDefault(what);
                totals[what] = (total + amount, count);
            }
        }
    }

    public static void Write()
    {
        var frames = Math.Max(totals.GetValueOrDefault("swap").Count, 1);
        const int Named = 30;
        var named = totals
            .Where(static entry => entry.Key[0] == '@')
            .OrderByDescending(static entry => entry.Value.Total);
        foreach (
            var (pass, (total, count)) in totals.Where(static entry => entry.Key[0] != '@').Concat(named.Take(Named))
        )
        {
            Console.Error.WriteLine(
                pass[0] is '#' or '@'
                    ? $"tally {pass, -12} {total / frames, 10:F1} a frame"
                    : $"pass {pass, -12} {total / Math.Max(count, 1), 8:F3} ms x{count}"
            );
        }
    }
}
