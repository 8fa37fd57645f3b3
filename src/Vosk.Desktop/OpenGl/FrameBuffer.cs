namespace Vosk.Desktop;

/// <summary>Something to draw into, with colour, depth or both. It starts clear.</summary>
internal sealed unsafe class FrameBuffer : IDisposable
{
    private readonly uint handle = Gl.Create(Gl.GenFramebuffers);

    /// <summary>The buffer bound last, or none for the window, at the window size it was bound with.</summary>
    private static (FrameBuffer? Buffer, int Width, int Height) bound;

    /// <summary>Takes the textures over and sizes them.</summary>
    public FrameBuffer(int width, int height, GpuTexture? color, GpuTexture? depth = null)
    {
        Width = width;
        Height = height;
        Color = color;
        Depth = depth;
        color?.StoreColor(width, height);
        depth?.StoreDepth(width, height, fine: true);
        Bind();
        Gl.FramebufferTexture2D(Gl.Framebuffer, Gl.ColorAttachment, Gl.Texture2D, color?.Handle ?? 0, 0);
        Gl.FramebufferTexture2D(Gl.Framebuffer, Gl.DepthAttachment, Gl.Texture2D, depth?.Handle ?? 0, 0);
        if (color == null)
        {
            Gl.DrawBuffer(Gl.None);
            Gl.ReadBuffer(Gl.None);
        }

        Clear(default(Color));
    }

    public int Width { get; }
    public int Height { get; }
    public GpuTexture? Color { get; }
    public GpuTexture? Depth { get; }

    public static void BindWindow(int width, int height)
    {
        Gl.BindFramebuffer(Gl.Framebuffer, 0);
        Gl.Viewport(0, 0, width, height);
        bound = (null, width, height);
    }

    /// <summary>What was bound last through this class, to be bound again after something else was drawn.</summary>
    public static (FrameBuffer? Buffer, int Width, int Height) Bound => bound;

    /// <summary>Binds again what <see cref="Bound"/> told, after something else was drawn in between.</summary>
    public static void Rebind((FrameBuffer? Buffer, int Width, int Height) before)
    {
        if (before.Buffer is { } buffer)
        {
            buffer.Bind();
        }
        else
        {
            BindWindow(before.Width, before.Height);
        }
    }

    /// <summary>Clears the bound buffer's depth, and its colour if one is given.</summary>
    public static void Clear(Color? background)
    {
        var color = background ?? default;
        Gl.ClearColor(color.R, color.G, color.B, color.A);
        Gl.DepthMask(1);
        Gl.Clear(background == null ? Gl.DepthBit : Gl.DepthBit | Gl.ColorBit);
    }

    /// <summary>The bound buffer's pixels as RGBA rows from the bottom.</summary>
    public static byte[] Read(int width, int height)
    {
        var pixels = new byte[width * height * 4];
        Read(width, height, pixels);
        return pixels;
    }

    public static void Read(int width, int height, Span<byte> pixels)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(pixels.Length, width * height * 4);
        fixed (byte* start = pixels)
        {
            Gl.ReadPixels(0, 0, width, height, Gl.Rgba, Gl.UnsignedByte, start);
        }
    }

    public void Bind()
    {
        Gl.BindFramebuffer(Gl.Framebuffer, handle);
        Gl.Viewport(0, 0, Width, Height);
        bound = (this, Width, Height);
    }

    /// <summary>Stretches its picture over another buffer, or over the window, and leaves that one bound.</summary>
    public void CopyTo(FrameBuffer? other, int width, int height)
    {
        Gl.BindFramebuffer(Gl.ReadFramebuffer, handle);
        Gl.BindFramebuffer(Gl.DrawFramebuffer, other?.handle ?? 0);
        Gl.BlitFramebuffer(0, 0, Width, Height, 0, 0, width, height, Gl.ColorBit, Gl.Linear);
        Gl.BindFramebuffer(Gl.Framebuffer, other?.handle ?? 0);
        bound = (other, width, height);
    }

    public void Dispose()
    {
        Gl.Delete(Gl.DeleteFramebuffers, handle);
        Color?.Dispose();
        Depth?.Dispose();
    }
}
