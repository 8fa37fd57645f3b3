/*
 * Runs the scenario named on the command line on a stage built from the shared options, then
 * prints a summary.
 */
using System.CommandLine;

namespace Vosk.Workbench;

/// <summary>Runs a scenario.</summary>
public static class PlayVerb
{
    public static Command Create()
    {
        var command = new Command("play", "Runs a scenario, headless or in a window.");
        var arguments = new StageArguments(command);
        command.SetAction(parsed =>
        {
            var scenario = arguments.Scenario(parsed);
            using var stage = new Stage(arguments.Options(parsed));
            scenario.Run(stage);
            // Reached only if Run returns, since an exception leaves the action before the word
            // "held" is printed.
            Console.WriteLine(
                $"{scenario.Name} held: {stage.Expectations} expectations in {stage.Seconds:0.0} s of play"
            );
        });
        return command;
    }
}
