using System.Diagnostics;

namespace Vosk.Desktop;

/// <summary>
/// For a developer: with VOSK_SLOW_DRAWS set, each draw call that keeps the thread that draws for longer than a few
/// milliseconds is logged with what it drew and whether a loading screen hid it. Without a graphics card that is
/// nearly always the driver compiling code for a state it has not met, which is what a loading screen should have it
/// meet instead.
/// </summary>
internal static class SlowDraws
{
    public static readonly bool On = Environment.GetEnvironmentVariable("VOSK_SLOW_DRAWS") is { Length: > 0 };

    private const double SlowMilliseconds = 25;
    private static readonly long Started = Stopwatch.GetTimestamp();

    /// <summary>Whether the frame being drawn is hidden by a loading screen; on the thread that draws.</summary>
    public static bool Hidden { get; set; }

    /// <summary>Tells how many kinds of surface the driver compiled code for, and lists them.</summary>
    public static void Tell(IReadOnlyCollection<SurfaceKind> kinds)
    {
        if (!On)
        {
            return;
        }

        var programs = kinds.Select(kind => kind.Variant).Distinct().Count();
        Console.Error.WriteLine($"{kinds.Count} kinds of surface met, of {programs} shader variants");
        foreach (var kind in kinds.Select(kind => kind.ToString()).Order(StringComparer.Ordinal))
        {
            Console.Error.WriteLine($"  met {kind}");
        }
    }

    public static long Begin() => On ? Stopwatch.GetTimestamp() : 0;

    public static void End(long start, string what)
    {
        if (On && Stopwatch.GetElapsedTime(start).TotalMilliseconds is var spent and >= SlowMilliseconds)
        {
            Console.Error.WriteLine(
                FormattableString.Invariant(
                    $"Slow draw at {Stopwatch.GetElapsedTime(Started).TotalSeconds:F1} s, {spent:F0} ms{(Hidden ? " hidden" : "")}: {what}"
                )
            );
        }
    }
}
