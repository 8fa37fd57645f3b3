using System.Runtime.CompilerServices;

namespace Vosk.Desktop;

/// <summary>
/// Sends textures to the graphics card when they are needed, and frees those that are gone or idle. The threads that
/// draw the world and the canvas both ask it.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    private const int IdleFrames = 3600;
    private const int SweepInterval = 60;

    private readonly Lock gate = new();
    private readonly ConditionalWeakTable<Texture, Entry> entries = [];
    private readonly List<Entry> all = [];

    /// <summary>Textures on the card whose pictures or sampling changed, waiting for <see cref="Refresh"/>.</summary>
    private readonly List<Texture> stale = [];

    private long frame;

    /// <summary>Whether to blend between mipmaps, which doubles the cost of sampling without a graphics card.</summary>
    public bool Trilinear { get; set; }

    /// <summary>
    /// Whether a texture that is already on the card waits for <see cref="Refresh"/> to be sent anew when it changes.
    /// With two contexts one may be drawing with a texture while the other asks for it, and the driver must not see it
    /// changed under its feet; until then both draw with the picture sent last.
    /// </summary>
    public bool Deferred { get; set; }

    /// <summary>The OpenGL name of the texture, brought up to date. This may rebind the active texture unit.</summary>
    public uint Handle(Texture texture)
    {
        using var scope = gate.EnterScope();
        if (texture is RenderTexture target)
        {
            // One that no camera has drawn yet gets no storage here, which would unbind the buffer in use.
            return entries.TryGetValue(target, out var drawn) && drawn.Target != null
                ? drawn.Target.Picture.Color!.Handle
                : Handle(StockTextures.Clear);
        }

        var entry = EntryOf(texture);
        if (Deferred && entry.Image != null && Changed(texture, entry))
        {
            if (!entry.Stale)
            {
                entry.Stale = true;
                stale.Add(texture);
            }

            return entry.Image.Handle;
        }

        return Send(texture, entry);
    }

    /// <summary>Sends the textures that changed while <see cref="Deferred"/>; while no other thread draws.</summary>
    public void Refresh()
    {
        using var scope = gate.EnterScope();
        foreach (var texture in stale)
        {
            if (entries.TryGetValue(texture, out var entry))
            {
                entry.Stale = false;
                Send(texture, entry);
            }
        }

        stale.Clear();
    }

    /// <summary>The buffers behind a render texture, at its present size.</summary>
    public RenderTarget Target(RenderTexture texture)
    {
        using var scope = gate.EnterScope();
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
    public bool WouldRemake(RenderTexture texture)
    {
        using var scope = gate.EnterScope();
        return !entries.TryGetValue(texture, out var entry) || entry.Target == null || entry.Version != texture.Version;
    }

    public void EndFrame()
    {
        using var scope = gate.EnterScope();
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

    public void Dispose()
    {
        using var scope = gate.EnterScope();
        all.ForEach(entry => entry.Dispose());
    }

    private bool Changed(Texture texture, Entry entry) =>
        entry.Version != texture.Version || (texture.Mipmaps && entry.Trilinear != Trilinear);

    private uint Send(Texture texture, Entry entry)
    {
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

        /// <summary>Whether it waits in the list for <see cref="Refresh"/>.</summary>
        public bool Stale { get; set; }
        public long LastUsed { get; set; }

        public void Dispose()
        {
            Image?.Dispose();
            Target?.Dispose();
        }
    }
}
