/*
 * Prints a line for each scenario, then for each template, then both totals, all from static
 * members, so no stage is constructed.
 */
using System.CommandLine;

namespace Vosk.Workbench;

/// <summary>Names every scenario and template.</summary>
public static class ListVerb
{
    public static Command Create()
    {
        var command = new Command("list", "Names every scenario and template.");
        command.SetAction(_ =>
        {
            // Held in a local so that the loop and the total use the same list.
            var templates = Stage.Catalog.All<Template>();
            foreach (var name in Scenario.Names)
            {
                Console.WriteLine($"scenario  {name}");
            }

            foreach (var template in templates)
            {
                Console.WriteLine($"template  {template.Name}");
            }

            Console.WriteLine($"{Scenario.Names.Count} scenarios, {templates.Count} templates");
        });
        return command;
    }
}
