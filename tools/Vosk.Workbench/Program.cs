/*
 * Hands the command line to one of the verbs and turns the outcome into an exit code: 2 for a line
 * that can't be parsed, 1 for a failed scenario, otherwise what the invoked verb returns.
 */
using System.CommandLine;

namespace Vosk.Workbench;

/// <summary>The developers' program. Exit code 0 means that it held; the last line says what was seen.</summary>
public static class Program
{
    public static int Main(string[] arguments)
    {
        var root = new RootCommand("Plays, checks, draws and measures the game.")
        {
            ListVerb.Create(),
            PlayVerb.Create(),
            SoundsVerb.Create(),
            GalleryVerb.Create(),
            CheckVerb.Create(),
            BenchVerb.Create(),
        };

        var parsed = root.Parse(arguments);
        if (parsed.Errors is [var error, ..])
        {
            var command = parsed.CommandResult.Command;
            // Offers what fits at the point parsing reached: the verbs after a bad first word, or
            // a verb's own options once it was recognised.
            var choices =
                command.Subcommands.Count > 0
                    ? command.Subcommands.Select(verb => verb.Name)
                    : command.Options.Select(option => option.Name);
            var problem = parsed.UnmatchedTokens is [var word, ..] ? $"Unknown word '{word}'." : error.Message;
            Console.Error.WriteLine($"{problem} Choose from: {string.Join(", ", choices)}");
            return 2;
        }

        try
        {
            // The library's own handler would swallow a ScenarioFailure before the catch below;
            // with it off, other exceptions escape Main too.
            return parsed.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
        }
        catch (ScenarioFailure failure)
        {
            Console.Error.WriteLine($"FAILED: {failure.Message}");
            return 1;
        }
    }
}
