namespace Vosk.Workbench;

/// <summary>
/// Finds solid surfaces of different models that lie in one plane, face the same way and cover each other: the
/// depth buffer can't tell which is in front, so they flicker as the view moves and differ between two drivers.
/// </summary>
public static class CoplanarSurvey
{
    // Surfaces nearer than this to each other fight; the depth buffer parts them from about a millimetre at 5 m.
    private const float Apart = 0.001f;
    private const float Parallel = 0.9999f;
    private const float Cell = 0.5f;

    // Less than a square centimetre in all is a seam where two pieces meet, too thin to see.
    private const float LeastArea = 1e-4f;

    // Less than this in all is a seam where two pieces meet, too thin to be seen flickering: the strips left under the
    // heads of window frames and on the rack's brackets are three square centimetres at most.
    private const float SeenFight = 0.0005f;

    private static readonly LayerMask Solid = LayerMask.Of(Layers.Default);

    /// <summary>
    /// The fights in something built in the current world that a player could see: large enough, and not buried in a
    /// solid. A loose body lies where it was put rather than where it settles, so it is asked only about its own
    /// pieces; the rest, fixed or moved by a script, are asked together.
    /// </summary>
    public static IEnumerable<(string First, string Second, float Area, Vector3 At, Vector3 Normal)> Seen(Node built) =>
        built
            .FindAll<MeshRenderer>()
            .GroupBy(renderer => renderer.Node.FindAbove<Body>())
            .SelectMany(pieces => Fights(pieces))
            .Where(fight => fight.Area >= SeenFight && !Buried(fight.At + fight.Normal * 0.03f))
            .OrderByDescending(fight => fight.Area);

    private static bool Buried(Vector3 point) => Physics.OverlapSphere(point, 0.01f, Solid, triggers: false).Count > 0;

    /// <summary>
    /// The fights among some renderers, largest first: the two models, the area they share, a point in it and the way
    /// that it faces.
    /// </summary>
    public static IEnumerable<(string First, string Second, float Area, Vector3 At, Vector3 Normal)> Fights(
        IEnumerable<MeshRenderer> renderers
    )
    {
        var owners = renderers.Where(Drawn).ToList();
        var faces = owners.SelectMany((owner, id) => Faces(owner, id)).ToList();
        var finishes = owners.Select(owner => owner.Material.Name).ToArray();
        var planes = faces.GroupBy(face => PlaneKey(face)).ToDictionary(group => group.Key, group => group.ToList());
        var shared = new Dictionary<(int, int), (float Area, Vector3 At, Vector3 Normal)>();
        foreach (var (key, group) in planes)
        {
            var others = new[] { key with { Offset = key.Offset - 1 }, key, key with { Offset = key.Offset + 1 } }
                .Where(planes.ContainsKey)
                .SelectMany(near => planes[near])
                .ToList();
            Compare(group, others, shared, finishes);
        }

        return shared
            .Where(pair => pair.Value.Area >= LeastArea)
            .Select(pair =>
                (
                    Describe(owners[pair.Key.Item1]),
                    Describe(owners[pair.Key.Item2]),
                    pair.Value.Area,
                    pair.Value.At,
                    pair.Value.Normal
                )
            )
            .OrderByDescending(fight => fight.Item3);
    }

    private readonly record struct Face(int Owner, Vector3 A, Vector3 B, Vector3 C, Vector3 Normal, float Offset);

    private readonly record struct Key(int X, int Y, int Z, int Offset);

    private static Key PlaneKey(Face face) =>
        new(
            (int)MathF.Round(face.Normal.X * 100),
            (int)MathF.Round(face.Normal.Y * 100),
            (int)MathF.Round(face.Normal.Z * 100),
            (int)MathF.Round(face.Offset / (2 * Apart))
        );

    private static bool Drawn(MeshRenderer renderer) =>
        renderer.Mesh != null && !renderer.Material.IsSeeThrough && renderer.Enabled && renderer.Node.IsLive;

    private static IEnumerable<Face> Faces(MeshRenderer renderer, int owner)
    {
        var (vertices, indices, matrix) = (renderer.Mesh!.Vertices, renderer.Mesh.Indices, renderer.Node.WorldMatrix);
        for (var i = 0; i + 2 < indices.Length; i += 3)
        {
            var a = Vector3.Transform(vertices[indices[i]].Position, matrix);
            var b = Vector3.Transform(vertices[indices[i + 1]].Position, matrix);
            var c = Vector3.Transform(vertices[indices[i + 2]].Position, matrix);
            var cross = Vector3.Cross(b - a, c - a);
            if (cross.Length() < 1e-6f)
            {
                continue;
            }

            var normal = Vector3.Normalize(cross);
            yield return new(owner, a, b, c, normal, Vector3.Dot(normal, a));
        }
    }

    private static void Compare(
        List<Face> group,
        List<Face> others,
        Dictionary<(int, int), (float, Vector3, Vector3)> shared,
        string[] finishes
    )
    {
        var cells = new Dictionary<(int, int), List<int>>();
        var normal = group[0].Normal;
        var (u, v) = Axes(normal);
        for (var i = 0; i < others.Count; i++)
        {
            foreach (var cell in Covered(others[i], u, v))
            {
                (cells.TryGetValue(cell, out var list) ? list : cells[cell] = []).Add(i);
            }
        }

        foreach (var face in group)
        {
            var seen = new HashSet<int>();
            foreach (var cell in Covered(face, u, v))
            {
                if (!cells.TryGetValue(cell, out var list))
                {
                    continue;
                }

                foreach (var index in list.Where(seen.Add))
                {
                    var other = others[index];
                    var (mine, theirs) = (face.Owner, other.Owner);
                    if (
                        mine >= theirs
                        || (finishes[mine] == finishes[theirs] && Same(face, other))
                        || Vector3.Dot(face.Normal, other.Normal) < Parallel
                        || MathF.Abs(face.Offset - other.Offset) > Apart
                    )
                    {
                        continue;
                    }

                    var (area, middle) = Overlap(Flat(face, u, v), Flat(other, u, v));
                    if (area > 0)
                    {
                        // The place named is in the largest piece that they share so far.
                        var at = u * middle.X + v * middle.Y + face.Normal * face.Offset;
                        shared.TryGetValue((mine, theirs), out var sum);
                        shared[(mine, theirs)] = (sum.Item1 + area, area > sum.Item1 ? at : sum.Item2, face.Normal);
                    }
                }
            }
        }
    }

    /// <summary>Whether two faces have the same corners: a copy of one finish draws the very same pixels.</summary>
    private static bool Same(Face face, Face other)
    {
        bool Near(Vector3 corner) =>
            Vector3.Distance(corner, other.A) < Apart
            || Vector3.Distance(corner, other.B) < Apart
            || Vector3.Distance(corner, other.C) < Apart;
        return Near(face.A) && Near(face.B) && Near(face.C);
    }

    private static (Vector3 U, Vector3 V) Axes(Vector3 normal)
    {
        var helper = MathF.Abs(normal.Y) < 0.9f ? Vector3.Up : Vector3.Right;
        var u = Vector3.Normalize(Vector3.Cross(helper, normal));
        return (u, Vector3.Cross(normal, u));
    }

    private static Vector2[] Flat(Face face, Vector3 u, Vector3 v) =>
        [
            new(Vector3.Dot(face.A, u), Vector3.Dot(face.A, v)),
            new(Vector3.Dot(face.B, u), Vector3.Dot(face.B, v)),
            new(Vector3.Dot(face.C, u), Vector3.Dot(face.C, v)),
        ];

    private static IEnumerable<(int, int)> Covered(Face face, Vector3 u, Vector3 v)
    {
        var points = Flat(face, u, v);
        var (min, max) = (
            Vector2.Min(Vector2.Min(points[0], points[1]), points[2]),
            Vector2.Max(Vector2.Max(points[0], points[1]), points[2])
        );
        for (var x = (int)MathF.Floor(min.X / Cell); x <= (int)MathF.Floor(max.X / Cell); x++)
        {
            for (var y = (int)MathF.Floor(min.Y / Cell); y <= (int)MathF.Floor(max.Y / Cell); y++)
            {
                yield return (x, y);
            }
        }
    }

    /// <summary>The area two triangles share, by clipping one with the other's edges.</summary>
    private static (float Area, Vector2 Middle) Overlap(Vector2[] first, Vector2[] second)
    {
        var polygon = Wound(first).ToList();
        var clip = Wound(second);
        for (var i = 0; i < 3 && polygon.Count > 0; i++)
        {
            var (from, to) = (clip[i], clip[(i + 1) % 3]);
            var input = polygon;
            polygon = [];
            for (var j = 0; j < input.Count; j++)
            {
                var (p, q) = (input[j], input[(j + 1) % input.Count]);
                var (sp, sq) = (Side(from, to, p), Side(from, to, q));
                if (sp >= 0)
                {
                    polygon.Add(p);
                }

                if (sp * sq < 0)
                {
                    polygon.Add(p + (q - p) * (sp / (sp - sq)));
                }
            }
        }

        var area = 0f;
        for (var i = 0; i < polygon.Count; i++)
        {
            var (p, q) = (polygon[i], polygon[(i + 1) % polygon.Count]);
            area += p.X * q.Y - q.X * p.Y;
        }

        var middle = polygon.Count > 0 ? polygon.Aggregate(Vector2.Zero, (sum, p) => sum + p) / polygon.Count : default;
        return (MathF.Abs(area) / 2, middle);
    }

    private static Vector2[] Wound(Vector2[] triangle) =>
        Side(triangle[0], triangle[1], triangle[2]) >= 0 ? triangle : [triangle[0], triangle[2], triangle[1]];

    private static float Side(Vector2 from, Vector2 to, Vector2 point) =>
        (to.X - from.X) * (point.Y - from.Y) - (to.Y - from.Y) * (point.X - from.X);

    private static string Describe(MeshRenderer renderer)
    {
        var path = new List<string>();
        for (var node = renderer.Node; node != null && path.Count < 4; node = node.Parent)
        {
            path.Add(node.Name);
        }

        return $"{string.Join(" < ", path)} [{renderer.Material.Name}]";
    }
}
