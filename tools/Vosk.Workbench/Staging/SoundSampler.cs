/*
 * Reflects over Foley's public static methods and invokes the ones it can supply arguments for,
 * once per enum value that KindsOf yields.
 */
using System.Reflection;

namespace Vosk.Workbench;

/// <summary>One example of each sound in the kit's library, and of each material or floor that it comes in.</summary>
public static class SoundSampler
{
    /// <summary>
    /// A method that requires a parameter of another type is left out.
    /// </summary>
    private static readonly Type[] Kinds = [typeof(Stuff), typeof(Ground)];

    /// <summary>
    /// The query is deferred, so each enumeration invokes the methods again; Type.Missing selects
    /// an optional parameter's default.
    /// </summary>
    public static IEnumerable<(string Name, AudioClip Clip, bool Loops)> All() =>
        from method in typeof(Foley).GetMethods(BindingFlags.Public | BindingFlags.Static)
        where method.GetParameters().All(parameter => parameter.IsOptional || Kinds.Contains(parameter.ParameterType))
        from kind in KindsOf(method)
        let made = method.Invoke(
            null,
            [.. method.GetParameters().Select(each => each.IsOptional ? Type.Missing : kind)]
        )
        select (
            $"{method.Name}{kind}",
            made as AudioClip ?? ((Sound)made).Clip(),
            method.Name.EndsWith("Loop") || method.Name.EndsWith("Bed")
        );

    /// <summary>
    /// Without a required first parameter, the single null still gives one call, and adds nothing
    /// to the name.
    /// </summary>
    private static IEnumerable<object?> KindsOf(MethodInfo method) =>
        method.GetParameters() is [{ IsOptional: false } first, ..]
            ? Enum.GetValues(first.ParameterType).Cast<object?>().Where(kind => kind?.ToString() != "None")
            : [null];
}
