namespace Vosk.Engine;

/// <summary>A texture that code repaints while it is shown, such as a video. It belongs to one world.</summary>
public sealed class WritableTexture : Texture
{
    public WritableTexture(int width, int height)
        : base(width, height, () => new byte[width * height * 4]) => Mipmaps = false;

    /// <summary>Gives the pixels to paint on; the next drawing shows the result.</summary>
    public Span<byte> Write()
    {
        Version++;
        return Pixels;
    }
}
