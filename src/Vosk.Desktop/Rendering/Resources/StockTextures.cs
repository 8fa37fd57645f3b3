namespace Vosk.Desktop;

/// <summary>The few textures that the renderer supplies by itself.</summary>
internal static class StockTextures
{
    private const int Size = 64;

    public static Texture Clear { get; } = new(1, 1, new byte[4]);

    /// <summary>A bright heart with a long faint skirt, for halos.</summary>
    public static Texture Glow { get; } = Round(radius => (1f - radius) * (1f - radius) / (1f + 4f * radius * radius));

    /// <summary>A soft disc, for particles without a texture.</summary>
    public static Texture Dot { get; } = Round(radius => (1f - radius * radius) * (1f - radius * radius));

    private static Texture Round(Func<float, float> opacity)
    {
        var pixels = new byte[Size * Size * 4];
        Array.Fill(pixels, byte.MaxValue);
        for (var i = 0; i < Size * Size; i++)
        {
            var radius = (new Vector2(i % Size, i / Size) * 2f / (Size - 1) - Vector2.One).Length();
            pixels[i * 4 + 3] = (byte)(255f * opacity(MathF.Min(radius, 1f)));
        }

        return new(Size, Size, pixels) { Wrap = TextureWrap.Clamp, Mipmaps = false };
    }
}
