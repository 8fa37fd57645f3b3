namespace Vosk.Desktop;

/// <summary>
/// Two buffers of the window's size that stand for the window in turn, where a thread of its own shows the pictures:
/// one is drawn into while the other is shown.
/// </summary>
internal sealed class WindowPictures(ShowingThread showing) : IDisposable
{
    private readonly FrameBuffer?[] pictures = new FrameBuffer?[2];
    private int current;

    /// <summary>The one to draw into now, made to fit the window, which stands for the window from now on.</summary>
    public FrameBuffer Fit(int width, int height)
    {
        if (pictures[current] is not { } picture || picture.Width != width || picture.Height != height)
        {
            // The other one may still be shown, but not this one, which was handed over before it.
            pictures[current]?.Dispose();
            picture = pictures[current] = new(width, height, new GpuTexture(TextureFilter.Point));
        }

        FrameBuffer.StandForWindow(picture);
        return picture;
    }

    /// <summary>Hands the one drawn into to be shown, and turns to the other one.</summary>
    public void Show()
    {
        if (pictures[current] is { } picture)
        {
            showing.Show(picture);
            current = 1 - current;
        }
    }

    public void Dispose()
    {
        showing.WaitIdle();
        FrameBuffer.StandForWindow(null);
        foreach (var picture in pictures)
        {
            picture?.Dispose();
        }
    }
}
