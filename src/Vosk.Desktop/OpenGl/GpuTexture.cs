namespace Vosk.Desktop;

/// <summary>An image on the graphics card. Its operations leave it bound to the active unit.</summary>
internal sealed unsafe class GpuTexture : IDisposable
{
    public GpuTexture(TextureFilter filter = TextureFilter.Smooth, TextureWrap wrap = TextureWrap.Clamp)
    {
        var sampling = filter == TextureFilter.Point ? Gl.Nearest : Gl.Linear;
        var edges = wrap == TextureWrap.Repeat ? Gl.Repeat : Gl.ClampToEdge;
        Set(Gl.TextureMagFilter, sampling);
        Set(Gl.TextureMinFilter, sampling);
        Set(Gl.TextureWrapS, edges);
        Set(Gl.TextureWrapT, edges);
    }

    public uint Handle { get; } = Gl.Create(Gl.GenTextures);

    public void Set(uint parameter, uint value)
    {
        Gl.BindTexture(Gl.Texture2D, Handle);
        Gl.TexParameteri(Gl.Texture2D, parameter, value);
    }

    /// <summary>Gives it a size and RGBA pixels, which may be left out.</summary>
    public void StoreColor(int width, int height, ReadOnlySpan<byte> pixels = default, bool mipmaps = false)
    {
        Gl.BindTexture(Gl.Texture2D, Handle);
        fixed (byte* start = pixels)
        {
            Gl.TexImage2D(Gl.Texture2D, 0, Gl.Rgba8, width, height, 0, Gl.Rgba, Gl.UnsignedByte, start);
        }

        if (mipmaps)
        {
            Gl.GenerateMipmap(Gl.Texture2D);
        }
    }

    /// <summary>One byte a pixel, which shaders read as the alpha of white. The width must be a multiple of four.</summary>
    public void StoreAlpha(int width, int height, ReadOnlySpan<byte> alphas)
    {
        Set(Gl.TextureSwizzleRed, Gl.One);
        Set(Gl.TextureSwizzleGreen, Gl.One);
        Set(Gl.TextureSwizzleBlue, Gl.One);
        Set(Gl.TextureSwizzleAlpha, Gl.Red);
        fixed (byte* start = alphas)
        {
            Gl.TexImage2D(Gl.Texture2D, 0, Gl.Red8, width, height, 0, Gl.Red, Gl.UnsignedByte, start);
        }
    }

    /// <summary>
    /// Gives it a size and depths, to be filled in later or drawn into. Sixteen bits suit a map filled from the
    /// processor; a view that is drawn into needs twenty-four, or a poster hung a few millimetres proud of its wall
    /// fights through it from a few metres off, with the near plane as close as the eye's.
    /// </summary>
    public void StoreDepth(int width, int height, bool fine = false)
    {
        Gl.BindTexture(Gl.Texture2D, Handle);
        Gl.TexImage2D(
            Gl.Texture2D,
            0,
            fine ? Gl.DepthComponent24 : Gl.DepthComponent16,
            width,
            height,
            0,
            Gl.DepthComponent,
            fine ? Gl.UnsignedInt : Gl.UnsignedShort,
            null
        );
        (DepthWidth, DepthHeight) = (width, height);
    }

    /// <summary>The size that <see cref="StoreDepth"/> gave it.</summary>
    public int DepthWidth { get; private set; }

    public int DepthHeight { get; private set; }

    /// <summary>
    /// Replaces all its depths, in rows from the bottom, in sixteen bits each: the driver copies those as they are,
    /// where it converts floating-point depths one by one, nearly eight times as slowly.
    /// </summary>
    public void FillDepth(ReadOnlySpan<ushort> depths)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(depths.Length, DepthWidth * DepthHeight);
        Gl.BindTexture(Gl.Texture2D, Handle);
        fixed (ushort* start = depths)
        {
            Gl.TexSubImage2D(
                Gl.Texture2D,
                0,
                0,
                0,
                DepthWidth,
                DepthHeight,
                Gl.DepthComponent,
                Gl.UnsignedShort,
                start
            );
        }
    }

    public void Dispose() => Gl.Delete(Gl.DeleteTextures, Handle);
}
