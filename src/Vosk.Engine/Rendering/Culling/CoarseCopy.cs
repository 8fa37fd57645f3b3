using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Vosk.Engine;

/// <summary>
/// A mesh with the small details of its small pieces taken out, for views from so far off that nobody could tell the
/// two apart. Short edges are drawn together into one of their ends, the cheapest first, for as long as no surface
/// moves by more than a hair and none turns round; corners at one place move as one, so no piece comes apart. A piece
/// is what hangs together by its corners: a turned leg, a bevelled box. Pieces that are larger are left as they are.
/// </summary>
public sealed class CoarseCopy
{
    /// <summary>In metres, the longest edge that is drawn together.</summary>
    public const float ShortEdge = 0.06f;

    /// <summary>In metres, how far from where it was any surface may come to lie.</summary>
    public const float Tolerance = 0.02f;

    /// <summary>In metres, the largest size of a piece that is made coarse.</summary>
    public const float SmallPiece = 2.5f;

    /// <summary>Coarse copies that keep more of the triangles than this share are not worth their room.</summary>
    public const float WorthKeeping = 0.6f;

    private const int FewestTriangles = 8;

    /// <summary>How far round, as the cosine of the angle, a triangle may turn when one of its corners moves.</summary>
    private const float Turning = 0.4f;

    private static readonly ConditionalWeakTable<Mesh, CoarseCopy> Made = [];
    private static readonly ConditionalWeakTable<Mesh, Mesh> Queued = [];

    /// <summary>Whole meshes drawn coarse, kept apart from the copies, which a batch lets go once it holds its own.</summary>
    private static readonly ConditionalWeakTable<Mesh, Whole> Wholes = [];
    private static readonly ConditionalWeakTable<Mesh, Mesh> WholesQueued = [];

    /// <summary>Simplifiers between meshes, with the lists they grew; a load makes many copies at once.</summary>
    private static readonly ConcurrentBag<Simplifier> Spare = [];

    private readonly Mesh mesh;
    private readonly int[] into;
    private readonly int[] pieceOf;
    private readonly Bounds[] pieces;

    private CoarseCopy(Mesh mesh)
    {
        this.mesh = mesh;
        var vertices = mesh.Vertices;
        var indices = mesh.Indices;
        pieceOf = Join(vertices, indices, out var count);
        pieces = BoundsOf(vertices, pieceOf, count);
        into = new int[vertices.Length];
        for (var i = 0; i < into.Length; i++)
        {
            into[i] = i;
        }

        var added = new List<Vertex>();

        // Triangles by piece, each piece's in their modelled order.
        var order = new long[indices.Length / 3];
        for (var triangle = 0; triangle < order.Length; triangle++)
        {
            order[triangle] = (long)pieceOf[indices[triangle * 3]] << 32 | (uint)triangle;
        }

        Array.Sort(order);
        var simplifier = Spare.TryTake(out var kept) ? kept : new Simplifier();
        simplifier.Use(vertices);
        for (var first = 0; first < order.Length; )
        {
            var piece = (int)(order[first] >> 32);
            var end = first + 1;
            while (end < order.Length && (int)(order[end] >> 32) == piece)
            {
                end++;
            }

            if (end - first >= FewestTriangles && IsSmall(pieces[piece]))
            {
                simplifier.Simplify(order.AsSpan(first, end - first), indices, into, added);
            }

            first = end;
        }

        simplifier.Use([]);
        Spare.Add(simplifier);
        Added = [.. added];
        Span<int> corners = stackalloc int[3];
        for (var triangle = 0; triangle < order.Length; triangle++)
        {
            var left = Triangle(triangle, corners) ? 1 : 0;
            TriangleCount += left;
            SmallTriangleCount += IsSmall(indices[triangle * 3]) ? left : 0;
        }
    }

    /// <summary>The vertices that it adds to the mesh's own: copies of some of them, moved.</summary>
    public Vertex[] Added { get; }

    /// <summary>How many triangles are left.</summary>
    public int TriangleCount { get; }

    /// <summary>How many triangles of the small pieces are left.</summary>
    public int SmallTriangleCount { get; }

    public static CoarseCopy Of(Mesh mesh) => Made.GetValue(mesh, static mesh => Make(mesh));

    /// <summary>Whether a mesh's coarse copy has been made, so that reading it costs nothing.</summary>
    public static bool IsMade(Mesh mesh) => Made.TryGetValue(mesh, out _);

    /// <summary>Has a built mesh's coarse copy made aside, once, if nobody has read it yet.</summary>
    public static void PrepareAside(Mesh mesh)
    {
        if (!IsMade(mesh) && Queued.TryAdd(mesh, mesh))
        {
            MakeAside(mesh);
        }
    }

    private static void MakeAside(Mesh mesh) => AsideWork.Add(() => _ = Of(mesh));

    /// <summary>
    /// The whole of a built mesh drawn coarse, in its own space, for a thing that moves and so lies in no batch. None
    /// while it is being made aside, which the first call starts, nor if it would keep too many of the triangles to
    /// be worth its room.
    /// </summary>
    public static Mesh? WholeOf(Mesh mesh)
    {
        if (Wholes.TryGetValue(mesh, out var whole))
        {
            return whole.Mesh;
        }

        if (WholesQueued.TryAdd(mesh, mesh))
        {
            MakeWholeAside(mesh);
        }

        return null;
    }

    // Apart, so that what the work holds is made only when it is queued, and not at every look.
    private static void MakeWholeAside(Mesh mesh) =>
        AsideWork.Add(() => Wholes.AddOrUpdate(mesh, new(Of(mesh).MakeWhole())));

    /// <summary>
    /// Lets a mesh's coarse copy go once what it was made for holds its own: it takes about half as much room as the
    /// mesh, and is made again if it is wanted.
    /// </summary>
    public static void Forget(Mesh mesh)
    {
        Made.Remove(mesh);
        Queued.Remove(mesh);
        Spare.Clear();
    }

    private static CoarseCopy Make(Mesh mesh)
    {
        using var watch = LoadWatch.Time(LoadStage.Meshes);
        return new CoarseCopy(mesh);
    }

    /// <summary>
    /// Gets the corners of what a triangle of the mesh became, as indices into its vertices followed by
    /// <see cref="Added"/>; whether it is still there.
    /// </summary>
    public bool Triangle(int triangle, Span<int> corners)
    {
        for (var corner = 0; corner < 3; corner++)
        {
            corners[corner] = into[mesh.Indices[triangle * 3 + corner]];
        }

        var (a, b, c) = (PlaceOf(corners[0]), PlaceOf(corners[1]), PlaceOf(corners[2]));
        return a != b && b != c && c != a;
    }

    private Mesh? MakeWhole()
    {
        if (TriangleCount > WorthKeeping * mesh.TriangleCount)
        {
            return null;
        }

        var indices = new int[TriangleCount * 3];
        var kept = 0;
        Span<int> corners = stackalloc int[3];
        for (var triangle = 0; triangle < mesh.TriangleCount; triangle++)
        {
            if (Triangle(triangle, corners))
            {
                corners.CopyTo(indices.AsSpan(kept));
                kept += 3;
            }
        }

        return new Mesh([.. mesh.Vertices, .. Added], indices);
    }

    private Vector3 PlaceOf(int vertex) =>
        vertex < mesh.Vertices.Length ? mesh.Vertices[vertex].Position : Added[vertex - mesh.Vertices.Length].Position;

    /// <summary>The bounds of the piece that a vertex of the mesh belongs to.</summary>
    public Bounds PieceOf(int vertex) => pieces[pieceOf[vertex]];

    /// <summary>Whether a vertex's piece is small enough to be made coarse.</summary>
    public bool IsSmall(int vertex) => IsSmall(pieces[pieceOf[vertex]]);

    private static bool IsSmall(Bounds piece) =>
        MathF.Max(piece.Size.X, MathF.Max(piece.Size.Y, piece.Size.Z)) <= SmallPiece;

    /// <summary>For each vertex, the number of its piece.</summary>
    private static int[] Join(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices, out int count)
    {
        var parents = new int[vertices.Length];
        for (var i = 0; i < parents.Length; i++)
        {
            parents[i] = i;
        }

        int Root(int vertex)
        {
            while (parents[vertex] != vertex)
            {
                vertex = parents[vertex] = parents[parents[vertex]];
            }

            return vertex;
        }

        void Unite(int a, int b)
        {
            var (rootA, rootB) = (Root(a), Root(b));
            if (rootA != rootB)
            {
                parents[Math.Max(rootA, rootB)] = Math.Min(rootA, rootB);
            }
        }

        var first = new Dictionary<Vector3, int>(vertices.Length);
        for (var i = 0; i < vertices.Length; i++)
        {
            ref var at = ref CollectionsMarshal.GetValueRefOrAddDefault(first, vertices[i].Position, out var known);
            if (known)
            {
                Unite(i, at);
            }
            else
            {
                at = i;
            }
        }

        for (var i = 0; i + 2 < indices.Length; i += 3)
        {
            Unite(indices[i], indices[i + 1]);
            Unite(indices[i], indices[i + 2]);
        }

        for (var i = 0; i < parents.Length; i++)
        {
            parents[i] = Root(i);
        }

        // A root comes before all that it holds, so each piece is numbered when its first vertex is met.
        count = 0;
        for (var i = 0; i < parents.Length; i++)
        {
            parents[i] = parents[i] == i ? count++ : parents[parents[i]];
        }

        return parents;
    }

    private static Bounds[] BoundsOf(ReadOnlySpan<Vertex> vertices, int[] pieceOf, int count)
    {
        var min = new Vector3[count];
        var max = new Vector3[count];
        min.AsSpan().Fill(new Vector3(float.MaxValue));
        max.AsSpan().Fill(new Vector3(float.MinValue));
        for (var i = 0; i < vertices.Length; i++)
        {
            min[pieceOf[i]] = Vector3.Min(min[pieceOf[i]], vertices[i].Position);
            max[pieceOf[i]] = Vector3.Max(max[pieceOf[i]], vertices[i].Position);
        }

        var bounds = new Bounds[count];
        for (var i = 0; i < count; i++)
        {
            bounds[i] = Bounds.Between(min[i], max[i]);
        }

        return bounds;
    }

    /// <summary>
    /// Draws the short edges of one piece together, working on its places rather than its vertices, so that the
    /// vertices at one place, which differ in their normals or texture, move together.
    /// </summary>
    private sealed class Simplifier
    {
        private Vertex[] vertices = [];

        /// <summary>Sets the vertices of the mesh whose pieces it works on next.</summary>
        public void Use(Vertex[] meshVertices) => vertices = meshVertices;

        private readonly Dictionary<Vector3, int> placeOf = [];
        private readonly List<Vector3> places = [];
        private readonly List<Quadric> quadrics = [];
        private readonly List<List<Plane>> planes = [];
        private readonly List<int> versions = [];
        private readonly List<int> forward = [];
        private readonly List<List<int>> around = [];
        private readonly List<int> corners = [];
        private readonly List<bool> gone = [];
        private readonly Dictionary<(int, int), int> edges = [];
        private readonly PriorityQueue<(int From, int To, int FromVersion, int ToVersion), float> cheapest = new();
        private readonly Dictionary<int, int> moved = [];

        /// <param name="into">Gets, for each vertex that is moved, its moved copy.</param>
        public void Simplify(ReadOnlySpan<long> order, int[] indices, int[] into, List<Vertex> added)
        {
            Clear();
            foreach (var entry in order)
            {
                var triangle = (int)entry;
                var first = corners.Count;
                for (var corner = 0; corner < 3; corner++)
                {
                    corners.Add(Place(vertices[indices[triangle * 3 + corner]].Position));
                }

                gone.Add(false);
                var (a, b, c) = (places[corners[first]], places[corners[first + 1]], places[corners[first + 2]]);
                var normal = Vector3.Cross(b - a, c - a);
                var quadric = Quadric.Of(normal, a, normal.Length() / 2f);
                var plane = normal.LengthSquared() > 0f ? Plane.CreateFromVertices(a, b, c) : default;
                for (var corner = 0; corner < 3; corner++)
                {
                    var place = corners[first + corner];
                    quadrics[place] += quadric;
                    if (plane != default)
                    {
                        planes[place].Add(plane);
                    }

                    around[place].Add(first / 3);
                    var next = corners[first + (corner + 1) % 3];
                    ref var count = ref CollectionsMarshal.GetValueRefOrAddDefault(edges, Key(place, next), out _);
                    count++;
                }
            }

            KeepOpenEdges();
            foreach (var (a, b) in edges.Keys)
            {
                Offer(a, b);
            }

            while (cheapest.TryDequeue(out var collapse, out var cost) && cost <= Tolerance * Tolerance)
            {
                if (
                    versions[collapse.From] == collapse.FromVersion
                    && versions[collapse.To] == collapse.ToVersion
                    && CanMove(collapse.From, collapse.To)
                )
                {
                    Move(collapse.From, collapse.To);
                }
            }

            Write(order, indices, into, added);
        }

        /// <summary>Forgets the last piece, keeping the lists of its places for the next.</summary>
        private void Clear()
        {
            for (var place = 0; place < places.Count; place++)
            {
                planes[place].Clear();
                around[place].Clear();
            }

            placeOf.Clear();
            places.Clear();
            quadrics.Clear();
            versions.Clear();
            forward.Clear();

            corners.Clear();
            gone.Clear();
            edges.Clear();
            cheapest.Clear();
            moved.Clear();
        }

        private int Place(Vector3 position)
        {
            ref var place = ref CollectionsMarshal.GetValueRefOrAddDefault(placeOf, position, out var known);
            if (!known)
            {
                place = places.Count;
                places.Add(position);
                quadrics.Add(default);
                if (place == planes.Count)
                {
                    planes.Add([]);
                    around.Add([]);
                }

                versions.Add(0);
                forward.Add(place);
            }

            return place;
        }

        private static (int, int) Key(int a, int b) => a < b ? (a, b) : (b, a);

        /// <summary>An edge that only one triangle has is the rim of an opening, which keeps its place.</summary>
        private void KeepOpenEdges()
        {
            for (var triangle = 0; triangle < gone.Count; triangle++)
            {
                var normal = NormalOf(triangle);
                for (var corner = 0; corner < 3; corner++)
                {
                    var a = corners[triangle * 3 + corner];
                    var b = corners[triangle * 3 + (corner + 1) % 3];
                    if (edges[Key(a, b)] == 1)
                    {
                        var across = Vector3.Cross(places[b] - places[a], normal);
                        var rim = Quadric.Of(across, places[a], Vector3.DistanceSquared(places[a], places[b]));
                        quadrics[a] += rim;
                        quadrics[b] += rim;
                    }
                }
            }
        }

        private void Offer(int a, int b)
        {
            if (Vector3.DistanceSquared(places[a], places[b]) > ShortEdge * ShortEdge)
            {
                return;
            }

            var both = quadrics[a] + quadrics[b];
            var (toB, toA) = (both.At(places[b]), both.At(places[a]));
            var (from, to, cost) = toB <= toA ? (a, b, toB) : (b, a, toA);
            cheapest.Enqueue((from, to, versions[from], versions[to]), cost);
        }

        private Vector3 NormalOf(int triangle)
        {
            var (a, b, c) = (
                places[corners[triangle * 3]],
                places[corners[triangle * 3 + 1]],
                places[corners[triangle * 3 + 2]]
            );
            return Vector3.Cross(b - a, c - a);
        }

        /// <summary>
        /// Whether a place may move to another: whether that lies near every surface that either lay in at first, and
        /// every triangle that keeps a corner at the one stays a triangle, facing as it did.
        /// </summary>
        private bool CanMove(int from, int to)
        {
            var at = places[to];
            foreach (var plane in planes[from])
            {
                if (MathF.Abs(Plane.DotCoordinate(plane, at)) > Tolerance)
                {
                    return false;
                }
            }

            foreach (var plane in planes[to])
            {
                if (MathF.Abs(Plane.DotCoordinate(plane, at)) > Tolerance)
                {
                    return false;
                }
            }

            foreach (var triangle in around[from])
            {
                if (gone[triangle] || Has(triangle, to))
                {
                    continue;
                }

                var before = NormalOf(triangle);
                var after = NormalOf(triangle, from, places[to]);
                var sizes = before.Length() * after.Length();
                if (sizes <= 0f || Vector3.Dot(before, after) < Turning * sizes)
                {
                    return false;
                }
            }

            return true;
        }

        private Vector3 NormalOf(int triangle, int moving, Vector3 to)
        {
            var a = corners[triangle * 3] == moving ? to : places[corners[triangle * 3]];
            var b = corners[triangle * 3 + 1] == moving ? to : places[corners[triangle * 3 + 1]];
            var c = corners[triangle * 3 + 2] == moving ? to : places[corners[triangle * 3 + 2]];
            return Vector3.Cross(b - a, c - a);
        }

        private bool Has(int triangle, int place) =>
            corners[triangle * 3] == place || corners[triangle * 3 + 1] == place || corners[triangle * 3 + 2] == place;

        private void Move(int from, int to)
        {
            versions[from] = -1;
            forward[from] = to;
            versions[to]++;
            quadrics[to] += quadrics[from];
            planes[to].AddRange(planes[from]);
            foreach (var triangle in around[from])
            {
                if (gone[triangle])
                {
                    continue;
                }

                if (Has(triangle, to))
                {
                    gone[triangle] = true;
                    continue;
                }

                for (var corner = triangle * 3; corner < triangle * 3 + 3; corner++)
                {
                    corners[corner] = corners[corner] == from ? to : corners[corner];
                }

                around[to].Add(triangle);
            }

            around[from].Clear();
            foreach (var triangle in around[to])
            {
                if (gone[triangle])
                {
                    continue;
                }

                for (var corner = triangle * 3; corner < triangle * 3 + 3; corner++)
                {
                    if (corners[corner] != to)
                    {
                        Offer(to, corners[corner]);
                    }
                }
            }
        }

        private void Write(ReadOnlySpan<long> order, int[] indices, int[] into, List<Vertex> added)
        {
            // What is gone kept the corners it had then, and its vertices go where those went since.
            for (var i = 0; i < order.Length; i++)
            {
                var triangle = (int)order[i];
                for (var corner = 0; corner < 3; corner++)
                {
                    var vertex = indices[triangle * 3 + corner];
                    var at = places[Final(corners[i * 3 + corner])];
                    into[vertex] = at == vertices[vertex].Position ? vertex : Copy(vertex, at, added);
                }
            }
        }

        private int Final(int place)
        {
            while (forward[place] != place)
            {
                place = forward[place] = forward[forward[place]];
            }

            return place;
        }

        private int Copy(int vertex, Vector3 at, List<Vertex> added)
        {
            ref var copy = ref CollectionsMarshal.GetValueRefOrAddDefault(moved, vertex, out var made);
            if (!made)
            {
                copy = vertices.Length + added.Count;
                added.Add(vertices[vertex] with { Position = at });
            }

            return copy;
        }
    }

    /// <summary>
    /// The mean of the squared distances from a point to some planes, each weighed by the size of what lies in it.
    /// </summary>
    private readonly record struct Quadric(
        double Xx,
        double Xy,
        double Xz,
        double Xw,
        double Yy,
        double Yz,
        double Yw,
        double Zz,
        double Zw,
        double Ww,
        double Weight
    )
    {
        /// <summary>The plane through a point across a direction, which need not be of unit length.</summary>
        public static Quadric Of(Vector3 across, Vector3 point, double weight)
        {
            var length = across.Length();
            if (length <= 0f || weight <= 0)
            {
                return default;
            }

            var n = across / length;
            double x = n.X,
                y = n.Y,
                z = n.Z,
                w = -Vector3.Dot(n, point);
            return new(
                weight * x * x,
                weight * x * y,
                weight * x * z,
                weight * x * w,
                weight * y * y,
                weight * y * z,
                weight * y * w,
                weight * z * z,
                weight * z * w,
                weight * w * w,
                weight
            );
        }

        public static Quadric operator +(Quadric a, Quadric b) =>
            new(
                a.Xx + b.Xx,
                a.Xy + b.Xy,
                a.Xz + b.Xz,
                a.Xw + b.Xw,
                a.Yy + b.Yy,
                a.Yz + b.Yz,
                a.Yw + b.Yw,
                a.Zz + b.Zz,
                a.Zw + b.Zw,
                a.Ww + b.Ww,
                a.Weight + b.Weight
            );

        public float At(Vector3 point)
        {
            if (Weight <= 0)
            {
                return 0f;
            }

            double x = point.X,
                y = point.Y,
                z = point.Z;
            return (float)(
                (
                    Xx * x * x
                    + 2 * Xy * x * y
                    + 2 * Xz * x * z
                    + 2 * Xw * x
                    + Yy * y * y
                    + 2 * Yz * y * z
                    + 2 * Yw * y
                    + Zz * z * z
                    + 2 * Zw * z
                    + Ww
                ) / Weight
            );
        }
    }

    private sealed record Whole(Mesh? Mesh);
}
