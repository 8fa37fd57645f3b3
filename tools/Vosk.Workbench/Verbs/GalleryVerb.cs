/*
 * Chooses templates by name or by declaring class and draws them into a folder through one Gallery
 * on one shared stage. Matching picks the templates, Draw adds them one by one, and finishing the
 * gallery comes last because it yields the sheet count for the summary. A template that throws is
 * reported and skipped, but it makes the exit code 1.
 */
using System.CommandLine;
using System.Reflection;

namespace Vosk.Workbench;

/// <summary>Draws contact sheets of templates.</summary>
public static class GalleryVerb
{
    private const int FewTemplates = 8;

    public static Command Create()
    {
        var folder = new Argument<string>("folder");
        var filter = new Argument<string>("filter")
        {
            Description = "Parts of the names of templates, or of the classes that declare them, with commas between.",
            DefaultValueFactory = _ => "",
        };
        var cell = new Option<int>("--cell")
        {
            Description = "The size of one picture, in pixels.",
            DefaultValueFactory = _ => 320,
        };
        var noClips = new Option<bool>("--no-clips") { Description = "Leaves out the strips of animator states." };
        var command = new Command("gallery", "Draws labelled contact sheets of templates and strips of their clips.")
        {
            folder,
            filter,
            cell,
            noClips,
        };
        command.SetAction(parsed =>
        {
            // This runs before the stage is made, so a filter that finds nothing throws without
            // opening one.
            var templates = Matching(parsed.GetRequiredValue(filter));
            // The cell is clamped first and doubled after: 320 gives a stage of 640 by 640, and
            // 5000 gives 2048 by 2048.
            var size = Math.Clamp(parsed.GetValue(cell), 64, 1024) * 2;
            using var stage = new Stage(new StageOptions { Size = (size, size) });
            var gallery = new Gallery(stage, parsed.GetRequiredValue(folder))
            {
                AllRound = templates.Count <= FewTemplates,
                WithClips = !parsed.GetValue(noClips),
            };
            return Draw(gallery, templates);
        });
        return command;
    }

    private static int Draw(Gallery gallery, List<Template> templates)
    {
        var (shown, failed) = (0, 0);
        foreach (var template in templates)
        {
            try
            {
                // Add returns false for a template with nothing to show, which is not a failure.
                // The summary finds those by subtraction: of 10 templates, 7 shown and 1 failed
                // leave 2.
                shown += gallery.Add(template) ? 1 : 0;
            }
            catch (Exception exception) when (exception is not OutOfMemoryException)
            {
                failed++;
                Console.Error.WriteLine($"{template.Name}: {exception}");
            }
        }

        Console.WriteLine(
            $"{gallery.Finish()} sheets show {shown} templates; {templates.Count - shown - failed} have nothing to show, {failed} failed"
        );
        return failed == 0 ? 0 : 1;
    }

    private static List<Template> Matching(string filter)
    {
        // One matching word is enough, in any case of letters. Words are not trimmed, so a space
        // after a comma belongs to the next word.
        bool Matches(string name) =>
            filter.Split(',').Any(word => name.Contains(word, StringComparison.OrdinalIgnoreCase));

        // Collects the templates held by static properties of matching public classes. Open
        // generic types are left out because reflection can't read a static property on them.
        var declared = new[] { typeof(GameContent).Assembly, typeof(Stage).Assembly }
            .SelectMany(assembly => assembly.GetExportedTypes())
            .Where(type => Matches(type.Name) && !type.ContainsGenericParameters)
            .SelectMany(type => type.GetProperties(BindingFlags.Public | BindingFlags.Static))
            .SelectMany(TemplatesOf)
            .ToHashSet();
        // The catalog decides both order and membership: a declared template that is not in it is
        // not drawn, and one matched by both name and class appears once.
        var found = Stage
            .Catalog.All<Template>()
            .Where(template => Matches(template.Name) || declared.Contains(template))
            .ToList();
        return found.Count > 0 ? found : throw new ScenarioFailure($"No template or class has '{filter}' in its name.");
    }

    /// <summary>
    /// The property's type is tested before its value is read, so getters of unrelated properties
    /// are not run.
    /// </summary>
    private static IEnumerable<Template> TemplatesOf(PropertyInfo property) =>
        property.PropertyType == typeof(Template) ? [(Template)property.GetValue(null)!]
        : property.PropertyType.IsAssignableTo(typeof(IEnumerable<Template>))
            ? (IEnumerable<Template>)property.GetValue(null)!
        : [];
}
