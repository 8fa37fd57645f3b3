namespace Vosk.Desktop;

/// <summary>
/// Without a graphics card the driver compiles a surface's code anew for each way of sampling a texture: a width or
/// height that is a power of two is one shape and any other another, and repeating at the edges is one way and
/// stopping at them another. So a picture drawn on a surface is stored apart, stretched to the next powers of two up
/// (which shows the same places across it and loses no detail) and set to repeat; where it should stop at its edges,
/// the surface's shader keeps its samples within them (<see cref="Edges"/>), and it samples a stretched one finer by as
/// much as it was stretched (<see cref="Sharpening"/>). Pictures that are repainted while shown,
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
    /// How many mipmap levels finer the shader samples a texture than the hardware would pick: a stretched picture has
    /// more pixels across the same place, which the hardware takes for a finer picture and so samples a coarser level,
    /// softer far off than the picture itself. The level follows the longer of a screen pixel's steps across the
    /// picture, which the stretch lengthens by between its smaller and its larger factor. Taking back the larger keeps
    /// a stretched picture at least as sharp as the picture itself: just as sharp where that step runs the way it was
    /// stretched most, and less than a level sharper where it runs the other way. None for the others.
    /// </summary>
    public static float Sharpening(Texture? texture)
    {
        if (texture == null || !Apart(texture))
        {
            return 0f;
        }

        var (width, height) = SizeOf(texture);
        return MathF.Log2(Math.Max((float)width / texture.Width, (float)height / texture.Height));
    }

    /// <summary>
    /// Stretches RGBA pixels to a larger size. Each new pixel takes the four nearest old ones along each axis, on a
    /// curve that passes through the old ones, so that edges stay as sharp as they were; a texture that is sampled
    /// without smoothing takes the nearest instead. It goes row by row, so that a large picture leaves no more behind
    /// than its stretched pixels.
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
        var stretched = new byte[toWidth * toHeight * 4];
        Stretch(pixels, width, height, stretched, toWidth, toHeight, wrap, filter);
        return stretched;
    }

    /// <summary>Stretches RGBA pixels into the first <paramref name="toWidth"/> by <paramref name="toHeight"/> pixels of
    /// <paramref name="stretched"/>, as <see cref="Stretch(ReadOnlySpan{byte}, int, int, int, int, TextureWrap, TextureFilter)"/>
    /// does.</summary>
    public static void Stretch(
        ReadOnlySpan<byte> pixels,
        int width,
        int height,
        Span<byte> stretched,
        int toWidth,
        int toHeight,
        TextureWrap wrap,
        TextureFilter filter
    )
    {
        var columns = Taps.For(width, toWidth, wrap, filter);
        var rows = Taps.For(height, toHeight, wrap, filter);
        var lines = new Lines(toWidth * 4);
        var sums = new float[toWidth * 4];
        for (var row = 0; row < toHeight; row++)
        {
            Array.Clear(sums);
            for (var tap = 0; tap < Taps.Count; tap++)
            {
                var (at, weight) = rows[row * Taps.Count + tap];
                var line = lines.Get(at, out var known);
                if (!known)
                {
                    Across(pixels.Slice(at * width * 4, width * 4), columns, line);
                }

                for (var index = 0; index < sums.Length; index++)
                {
                    sums[index] += weight * line[index];
                }
            }

            for (var index = 0; index < sums.Length; index++)
            {
                stretched[row * sums.Length + index] = (byte)Math.Clamp(MathF.Round(sums[index]), 0f, 255f);
            }
        }
    }

    /// <summary>Stretches one row of pixels across.</summary>
    private static void Across(ReadOnlySpan<byte> row, (int At, float Weight)[] columns, float[] line)
    {
        for (var column = 0; column < line.Length / 4; column++)
        {
            for (var channel = 0; channel < 4; channel++)
            {
                var sum = 0f;
                for (var tap = 0; tap < Taps.Count; tap++)
                {
                    var (at, weight) = columns[column * Taps.Count + tap];
                    sum += weight * row[at * 4 + channel];
                }

                line[column * 4 + channel] = sum;
            }
        }
    }

    /// <summary>
    /// The old rows stretched across that the last new rows took: each new row takes four, most of them the last one's.
    /// </summary>
    private sealed class Lines(int length)
    {
        private const int Kept = 8;
        private readonly float[][] lines = [.. Enumerable.Range(0, Kept).Select(_ => new float[length])];
        private readonly int[] rows = [.. Enumerable.Repeat(-1, Kept)];
        private int next;

        /// <summary>The line for an old row, and whether it holds that row already.</summary>
        public float[] Get(int row, out bool known)
        {
            var slot = Array.IndexOf(rows, row);
            known = slot >= 0;
            if (!known)
            {
                slot = next;
                next = (next + 1) % Kept;
                rows[slot] = row;
            }

            return lines[slot];
        }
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
