namespace Vosk.Desktop;

/// <summary>The buffers behind one render texture.</summary>
internal sealed class RenderTarget(RenderTexture texture) : IDisposable
{
    private PostBuffers? post;

    public FrameBuffer Picture { get; } =
        new(texture.Width, texture.Height, new(texture.Filter, texture.Wrap), depth: new());

    /// <summary>Made when a stack with effects first draws here.</summary>
    public PostBuffers Post => post ??= new(Picture.Width, Picture.Height);

    public void Dispose()
    {
        Picture.Dispose();
        post?.Dispose();
    }
}
