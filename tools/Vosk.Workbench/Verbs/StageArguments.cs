/*
 * Declares the command-line words that the play and bench verbs have in common and turns their
 * parsed values into a scenario and stage options. Constructing it registers the words on the
 * command, so that must happen before parsing; the verb's action then calls Scenario and Options
 * with the result.
 */
using System.CommandLine;

namespace Vosk.Workbench;

/// <summary>The words that <c>play</c> and <c>bench</c> share.</summary>
public sealed class StageArguments
{
    private readonly Argument<string> name = new("scenario");
    private readonly Option<int> seed = new("--seed") { DefaultValueFactory = _ => 1 };
    private readonly Option<int> fps = new("--fps") { DefaultValueFactory = _ => 60 };
    private readonly Option<string> data = new("--data") { Description = "A data folder, in place of memory." };
    private readonly Option<bool> window = new("--window") { Description = "Draws every frame in a window." };
    private readonly Option<string> size = new("--size") { DefaultValueFactory = _ => "1280x720" };
    private readonly Option<string> shots = new("--shots") { Description = "A folder for a PNG of each named moment." };
    private readonly Option<string> wav = new("--wav") { Description = "A file for the mix." };
    private readonly Option<bool> verbose = new("--verbose") { Description = "Prints the game's log." };

    public StageArguments(Command command)
    {
        command.Add(name);
        // Values are looked up by these same instances, so a new option must join this array as
        // well as the fields. The element type is spelled out because the options have no common
        // type to infer.
        foreach (var option in new Option[] { seed, fps, data, window, size, shots, wav, verbose })
        {
            command.Add(option);
        }
    }

    /// <summary>
    /// The namespace is needed because, inside this class, the plain name means this method and not
    /// the type.
    /// </summary>
    public Scenario Scenario(ParseResult parsed) => Workbench.Scenario.Named(parsed.GetRequiredValue(name));

    /// <summary>
    /// A rate outside 10 to 1000 throws instead of being clamped, so 5 is refused and 10 is
    /// accepted. Without a data folder, Data stays null.
    /// </summary>
    public StageOptions Options(ParseResult parsed) =>
        new()
        {
            Seed = parsed.GetValue(seed),
            Fps = parsed.GetValue(fps) is var rate and >= 10 and <= 1000
                ? rate
                : throw new ScenarioFailure("--fps takes 10 to 1000."),
            Data = parsed.GetValue(data) is { } folder ? new DiskFolder(folder) : null,
            Window = parsed.GetValue(window),
            Size = ParseSize(parsed.GetRequiredValue(size)),
            Shots = parsed.GetValue(shots),
            Wav = parsed.GetValue(wav),
            Verbose = parsed.GetValue(verbose),
            Output = Console.WriteLine,
        };

    /// <summary>
    /// Needs exactly two whole numbers around a lower-case x, both above zero. 1280x720 gives
    /// (1280, 720); 1280x720x2 splits into three parts and 0x720 has a minimum of 0, so both throw.
    /// </summary>
    private static (int Width, int Height) ParseSize(string text) =>
        text.Split('x') is [var first, var second]
        && int.TryParse(first, out var width)
        && int.TryParse(second, out var height)
        && Math.Min(width, height) > 0
            ? (width, height)
            : throw new ScenarioFailure("--size takes a width and a height, such as 1280x720.");
}
