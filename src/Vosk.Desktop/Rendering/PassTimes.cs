using System.Diagnostics;

namespace Vosk.Desktop;

/// <summary>
/// For a developer: with VOSK_PASS_TIMES set, each pass waits for the driver to finish, and the mean time of each is
/// written out when the window closes, beside the part of it that the calling thread spent before the wait. Tallies
/// whose name starts with '@' count the triangles of each named thing, and only the largest are written.
/// </summary>
internal static unsafe class PassTimes
{
    public static readonly bool On = Environment.GetEnvironmentVariable("VOSK_PASS_TIMES") is { Length: > 0 };

    /// <summary>With VOSK_PASS_TIMES=calls, passes are timed as they are sent, without waiting for the driver.</summary>
    private static readonly bool Waits = Environment.GetEnvironmentVariable("VOSK_PASS_TIMES") != "calls";
    private static readonly Dictionary<string, (double Total, long Count)> totals = [];
    private static long mark;

    public static void Begin()
    {
        if (On)
        {
            if (Waits)
            {
                Gl.Finish();
            }

            mark = Stopwatch.GetTimestamp();
        }
    }

    public static void End(string pass)
    {
        if (On)
        {
            var called = Stopwatch.GetTimestamp();
            if (Waits)
            {
                Gl.Finish();
            }

            var now = Stopwatch.GetTimestamp();
            Add(pass, Stopwatch.GetElapsedTime(mark, now).TotalMilliseconds);
            Add(pass + " main", Stopwatch.GetElapsedTime(mark, called).TotalMilliseconds);
            mark = now;
        }
    }

    private static void Add(string pass, double milliseconds)
    {
        var (total, count) = totals.GetValueOrDefault(pass);
        totals[pass] = (total + milliseconds, count + 1);
    }

    /// <summary>Told apart in the tallies: the camera that draws over another's picture.</summary>
    public static bool Over { get; set; }

    public static void Tally(string what, int amount = 1)
    {
        if (On)
        {
            what = Over ? what + " over" : what;
            var (total, count) = totals.GetValueOrDefault(what);
            totals[what] = (total + amount, count);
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
