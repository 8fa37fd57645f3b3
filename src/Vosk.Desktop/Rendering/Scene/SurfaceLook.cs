namespace Vosk.Desktop;

/// <summary>A material's present values as the shader wants them. Surfaces with equal looks can share a draw.</summary>
internal readonly record struct SurfaceLook
{
    /// <summary>Up to this gloss a highlight is too faint to be worth working out.</summary>
    private const float Matt = 0.2f;

    public SurfaceLook(Material material)
    {
        Texture = material.Texture;
        Color = material.Color.WithAlpha(material.Color.A * material.Density).Rgba;
        Mapping = new(material.Tiling, material.Offset.X, material.Offset.Y);
        Emission = new(material.Emission.Rgb, material.Fogged ? 1f : 0f);
        EmissionTexture = material.Emission.Rgb == Vector3.Zero ? null : material.EmissionTexture;
        Overlay = new(material.Overlay.Rgb, Calc.Clamp01(material.OverlayAmount));
        Rim = new(material.Rim.Rgb * material.RimScale, MathF.Max(material.RimPower, 0.01f));
        Finish = FinishOf(material);
        DoubleSided = material.DoubleSided;
        OnTop = material.OnTop;
        Features =
            (material.Unlit ? 0 : SurfaceFeatures.Lit)
            | (material.Gloss > Matt || material.Metal > Matt ? SurfaceFeatures.Glossy : 0)
            | (material.Emission.Rgb != Vector3.Zero || Overlay.W > 0f ? SurfaceFeatures.Glowing : 0)
            | (Texture == null ? 0 : SurfaceFeatures.Textured)
            | (Rim.AsVector3() == Vector3.Zero ? 0 : SurfaceFeatures.Rim)
            | (EmissionTexture == null ? 0 : SurfaceFeatures.EmissionMap)
            | (material.Blend == BlendMode.Cutout ? SurfaceFeatures.Cutout : 0)
            | (material.DistanceField ? SurfaceFeatures.DistanceField : 0)
            | (material.IsSeeThrough ? SurfaceFeatures.Blended : 0);
    }

    public SurfaceFeatures Features { get; init; }
    public Texture? Texture { get; init; }
    public Texture? EmissionTexture { get; init; }
    public Vector4 Color { get; init; }

    /// <summary>Tiling, then offset.</summary>
    public Vector4 Mapping { get; }

    /// <summary>Its last number says whether fog applies.</summary>
    public Vector4 Emission { get; }
    public Vector4 Overlay { get; }
    public Vector4 Rim { get; }

    /// <summary>The highlight's tightness and strength, metal, and whether alpha hides what is behind.</summary>
    public Vector4 Finish { get; }
    public bool DoubleSided { get; init; }
    public bool OnTop { get; }

    /// <summary>Falls back on a texture if the material has none.</summary>
    public SurfaceLook Or(Texture texture) =>
        this with
        {
            Texture = Texture ?? texture,
            Features = Features | SurfaceFeatures.Textured,
        };

    // Cheaper than hashing every member, and enough to bring equal looks together in a sort.
    public override int GetHashCode() =>
        HashCode.Combine(
            Texture,
            DoubleSided,
            Vector4.Dot(Color + 3f * Emission + 7f * Finish + 11f * Mapping, new(1f, 17f, 71f, 5f))
        );

    private static Vector4 FinishOf(Material material)
    {
        var gloss = Calc.Clamp01(material.Gloss);
        return new(
            3f + 90f * gloss * gloss * gloss,
            gloss * (0.12f + 1.1f * gloss * gloss),
            Calc.Clamp01(material.Metal),
            material.Blend == BlendMode.Additive ? 0f : 1f
        );
    }
}
