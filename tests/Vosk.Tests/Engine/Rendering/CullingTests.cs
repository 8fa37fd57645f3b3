/*
 * Checks the tests that decide what need not be drawn or lit: a beam's cone, the view's frustum,
 * hiding behind occluders and clusters that face away. Most scenes are a flat quad posed by a
 * matrix, with its front toward an eye at the origin looking along +Z, so the limits can be worked
 * out from similar triangles. For hiding, Behind fills an OcclusionBuffer from the quads, and the
 * test then asks it about a box.
 */
namespace Vosk.Tests;

public sealed class CullingTests
{
    /// <summary>
    /// The half size holds at a distance of one, so 10 m ahead the view reaches 16 m to either side
    /// and 9 m up and down.
    /// </summary>
    private static readonly Lens Eye = new(Vector3.Zero, Quaternion.Identity, new(1.6f, 0.9f), 0.05f, 50f);

    /// <summary>
    /// Half of 62 degrees gives a radius of 10 * tan 31° = 6.0 at 10 m. The box at (4.6, 4.6) is
    /// within that on both axes, but its middle is 6.5 from the beam's line. The last case holds
    /// the beam's origin, so it is reached though its middle is behind.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 10f, 0.1f, true)]
    [InlineData(5.9f, 0f, 10f, 0.1f, true)]
    [InlineData(6.5f, 0f, 10f, 0.1f, false)]
    [InlineData(6.5f, 0f, 10f, 0.5f, true)]
    [InlineData(4.6f, 4.6f, 10f, 0.1f, false)]
    [InlineData(0f, 0f, -3f, 0.5f, false)]
    [InlineData(0f, 0f, -0.3f, 0.5f, true)]
    public void A_beam_of_62_degrees_reaches_a_box_in_its_cone_but_not_one_in_the_corner_of_its_square(
        float x,
        float y,
        float z,
        float half,
        bool reached
    ) => Assert.Equal(reached, new Beam(Vector3.Zero, Vector3.UnitZ, 62f).Touches(new(new(x, y, z), new(2f * half))));

    /// <summary>
    /// The box is a metre wide: at 16.4 its inner side is at 15.9 and still in view, at 18 it is at
    /// 17.5 and out. A place that isn't a number counts as unseen.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, true)]
    [InlineData(16.4f, 10f, true)]
    [InlineData(18f, 10f, false)]
    [InlineData(0f, -2f, false)]
    [InlineData(0f, 52f, false)]
    [InlineData(float.NaN, 10f, false)]
    public void A_box_is_in_view_while_any_of_it_is(float x, float z, bool seen) =>
        Assert.Equal(seen, new Frustum(Eye.ViewProjection).Touches(new(new(x, 0f, z), Vector3.One)));

    [Theory]
    [InlineData(-4f, 9f, true)]
    [InlineData(4f, 9f, true)]
    [InlineData(0f, 9f, false)]
    [InlineData(1.2f, 9f, false)]
    [InlineData(-3f, 4f, false)]
    [InlineData(-3f, 5.4f, false)]
    public void A_wall_hides_what_is_wholly_behind_it_but_not_what_shows_in_its_doorway(float x, float z, bool hidden)
    {
        // The walls are 10 m wide, which leaves a gap from -0.5 to 0.5 at z = 5. The box at x =
        // 1.2 shows in it: its far inner corner, (0.7, 9.5), is seen through x = 0.7 * 5 / 9.5 =
        // 0.37. The one at z = 5.4 begins at 4.9, in front of the wall.
        var buffer = Behind(Wall(-5.5f), Wall(5.5f));

        Assert.Equal(hidden, buffer.Hides(new(new(x, 0f, z), Vector3.One)));
    }

    [Fact]
    public void A_mirrored_wall_hides_as_well_and_a_wall_seen_from_behind_hides_nothing()
    {
        var box = new Bounds(new(0f, 0f, 9f), Vector3.One);

        // Mirroring reverses the winding without turning the front away, so the winding alone
        // can't decide which side is seen.
        Assert.True(Behind(Matrix4x4.CreateScale(-1f, 1f, 1f) * Wall(0f)).Hides(box));
        Assert.False(Behind(Matrix4x4.CreateRotationY(MathF.PI) * Wall(0f)).Hides(box));
    }

    [Fact]
    public void A_floor_that_runs_under_the_eye_hides_only_the_storey_below()
    {
        // The floor reaches 30 m behind the eye as well, so part of it can't be projected as it
        // stands.
        var floor = Matrix4x4.CreateScale(60f) * Matrix4x4.CreateRotationX(MathF.PI / 2f);
        var buffer = Behind(floor * Matrix4x4.CreateTranslation(0f, -1.5f, 0f));

        Assert.True(buffer.Hides(new(new(0f, -5f, 8f), Vector3.One)));
        // This thin box rests on the floor, its underside at -1.5, and must not be lost to it.
        Assert.False(buffer.Hides(new(new(0f, -1.49f, 8f), new(1f, 0.02f, 1f))));
    }

    /// <summary>
    /// The last value is whether the quad faces away. An eye a millimetre behind the front, at
    /// 4.999, still counts as seeing it.
    /// </summary>
    public static TheoryData<string, Vector3, bool> Eyes =>
        new()
        {
            { "wall", Vector3.Zero, false },
            { "turned wall", Vector3.Zero, true },
            { "mirrored wall", Vector3.Zero, false },
            { "turned wall", new(0f, 0f, 4.999f), false },
            { "turned wall", new(0f, 0f, 5.2f), false },
            { "slanted wall", new(-30f, 0f, 0f), false },
            { "floor", new(3f, 2f, 0f), false },
            { "floor", new(3f, -3f, 0f), true },
        };

    [Theory]
    [MemberData(nameof(Eyes))]
    public void A_cluster_faces_away_only_where_the_eye_is_behind_every_front_in_it(string quad, Vector3 eye, bool away)
    {
        var pose = quad switch
        {
            "wall" => Wall(0f),
            "turned wall" => Matrix4x4.CreateRotationY(MathF.PI) * Wall(0f),
            "mirrored wall" => Matrix4x4.CreateScale(-1f, 1f, 1f) * Wall(0f),
            "slanted wall" => Matrix4x4.CreateRotationY(0.3f) * Wall(0f),
            _ => Matrix4x4.CreateScale(10f) * Matrix4x4.CreateRotationX(MathF.PI / 2f),
        };

        var clusters = new StaticGeometry(64, 64).Add(Mesh.Quad, pose);

        Assert.All(clusters, cluster => Assert.Equal(away, cluster.FacesAway(eye)));
    }

    [Fact]
    public void The_two_faces_of_a_panel_fall_into_clusters_of_their_own_and_only_the_far_one_faces_away()
    {
        var front = Mesh.Quad.Vertices;
        var back = front.Select(vertex => vertex with { Position = vertex.Position with { Z = 0.1f } }).ToArray();
        // The back's triangles are wound the other way. Its vertices otherwise copy the front's,
        // so the winding is what tells the two faces apart.
        var panel = new Mesh([.. front, .. back], [0, 1, 2, 0, 2, 3, 4, 6, 5, 4, 7, 6]);

        var clusters = new StaticGeometry(64, 64).Add(panel, Matrix4x4.CreateTranslation(0f, 0f, 5f));

        Assert.Equal(2, clusters.Length);
        Assert.Equal(6, clusters.Single(cluster => cluster.FacesAway(Vector3.Zero)).IndexCount);
        Assert.Equal(6, clusters.Single(cluster => cluster.FacesAway(new(0f, 0f, 9f))).IndexCount);
    }

    /// <summary>
    /// Scaled first and moved after; the other order would scale the distance too.
    /// </summary>
    private static Matrix4x4 Wall(float x) => Matrix4x4.CreateScale(10f) * Matrix4x4.CreateTranslation(x, 0f, 5f);

    private static OcclusionBuffer Behind(params Matrix4x4[] quads)
    {
        var geometry = new StaticGeometry(64, 64);
        var buffer = new OcclusionBuffer();
        // The buffer needs the eye before it is given occluders, which are projected from there.
        buffer.Begin(Eye);
        foreach (var cluster in quads.SelectMany(pose => geometry.Add(Mesh.Quad, pose)))
        {
            buffer.Add(cluster.Occluders);
        }

        return buffer;
    }
}
