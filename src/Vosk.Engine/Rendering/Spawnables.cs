using System.Collections.Concurrent;
using System.Reflection;

namespace Vosk.Engine;

/// <summary>
/// What the scripts of a scene can make later: the templates they hold in fields, alone or in lists, and in turn
/// those that the scripts of these hold. Each is built once as a preview, where nothing of it wakes, so that
/// how its renderers look is known before one of it is made: a loading screen can then have the driver meet them.
/// </summary>
public sealed class Spawnables
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> HeldByType = new();

    private readonly HashSet<Template> seen = [];
    private readonly Queue<Template> waiting = new();
    private readonly List<Script> scripts = [];

    /// <summary>Whether templates noted wait to be built.</summary>
    public bool Pending => waiting.Count > 0;

    /// <summary>Notes what the scripts under the roots can make, switched off or not, that was not noted before.</summary>
    public void Note(IEnumerable<Node> roots)
    {
        scripts.Clear();
        foreach (var root in roots)
        {
            root.FindAll(scripts, includeInactive: true);
        }

        NoteHeld();
    }

    /// <summary>
    /// Builds the next template noted as a preview in a world, adds its renderers, switched off or not, and notes what
    /// its own scripts can make. Returns false when none waits.
    /// </summary>
    public bool BuildNext(World world, List<Renderer> renderers)
    {
        if (!waiting.TryDequeue(out var template))
        {
            return false;
        }

        var preview = template.BuildPreview(world);
        preview.FindAll(renderers, includeInactive: true);
        scripts.Clear();
        preview.FindAll(scripts, includeInactive: true);
        NoteHeld();
        return true;
    }

    private void NoteHeld()
    {
        foreach (var script in scripts)
        {
            foreach (var field in HeldBy(script.GetType()))
            {
                switch (field.GetValue(script))
                {
                    case Template template:
                        NoteOne(template);
                        break;
                    case IEnumerable<Template> templates:
                        NoteAll(templates);
                        break;
                }
            }
        }

        scripts.Clear();
    }

    private void NoteAll(IEnumerable<Template> templates)
    {
        foreach (var template in templates)
        {
            NoteOne(template);
        }
    }

    private void NoteOne(Template? template)
    {
        if (template != null && seen.Add(template))
        {
            waiting.Enqueue(template);
        }
    }

    /// <summary>The fields of a kind of script, its own and those it inherits, that can hold templates.</summary>
    private static FieldInfo[] HeldBy(Type type) => HeldByType.GetOrAdd(type, static type =>
        {
            var found = new List<FieldInfo>();
            for (var each = type; each != null && each != typeof(Script); each = each.BaseType)
            {
                const BindingFlags Own =
                    BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
                found.AddRange(
                    each.GetFields(Own)
                        .Where(field =>
                            typeof(Template).IsAssignableFrom(field.FieldType)
                            || typeof(IEnumerable<Template>).IsAssignableFrom(field.FieldType)
                        )
                );
            }

            return [.. found];
        });
}
