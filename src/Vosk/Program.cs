/*
 * Starts the game from the command line. Main declares the options, parses the arguments, and
 * either reports the first parse error or invokes the action that opens the data folder and log,
 * reads the settings and runs the game loop. The exit code tells how it ended: 0 after a normal
 * run, 1 for a LaunchFailure, 2 for a bad command line, 3 for another exception once the log is
 * open.
 */
using System.CommandLine;

namespace Vosk;

/// <summary>Reads the command line, and turns whatever stops the launch into one line for the player.</summary>
internal static class Program
{
    private static int Main(string[] arguments)
    {
        var data = new Option<string>("--data")
        {
            Description = "The folder for saves, settings and the log.",
            HelpName = "DIR",
            DefaultValueFactory = _ => UsualDataFolder(),
        };
        var options = new LaunchOptions();
        var root = new RootCommand("VOSK, a cooperative horror game about carrying fragile things.") { data };
        Array.ForEach(options.All, root.Options.Add);
        root.SetAction(parsed =>
        {
            try
            {
                var folder = new DiskFolder(parsed.GetRequiredValue(data));
                using var log = LogFile.Open(folder);
                // Nested inside the log's using, so the log is still open when a crash is written.
                // A LaunchFailure passes the filter by and reaches the outer catch.
                try
                {
                    // The player's folder comes last, so its values win over those beside the
                    // program.
                    var settings = SettingsFile.Read(new DiskFolder(AppContext.BaseDirectory), folder);
                    GameLoop.Run(
                        folder,
                        log,
                        options.Override(settings, parsed),
                        options.Traces(parsed) ? new DriverTrace() : null
                    );
                    return 0;
                }
                catch (Exception crash) when (crash is not LaunchFailure)
                {
                    // The log is where a player's report comes from, and it should end with what stopped the game.
                    log.Write(new LogEntry(LogLevel.Error, $"The game stopped: {crash}"));
                    return 3;
                }
            }
            catch (LaunchFailure failure)
            {
                Console.Error.WriteLine(failure.Message);
                return 1;
            }
        });
        var parsed = root.Parse(arguments);
        if (parsed.Errors is [var error, ..])
        {
            var problem = parsed.UnmatchedTokens is [var word, ..] ? $"Unknown word '{word}'." : error.Message;
            Console.Error.WriteLine(
                $"{problem} Choose from: {string.Join(", ", root.Options.Select(option => option.Name))}"
            );
            return 2;
        }

        return parsed.Invoke();
    }

    /// <summary>
    /// DoNotVerify returns the path even if the folder doesn't exist yet; without it the result
    /// would be empty and the data would land in a relative "Vosk".
    /// </summary>
    private static string UsualDataFolder() =>
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            "Vosk"
        );
}
