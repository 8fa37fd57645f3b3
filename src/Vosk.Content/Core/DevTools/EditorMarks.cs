/*
 * Holds two debug templates that SharedAssets hands to the AssetManager: one carries nothing but a
 * script, the other is nothing but a glowing model.
 */
namespace Vosk.Content;

/// <summary>What shows the unseen to developers in the editor.</summary>
public static class EditorMarks
{
    public static Template Noise { get; } =
        new("Debug Enemy Investigate", node => node.Add(new DebugEnemyInvestigate()));

    public static Template LevelPointError { get; } =
        new("Debug Level Point Error", node =>
            node.Model(
                Shape.Cone(0.05f, 1.2f, topRadius: 0.2f).On(y: 0.4f) + Shape.Sphere(0.12f).On(),
                Finish.Glow(Palette.Danger)
            )
        );
}
