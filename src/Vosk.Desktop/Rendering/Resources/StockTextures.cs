namespace Vosk.Desktop;

/// <summary>The few textures that the renderer supplies by itself.</summary>
internal static class StockTextures
{
    private const int Size = 64;

    public static Texture Clear { get; } = new(1, 1, new byte[4]);

    /// <summary>A bright heart with a long faint skirt, for halos.</summary>
    public static Texture Glow { get; } = Round(radius => (1f - radius) * (1f - radius) / (1f + radius * radius));

    /// <summary>A soft disc, for particles without a texture.</summary>
    public static Texture Dot { get; } = Round(radius => (1f - radius * radius) * (1f - radius * radius));

    /// <summary>Soft along both edges, for ribbons without a texture.</summary>
    public static Texture Band { get; } = Paint(place => MathF.Min(2f * (1f - MathF.Abs(place.Y)), 1f));

    private static Texture Round(Func<float, float> opacity) => Paint(place => opacity(MathF.Min(place.Length(), 1f)));

    private static Texture Paint(Func<Vector2, float> opacity)
    {
        var pixels = new byte[Size * Size * 4];
        Array.Fill(pixels, byte.MaxValue);
        for (var i = 0; i < Size * Size; i++)
        {
            var place = new Vector2(i % Size, i / Size) * 2f / (Size - 1) - Vector2.One;
            pixels[i * 4 + 3] = (byte)(255f * opacity(place));
        }

        return new(Size, Size, pixels) { Wrap = TextureWrap.Clamp, Mipmaps = false };
    }
}
