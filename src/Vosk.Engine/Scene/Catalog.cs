using System.Collections.Concurrent;
using System.Reflection;

namespace Vosk.Engine;

/// <summary>
/// Finds content: the values of public static properties in some assemblies, alone or in lists.
/// Declaring a template or preset is all that it takes to have it listed.
/// </summary>
public sealed class Catalog
{
    private readonly PropertyInfo[] properties;
    private readonly ConcurrentDictionary<Type, object> found = new();
    private readonly Lazy<ILookup<string, Template>> templates;

    public Catalog(params Assembly[] assemblies)
    {
        properties =
        [
            .. assemblies
                .SelectMany(assembly => assembly.GetExportedTypes())
                .Where(type => !type.ContainsGenericParameters)
                .OrderBy(type => type.FullName, StringComparer.Ordinal)
                .SelectMany(type =>
                    type.GetProperties(BindingFlags.Public | BindingFlags.Static)
                        .OrderBy(property => property.MetadataToken)
                ),
        ];
        templates = new(() => All<Template>().ToLookup(template => template.Name));
    }

    /// <summary>Every declared value of a type, in a stable order.</summary>
    public IReadOnlyList<T> All<T>()
        where T : class => (IReadOnlyList<T>)found.GetOrAdd(typeof(T), _ => Collect<T>());

    /// <summary>The current world's copy of every preset of a type.</summary>
    public List<T> Presets<T>()
        where T : class => [.. All<Preset<T>>().Select(preset => preset.Value)];

    /// <summary>The template that the last part of a path such as "Enemies/Bowtie" names.</summary>
    public Template? FindTemplate(string path) => templates.Value[path[(path.LastIndexOf('/') + 1)..]].FirstOrDefault();

    public SceneTemplate? FindScene(string name) => All<SceneTemplate>().FirstOrDefault(scene => scene.Name == name);

    private List<T> Collect<T>()
        where T : class =>
        [
            .. properties
                .SelectMany(property =>
                    property.PropertyType.IsAssignableTo(typeof(T)) ? [(T)property.GetValue(null)!]
                    : property.PropertyType.IsAssignableTo(typeof(IEnumerable<T>))
                        ? (IEnumerable<T>)property.GetValue(null)!
                    : []
                )
                .Distinct(),
        ];
}
