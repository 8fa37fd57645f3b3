using System.Reflection;

namespace Vosk.Workbench;

/// <summary>Every stock finish on a slab and a ball, for the gallery.</summary>
public static class FinishSamples
{
    public static IReadOnlyList<Template> All { get; } =
    [.. typeof(Finish).GetFields(BindingFlags.Public | BindingFlags.Static).Select(Sample)];

    private static Template Sample(FieldInfo field) =>
        new($"Finish.{field.Name}", node =>
            node.Model(
                Shape.Box(2, 2, 0.2f) + Shape.Sphere(0.35f, 16).At(0.5f, -0.6f, 0.45f),
                (Finish)field.GetValue(null)!
            )
        );
}
