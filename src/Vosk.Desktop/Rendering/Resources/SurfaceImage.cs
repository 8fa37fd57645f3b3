namespace Vosk.Desktop;

/// <summary>
/// Without a graphics card the driver compiles a surface's code anew for each way of sampling a texture: a width or
/// height that is a power of two is one shape and any other another, and repeating at the edges is one way and
/// stopping at them another. So a picture drawn on a surface is stored apart, stretched to the next powers of two up,
/// which takes the same places across it and loses no detail, and to repeat; where it should stop at its edges, the
/// surface's shader keeps its samples within them (<see cref="Edges"/>). Pictures that are repainted while shown,
/// atlases and the pictures that cameras draw are sampled as they are.
/// </summary>
internal static class SurfaceImage
{
    /// <summary>How far in from the edges a sample of a texture that doesn't repeat may lie: none.</summary>
    private const float Open = -1e6f;

    /// <summary>Whether surfaces sample a texture from an image of its own: a picture whose pixels are painted once.</summary>
    public static bool Apart(Texture texture) =>
        texture.GetType() == typeof(Texture)
        && (
            texture.Wrap != TextureWrap.Repeat
            || !BitOperations.IsPow2(texture.Width)
            || !BitOperations.IsPow2(texture.Height)
        );

    /// <summary>The size that surfaces sample a texture at.</summary>
    public static (int Width, int Height) SizeOf(Texture texture) =>
        Apart(texture)
            ? (
                (int)BitOperations.RoundUpToPowerOf2((uint)texture.Width),
                (int)BitOperations.RoundUpToPowerOf2((uint)texture.Height)
            )
            : (texture.Width, texture.Height);

    /// <summary>
    /// How far in from its edges, across and up, the shader keeps samples of a texture stored apart that should not
    /// repeat: to the middles of the outer pixels, where sampling gives what stopping at the edges would. Open for
    /// the others.
    /// </summary>
    public static Vector2 Edges(Texture? texture)
    {
        if (texture == null || !Apart(texture) || texture.Wrap == TextureWrap.Repeat)
        {
            return new(Open);
        }

        var (width, height) = SizeOf(texture);
        return new(0.5f / width, 0.5f / height);
    }

    /// <summary>
    /// Stretches RGBA pixels to a larger size. It is done once for each picture as it is first sent, so the buffers
    /// are not kept for another.
    /// Each new pixel takes the four nearest old ones along each axis, on a curve that passes through the old ones, so
    /// that edges stay as sharp as they were; a texture that is sampled without smoothing takes the nearest instead.
    /// </summary>
    public static byte[] Stretch(
        ReadOnlySpan<byte> pixels,
        int width,
        int height,
        int toWidth,
        int toHeight,
        TextureWrap wrap,
        TextureFilter filter
    )
    {
        var across = new float[toWidth * height * 4];
        var columns = Taps.For(width, toWidth, wrap, filter);
        for (var row = 0; row < height; row++)
        {
            var from = row * width;
            var to = row * toWidth;
            for (var column = 0; column < toWidth; column++)
            {
                for (var channel = 0; channel < 4; channel++)
                {
                    var sum = 0f;
                    for (var tap = 0; tap < Taps.Count; tap++)
                    {
                        var (at, weight) = columns[column * Taps.Count + tap];
                        sum += weight * pixels[(from + at) * 4 + channel];
                    }

                    across[(to + column) * 4 + channel] = sum;
                }
            }
        }

        var stretched = new byte[toWidth * toHeight * 4];
        var rows = Taps.For(height, toHeight, wrap, filter);
        for (var row = 0; row < toHeight; row++)
        {
            for (var index = 0; index < toWidth * 4; index++)
            {
                var sum = 0f;
                for (var tap = 0; tap < Taps.Count; tap++)
                {
                    var (at, weight) = rows[row * Taps.Count + tap];
                    sum += weight * across[at * toWidth * 4 + index];
                }

                stretched[row * toWidth * 4 + index] = (byte)Math.Clamp(MathF.Round(sum), 0f, 255f);
            }
        }

        return stretched;
    }

    /// <summary>Which old pixels along one axis make each new one, and by how much.</summary>
    private static class Taps
    {
        public const int Count = 4;

        public static (int At, float Weight)[] For(int size, int toSize, TextureWrap wrap, TextureFilter filter)
        {
            var taps = new (int, float)[toSize * Count];
            for (var index = 0; index < toSize; index++)
            {
                // The centres of the new pixels, in old pixels: sampling the stretched one at a place gives the old.
                var place = (index + 0.5f) * size / toSize - 0.5f;
                var first = (int)MathF.Floor(place);
                var along = place - first;
                for (var tap = 0; tap < Count; tap++)
                {
                    var offset = tap - 1;
                    var weight =
                        filter == TextureFilter.Point
                            ? (offset == (along < 0.5f ? 0 : 1) ? 1f : 0f)
                            : CatmullRom(offset - along);
                    var at = first + offset;
                    at = wrap == TextureWrap.Repeat ? ((at % size) + size) % size : Math.Clamp(at, 0, size - 1);
                    taps[index * Count + tap] = (at, weight);
                }
            }

            return taps;
        }

        private static float CatmullRom(float distance)
        {
            var x = MathF.Abs(distance);
            return x < 1f ? (1.5f * x - 2.5f) * x * x + 1f
                : x < 2f ? ((-0.5f * x + 2.5f) * x - 4f) * x + 2f
                : 0f;
        }
    }
}
