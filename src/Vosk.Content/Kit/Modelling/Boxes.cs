/*
 * Makes box geometry with either flat-cut or rounded edges. Both methods walk the six sides from
 * Sides, lay faces around a core that is the box shrunk by the bevel or radius, and finish with
 * Project. Chamfered joins the sides with strips and triangles, while Rounded bends a flat grid
 * afterwards.
 */
namespace Vosk.Content;

/// <summary>Generates boxes from their half sizes.</summary>
internal static class Boxes
{
    /// <summary>
    /// Needs a bevel no larger than the smallest half size, or the core turns negative.
    /// </summary>
    public static Geometry Chamfered(Vector3 half, float bevel)
    {
        var box = new Geometry();
        var core = half - new Vector3(bevel);
        foreach (var (n, u, v) in Sides())
        {
            // A corner has 1 or -1 on each axis. With half sizes of 1 and a bevel of 0.1, a corner
            // lies at 1 along its face and 0.9 along the other two axes.
            Vector3 Point(Vector3 corner, Vector3 face) => corner * core + face * bevel;
            box.AddFace(n, Point(n - u - v, n), Point(n + u - v, n), Point(n + u + v, n), Point(n - u + v, n));

            // Each side owns two of the twelve edges, and the two x sides share the eight corners.
            foreach (var edge in (ReadOnlySpan<Vector3>)[u, -u])
            {
                var (start, end) = (n + edge - v, n + edge + v);
                box.AddFace(n + edge, Point(start, n), Point(end, n), Point(end, edge), Point(start, edge));
                if (n.X != 0)
                {
                    box.AddFace(start, Point(start, n), Point(start, edge), Point(start, -v));
                    box.AddFace(end, Point(end, n), Point(end, edge), Point(end, v));
                }
            }
        }

        return box.Project();
    }

    public static Geometry Rounded(Vector3 half, float radius)
    {
        // Capped so that the core can shrink to nothing but not invert.
        radius = MathF.Min(radius, MathF.Min(half.X, MathF.Min(half.Y, half.Z)));
        var core = half - new Vector3(radius);
        var box = new Geometry();
        foreach (var (n, u, v) in Sides())
        {
            Vector3[] across = [-u * half, -u * core, u * core, u * half];
            Vector3[] along = [-v * half, -v * core, v * core, v * half];
            for (var cell = 0; cell < 9; cell++)
            {
                // Cell 5 is column 2, row 1: the rim across, the middle along.
                Vector3 Point(int i, int j) => n * half + across[cell % 3 + i] + along[cell / 3 + j];
                box.AddFace(n, Point(0, 0), Point(1, 0), Point(1, 1), Point(0, 1));
            }
        }

        return box.Project()
            .Change(vertex =>
            {
                var inner = Vector3.Clamp(vertex.Position, -core, core);
                // At radius 0 the vertex is its own nearest core point, which gives no direction,
                // so the flat normal stays.
                var normal = radius > 0 ? (vertex.Position - inner).Normalized : vertex.Normal;
                return vertex with { Position = inner + normal * radius, Normal = normal };
            });
    }

    private static IEnumerable<(Vector3 Normal, Vector3 Across, Vector3 Along)> Sides()
    {
        Vector3[] axes = [Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ];
        for (var side = 0; side < 6; side++)
        {
            yield return (side < 3 ? axes[side] : -axes[side - 3], axes[(side + 1) % 3], axes[(side + 2) % 3]);
        }
    }
}
