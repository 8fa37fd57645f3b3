namespace Vosk.Content;

/// <summary>
/// Makes textures from a function of (u, v), each from 0 to 1 with v up. Nothing is painted until the pixels are
/// read; keep the texture in a static field, so that it is painted once.
/// </summary>
public static class Bitmap
{
    /// <summary>A square that repeats. <see cref="Grit"/> gives noise without a seam.</summary>
    public static Texture Tile(int size, Func<float, float, Color> paint) =>
        new(size, size, () => Paint(size, size, paint)) { Wrap = TextureWrap.Repeat };

    /// <summary>A repeating square of brightness only, for finishes to tint.</summary>
    public static Texture GreyTile(int size, Func<float, float, float> brightness) =>
        Tile(size, (u, v) => Palette.Grey(brightness(u, v)));

    /// <summary>A picture that is shown once.</summary>
    public static Texture Picture(int width, int height, Func<float, float, Color> paint) =>
        new(width, height, () => Paint(width, height, paint)) { Wrap = TextureWrap.Clamp };

    private static byte[] Paint(int width, int height, Func<float, float, Color> paint)
    {
        var pixels = new byte[width * height * 4];
        for (var i = 0; i < width * height; i++)
        {
            var color = paint((i % width + 0.5f) / width, (i / width + 0.5f) / height);
            pixels[i * 4] = Color.ToByte(color.R);
            pixels[i * 4 + 1] = Color.ToByte(color.G);
            pixels[i * 4 + 2] = Color.ToByte(color.B);
            pixels[i * 4 + 3] = Color.ToByte(color.A);
        }

        return pixels;
    }
}
