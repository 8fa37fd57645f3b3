using System.Diagnostics;

namespace Vosk.Workbench;

public sealed partial class Stage
{
    /// <summary>Runs the warm frames that <c>bench</c> reports on. Without a call, it reports on all frames.</summary>
    public void Measure(Action play)
    {
        Options.Benchmark?.Start(World);
        play();
        Options.Benchmark?.Stop(World);
    }

    /// <summary>Adds a figure to the benchmark's line.</summary>
    public void Figure(string name, double value) => Options.Benchmark?.Add(name, value);

    /// <summary>Adds the wall time of some work to the benchmark's line.</summary>
    public void Timed(string name, Action work)
    {
        var start = Stopwatch.GetTimestamp();
        work();
        Figure(name, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
    }
}
