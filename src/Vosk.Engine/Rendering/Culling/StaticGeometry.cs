namespace Vosk.Engine;

/// <summary>
/// Gathers static meshes into one set of vertices in world space, and cuts each mesh into clusters. The clusters of
/// small pieces may have coarse copies too, for views from so far off that they could not tell the two apart: their
/// indices follow all the others', and the corners that they move follow the vertices of their mesh.
/// </summary>
/// <param name="coarseVertexCapacity">Room for the corners that coarse copies move; without it, none are made.</param>
/// <param name="coarseIndexCapacity">Room for the indices of coarse copies.</param>
public sealed class StaticGeometry(
    int vertexCapacity,
    int indexCapacity,
    int coarseVertexCapacity = 0,
    int coarseIndexCapacity = 0
)
{
    /// <summary>How far, in pixels, a surface of a coarse copy may look to lie from where it was, where it is drawn.</summary>
    private const float CoarsePixels = 1f;

    /// <summary>
    /// In metres, the cells that small triangles are culled in. Without a graphics card each triangle sent costs more
    /// than the extra run a smaller cell may take: at this size a big level's view sends a seventh fewer triangles than
    /// at twice the size, for a sixth more runs.
    /// </summary>
    private const float DetailCell = 1.25f;

    private const float OccluderCell = 6f;

    /// <summary>In square metres: smaller triangles hide too little to be worth the work.</summary>
    private const float OccluderArea = 0.12f;
    private const uint OccluderFlag = 1u << 30;

    /// <summary>Marks the cells of small pieces, which alone have coarse copies.</summary>
    private const uint PieceFlag = 1u << 31;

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

    private readonly Vertex[] vertices = new Vertex[vertexCapacity + coarseVertexCapacity];
    private readonly int[] indices = new int[indexCapacity + coarseIndexCapacity];
    private readonly int fineCapacity = indexCapacity;
    private readonly int fineVertexCapacity = vertexCapacity;
    private readonly bool coarsens = coarseIndexCapacity > 0;
    private int vertexCount;
    private int indexCount;
    private int coarseCount;
    private int movedCount;

    public ReadOnlySpan<Vertex> Vertices => vertices.AsSpan(0, vertexCount);

    /// <summary>All the indices: those of the clusters, then, if there are any, those of their coarse copies.</summary>
    public ReadOnlySpan<int> Indices => IndexMemory.Span;

    /// <summary>The same, to be handed on without a copy.</summary>
    public ReadOnlyMemory<Vertex> VertexMemory => vertices.AsMemory(0, vertexCount);
    public ReadOnlyMemory<int> IndexMemory =>
        indices.AsMemory(0, coarseCount > 0 ? fineCapacity + coarseCount : indexCount);

    /// <summary>
    /// How far off a lens must be from a cluster's <see cref="Cluster.Cell"/> for its coarse copy to look the same,
    /// in a picture so many pixels high.
    /// </summary>
    public static float CoarseReach(in Lens lens, int pixelHeight) =>
        lens.Orthographic || pixelHeight <= 0
            ? float.PositiveInfinity
            : CoarseCopy.Tolerance * pixelHeight / (2f * lens.HalfSize.Y * CoarsePixels);

    /// <summary>Whether no part of some bounds lies nearer to the eye than the coarse reach.</summary>
    public static bool IsBeyondReach(in Bounds bounds, Vector3 eye, float coarseReach) =>
        Vector3.DistanceSquared(eye, bounds.ClosestPoint(eye)) >= coarseReach * coarseReach;

    public Cluster[] Add(Mesh mesh, in Matrix4x4 pose)
    {
        var firstVertex = vertexCount;
        var firstOfMesh = indexCount;
        var placement = new MeshPose(pose);
        foreach (ref readonly var vertex in mesh.Vertices.AsSpan())
        {
            vertices[vertexCount++] = placement.Apply(vertex);
        }

        var source = mesh.Indices;
        var origin = mesh.Bounds.Transformed(pose).Min;
        var (second, third) = placement.Mirrors ? (2, 1) : (1, 2);
        var coarse = coarsens ? CoarseCopy.Of(mesh) : null;
        var cells = new long[mesh.TriangleCount];
        var order = new long[cells.Length];
        for (var triangle = 0; triangle < cells.Length; triangle++)
        {
            var corners = source.AsSpan(triangle * 3, 3);
            var facing = FacingOf(corners[0], corners[second], corners[third], firstVertex);
            cells[triangle] = (long)facing << 32 | CellOf(corners, firstVertex, origin, coarse, pose);

            // Keeping the modelled order within a cell keeps shared vertices close together.
            order[triangle] = cells[triangle] << TriangleBits | (uint)triangle;
        }

        Array.Sort(order);
        var clusters = new List<Cluster>();
        var keys = new List<uint>();
        var firstIndex = indexCount;
        for (var i = 0; i < order.Length; i++)
        {
            var triangle = Coarsening.TriangleOf(order[i]);
            indices[indexCount++] = firstVertex + source[triangle * 3];
            indices[indexCount++] = firstVertex + source[triangle * 3 + second];
            indices[indexCount++] = firstVertex + source[triangle * 3 + third];
            if (i + 1 == order.Length || order[i + 1] >> TriangleBits != cells[triangle])
            {
                var cell = cells[triangle];
                clusters.Add(Close(firstIndex, (cell & OccluderFlag) != 0, Facings[cell >> 32]));
                keys.Add((uint)cell & ~OccluderFlag);
                firstIndex = indexCount;
            }
        }

        if (coarse != null)
        {
            new Coarsening(this, coarse, placement, firstVertex, firstOfMesh, order, (second, third)).Run(
                clusters,
                keys
            );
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

    /// <summary>
    /// The cell that a triangle is culled in. Those of a small piece all go into the cell of the piece's middle, so
    /// that it is drawn coarse or fine as one; large triangles go into larger cells of their own.
    /// </summary>
    private uint CellOf(
        ReadOnlySpan<int> triangle,
        int firstVertex,
        Vector3 origin,
        CoarseCopy? coarse,
        in Matrix4x4 pose
    )
    {
        var a = vertices[firstVertex + triangle[0]].Position;
        var b = vertices[firstVertex + triangle[1]].Position;
        var c = vertices[firstVertex + triangle[2]].Position;
        var large = Vector3.Cross(b - a, c - a).Length() / 2f >= OccluderArea;
        var small = coarse != null && coarse.IsSmall(triangle[0]);
        var cell = small
            ? (coarse!.PieceOf(triangle[0]).Transformed(pose).Center - origin) / DetailCell
            : ((a + b + c) / 3f - origin) / (large ? OccluderCell : DetailCell);
        return (small ? PieceFlag : 0)
            | (large ? OccluderFlag : 0)
            | ((uint)cell.X & 1023) << 20
            | ((uint)cell.Z & 1023) << 10
            | (uint)cell.Y & 1023;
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

    /// <summary>Gives the clusters of one mesh's small pieces their coarse copies, cell by cell.</summary>
    private readonly struct Coarsening(
        StaticGeometry geometry,
        CoarseCopy coarse,
        MeshPose placement,
        int firstVertex,
        int firstOfMesh,
        long[] order,
        (int Second, int Third) winding
    )
    {
        private readonly int meshVertices = geometry.vertexCount - firstVertex;

        public void Run(List<Cluster> clusters, List<uint> keys)
        {
            var byCell = new int[clusters.Count];
            var cellKeys = keys.ToArray();
            for (var i = 0; i < byCell.Length; i++)
            {
                byCell[i] = i;
            }

            Array.Sort(cellKeys, byCell);
            var added = -1;
            for (var first = 0; first < byCell.Length; )
            {
                var end = first + 1;
                while (end < byCell.Length && cellKeys[end] == cellKeys[first])
                {
                    end++;
                }

                if ((cellKeys[first] & PieceFlag) != 0)
                {
                    Coarsen(clusters, byCell.AsSpan(first, end - first), ref added);
                }

                first = end;
            }
        }

        /// <summary>
        /// Makes coarse copies of the clusters of one cell, if there is room and it is worth it: of all of them or of
        /// none, as they are drawn alike.
        /// </summary>
        /// <param name="added">Where the mesh's moved corners went, once they are added.</param>
        private void Coarsen(List<Cluster> clusters, ReadOnlySpan<int> group, ref int added)
        {
            var (fine, kept) = (0, 0);
            Span<int> corners = stackalloc int[3];
            var cell = clusters[group[0]].Bounds;
            foreach (var which in group)
            {
                var cluster = clusters[which];
                fine += cluster.IndexCount;
                cell = cell.Including(cluster.Bounds);
                foreach (var entry in Sources(cluster))
                {
                    kept += coarse.Triangle(TriangleOf(entry), corners) ? 3 : 0;
                }
            }

            var room = geometry.indices.Length - geometry.fineCapacity - geometry.coarseCount;
            if (kept > CoarseCopy.WorthKeeping * fine || kept > room || !AddMoved(ref added))
            {
                return;
            }

            var end = geometry.fineCapacity + geometry.coarseCount;
            foreach (var which in group)
            {
                var start = end;
                foreach (var entry in Sources(clusters[which]))
                {
                    if (coarse.Triangle(TriangleOf(entry), corners))
                    {
                        geometry.indices[end++] = Vertex(corners[0], added);
                        geometry.indices[end++] = Vertex(corners[winding.Second], added);
                        geometry.indices[end++] = Vertex(corners[winding.Third], added);
                    }
                }

                clusters[which] = clusters[which] with
                {
                    Cell = cell,
                    CoarseFirstIndex = start,
                    CoarseIndexCount = end - start,
                };
            }

            geometry.coarseCount = end - geometry.fineCapacity;
        }

        public static int TriangleOf(long entry) => (int)(entry & ((1L << TriangleBits) - 1));

        /// <summary>The entries of the order of the mesh's triangles that are a cluster's.</summary>
        private ReadOnlySpan<long> Sources(in Cluster cluster) =>
            order.AsSpan((cluster.FirstIndex - firstOfMesh) / 3, cluster.IndexCount / 3);

        private int Vertex(int corner, int added) =>
            corner < meshVertices ? firstVertex + corner : added + corner - meshVertices;

        /// <summary>Adds the corners that the coarse copy moves, once; whether there is room for them.</summary>
        private bool AddMoved(ref int added)
        {
            if (added >= 0)
            {
                return true;
            }

            if (geometry.movedCount + coarse.Added.Length > geometry.vertices.Length - geometry.fineVertexCapacity)
            {
                return false;
            }

            geometry.movedCount += coarse.Added.Length;

            added = geometry.vertexCount;
            foreach (ref readonly var vertex in coarse.Added.AsSpan())
            {
                geometry.vertices[geometry.vertexCount++] = placement.Apply(vertex);
            }

            return true;
        }
    }
}
