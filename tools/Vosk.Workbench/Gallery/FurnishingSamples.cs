/*
 * Searches the assembly that declares Furnishing for public static methods returning exactly that
 * type, and wraps each in a template named after its type and method. A method with any required
 * parameter is left out silently.
 */
using System.Reflection;

namespace Vosk.Workbench;

/// <summary>Every furnishing with its default arguments, as a template for the gallery and the content check.</summary>
public static class FurnishingSamples
{
    public static IReadOnlyList<Template> All { get; } =
    [
        .. typeof(Furnishing)
            .Assembly.GetExportedTypes()
            .SelectMany(type => type.GetMethods(BindingFlags.Public | BindingFlags.Static))
            .Where(method =>
                method.ReturnType == typeof(Furnishing) && method.GetParameters().All(parameter => parameter.IsOptional)
            )
            .Select(Sample),
    ];

    /// <summary>
    /// Type.Missing makes Invoke fill in each declared default; the method runs anew whenever the
    /// template is built.
    /// </summary>
    private static Template Sample(MethodInfo method) =>
        new($"{method.DeclaringType!.Name}.{method.Name}", node =>
            ((Furnishing)method.Invoke(null, [.. method.GetParameters().Select(_ => Type.Missing)])!).Build(node)
        );
}
