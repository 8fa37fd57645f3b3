namespace Vosk.Engine;

/// <summary>Gathers static meshes into one set of vertices in world space, and cuts each mesh into clusters.</summary>
public sealed class StaticGeometry(int vertexCapacity, int indexCapacity)
{
    /// <summary>
    /// In metres, the cells that small triangles are culled in. Without a graphics card each triangle sent costs more
    /// than the extra run a smaller cell may take: at this size a big level's view sends a seventh fewer triangles than
    /// at twice the size, for a sixth more runs.
    /// </summary>
    private const float DetailCell = 1.25f;

    private const float OccluderCell = 6f;

    /// <summary>In square metres: smaller triangles hide too little to be worth the work.</summary>
    private const float OccluderArea = 0.12f;
    private const int OccluderFlag = 1 << 30;

    /// <summary>How far off an axis a triangle's front may turn and still count as facing along it.</summary>
    private const float AxisTolerance = 1e-4f;
    private const int TriangleBits = 26;

    private static readonly Vector3[] Facings =
    [
        Vector3.Zero,
        Vector3.UnitX,
        -Vector3.UnitX,
        Vector3.UnitY,
        -Vector3.UnitY,
        Vector3.UnitZ,
        -Vector3.UnitZ,
    ];

    private readonly Vertex[] vertices = new Vertex[vertexCapacity];
    private readonly int[] indices = new int[indexCapacity];
    private int vertexCount;
    private int indexCount;

    public ReadOnlySpan<Vertex> Vertices => vertices.AsSpan(0, vertexCount);
    public ReadOnlySpan<int> Indices => indices.AsSpan(0, indexCount);

    /// <summary>The same, to be handed on without a copy.</summary>
    public ReadOnlyMemory<Vertex> VertexMemory => vertices.AsMemory(0, vertexCount);
    public ReadOnlyMemory<int> IndexMemory => indices.AsMemory(0, indexCount);

    public bool HasRoomFor(Mesh mesh) =>
        vertexCount + mesh.Vertices.Length <= vertices.Length && indexCount + mesh.Indices.Length <= indices.Length;

    public void Clear() => vertexCount = indexCount = 0;

    public Cluster[] Add(Mesh mesh, in Matrix4x4 pose)
    {
        var firstVertex = vertexCount;
        var placement = new MeshPose(pose);
        foreach (ref readonly var vertex in mesh.Vertices.AsSpan())
        {
            vertices[vertexCount++] = placement.Apply(vertex);
        }

        var source = mesh.Indices;
        var origin = mesh.Bounds.Transformed(pose).Min;
        var (second, third) = placement.Mirrors ? (2, 1) : (1, 2);
        var cells = new long[mesh.TriangleCount];
        var order = new long[cells.Length];
        for (var triangle = 0; triangle < cells.Length; triangle++)
        {
            var corners = source.AsSpan(triangle * 3, 3);
            var facing = FacingOf(corners[0], corners[second], corners[third], firstVertex);
            cells[triangle] = (long)facing << 31 | (uint)CellOf(corners, firstVertex, origin);

            // Keeping the modelled order within a cell keeps shared vertices close together.
            order[triangle] = cells[triangle] << TriangleBits | (uint)triangle;
        }

        Array.Sort(order);
        var clusters = new List<Cluster>();
        var firstIndex = indexCount;
        for (var i = 0; i < order.Length; i++)
        {
            var triangle = (int)(order[i] & ((1L << TriangleBits) - 1));
            indices[indexCount++] = firstVertex + source[triangle * 3];
            indices[indexCount++] = firstVertex + source[triangle * 3 + second];
            indices[indexCount++] = firstVertex + source[triangle * 3 + third];
            if (i + 1 == order.Length || order[i + 1] >> TriangleBits != cells[triangle])
            {
                var cell = cells[triangle];
                clusters.Add(Close(firstIndex, (cell & OccluderFlag) != 0, Facings[cell >> 31]));
                firstIndex = indexCount;
            }
        }

        return [.. clusters];
    }

    /// <summary>
    /// Which of the six axis directions the front of a triangle faces, counting from one; zero if none. The front is
    /// the side from which its corners run clockwise in this left-handed world.
    /// </summary>
    private int FacingOf(int a, int b, int c, int firstVertex)
    {
        var corner = vertices[firstVertex + a].Position;
        var front = Vector3.Cross(
            vertices[firstVertex + b].Position - corner,
            vertices[firstVertex + c].Position - corner
        );
        var size = Vector3.Abs(front);
        var axis =
            size.X >= size.Y && size.X >= size.Z ? 0
            : size.Y >= size.Z ? 1
            : 2;
        var along = size[axis];
        return along > 0f && Vector3.Sum(size) - along <= AxisTolerance * along
            ? 1 + 2 * axis + (front[axis] < 0f ? 1 : 0)
            : 0;
    }

    private int CellOf(ReadOnlySpan<int> triangle, int firstVertex, Vector3 origin)
    {
        var a = vertices[firstVertex + triangle[0]].Position;
        var b = vertices[firstVertex + triangle[1]].Position;
        var c = vertices[firstVertex + triangle[2]].Position;
        var large = Vector3.Cross(b - a, c - a).Length() / 2f >= OccluderArea;
        var cell = ((a + b + c) / 3f - origin) / (large ? OccluderCell : DetailCell);
        return (large ? OccluderFlag : 0)
            | ((int)cell.X & 1023) << 20
            | ((int)cell.Z & 1023) << 10
            | (int)cell.Y & 1023;
    }

    private Cluster Close(int firstIndex, bool occludes, Vector3 facing)
    {
        Vector3[] corners = occludes ? new Vector3[indexCount - firstIndex] : [];
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (var i = firstIndex; i < indexCount; i++)
        {
            var position = vertices[indices[i]].Position;
            min = Vector3.MinNative(min, position);
            max = Vector3.MaxNative(max, position);
            if (occludes)
            {
                corners[i - firstIndex] = position;
            }
        }

        return new(Bounds.Between(min, max), firstIndex, indexCount - firstIndex, corners, facing);
    }
}
