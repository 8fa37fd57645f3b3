namespace Vosk.Desktop;

/// <summary>What the effects of one target work in, and remember between frames.</summary>
internal sealed class PostBuffers(int width, int height) : IDisposable
{
    private FrameBuffer? other;

    /// <summary>The cameras draw here, and the effects carry the result over to the target.</summary>
    public FrameBuffer Scene { get; private set; } = NewScene(width, height);
    public FrameBuffer Glow { get; } = Reduced(width, height, 8);

    /// <summary>How the bloom's bright part lies in <see cref="Smeared"/>: as large as the glow, in columns.</summary>
    public Strips Strips { get; } = Bright(width, height);

    public FrameBuffer Smeared { get; } = Laid(Bright(width, height));

    /// <summary>Has the cameras draw in a second buffer, while the effects still read the first.</summary>
    public void Flip() => (Scene, other) = (other ?? NewScene(width, height), Scene);

    public void Dispose()
    {
        Scene.Dispose();
        other?.Dispose();
        Smeared.Dispose();
        Glow.Dispose();
    }

    private static FrameBuffer NewScene(int width, int height) => new(width, height, new(), depth: new());

    private static Strips Bright(int width, int height) => new(Math.Max(width / 8, 1), Math.Max(height / 8, 1));

    private static FrameBuffer Laid(Strips strips) => new(strips.LayoutWidth, strips.Height, new());

    private static FrameBuffer Reduced(int width, int height, int divisor) =>
        new(Math.Max(width / divisor, 1), Math.Max(height / divisor, 1), new());
}
