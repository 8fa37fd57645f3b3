/*
 * Checks the simplified copies of meshes that are drawn from afar: that they save triangles, tear
 * no holes and stay close to the fine surface. The first tests compare a mesh with its copy
 * directly, through CoarseCopy.Of or the background-made WholeOf; the last goes through
 * StaticGeometry, where the eye's distance picks the fine or the coarse indices. The helpers at
 * the end turn meshes into plain triangles of positions, find edges without a neighbour and
 * measure the distance from a point to a surface.
 */
namespace Vosk.Tests;

public sealed class CoarseCopyTests
{
    public static TheoryData<string> SmallPieces => ["bevelled box", "turned leg", "sphere", "crate"];

    [Theory]
    [MemberData(nameof(SmallPieces))]
    public void A_small_piece_loses_triangles_but_opens_nowhere_new_and_stays_within_the_tolerance_of_its_surface(
        string name
    )
    {
        var mesh = Piece(name);
        var coarse = CoarseCopy.Of(mesh);
        var drawn = Enumerable.Range(0, mesh.TriangleCount).Select(triangle => Corners(mesh, coarse, triangle));
        var kept = drawn.Where(corners => corners.Length > 0).ToList();

        // At least a quarter of the triangles must go, and something must be left.
        Assert.InRange(coarse.TriangleCount, 1, mesh.TriangleCount * 3 / 4);
        Assert.Equal(kept.Count, coarse.TriangleCount);
        // A turned leg is open at its ends, where it stands on something; it may open there and nowhere else.
        var rims = OpenEdges(Triangles(mesh)).SelectMany(edge => new[] { edge.Item1, edge.Item2 }).ToHashSet();
        // A closed piece has no rims, so for it a single open edge fails the test.
        Assert.All(OpenEdges(kept), edge => Assert.True(rims.Contains(edge.Item1) && rims.Contains(edge.Item2)));
        // Both ways: a thin part flattened would still have its corners on the surface that was.
        Assert.All(kept.SelectMany(corners => corners), corner =>
            Assert.InRange(DistanceToSurface(Triangles(mesh), corner), 0f, CoarseCopy.Tolerance + 1e-4f)
        );
        // The small extra allowance is for rounding in the distance.
        Assert.All(mesh.Vertices, vertex =>
            Assert.InRange(DistanceToSurface(kept, vertex.Position), 0f, CoarseCopy.Tolerance + 1e-4f)
        );
    }

    [Fact]
    public void The_whole_of_a_moving_piece_is_made_coarse_aside_and_lies_within_the_tolerance_of_its_surface()
    {
        var mesh = Piece("crate");

        // The first call only sets the work going and returns null; later calls return null until
        // the copy is done, so the test polls.
        Assert.Null(CoarseCopy.WholeOf(mesh));
        Assert.True(SpinWait.SpinUntil(() => CoarseCopy.WholeOf(mesh) != null, TimeSpan.FromSeconds(30)));
        var whole = CoarseCopy.WholeOf(mesh)!;
        Assert.InRange(whole.TriangleCount, 1, CoarseCopy.WorthKeeping * mesh.TriangleCount);
        // The copy keeps the mesh's own vertices first and in order, so an index below that length
        // means the same vertex in both.
        Assert.All(whole.Vertices[..mesh.Vertices.Length], (vertex, index) =>
            Assert.Equal(mesh.Vertices[index], vertex)
        );
        Assert.All(Triangles(whole).SelectMany(corners => corners), corner =>
            Assert.InRange(DistanceToSurface(Triangles(mesh), corner), 0f, CoarseCopy.Tolerance + 1e-4f)
        );
        Assert.All(mesh.Vertices, vertex =>
            Assert.InRange(DistanceToSurface(Triangles(whole), vertex.Position), 0f, CoarseCopy.Tolerance + 1e-4f)
        );
    }

    [Fact]
    public void A_piece_too_large_to_be_made_coarse_keeps_every_triangle_as_it_was()
    {
        // One side longer than the limit is enough to make a piece large, however thin it is.
        var mesh = Shape.Box(CoarseCopy.SmallPiece + 0.5f, 0.1f, 0.1f).Mesh;
        var coarse = CoarseCopy.Of(mesh);

        Assert.Empty(coarse.Added);
        var corners = new int[3];
        Assert.All(Enumerable.Range(0, mesh.TriangleCount), triangle =>
        {
            Assert.True(coarse.Triangle(triangle, corners));
            Assert.Equal(mesh.Indices[(triangle * 3)..(triangle * 3 + 3)], corners);
        });
    }

    [Fact]
    public void The_clusters_of_a_small_piece_are_drawn_coarse_together_from_afar_and_fine_near_and_a_large_one_always_fine()
    {
        var box = Shape.Box(0.5f, 0.5f, 0.5f);
        var wall = Shape.Box(4f, 3f, 0.2f).At(x: 3f);
        var mesh = (box + wall).Mesh;
        var geometry = new StaticGeometry(4096, 4096, 1024, 2048);
        var clusters = geometry.Add(mesh, Matrix4x4.CreateTranslation(0f, 0f, 10f));
        // The box stays below x = 1, while the wall, 4 m wide and moved to x = 3, reaches beyond
        // it.
        var small = clusters.Where(cluster => cluster.Bounds.Max.X < 1f).ToList();
        var large = clusters.Except(small).ToList();
        var reach = StaticGeometry.CoarseReach(
            new(Vector3.Zero, Quaternion.Identity, new(1.6f, 0.9f), 0.05f, 50f),
            720
        );
        // The piece stands at z = 10, so the two eyes are a metre beyond the reach and a metre
        // within it. That margin exceeds the box's own quarter metre to either side, so no cluster
        // falls on the wrong side of the limit.
        var far = new Vector3(0f, 0f, 10f - reach - 1f);
        var near = new Vector3(0f, 0f, 10f - reach + 1f);

        Assert.True(small.Count > 1, "a bevelled box faces six ways");
        Assert.All(small, cluster => Assert.NotEqual(cluster.Indices(near, reach), cluster.Indices(far, reach)));
        // From near, a cluster must give back its own full range of indices.
        Assert.All(small, cluster =>
            Assert.Equal((cluster.FirstIndex, cluster.IndexCount), cluster.Indices(near, reach))
        );
        Assert.All(large, cluster => Assert.Equal(cluster.Indices(near, reach), cluster.Indices(far, reach)));

        var coarse = small
            .SelectMany(cluster =>
            {
                var (first, count) = cluster.Indices(far, reach);
                // The coarse ranges lie in the same shared index list as the fine ones, and their
                // indices count into the geometry's vertices, not the mesh's.
                return geometry.Indices.Slice(first, count).ToArray().Chunk(3);
            })
            .Select(corners => corners.Select(index => geometry.Vertices[index].Position).ToArray())
            .ToList();
        Assert.True(coarse.Count < small.Sum(cluster => cluster.IndexCount) / 3);
        // Taken together the coarse clusters must close up. Clusters simplified apart from one
        // another would leave gaps along their seams, which show here as open edges.
        Assert.Empty(OpenEdges(coarse));
    }

    private static Mesh Piece(string name) =>
        name switch
        {
            "bevelled box" => Shape.Box(0.5f, 0.4f, 0.3f).Mesh,
            "turned leg" => Joinery.TurnedLeg(0.86f, 0.042f).Mesh,
            "sphere" => Shape.Sphere(0.07f, 8).Mesh,
            _ => Furniture.Crate().Dull.Whole.Mesh,
        };

    /// <summary>Where the corners of what a triangle became are; none if it is gone.</summary>
    private static Vector3[] Corners(Mesh mesh, CoarseCopy coarse, int triangle)
    {
        var corners = new int[3];
        // Indices past the mesh's vertices count into Added: with 24 vertices, index 26 is
        // Added[2]. A false return means the triangle is gone.
        return coarse.Triangle(triangle, corners)
            ?
            [
                .. corners.Select(index =>
                    index < mesh.Vertices.Length
                        ? mesh.Vertices[index].Position
                        : coarse.Added[index - mesh.Vertices.Length].Position
                ),
            ]
            : [];
    }

    /// <summary>
    /// Only positions are kept, so vertices that share a place but differ in normal or texture
    /// count as one corner.
    /// </summary>
    private static List<Vector3[]> Triangles(Mesh mesh) =>
        [.. mesh.Indices.Chunk(3).Select(corners => corners.Select(index => mesh.Vertices[index].Position).ToArray())];

    /// <summary>The edges, by the places of their ends, that only one triangle has.</summary>
    private static List<(Vector3, Vector3)> OpenEdges(IEnumerable<Vector3[]> triangles)
    {
        var counts = new Dictionary<(Vector3, Vector3), int>();
        foreach (var corners in triangles)
        {
            for (var corner = 0; corner < 3; corner++)
            {
                var (a, b) = (corners[corner], corners[(corner + 1) % 3]);
                // Neighbours run along a shared edge in opposite directions. Putting the smaller
                // end first, by X, then Y, then Z, gives both the same key: (1,0,0) to (0,0,0) and
                // its reverse both become (0,0,0), (1,0,0).
                var key = a.X < b.X || a.X == b.X && (a.Y < b.Y || a.Y == b.Y && a.Z < b.Z) ? (a, b) : (b, a);
                counts[key] = counts.GetValueOrDefault(key) + 1;
            }
        }

        return [.. counts.Where(pair => pair.Value == 1).Select(pair => pair.Key)];
    }

    /// <summary>
    /// Tries all the triangles; an empty list makes Min throw.
    /// </summary>
    private static float DistanceToSurface(List<Vector3[]> triangles, Vector3 point) =>
        triangles.Min(corners => Vector3.Distance(point, Closest(point, corners[0], corners[1], corners[2])));

    /// <summary>The point of a triangle nearest another, by the regions of its corners, edges and face.</summary>
    private static Vector3 Closest(Vector3 p, Vector3 a, Vector3 b, Vector3 c)
    {
        var (ab, ac, ap) = (b - a, c - a, p - a);
        var (d1, d2) = (Vector3.Dot(ab, ap), Vector3.Dot(ac, ap));
        // Behind the corner along both edges that leave it, so no other point is nearer.
        if (d1 <= 0f && d2 <= 0f)
        {
            return a;
        }

        var bp = p - b;
        var (d3, d4) = (Vector3.Dot(ab, bp), Vector3.Dot(ac, bp));
        if (d3 >= 0f && d4 <= d3)
        {
            return b;
        }

        var vc = d1 * d4 - d3 * d2;
        if (vc <= 0f && d1 >= 0f && d3 <= 0f)
        {
            // d1 - d3 is the squared length of ab, so the quotient is the share of the way along
            // it. With a = (0,0,0), b = (4,0,0), c = (0,4,0) and p = (1,-2,0) it is 4 / (4 + 12) =
            // 0.25, giving (1,0,0).
            return a + ab * (d1 / (d1 - d3));
        }

        var cp = p - c;
        var (d5, d6) = (Vector3.Dot(ab, cp), Vector3.Dot(ac, cp));
        if (d6 >= 0f && d5 <= d6)
        {
            return c;
        }

        var vb = d5 * d2 - d1 * d6;
        if (vb <= 0f && d2 >= 0f && d6 <= 0f)
        {
            return a + ac * (d2 / (d2 - d6));
        }

        var va = d3 * d6 - d5 * d4;
        if (va <= 0f && d4 - d3 >= 0f && d5 - d6 >= 0f)
        {
            // The two differences add up to the squared length of bc, so this is again a share of
            // the way, from b toward c.
            return b + (c - b) * ((d4 - d3) / (d4 - d3 + (d5 - d6)));
        }

        // What is left lies over the face. Dividing by the sum makes the three weights add up to
        // one: for the same triangle and p = (1,1,5), va, vb and vc are 128, 64 and 64, giving
        // (1,1,0).
        var denominator = 1f / (va + vb + vc);
        return a + ab * (vb * denominator) + ac * (vc * denominator);
    }
}
