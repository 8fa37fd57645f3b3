using System.Buffers;

namespace Vosk.Desktop;

/// <summary>
/// Without a graphics card the driver compiles a surface's code anew for each shape of texture it samples, a width or
/// height that is a power of two being one shape and any other another, so a picture drawn on a surface is stored
/// stretched to the next powers of two up. Sampling takes the same places across it, so it looks as it did, and no
/// detail is lost.
/// </summary>
internal static class TextureStretch
{
    /// <summary>The size a texture is stored at for surfaces to sample.</summary>
    public static (int Width, int Height) SizeOf(Texture texture) =>
        Stretches(texture)
            ? (
                (int)BitOperations.RoundUpToPowerOf2((uint)texture.Width),
                (int)BitOperations.RoundUpToPowerOf2((uint)texture.Height)
            )
            : (texture.Width, texture.Height);

    /// <summary>
    /// Whether a texture is stretched: a picture whose pixels are painted once. One that is repainted while it is
    /// shown would be stretched again at every frame, and atlases and the pictures that cameras draw keep their size.
    /// </summary>
    public static bool Stretches(Texture texture) =>
        texture.GetType() == typeof(Texture)
        && (!BitOperations.IsPow2(texture.Width) || !BitOperations.IsPow2(texture.Height));

    /// <summary>
    /// Stretches RGBA pixels to a larger size into a buffer rented from the shared pool, which the caller returns.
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
        var across = ArrayPool<float>.Shared.Rent(toWidth * height * 4);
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

        var stretched = ArrayPool<byte>.Shared.Rent(toWidth * toHeight * 4);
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

        ArrayPool<float>.Shared.Return(across);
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
