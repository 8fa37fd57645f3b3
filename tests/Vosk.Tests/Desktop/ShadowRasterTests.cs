/*
 * Checks the depth map that ShadowRaster draws on the processor against depths worked out by hand.
 * A pass goes in a fixed order: Begin sets the size and the light's view, Add takes meshes, Draw
 * or Start does the work, and Finish gives the depths, with Stored holding them in sixteen bits.
 * The Draw helper runs one such pass on a raster of its own. Most tests place a Square before the
 * light, look up single texels with Texel and compare them with DepthAt; 1 means that nothing was
 * drawn there.
 */
using Vosk.Desktop;

namespace Vosk.Tests;

public sealed class ShadowRasterTests
{
    private const int Size = 64;
    private const float Near = 0.5f;
    private const float Far = 10f;

    // A light at the origin looking along z, a right angle wide.
    private static readonly Lens Light = new(Vector3.Zero, Quaternion.Identity, Vector2.One, Near, Far);

    /// <summary>A square facing the light, a metre from the middle each way; clockwise as the light sees it.</summary>
    private static int[] Facing => [0, 1, 2, 0, 2, 3];

    /// <summary>
    /// The same two triangles with their last two corners swapped, which turns the winding round.
    /// </summary>
    private static int[] FacingAway => [0, 2, 1, 0, 3, 2];

    [Theory]
    [InlineData(false, false, false, true)]
    [InlineData(true, false, false, false)]
    [InlineData(true, false, true, true)]
    [InlineData(false, true, false, true)]
    [InlineData(true, true, false, false)]
    public void Only_fronts_that_face_the_light_count_unless_both_sides_do(
        bool away,
        bool mirrors,
        bool doubleSided,
        bool drawn
    )
    {
        // A mirroring pose turns the winding round, as it does on the screen.
        var pose = mirrors ? Matrix4x4.CreateScale(-1f, 1f, 1f) : Matrix4x4.Identity;
        // The pose flips the winding and the mirrors flag tells the raster so, which is why a
        // mirrored square counts as facing the light exactly when the same square unmirrored does.
        var depths = Draw(raster => raster.Add(Square(2f), away ? FacingAway : Facing, pose, doubleSided, mirrors));

        Assert.Equal(drawn ? DepthAt(2f) : 1f, depths[Texel(32, 32)], 5);
    }

    [Fact]
    public void A_square_covers_the_texels_whose_middles_it_holds_at_the_depth_the_driver_would_store()
    {
        var depths = Draw(raster => raster.Add(Square(2f), Facing, Matrix4x4.Identity, doubleSided: false));

        // A metre off the middle at two metres is a quarter of the map from its middle: texels 16 to 47.
        Assert.Equal(1f, depths[Texel(15, 32)]);
        Assert.Equal(1f, depths[Texel(48, 32)]);
        Assert.Equal(1f, depths[Texel(32, 15)]);
        Assert.Equal(1f, depths[Texel(32, 48)]);
        foreach (var (x, y) in new[] { (16, 16), (47, 47), (16, 47), (47, 16), (32, 32) })
        {
            Assert.Equal(DepthAt(2f), depths[Texel(x, y)], 5);
        }

        // Texels 16 to 47 are 32 each way. The count shows that there are no gaps along the
        // diagonal the two triangles share, and nothing drawn outside.
        Assert.Equal(32 * 32, depths.Count(depth => depth < 1f));
    }

    [Fact]
    public void The_nearest_of_two_stays_in_either_order_and_the_map_starts_empty_each_time()
    {
        // One raster serves all three passes, so depths left over from an earlier pass would show
        // up in the next.
        var raster = new ShadowRaster();
        foreach (var (first, second) in new[] { (2f, 3f), (3f, 2f) })
        {
            raster.Begin(Size, Light.ViewProjection);
            raster.Add(Square(first), Facing, Matrix4x4.Identity, doubleSided: false);
            raster.Add(Square(second), Facing, Matrix4x4.Identity, doubleSided: false);
            raster.Start();
            var depths = raster.Finish();

            // The farther one is hidden all over, as it looks smaller.
            Assert.Equal(DepthAt(2f), depths[Texel(32, 32)], 5);
            // The square at three metres reaches 32 / 3, about 10.7 texels, from the middle, so it
            // starts at texel 21. Texel 22 lies just inside it, and the nearer square must win
            // there too.
            Assert.Equal(DepthAt(2f), depths[Texel(22, 32)], 5);
        }

        raster.Begin(Size, Light.ViewProjection);
        raster.Draw();
        Assert.All(raster.Finish().ToArray(), depth => Assert.Equal(1f, depth));
        raster.Dispose();
    }

    [Fact]
    public void The_depths_are_kept_in_sixteen_bits_rounded_away_from_the_light()
    {
        using var raster = new ShadowRaster();
        raster.Begin(Size, Light.ViewProjection);
        raster.Add(Square(2f), Facing, Matrix4x4.Identity, doubleSided: false);
        raster.Draw();
        var depths = raster.Finish().ToArray();
        var stored = raster.Stored.ToArray();

        Assert.Equal(Size * Size, stored.Length);
        Assert.Equal(ushort.MaxValue, stored[Texel(15, 32)]);
        // DepthAt(2) is 15/19, about 0.78947, which is 51738.16 steps of 65535 and is stored as
        // 51739.
        Assert.Equal((ushort)MathF.Ceiling(DepthAt(2f) * ushort.MaxValue), stored[Texel(32, 32)]);
        // Rounding only goes up, and by no more than one step, so a stored depth is never nearer
        // to the light than the exact one. An empty texel is 1 and stays 65535.
        Assert.All(Enumerable.Range(0, stored.Length), texel =>
            Assert.InRange(stored[texel] - depths[texel] * ushort.MaxValue, 0f, 1f)
        );
    }

    [Fact]
    public void A_floor_that_reaches_behind_the_light_is_cut_at_the_near_plane()
    {
        // A floor a metre below, from two metres behind the light to eight ahead, seen from above.
        Vector3[] floor = [new(-4f, -1f, -2f), new(-4f, -1f, 8f), new(4f, -1f, 8f), new(4f, -1f, -2f)];
        var depths = Draw(raster => raster.Add(floor, Facing, doubleSided: false));

        // Corners behind the light can't be projected as they are, since dividing by their
        // distance would turn them over; depths outside this range would show that they had been.
        Assert.All(depths, depth => Assert.InRange(depth, 0f, 1f));

        // Below the horizon the map sees the floor, nearer towards the bottom edge; past its far edge, nothing.
        Assert.Equal(DepthAt(1f / (1f - 16.5f / 32f)), depths[Texel(32, 16)], 5);
        // A row's middle looks down at a slope of 1 - (row + 0.5) / 32 and meets the floor at one
        // over that: about 1.05 metres for row 1 and 2.06 for row 16.
        Assert.True(depths[Texel(32, 1)] < depths[Texel(32, 16)]);
        // The floor ends eight metres ahead, which is row 32 - 32 / 8 = 28, so row 40 is well past
        // it.
        Assert.Equal(1f, depths[Texel(32, 40)]);
    }

    [Fact]
    public void Places_alone_draw_as_vertices_do_and_what_lies_far_off_the_map_draws_nothing()
    {
        var fromVertices = Draw(raster => raster.Add(Square(2f), Facing, Matrix4x4.Identity, doubleSided: false));
        var fromPlaces = Draw(raster =>
            raster.Add(Square(2f).Select(vertex => vertex.Position).ToArray(), Facing, doubleSided: false)
        );
        Assert.Equal(fromVertices, fromPlaces);

        // At two metres, a million metres aside lands some 16 million texels off the map.
        Vector3[] aside = [new(1e6f, -1f, 2f), new(1e6f, 1f, 2f), new(1e7f, 1f, 2f), new(1e7f, -1f, 2f)];
        Vector3[] behind = [new(-1f, -1f, -3f), new(-1f, 1f, -3f), new(1f, 1f, -3f), new(1f, -1f, -3f)];
        var nothing = Draw(raster =>
        {
            // Both sides count here, so an empty map can't be put down to the way the squares
            // face.
            raster.Add(aside, Facing, doubleSided: true);
            raster.Add(behind, Facing, doubleSided: true);
        });
        Assert.All(nothing, depth => Assert.Equal(1f, depth));
    }

    private static float[] Draw(Action<ShadowRaster> add)
    {
        using var raster = new ShadowRaster();
        raster.Begin(Size, Light.ViewProjection);
        add(raster);
        raster.Draw();
        // The depths are copied out before the raster is disposed.
        return raster.Finish().ToArray();
    }

    /// <summary>
    /// Corners go bottom left, top left, top right, bottom right. Facing and FacingAway index them
    /// in this order, so changing it changes which side is the front.
    /// </summary>
    private static Vertex[] Square(float distance) =>
        [
            new(new(-1f, -1f, distance), default, default, default),
            new(new(-1f, 1f, distance), default, default, default),
            new(new(1f, 1f, distance), default, default, default),
            new(new(1f, -1f, distance), default, default, default),
        ];

    private static int Texel(int x, int y) => y * Size + x;

    /// <summary>
    /// The usual perspective depth, moved from -1..1 to 0..1: it gives 0 at Near, 1 at Far and
    /// already about 0.789 at two metres.
    /// </summary>
    private static float DepthAt(float distance) =>
        0.5f * ((Far + Near) * distance - 2f * Far * Near) / ((Far - Near) * distance) + 0.5f;
}
