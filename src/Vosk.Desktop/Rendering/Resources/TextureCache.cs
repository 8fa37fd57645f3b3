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
        if (entry.Image == null || entry.Version != texture.Version)
        {
            // Noted first, because another thread may add a glyph during the upload.
            entry.Version = texture.Version;
            var pixels = texture is GlyphAtlas ? null : texture.Pixels;
            using var watch = LoadWatch.Time(LoadStage.Upload);
            entry.Image ??= new(texture.Filter, texture.Wrap);
            if (texture is GlyphAtlas atlas)
            {
                entry.Image.StoreAlpha(atlas.Width, atlas.Height, atlas.Depths);
            }
            else
            {
                entry.Image.StoreColor(texture.Width, texture.Height, pixels, texture.Mipmaps);
            }

            entry.Trilinear = null;
        }

        if (texture.Mipmaps && entry.Trilinear != Trilinear)
        {
            entry.Image.Set(Gl.TextureMinFilter, Trilinear ? Gl.LinearMipmapLinear : Gl.LinearMipmapNearest);
            entry.Trilinear = Trilinear;
        }

        return entry.Image.Handle;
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
        public required WeakReference<Texture> Owner { get; init; }
        public GpuTexture? Image { get; set; }
        public RenderTarget? Target { get; set; }
        public int Version { get; set; }
        public bool? Trilinear { get; set; }
        public long LastUsed { get; set; }

        public void Dispose()
        {
            Image?.Dispose();
            Target?.Dispose();
        }
    }
}
