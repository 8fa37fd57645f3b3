/*
 * Checks how SurfaceImage prepares a texture for use on a surface: the size it is sampled at,
 * whether it needs an image apart from the texture's own, where samples must stop, and how much
 * finer to sample once it is stretched. The first three tests look at those answers alone. The
 * last two run Stretch on small pictures and compare the bytes with what sampling the picture
 * itself would give.
 */
using Vosk.Desktop;

namespace Vosk.Tests;

public sealed class SurfaceImageTests
{
    /// <summary>
    /// The columns after the texture are whether it needs an image apart and the size of the image
    /// sampled. Sides go up to the next power of two, as 394 × 52 becomes 512 × 64. A clamped
    /// picture gets its own image even at 128 × 32, while a writable one keeps its 100 × 60.
    /// </summary>
    public static TheoryData<string, Texture, bool, int, int> Sizes =>
        new()
        {
            { "a picture of neither", new Texture(394, 52, new byte[394 * 52 * 4]), true, 512, 64 },
            { "a picture a power of two across only", new Texture(64, 96, new byte[64 * 96 * 4]), true, 64, 128 },
            { "a pattern of powers of two", new Texture(128, 32, new byte[128 * 32 * 4]), false, 128, 32 },
            {
                "a picture of powers of two that stops at its edges",
                new Texture(128, 32, new byte[128 * 32 * 4]) { Wrap = TextureWrap.Clamp },
                true,
                128,
                32
            },
            { "one that is repainted while shown", new WritableTexture(100, 60), false, 100, 60 },
        };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void A_picture_on_a_surface_is_sampled_at_powers_of_two_as_though_it_repeats(
        string what,
        Texture texture,
        bool apart,
        int width,
        int height
    )
    {
        Assert.True(SurfaceImage.SizeOf(texture) == (width, height), what);
        Assert.True(SurfaceImage.Apart(texture) == apart, what);
        // The expected kind is the texture's own with three changes: an image apart always
        // repeats, and Wide and Tall tell whether each side of the sampled image is a power of
        // two. Both are false for the writable 100 × 60.
        var kind = new SampledKind(texture) with
        {
            Wrap = apart ? TextureWrap.Repeat : texture.Wrap,
            Wide = BitOperations.IsPow2(width),
            Tall = BitOperations.IsPow2(height),
        };
        Assert.True(SampledKind.OnSurface(texture) == kind, what);

        // What stops at its edges keeps its samples to the middles of the outer pixels of the image it is sampled from.
        var edges = SurfaceImage.Edges(texture);
        var kept = apart && texture.Wrap == TextureWrap.Clamp;
        // At 128 × 32 the limit is half a pixel, 0.5 / 128 across and 0.5 / 32 up. Where nothing
        // is to be kept in, both parts lie below -1.
        Assert.True(kept ? edges == new Vector2(0.5f / width, 0.5f / height) : edges.X < -1f && edges.Y < -1f, what);
    }

    [Theory]
    [InlineData(394, 52)]
    [InlineData(64, 96)]
    [InlineData(3, 5)]
    [InlineData(1000, 600)]
    [InlineData(129, 1000)]
    public void A_stretched_picture_is_sampled_at_least_as_finely_as_the_picture_itself(int width, int height)
    {
        // The hardware picks its level from the longer of a screen pixel's two steps across the picture, in pixels.
        var texture = new Texture(width, height, new byte[width * height * 4]);
        var (toWidth, toHeight) = SurfaceImage.SizeOf(texture);
        // For 394 × 52 the sides grow by 1.30 and 1.23. Only the logarithm of the larger, about
        // 0.38 levels, passes both the check in the loop and the one after it.
        var sharpening = SurfaceImage.Sharpening(texture);
        float Level(Vector2 across, Vector2 up, float w, float h) =>
            MathF.Log2(MathF.Max((across * new Vector2(w, h)).Length(), (up * new Vector2(w, h)).Length()));

        // Steps of a pixel on a surface seen from any way round, head on and slanting away: never softer than the
        // picture itself, and just as sharp where the longer step runs the way the picture was stretched most.
        var closest = float.NegativeInfinity;
        // Half a turn is enough, as a step and its opposite are equally long.
        for (var degrees = 0; degrees < 180; degrees += 15)
        {
            foreach (var slant in new[] { 1f, 3f, 12f })
            {
                var turn = Matrix3x2.CreateRotation(float.DegreesToRadians(degrees));
                var across = Vector2.Transform(new Vector2(0.004f, 0f), turn);
                var up = Vector2.Transform(new Vector2(0f, 0.004f * slant), turn);
                var before = Level(across, up, width, height);
                var now = Level(across, up, toWidth, toHeight) - sharpening;
                // A higher level is a smaller, softer copy. The result may not be above the
                // picture's own level, and must stay less than one level below it.
                Assert.True(
                    now <= before + 1e-4f && now > before - 1f,
                    $"{width}x{height} at {degrees} degrees, slanting {slant}: level {now} for {before}"
                );
                // Keeps the case that comes nearest to the picture's own level. Without the check
                // on it after the loop, sharpening by too much would pass as long as it stayed
                // under a level.
                closest = MathF.Max(closest, now - before);
            }
        }

        Assert.True(closest > -1e-4f, $"{width}x{height} is never sampled as the picture itself: {closest}");
    }

    [Fact]
    public void Only_a_stretched_picture_is_sampled_finer()
    {
        var clamped = new Texture(128, 32, new byte[128 * 32 * 4]) { Wrap = TextureWrap.Clamp };
        var repainted = new WritableTexture(100, 60);
        var pattern = new Texture(64, 64, new byte[64 * 64 * 4]);

        // A missing texture is accepted too and gets no sharpening.
        Assert.All(new[] { clamped, repainted, pattern, null }, texture =>
            Assert.Equal(0f, SurfaceImage.Sharpening(texture))
        );
    }

    [Theory]
    [InlineData(TextureWrap.Clamp, TextureFilter.Smooth)]
    [InlineData(TextureWrap.Repeat, TextureFilter.Smooth)]
    [InlineData(TextureWrap.Clamp, TextureFilter.Point)]
    public void Each_stretched_pixel_shows_what_the_picture_shows_at_its_centre(TextureWrap wrap, TextureFilter filter)
    {
        // Ramps across and up: whatever the stretch blends, it should land where sampling the picture would.
        const int width = 6;
        const int height = 5;
        const int size = 8;
        var pixels = new byte[width * height * 4];
        // Red rises by 30 a column from 40 to 190 and green by 50 a row from 20 to 220, so neither
        // overflows a byte and each value tells its place.
        for (var i = 0; i < width * height; i++)
        {
            (pixels[i * 4], pixels[i * 4 + 1]) = ((byte)(40 + 30 * (i % width)), (byte)(20 + 50 * (i / width)));
        }

        var stretched = SurfaceImage.Stretch(pixels, width, height, size, size, wrap, filter);

        for (var i = 0; i < size * size; i++)
        {
            // The centre of the new pixel, in the picture's pixels; the edges are another matter.
            var x = (i % size + 0.5f) * width / size - 0.5f;
            var y = (i / size + 0.5f) * height / size - 0.5f;
            // Nearer the edges than this, the blend may take in pixels from beyond them, where the
            // ramp breaks off or wraps round.
            if (x < 1f || y < 1f || x > width - 2f || y > height - 2f)
            {
                continue;
            }

            if (filter == TextureFilter.Point)
            {
                (x, y) = (MathF.Round(x), MathF.Round(y));
            }

            // New column 3 has its centre at 3.5 × 6 / 8 - 0.5 = 2.125 in the picture, so red
            // should be 103.75 when smooth, or 100 from column 2 with the point filter. The two
            // either way leave room for rounding.
            Assert.InRange(stretched[i * 4], 40 + 30 * x - 2, 40 + 30 * x + 2);
            Assert.InRange(stretched[i * 4 + 1], 20 + 50 * y - 2, 20 + 50 * y + 2);
        }
    }

    [Fact]
    public void An_even_picture_stays_even_and_its_edges_wrap_only_if_it_repeats()
    {
        var plain = new byte[3 * 3 * 4];
        Array.Fill(plain, (byte)173);
        // Two black pixels and a bright one, so the two ends differ and wrapping shows.
        var row = new byte[] { 0, 0, 0, 255, 0, 0, 0, 255, 250, 250, 250, 255 };

        var even = SurfaceImage.Stretch(plain, 3, 3, 4, 4, TextureWrap.Repeat, TextureFilter.Smooth);
        var clamped = SurfaceImage.Stretch(row, 3, 1, 8, 1, TextureWrap.Clamp, TextureFilter.Smooth);
        var repeated = SurfaceImage.Stretch(row, 3, 1, 8, 1, TextureWrap.Repeat, TextureFilter.Smooth);

        Assert.All(even.Take(64), value => Assert.Equal(173, value));
        // Byte 28 is the red of the eighth and last pixel. Its centre falls at 2.31, past the
        // middle of the bright pixel, so its other neighbour is that pixel again when clamped and
        // the first, dark one when repeated. The first pixel, at -0.31, is the mirror case.
        Assert.True(clamped[28] >= 245, $"the bright edge stays bright when clamped: {clamped[28]}");
        Assert.True(clamped[0] <= 5, $"the dark edge stays dark when clamped: {clamped[0]}");
        Assert.True(
            repeated[28] < clamped[28] - 20,
            $"the bright edge meets the dark one when repeated: {repeated[28]}"
        );
        Assert.True(repeated[0] > clamped[0] + 20, $"the dark edge meets the bright one when repeated: {repeated[0]}");
    }
}
