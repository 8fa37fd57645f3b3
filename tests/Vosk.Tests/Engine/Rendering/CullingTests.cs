namespace Vosk.Tests;

public sealed class CullingTests
{
    private static readonly Lens Eye = new(Vector3.Zero, Quaternion.Identity, new(1.6f, 0.9f), 0.05f, 50f);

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
        var buffer = Behind(Wall(-5.5f), Wall(5.5f));

        Assert.Equal(hidden, buffer.Hides(new(new(x, 0f, z), Vector3.One)));
    }

    [Fact]
    public void A_mirrored_wall_hides_as_well_and_a_wall_seen_from_behind_hides_nothing()
    {
        var box = new Bounds(new(0f, 0f, 9f), Vector3.One);

        Assert.True(Behind(Matrix4x4.CreateScale(-1f, 1f, 1f) * Wall(0f)).Hides(box));
        Assert.False(Behind(Matrix4x4.CreateRotationY(MathF.PI) * Wall(0f)).Hides(box));
    }

    [Fact]
    public void A_floor_that_runs_under_the_eye_hides_only_the_storey_below()
    {
        var floor = Matrix4x4.CreateScale(60f) * Matrix4x4.CreateRotationX(MathF.PI / 2f);
        var buffer = Behind(floor * Matrix4x4.CreateTranslation(0f, -1.5f, 0f));

        Assert.True(buffer.Hides(new(new(0f, -5f, 8f), Vector3.One)));
        Assert.False(buffer.Hides(new(new(0f, -1.49f, 8f), new(1f, 0.02f, 1f))));
    }

    private static Matrix4x4 Wall(float x) => Matrix4x4.CreateScale(10f) * Matrix4x4.CreateTranslation(x, 0f, 5f);

    private static OcclusionBuffer Behind(params Matrix4x4[] quads)
    {
        var geometry = new StaticGeometry(64, 64);
        var buffer = new OcclusionBuffer();
        buffer.Begin(Eye);
        foreach (var cluster in quads.SelectMany(pose => geometry.Add(Mesh.Quad, pose)))
        {
            buffer.Add(cluster.Occluders);
        }

        return buffer;
    }
}
