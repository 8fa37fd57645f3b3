/*
 * Draws a wire capsule from two spheres and four straight lines on a child node, which undoes the
 * node's own scale.
 */
namespace Vosk.Game;

/// <summary>Outlines, in the editor, the capsule that its node's scale describes.</summary>
public sealed class GizmoCapsule : EditorScript
{
    public Color gizmoColor = new(1f, 0.92156863f, 0.015686275f);
    public float gizmoTransparency = 1f;

    protected override void OnStart()
    {
        var size = Node.LocalScale;
        var outline = Node.Child("Outline");
        outline.LocalScale = Vector3.One / size;

        var color = gizmoColor.WithAlpha(gizmoTransparency * 0.4f);
        var radius = MathF.Min(size.X, size.Z) / 2f;
        // The spheres' centres sit one radius inside the tips: a scale of (1, 2, 1) gives radius
        // 0.5 and centres at heights 0.5 and -0.5.
        var end = Vector3.Up * (size.Y / 2f - radius);
        Wireframe.Sphere(outline, end, radius, color);
        Wireframe.Sphere(outline, -end, radius, color);
        foreach (var side in new[] { Vector3.Right, Vector3.Left, Vector3.Forward, Vector3.Back })
        {
            Wireframe.Line(outline, color, side * radius + end, side * radius - end);
        }
    }
}
