using System.Runtime.CompilerServices;

namespace Vosk.Desktop;

/// <summary>Sends textures to the graphics card when they are needed, and frees those that are gone or idle.</summary>
internal sealed class TextureCache : IDisposable
{
    private const int IdleFrames = 3600;
    private const int SweepInterval = 60;

    private readonly ConditionalWeakTable<Texture, Entry> entries = [];
    private readonly List<Entry> all = [];
    private long frame;

    // Stretched pictures are made here, one at a time as they are sent, and the room is kept for the next: a new array
    // for each would leave the collector tens of megabytes of large ones while a level loads.
    private byte[] stretching = [];

    /// <summary>Whether to blend between mipmaps, which doubles the cost of sampling without a graphics card.</summary>
    public bool Trilinear { get; set; }

    /// <summary>The OpenGL name of the texture, brought up to date. This may rebind the active texture unit.</summary>
    public uint Handle(Texture texture)
    {
        if (texture is RenderTexture target)
        {
            // One that no camera has drawn yet gets no storage here, which would unbind the buffer in use.
            return entries.TryGetValue(target, out var drawn) && drawn.Target != null
                ? drawn.Target.Picture.Color!.Handle
                : Handle(StockTextures.Clear);
        }

        var entry = EntryOf(texture);
        return Update(ref entry.Exact, texture, apart: false);
    }

    /// <summary>
    /// The OpenGL name of the texture as surfaces sample it, brought up to date: an image of its own where
    /// <see cref="SurfaceImage"/> says so. This may rebind the active texture unit.
    /// </summary>
    public uint SurfaceHandle(Texture texture)
    {
        if (!SurfaceImage.Apart(texture))
        {
            return Handle(texture);
        }

        var entry = EntryOf(texture);
        return Update(ref entry.Apart, texture, apart: true);
    }

    /// <summary>The buffers behind a render texture, at its present size.</summary>
    public RenderTarget Target(RenderTexture texture)
    {
        var entry = EntryOf(texture);
        var version = texture.Version;
        if (entry.Target == null || entry.Version != version)
        {
            // Noted before the size is read, because the window's thread may resize it meanwhile.
            entry.Target?.Dispose();
            entry.Target = new(texture);
            entry.Version = version;
        }

        return entry.Target;
    }

    /// <summary>Whether <see cref="Target"/> would make the buffers of a render texture anew, as its size changed.</summary>
    public bool WouldRemake(RenderTexture texture) =>
        !entries.TryGetValue(texture, out var entry) || entry.Target == null || entry.Version != texture.Version;

    public void EndFrame()
    {
        if (++frame % SweepInterval != 0)
        {
            return;
        }

        for (var i = all.Count - 1; i >= 0; i--)
        {
            // A drawn picture can't be made again, so it stays for as long as anybody holds its texture.
            var entry = all[i];
            var held = entry.Owner.TryGetTarget(out var texture);
            if (!held || (entry.Target == null && frame - entry.LastUsed > IdleFrames))
            {
                entry.Dispose();
                all.RemoveAt(i);
                if (texture != null)
                {
                    entries.Remove(texture);
                }
            }
        }
    }

    public void Dispose() => all.ForEach(entry => entry.Dispose());

    private uint Update(ref Stored stored, Texture texture, bool apart)
    {
        if (stored.Image == null || stored.Version != texture.Version)
        {
            // Noted first, because another thread may add a glyph during the upload.
            stored.Version = texture.Version;
            var pixels = texture is GlyphAtlas ? null : texture.Pixels;
            using var watch = LoadWatch.Time(LoadStage.Upload);
            stored.Image ??= new(texture.Filter, apart ? TextureWrap.Repeat : texture.Wrap);
            if (texture is GlyphAtlas atlas)
            {
                stored.Image.StoreAlpha(atlas.Width, atlas.Height, atlas.Depths);
            }
            else if (
                apart
                && SurfaceImage.SizeOf(texture) is var (width, height)
                && width * height > pixels!.Length / 4
            )
            {
                var (wrap, filter) = (texture.Wrap, texture.Filter);
                var length = width * height * 4;
                if (stretching.Length < length)
                {
                    stretching = new byte[Math.Max(length, stretching.Length * 2)];
                }

                var bytes = stretching.AsSpan(0, length);
                SurfaceImage.Stretch(pixels, texture.Width, texture.Height, bytes, width, height, wrap, filter);
                stored.Image.StoreColor(width, height, bytes, texture.Mipmaps);
            }
            else
            {
                stored.Image.StoreColor(texture.Width, texture.Height, pixels, texture.Mipmaps);
            }

            stored.Trilinear = null;
        }

        if (texture.Mipmaps && stored.Trilinear != Trilinear)
        {
            stored.Image.Set(Gl.TextureMinFilter, Trilinear ? Gl.LinearMipmapLinear : Gl.LinearMipmapNearest);
            stored.Trilinear = Trilinear;
        }

        return stored.Image.Handle;
    }

    private Entry EntryOf(Texture texture)
    {
        if (!entries.TryGetValue(texture, out var entry))
        {
            entry = new() { Owner = new(texture) };
            entries.Add(texture, entry);
            all.Add(entry);
        }

        entry.LastUsed = frame;
        return entry;
    }

    private sealed class Entry : IDisposable
    {
        /// <summary>As the canvas samples it, pixel for pixel.</summary>
        public Stored Exact;

        /// <summary>As surfaces sample it, if that differs.</summary>
        public Stored Apart;

        public required WeakReference<Texture> Owner { get; init; }
        public RenderTarget? Target { get; set; }

        /// <summary>The version of the texture that <see cref="Target"/> was made for.</summary>
        public int Version { get; set; }
        public long LastUsed { get; set; }

        public void Dispose()
        {
            Exact.Image?.Dispose();
            Apart.Image?.Dispose();
            Target?.Dispose();
        }
    }

    /// <summary>An image of a texture on the graphics card, with the version it holds.</summary>
    private struct Stored
    {
        public GpuTexture? Image;
        public int Version;
        public bool? Trilinear;
    }
}
