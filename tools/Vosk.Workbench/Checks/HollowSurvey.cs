namespace Vosk.Workbench;

/// <summary>
/// Finds the drawn solids that a player's eye can get inside: a model of some thickness with nothing to stop the
/// player at its face, so that a player who stands, crouches, crawls, tumbles or jumps into it sees its dark inside
/// hanging in his view. It stands the player on every floor under the models, a few centimetres apart, and asks
/// whether his body fits there with his eye inside one of them.
/// </summary>
public static class HollowSurvey
{
    /// <summary>Models thinner than this every way through are sheets: paper, posters, cloths, decals.</summary>
    public const float Thinnest = 0.03f;

    /// <summary>
    /// How deep an eye may get in a model. The camera leaves out what is nearer to the eye than 5 cm, but an eye even
    /// that shallow in a model sees its inside as a dark panel across the view where the near faces are left out and
    /// the far ones are not; a face that stands out a centimetre or two past what stops a player is not seen so. The
    /// survey names the models that an eye gets deeper into.
    /// </summary>
    public const float Clipped = 0.02f;

    // The player's body is asked about a little smaller than it is, so that it may touch what it stands beside.
    private const float Skin = 0.01f;

    private const float Step = 0.05f;
    private const float Cell = 1f;

    // What stops a player's body.
    private static readonly LayerMask Stops = LayerMask.Of(
        Layers.Default,
        Layers.IgnoreRaycast,
        Layers.StaticGrabObject,
        Layers.PhysGrabObject,
        Layers.PhysGrabObjectCart,
        Layers.IgnorePhysGrab,
        Layers.PhysGrabObjectHinge,
        Layers.PlayerOnlyCollision
    );

    /// <summary>A model that an eye got inside: how, and where the eye was.</summary>
    public readonly record struct Find(
        MeshRenderer Renderer,
        string Name,
        Vector3 Size,
        string Posture,
        Vector3 Eye,
        float Depth,
        string Floor
    );

    /// <summary>Where the eye sits above the feet, and how tall a body has to fit around it.</summary>
    private readonly record struct Posture(string Name, float Eye, float Body, float Lift = 0f);

    private static readonly Posture[] Postures =
    [
        new("standing", PlayerSize.StandingEye, PlayerSize.Height),
        new("crouching", PlayerSize.CrouchingEye, PlayerSize.Height),
        // A tumbling player rolls in a ball of the crouched size, and his eye follows it at the crawling height.
        new("crawling or tumbling", PlayerSize.CrawlingEye, PlayerSize.CrouchedHeight),
        new("at the top of a jump", PlayerSize.StandingEye + Jump, PlayerSize.Height, Jump),
    ];

    /// <summary>How high a jump lifts the feet, before any upgrade.</summary>
    private const float Jump = 1f;

    /// <summary>Whether a renderer is a drawn solid that the survey asks about.</summary>
    public static bool Asked(MeshRenderer renderer)
    {
        if (renderer.Mesh == null || renderer.Material.IsSeeThrough || !renderer.Enabled || !renderer.Node.IsLive)
        {
            return false;
        }

        var size = renderer.Bounds.Size;
        return renderer.Node.Layer is not (Layers.Map or Layers.TopLayer or Layers.PlayerVisuals)
            && MathF.Min(size.X, MathF.Min(size.Y, size.Z)) >= Thinnest;
    }

    /// <summary>
    /// Each asked renderer that an eye gets inside, once, with the posture and the place of the deepest look in. The
    /// floors are found in the current world's colliders; a player stands on those that he reaches, or on any without
    /// <paramref name="reaches"/>.
    /// </summary>
    public static List<Find> Entered(IEnumerable<MeshRenderer> renderers, Func<Vector3, bool>? reaches = null)
    {
        var solids = renderers.Where(Asked).Select(renderer => new Solid(renderer)).ToList();
        if (solids.Count == 0)
        {
            return [];
        }

        var cells = new Dictionary<(int, int), List<Solid>>();
        foreach (var solid in solids)
        {
            var (min, max) = (solid.Box.Min, solid.Box.Max);
            for (var x = (int)MathF.Floor(min.X / Cell); x <= (int)MathF.Floor(max.X / Cell); x++)
            {
                for (var z = (int)MathF.Floor(min.Z / Cell); z <= (int)MathF.Floor(max.Z / Cell); z++)
                {
                    (cells.TryGetValue((x, z), out var list) ? list : cells[(x, z)] = []).Add(solid);
                }
            }
        }

        var found = new Dictionary<Solid, (Posture Posture, Vector3 Eye, float Depth, string Floor)>();
        foreach (var ((cx, cz), near) in cells)
        {
            var low = near.Min(solid => solid.Box.Min.Y) - Jump - PlayerSize.StandingEye;
            var high = near.Max(solid => solid.Box.Max.Y);
            for (var i = 0; i < (int)(Cell / Step); i++)
            {
                for (var k = 0; k < (int)(Cell / Step); k++)
                {
                    var column = new Vector3(
                        (cx + (i + 0.5f) / (Cell / Step)) * Cell,
                        0,
                        (cz + (k + 0.5f) / (Cell / Step)) * Cell
                    );
                    foreach (var (feet, floor) in Floors(column, low, high))
                    {
                        foreach (var posture in Postures)
                        {
                            var eye = feet + Vector3.Up * posture.Eye;
                            foreach (var solid in near)
                            {
                                if (!solid.Box.Contains(eye) || !solid.Holds(eye, out var depth) || depth <= Clipped)
                                {
                                    continue;
                                }

                                if (
                                    (!found.TryGetValue(solid, out var best) || depth > best.Depth)
                                    && !Covered(eye)
                                    && Fits(feet, posture, solid.Body)
                                    && (reaches == null || reaches(feet))
                                )
                                {
                                    found[solid] = (posture, eye, depth, floor);
                                }
                            }
                        }
                    }
                }
            }
        }

        return found
            .OrderByDescending(pair => pair.Value.Depth)
            .Select(pair => new Find(
                pair.Key.Renderer,
                Describe(pair.Key.Renderer),
                pair.Key.Box.Size,
                pair.Value.Posture.Name,
                pair.Value.Eye,
                pair.Value.Depth,
                pair.Value.Floor
            ))
            .ToList();
    }

    /// <summary>The places a player may stand on in a column, between two heights.</summary>
    private static List<(Vector3 Feet, string Floor)> Floors(Vector3 column, float low, float high)
    {
        var floors = new List<(Vector3, string)>();
        var hits = Physics.RaycastAll(column.WithY(high), Vector3.Down, high - low, Stops, triggers: false);
        foreach (var hit in hits)
        {
            if (hit.Normal.Y > 0.7f && hit.Body is not { IsKinematic: false })
            {
                floors.Add((hit.Point, hit.Collider.Node.Name));
            }
        }

        return floors;
    }

    private static bool Covered(Vector3 eye) => Physics.OverlapSphere(eye, 0.005f, Stops, triggers: false).Count > 0;

    /// <summary>
    /// Whether a player's body fits on the feet in a posture. Loose things are pushed aside, so only what stays put
    /// holds him back: the level, and doors on their hinges, which stand open against their stops.
    /// </summary>
    private static bool Fits(Vector3 feet, Posture posture, Body? own)
    {
        var radius = PlayerSize.Radius - Skin;
        var from = feet + Vector3.Up * (PlayerSize.Radius + 2 * Skin);
        var to = feet + Vector3.Up * (posture.Lift + posture.Body - PlayerSize.Radius);
        foreach (var collider in Physics.OverlapCapsule(from, to, radius, Stops, triggers: false))
        {
            var loose = collider.Body is { IsKinematic: false } body && body != own;
            if (!loose || collider.Node.Layer == Layers.PhysGrabObjectHinge || collider.Body.Has<PhysGrabHinge>())
            {
                return false;
            }
        }

        return true;
    }

    private static string Describe(MeshRenderer renderer)
    {
        var path = new List<string>();
        for (var node = renderer.Node; node != null && path.Count < 4; node = node.Parent)
        {
            path.Add(node.Name);
        }

        return $"{string.Join(" < ", path)} [{renderer.Material.Name}]";
    }

    /// <summary>A model's triangles in the world, sorted by where they lie across each axis for the inside test.</summary>
    private sealed class Solid
    {
        private const float Bucket = 0.25f;

        private readonly (Vector3 A, Vector3 B, Vector3 C, Vector3 Normal)[] triangles;
        private readonly Dictionary<(int, int), List<int>>[] buckets =
        [
            [],
            [],
            [],
        ];

        public Solid(MeshRenderer renderer)
        {
            Renderer = renderer;
            Box = renderer.Bounds;
            Body = renderer.Node.FindAbove<Body>();
            var (vertices, indices, matrix) = (
                renderer.Mesh!.Vertices,
                renderer.Mesh.Indices,
                renderer.Node.WorldMatrix
            );
            var list = new List<(Vector3, Vector3, Vector3, Vector3)>();
            for (var i = 0; i + 2 < indices.Length; i += 3)
            {
                var a = Vector3.Transform(vertices[indices[i]].Position, matrix);
                var b = Vector3.Transform(vertices[indices[i + 1]].Position, matrix);
                var c = Vector3.Transform(vertices[indices[i + 2]].Position, matrix);
                var cross = Vector3.Cross(b - a, c - a);
                if (cross.Length() > 1e-9f)
                {
                    list.Add((a, b, c, Vector3.Normalize(cross)));
                }
            }

            triangles = [.. list];
            for (var axis = 0; axis < 3; axis++)
            {
                for (var t = 0; t < triangles.Length; t++)
                {
                    var (a, b, c, _) = triangles[t];
                    var (min, max) = (Vector3.Min(Vector3.Min(a, b), c), Vector3.Max(Vector3.Max(a, b), c));
                    var (u0, v0) = Across(min, axis);
                    var (u1, v1) = Across(max, axis);
                    for (var u = u0; u <= u1; u++)
                    {
                        for (var v = v0; v <= v1; v++)
                        {
                            (
                                buckets[axis].TryGetValue((u, v), out var bucket) ? bucket : buckets[axis][(u, v)] = []
                            ).Add(t);
                        }
                    }
                }
            }
        }

        public MeshRenderer Renderer { get; }

        public Bounds Box { get; }

        public Body? Body { get; }

        private static (int, int) Across(Vector3 point, int axis) =>
            axis switch
            {
                0 => ((int)MathF.Floor(point.Y / Bucket), (int)MathF.Floor(point.Z / Bucket)),
                1 => ((int)MathF.Floor(point.X / Bucket), (int)MathF.Floor(point.Z / Bucket)),
                _ => ((int)MathF.Floor(point.X / Bucket), (int)MathF.Floor(point.Y / Bucket)),
            };

        /// <summary>
        /// Whether a point lies inside the closed skin of the model, by counting the faces that a line along each axis
        /// leaves and enters through, both ways: a single sheet or an open shell is left through along one way only.
        /// The depth is how far the nearest face crossed lies from the point.
        /// </summary>
        public bool Holds(Vector3 point, out float depth)
        {
            depth = float.MaxValue;
            for (var axis = 0; axis < 3; axis++)
            {
                if (!buckets[axis].TryGetValue(Across(point, axis), out var bucket))
                {
                    return false;
                }

                var (ahead, behind) = (0, 0);
                foreach (var t in bucket)
                {
                    var (a, b, c, normal) = triangles[t];
                    if (!Crosses(point, axis, a, b, c, out var along))
                    {
                        continue;
                    }

                    // Leaving through a face that looks the way of the line counts one up, entering one down.
                    var facing = MathF.Sign(normal[axis]);
                    if (along > 0)
                    {
                        ahead += facing;
                    }
                    else
                    {
                        behind -= facing;
                    }

                    depth = MathF.Min(depth, MathF.Abs(along));
                }

                if (ahead <= 0 || behind <= 0)
                {
                    return false;
                }
            }

            return true;
        }

        /// <summary>Whether the line through a point along an axis passes through a triangle, and how far along.</summary>
        private static bool Crosses(Vector3 point, int axis, Vector3 a, Vector3 b, Vector3 c, out float along)
        {
            along = 0;
            var (u, v) = ((axis + 1) % 3, (axis + 2) % 3);
            var (pu, pv) = (point[u], point[v]);
            var d1 = Edge(a[u], a[v], b[u], b[v], pu, pv);
            var d2 = Edge(b[u], b[v], c[u], c[v], pu, pv);
            var d3 = Edge(c[u], c[v], a[u], a[v], pu, pv);
            var area = d1 + d2 + d3;
            if (MathF.Abs(area) < 1e-12f || !(d1 >= 0 && d2 >= 0 && d3 >= 0 || d1 <= 0 && d2 <= 0 && d3 <= 0))
            {
                return false;
            }

            // Barycentric weights: d1 is opposite c, d2 opposite a, d3 opposite b.
            var at = (d2 * a[axis] + d3 * b[axis] + d1 * c[axis]) / area;
            along = at - point[axis];
            return true;
        }

        private static float Edge(float au, float av, float bu, float bv, float pu, float pv) =>
            (bu - au) * (pv - av) - (bv - av) * (pu - au);
    }
}
