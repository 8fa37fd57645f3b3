using System.Diagnostics;

namespace Vosk.Desktop;

/// <summary>
/// For a developer: with VOSK_PASS_TIMES set, each pass waits for the driver to finish, and the mean time of each is
/// written out when the window closes.
/// </summary>
internal static unsafe class PassTimes
{
    public static readonly bool On = Environment.GetEnvironmentVariable("VOSK_PASS_TIMES") is { Length: > 0 };
    private static readonly Dictionary<string, (double Total, long Count)> totals = [];
    private static long mark;

    public static void Begin()
    {
        if (On)
        {
            Gl.Finish();
            mark = Stopwatch.GetTimestamp();
        }
    }

    public static void End(string pass)
    {
        if (On)
        {
            Gl.Finish();
            var now = Stopwatch.GetTimestamp();
            var (total, count) = totals.GetValueOrDefault(pass);
            totals[pass] = (total + Stopwatch.GetElapsedTime(mark, now).TotalMilliseconds, count + 1);
            mark = now;
        }
    }

    public static void Tally(string what, int amount = 1)
    {
        if (On)
        {
            var (total, count) = totals.GetValueOrDefault(what);
            totals[what] = (total + amount, count);
        }
    }

    public static void Write()
    {
        var frames = Math.Max(totals.GetValueOrDefault("swap").Count, 1);
        foreach (var (pass, (total, count)) in totals)
        {
            Console.Error.WriteLine(
                pass.StartsWith('#')
                    ? $"tally {pass, -12} {total / frames, 10:F1} a frame"
                    : $"pass {pass, -12} {total / Math.Max(count, 1), 8:F3} ms x{count}"
            );
        }
    }
}
