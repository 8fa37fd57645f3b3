/*
 * Turns a flat outline into a bevelled prism centred on z = 0. Extrude cleans the outline and
 * winds it counter-clockwise, which Inset and ClipEars both rely on, then joins four layers of
 * corners into side bands and closes both ends with triangles. Normals and mapping come last, from
 * Geometry's Shade and Project.
 */
namespace Vosk.Content;

/// <summary>Generates prisms from flat outlines.</summary>
internal static class Extrusions
{
    public static Geometry Extrude(Vector2[] points, float depth, float bevel)
    {
        // Drops a point that all but repeats the next one, wrapping round at the end, since an
        // edge without length gives Inset no direction.
        var outline = points
            .Where((point, i) => Vector2.Distance(point, points[(i + 1) % points.Length]) > 1e-5f)
            .ToArray();
        // The sum is twice the signed area, so a negative one means clockwise.
        if (outline.Select((point, i) => Turn(Vector2.Zero, point, outline[(i + 1) % outline.Length])).Sum() < 0)
        {
            Array.Reverse(outline);
        }

        var face = Inset(outline, bevel);
        // With depth 0.2 and bevel 0.02 the layers lie at -0.1, -0.08, 0.08 and 0.1. With no bevel
        // the outer two bands have no area, and AddPolygon drops them.
        var half = depth / 2;
        (Vector2[] Points, float Z)[] layers =
        [
            (face, -half),
            (outline, bevel - half),
            (outline, half - bevel),
            (face, half),
        ];
        var prism = new Geometry();
        for (var layer = 1; layer < layers.Length; layer++)
        {
            for (var i = 0; i < outline.Length; i++)
            {
                var next = (i + 1) % outline.Length;
                prism.AddPolygon(Corner(layer - 1, i), Corner(layer - 1, next), Corner(layer, next), Corner(layer, i));
            }
        }

        // The ears are found on the full outline, but their indices fit the inset faces too. The
        // back takes them in reverse order so that it looks towards -z.
        foreach (var (a, b, c) in ClipEars(outline))
        {
            prism.AddPolygon(Corner(3, a), Corner(3, b), Corner(3, c));
            prism.AddPolygon(Corner(0, c), Corner(0, b), Corner(0, a));
        }

        return prism.Shade(32).Project();

        Vertex Corner(int layer, int index) =>
            Geometry.Corner(new Vector3(layers[layer].Points[index], layers[layer].Z));
    }

    private static Vector2[] Inset(Vector2[] outline, float distance) =>
        [
            .. outline.Select(
                (point, i) =>
                {
                    var incoming = (point - outline[(i + outline.Length - 1) % outline.Length]).Normalized;
                    var outgoing = (outline[(i + 1) % outline.Length] - point).Normalized;
                    // Dividing by 1 + cos of the turn keeps the bevel equally wide along both
                    // edges: a right angle at (1, 0) inset by 0.1 goes to (0.9, 0.1). The floor of
                    // 0.4 stops a spike from shooting far inward and avoids dividing by zero.
                    var along = (incoming + outgoing) / MathF.Max(0.4f, 1 + Vector2.Dot(incoming, outgoing));
                    return point + new Vector2(-along.Y, along.X) * distance;
                }
            ),
        ];

    /// <summary>
    /// Yields n - 2 triangles for n corners, as indices into the outline, by cutting off one corner
    /// at a time.
    /// </summary>
    private static IEnumerable<(int, int, int)> ClipEars(Vector2[] outline)
    {
        var left = Enumerable.Range(0, outline.Length).ToList();
        while (left.Count >= 3)
        {
            // An outline that crosses itself may have no ear; taking any corner still ends the loop.
            var ear = Enumerable.Range(0, left.Count).FirstOrDefault(IsEar);
            yield return Around(ear);
            left.RemoveAt(ear);
        }

        (int, int, int) Around(int i) => (left[(i + left.Count - 1) % left.Count], left[i], left[(i + 1) % left.Count]);

        bool IsEar(int i)
        {
            var (before, tip, after) = Around(i);
            var (a, b, c) = (outline[before], outline[tip], outline[after]);
            // An ear turns left and has no other remaining corner inside it or on its edge.
            // Corners are compared by position, so one that shares a place with a tip does not
            // block it.
            return Turn(a, b, c) > 0
                && !left.Select(index => outline[index])
                    .Any(p =>
                        p != a && p != b && p != c && Turn(a, b, p) >= 0 && Turn(b, c, p) >= 0 && Turn(c, a, p) >= 0
                    );
        }
    }

    /// <summary>
    /// Twice the signed area of the triangle, positive when it runs counter-clockwise: (0, 0), (1,
    /// 0), (0, 1) gives 1.
    /// </summary>
    private static float Turn(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
}
