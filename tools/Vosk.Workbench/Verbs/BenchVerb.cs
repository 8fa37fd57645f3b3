/*
 * Builds the bench command, which runs one scenario on a stage whose options carry a Benchmark and
 * then prints the report of that same object.
 */
using System.CommandLine;

namespace Vosk.Workbench;

/// <summary>Replays a scenario and prints what its frames cost.</summary>
public static class BenchVerb
{
    public static Command Create()
    {
        var command = new Command("bench", "Replays a scenario and prints its cost as one line of JSON.");
        var arguments = new StageArguments(command);
        command.SetAction(parsed =>
        {
            var scenario = arguments.Scenario(parsed);
            var benchmark = new Benchmark();
            using var stage = new Stage(arguments.Options(parsed) with { Benchmark = benchmark });
            scenario.Run(stage);
            // The report takes the stage as input, so it is made while the stage is still open.
            Console.WriteLine(benchmark.Report(stage));
        });
        return command;
    }
}
