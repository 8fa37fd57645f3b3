using System.Diagnostics;
using System.Text.Json;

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

    /// <summary>
    /// Adds the wall time of some work to the benchmark's line, with the game time that it took, the wall time beyond a
    /// frame's share in its frames, which a player waits on top of the game's own waits, and the kinds of work in it.
    /// </summary>
    public void Timed(string name, Action work)
    {
        var start = Stopwatch.GetTimestamp();
        var (seconds, beyond) = (Seconds, Options.Benchmark?.BeyondFramesMs ?? 0);
        var stages = Enum.GetValues<LoadStage>().Select(stage => LoadWatch.Milliseconds(stage)).ToArray();
        var aside = Enum.GetValues<LoadStage>().Select(stage => LoadWatch.Milliseconds(stage, aside: true)).ToArray();
        work();
        Figure(name, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        if (Options.Benchmark is not { } benchmark)
        {
            return;
        }

        var part = name.EndsWith("Ms", StringComparison.Ordinal) ? name[..^2] : name;
        Figure($"{part}GameMs", (Seconds - seconds) * 1000.0);
        Figure($"{part}WorkMs", benchmark.BeyondFramesMs - beyond);
        var spent = new OrderedDictionary<string, double>();
        foreach (var stage in Enum.GetValues<LoadStage>())
        {
            var key = JsonNamingPolicy.CamelCase.ConvertName(stage.ToString());
            spent[key] = Math.Round(LoadWatch.Milliseconds(stage) - stages[(int)stage], 1);
            if (LoadWatch.Milliseconds(stage, aside: true) - aside[(int)stage] is var besides and >= 0.05)
            {
                spent[key + "Aside"] = Math.Round(besides, 1);
            }
        }

        benchmark.Breakdown($"{part}Stages", spent);
    }
}
