/*
 * Walks a node tree depth first and hands each enabled graphic the mesh with its placing, alpha
 * and mask already set. The public Draw gathers the fading from above the root, then the private
 * one recurses, multiplying placings and alphas downwards. The mesh is shared state, so a node's
 * graphics must be drawn before its children overwrite the placing and alpha.
 */
namespace Vosk.Engine;

/// <summary>Draws a tree of canvas elements into a mesh, parents first, applying masks and group alpha on the way.</summary>
internal static class CanvasWalk
{
    public static Matrix3x2 Flatten(in Matrix4x4 pose) =>
        new(pose.M11, pose.M12, pose.M21, pose.M22, pose.M41, pose.M42);

    public static Rect Around(Rect area, Matrix3x2 placing)
    {
        // The half extents add up both turned axes: a 2 by 1 area turned by 45 degrees gets a box
        // about 2.12 wide and high.
        var center = Vector2.Transform(area.Center, placing);
        var reach = (Vector2.Abs(placing.X * area.Width) + Vector2.Abs(placing.Y * area.Height)) / 2f;
        return Rect.Between(center - reach, center + reach);
    }

    public static void Draw(Node root, Matrix3x2 placing, CanvasMesh mesh)
    {
        var alpha = 1f;
        // Starts at the parent, because the recursive Draw multiplies in the root's own group.
        for (var above = root.Parent; above != null; above = above.Parent)
        {
            alpha *= AlphaOf(above);
        }

        Draw(root, placing, alpha, mesh);
    }

    private static float AlphaOf(Node node) =>
        node.TryGet(out CanvasGroup? group) && group.Enabled ? Calc.Clamp01(group.Alpha) : 1f;

    private static void Draw(Node node, Matrix3x2 placing, float alpha, CanvasMesh mesh)
    {
        alpha *= AlphaOf(node);
        // Group alphas are clamped to 1, so nothing deeper could be more visible and the whole
        // branch can be skipped.
        if (alpha < CanvasMesh.FaintestAlpha || placing.GetDeterminant() == 0f)
        {
            return;
        }

        (mesh.Placing, mesh.Alpha) = (placing, alpha);
        foreach (var component in node.Components)
        {
            if (component is Graphic { Enabled: true, Alpha: > 0f } graphic)
            {
                graphic.Draw(mesh);
            }
        }

        // The node's own graphics are already drawn, so its mask narrows only its children. It is
        // put back afterwards for the siblings.
        var outerMask = mesh.Mask;
        if (node.TryGet(out CanvasMask? mask) && mask.Enabled)
        {
            var box = Around(mask.Rect.Local, placing);
            mesh.Mask = Rect.Between(Vector2.Max(box.Min, outerMask.Min), Vector2.Min(box.Max, outerMask.Max));
        }

        foreach (var child in node.Children)
        {
            // A nested canvas is a layer of its own, which CanvasSystem draws in its sort order.
            if (child.Active && !child.Has<Canvas>() && !child.Has<WorldCanvas>())
            {
                Draw(child, LocalPlacing(child) * placing, alpha, mesh);
            }
        }

        mesh.Mask = outerMask;
    }

    private static Matrix3x2 LocalPlacing(Node node)
    {
        var placing = Flatten(Matrix4x4.CreateFromQuaternion(node.LocalRotation));
        placing.X *= node.LocalScale.X;
        placing.Y *= node.LocalScale.Y;
        placing.Translation = node.LocalPosition.AsVector2();
        return placing;
    }
}
