namespace Vosk.Engine;

/// <summary>What the engine asks of a window between its frames.</summary>
public interface IRenderDevice
{
    /// <summary>Draws one camera into its target at once.</summary>
    void Render(Camera camera);

    /// <summary>Reads a render texture back, scaled to a size, as RGBA rows from the bottom.</summary>
    void Read(RenderTexture source, int width, int height, Span<byte> pixels);

    /// <summary>
    /// Copies what a render texture shows now over a picture, at the picture's size. The copy may arrive a frame or two
    /// later, so that the frame need not wait for the driver to finish it.
    /// </summary>
    void ReadInto(RenderTexture source, WritableTexture into);
}
