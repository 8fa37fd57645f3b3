namespace Vosk.Engine;

/// <summary>
/// Immutable triangles, shared freely between worlds. A front face winds so that <c>Cross(b - a, c - a)</c> points
/// outward.
/// </summary>
public sealed class Mesh
{
    private readonly Lazy<Geometry> geometry;
    private int preparing;

    /// <summary>Takes the arrays over; nobody may write to them afterwards.</summary>
    public Mesh(Vertex[] vertices, int[] indices) => geometry = new(Measure(vertices, indices));

    /// <summary>A mesh that is built when somebody first reads it.</summary>
    public Mesh(Func<Mesh> build) =>
        geometry = new(() =>
        {
            using var watch = LoadWatch.Time(LoadStage.Meshes);
            return build().geometry.Value;
        });

    /// <summary>A unit square in the XY plane that faces -Z, so that it reads upright to one who looks along +Z.</summary>
    public static Mesh Quad { get; } =
        new(
            [
                new(new(-0.5f, -0.5f, 0f), -Vector3.UnitZ, new(0f, 0f)),
                new(new(-0.5f, 0.5f, 0f), -Vector3.UnitZ, new(0f, 1f)),
                new(new(0.5f, 0.5f, 0f), -Vector3.UnitZ, new(1f, 1f)),
                new(new(0.5f, -0.5f, 0f), -Vector3.UnitZ, new(1f, 0f)),
            ],
            [0, 1, 2, 0, 2, 3]
        );

    public Vertex[] Vertices => geometry.Value.Vertices;
    public int[] Indices => geometry.Value.Indices;
    public Bounds Bounds => geometry.Value.Bounds;
    public int TriangleCount => Indices.Length / 3;

    /// <summary>Whether it has been built, so that reading it costs nothing.</summary>
    public bool IsReady => geometry.IsValueCreated;

    /// <summary>Has it built aside, once, if nobody has read it yet.</summary>
    public void PrepareAside()
    {
        if (!IsReady && Interlocked.Exchange(ref preparing, 1) == 0)
        {
            AsideWork.Add(() => _ = geometry.Value);
        }
    }

    private static Geometry Measure(Vertex[] vertices, int[] indices)
    {
        // The graphics driver trusts indices, so a bad one has to stop here.
        if (indices.Length % 3 != 0 || indices.AsSpan().ContainsAnyExceptInRange(0, vertices.Length - 1))
        {
            throw new ArgumentException("Indices must name whole triangles of existing vertices.", nameof(indices));
        }

        var min = vertices.Length > 0 ? vertices[0].Position : Vector3.Zero;
        var max = min;
        foreach (ref readonly var vertex in vertices.AsSpan())
        {
            min = Vector3.Min(min, vertex.Position);
            max = Vector3.Max(max, vertex.Position);
        }

        return new(vertices, indices, Bounds.Between(min, max));
    }

    private sealed record Geometry(Vertex[] Vertices, int[] Indices, Bounds Bounds);
}
