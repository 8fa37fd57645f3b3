/*
 * Turns the matching cases of the content checks into runs on stages of their own, several at
 * once, and sums them up in printed lines and an exit code. The action gathers the cases first,
 * passes them to Try in parallel, and prints the faults once the whole query is done.
 */
using System.CommandLine;

namespace Vosk.Workbench;

/// <summary>Runs every <see cref="ContentCheck"/> and names each fault.</summary>
public static class CheckVerb
{
    public static Command Create()
    {
        var seeds = new Option<int>("--seeds") { DefaultValueFactory = _ => 2 };
        var only = new Option<string>("--only") { Description = "Runs the cases whose name contains this." };
        var threads = new Option<int>("--threads")
        {
            Description = "Runs at most this many cases at once.",
            DefaultValueFactory = _ => Environment.ProcessorCount,
        };
        var command = new Command("check", "Tries every template and generates every level.") { seeds, only, threads };
        command.SetAction(parsed =>
        {
            var cases = Discovery
                .Create<ContentCheck>()
                .SelectMany(check => check.Cases(parsed.GetValue(seeds)))
                .Where(trial => trial.Name.Contains(parsed.GetValue(only) ?? "", StringComparison.OrdinalIgnoreCase))
                .ToList();
            // Faults keep the order of their cases, whichever thread ends first. Try gives null
            // for a case that held and OfType drops nulls, so 10 cases with 2 faults print 8
            // passed. PLINQ rejects a degree below 1, hence the floor.
            var faults = cases
                .AsParallel()
                .AsOrdered()
                .WithDegreeOfParallelism(Math.Max(1, parsed.GetValue(threads)))
                .Select(Try)
                .OfType<string>()
                .ToList();
            faults.ForEach(Console.WriteLine);
            Console.WriteLine($"{cases.Count - faults.Count} passed, {faults.Count} failed");
            return faults.Count == 0 ? 0 : 1;
        });
        return command;
    }

    /// <summary>
    /// Exceptions become text here, because one that escaped would end the query for the other
    /// cases too. A ScenarioFailure gives its message alone, anything else its stack trace as well.
    /// </summary>
    private static string? Try(ContentCheck.Case trial)
    {
        try
        {
            using var stage = new Stage(new StageOptions { Seed = trial.Seed });
            trial.Play(stage);
            stage.ThrowOnErrors();
            return null;
        }
        catch (Exception exception)
        {
            return $"{trial.Name} (seed {trial.Seed}): {(exception is ScenarioFailure ? exception.Message : exception)}";
        }
    }
}
