namespace Vosk.Engine;

/// <summary>A texture that cameras draw into. It keeps its picture until it is drawn again or resized.</summary>
public sealed class RenderTexture : Texture
{
    public RenderTexture(int width, int height)
        : base(width, height, () => throw new InvalidOperationException("Take a snapshot to read a render texture."))
    {
        Wrap = TextureWrap.Clamp;
        Mipmaps = false;
    }

    /// <summary>
    /// Shown over the whole window, whose shape it follows, so that a camera drawing into it frames its view as it would
    /// for the window.
    /// </summary>
    public bool FillsWindow { get; init; }

    /// <summary>Changes the size, to at least one pixel, and so discards the picture.</summary>
    public void Resize(int width, int height)
    {
        width = Math.Max(width, 1);
        height = Math.Max(height, 1);
        if (width != Width || height != Height)
        {
            Width = width;
            Height = height;
            Version++;
        }
    }
}
