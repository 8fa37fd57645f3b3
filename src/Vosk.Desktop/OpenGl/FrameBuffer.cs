using System.Collections.Concurrent;

namespace Vosk.Desktop;

/// <summary>
/// Something to draw into, with colour, depth or both. It starts clear. Its textures are shared by the drawing
/// contexts, but each context names the buffer itself on its own, once it first binds it.
/// </summary>
internal sealed unsafe class FrameBuffer : IDisposable
{
    /// <summary>Names given up by a context other than their own, for that one to free when it binds next.</summary>
    private static readonly ConcurrentQueue<uint>[] Orphans = [new(), new()];

    private readonly uint[] handles = new uint[DrawingContext.Slots];

    /// <summary>The buffer bound last on this thread, or none for the window, at the window size it was bound with.</summary>
    [ThreadStatic]
    private static (FrameBuffer? Buffer, int Width, int Height) bound;

    /// <summary>Takes the textures over and sizes them.</summary>
    public FrameBuffer(int width, int height, GpuTexture? color, GpuTexture? depth = null)
    {
        Width = width;
        Height = height;
        Color = color;
        Depth = depth;
        color?.StoreColor(width, height);
        depth?.StoreDepth(width, height);
        Bind();
        Clear(default(Color));
    }

    public int Width { get; }
    public int Height { get; }
    public GpuTexture? Color { get; }
    public GpuTexture? Depth { get; }

    public static void BindWindow(int width, int height)
    {
        FreeOrphans();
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
        Gl.BindFramebuffer(Gl.Framebuffer, Handle);
        Gl.Viewport(0, 0, Width, Height);
        bound = (this, Width, Height);
    }

    /// <summary>Stretches its picture over another buffer, or over the window, and leaves that one bound.</summary>
    public void CopyTo(FrameBuffer? other, int width, int height)
    {
        var (from, to) = (Handle, other?.Handle ?? 0);
        Gl.BindFramebuffer(Gl.ReadFramebuffer, from);
        Gl.BindFramebuffer(Gl.DrawFramebuffer, to);
        Gl.BlitFramebuffer(0, 0, Width, Height, 0, 0, width, height, Gl.ColorBit, Gl.Linear);
        Gl.BindFramebuffer(Gl.Framebuffer, to);
        bound = (other, width, height);
    }

    public void Dispose()
    {
        for (var each = 0; each < handles.Length; each++)
        {
            if (handles[each] == 0)
            {
                continue;
            }

            if (each == DrawingContext.Slot)
            {
                Gl.Delete(Gl.DeleteFramebuffers, handles[each]);
            }
            else
            {
                Orphans[each].Enqueue(handles[each]);
            }

            handles[each] = 0;
        }

        Color?.Dispose();
        Depth?.Dispose();
    }

    /// <summary>The name of the buffer in the context current on this thread, which is made on first use.</summary>
    private uint Handle
    {
        get
        {
            var slot = DrawingContext.Slot;
            if (handles[slot] != 0)
            {
                return handles[slot];
            }

            FreeOrphans();
            var handle = handles[slot] = Gl.Create(Gl.GenFramebuffers);
            Gl.BindFramebuffer(Gl.Framebuffer, handle);
            Gl.FramebufferTexture2D(Gl.Framebuffer, Gl.ColorAttachment, Gl.Texture2D, Color?.Handle ?? 0, 0);
            Gl.FramebufferTexture2D(Gl.Framebuffer, Gl.DepthAttachment, Gl.Texture2D, Depth?.Handle ?? 0, 0);
            if (Color == null)
            {
                Gl.DrawBuffer(Gl.None);
                Gl.ReadBuffer(Gl.None);
            }

            return handle;
        }
    }

    private static void FreeOrphans()
    {
        while (Orphans[DrawingContext.Slot].TryDequeue(out var orphan))
        {
            Gl.Delete(Gl.DeleteFramebuffers, orphan);
        }
    }
}
