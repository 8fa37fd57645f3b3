namespace Vosk.Game;

/// <summary>Outlines for the editor's drawing aids. Each is a new child, in its parent's space.</summary>
internal static class Wireframe
{
    private const int RingPoints = 32;

    public static void Box(Node parent, Bounds box, Color color)
    {
        // One stroke over all twelve edges; the bits of a corner's number are its x, y and z.
        int[] stroke = [0, 1, 3, 2, 0, 4, 5, 1, 5, 7, 3, 7, 6, 2, 6, 4];
        Line(
            parent,
            color,
            [.. stroke.Select(corner => box.Min + box.Size * new Vector3(corner & 1, (corner >> 1) & 1, corner >> 2))]
        );
    }

    public static Node Sphere(Node parent, Vector3 center, float radius, Color color)
    {
        var sphere = parent.Child("Wire Sphere", center);
        foreach (var axis in new[] { Vector3.Right, Vector3.Up, Vector3.Forward })
        {
            var spoke = axis.AnyPerpendicular.Normalized * radius;
            Line(
                sphere,
                color,
                [
                    .. Enumerable
                        .Range(0, RingPoints + 1)
                        .Select(step => Quaternion.AngleAxis(360f * step / RingPoints, axis) * spoke),
                ]
            );
        }

        return sphere;
    }

    public static void Line(Node parent, Color color, params ReadOnlySpan<Vector3> points)
    {
        var material = new Material
        {
            Color = color,
            Unlit = true,
            Blend = BlendMode.Alpha,
        };
        parent
            .Child("Wire")
            .Add(
                new LineRenderer
                {
                    Local = true,
                    Width = 0.02f,
                    Material = material,
                }
            )
            .SetPoints(points);
    }
}
