namespace Vosk.Desktop;

/// <summary>What the driver's compiled code for a surface depends on, besides the shader: the state it draws in.</summary>
internal readonly record struct SurfaceKind(
    SurfaceVariant Variant,
    bool OnTop,
    SampledKind Texture,
    SampledKind Emission
)
{
    public SurfaceKind(SurfaceVariant variant, in SurfaceLook look)
        : this(variant, look.OnTop, SampledKind.OnSurface(look.Texture), SampledKind.OnSurface(look.EmissionTexture))
    { }
}

/// <summary>What the driver's code for sampling a texture depends on, as the canvas samples it.</summary>
/// <param name="Wide">Whether its width is a power of two.</param>
/// <param name="Tall">Whether its height is a power of two.</param>
internal readonly record struct SampledKind(
    Type? Class,
    TextureFilter Filter,
    TextureWrap Wrap,
    bool Mipmaps,
    bool Wide,
    bool Tall
)
{
    public SampledKind(Texture? texture)
        : this(
            texture?.GetType(),
            texture?.Filter ?? default,
            texture?.Wrap ?? default,
            texture?.Mipmaps ?? false,
            texture != null && BitOperations.IsPow2(texture.Width),
            texture != null && BitOperations.IsPow2(texture.Height)
        ) { }

    /// <summary>As a surface samples it, from an image of its own where <see cref="SurfaceImage"/> says so.</summary>
    public static SampledKind OnSurface(Texture? texture) =>
        texture != null && SurfaceImage.Apart(texture)
            ? new SampledKind(texture) with
            {
                Wrap = TextureWrap.Repeat,
                Wide = true,
                Tall = true,
            }
            : new SampledKind(texture);
}
