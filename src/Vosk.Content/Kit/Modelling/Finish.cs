namespace Vosk.Content;

/// <summary>
/// What a surface is made of: an immutable recipe for a <see cref="Material"/>. Vary a stock finish with
/// <see cref="Tinted(Color)"/>, <see cref="Glowing"/> or <c>with</c>.
/// </summary>
public sealed partial record Finish(string Name)
{
    public Texture? Texture { get; init; }

    /// <summary>How many metres one repeat of the texture covers.</summary>
    public float Metres { get; init; } = 1;

    public Color Color { get; init; } = Color.White;
    public Color Emission { get; init; } = Color.Black;

    /// <summary>Whether the texture shapes the glow as well as the colour.</summary>
    public bool TextureGlows { get; init; }

    public Color Rim { get; init; } = Color.Black;
    public float Gloss { get; init; }
    public float Metal { get; init; }
    public BlendMode Blend { get; init; }
    public bool Unlit { get; init; }
    public bool DoubleSided { get; init; }

    /// <summary>Whether it gives off light, which a blackout would put out.</summary>
    public bool Glows => Emission != Color.Black;

    /// <summary>A lit picture for a <see cref="Shape.Quad"/>, or for a fitted or wrapped shape.</summary>
    public static Finish Picture(Texture picture) => new(nameof(Picture)) { Texture = picture, Gloss = 0.15f };

    /// <summary>A picture that shines by itself.</summary>
    public static Finish Screen(Texture picture, float strength = 1) =>
        new(nameof(Screen))
        {
            Texture = picture,
            Color = Palette.Grey(0.25f),
            Emission = Palette.Grey(strength),
            TextureGlows = true,
        };

    /// <summary>A bulb, an eye, an ember. Strengths above 1 bloom.</summary>
    public static Finish Glow(Color color, float strength = 1.5f) =>
        new Finish(nameof(Glow)) { Color = color.Shaded(0.35f) }.Glowing(color, strength);

    /// <summary>Light with no body, added to what is behind it: a beam, a ghost, a shaft of moonlight.</summary>
    public static Finish Haze(Color color, float opacity = 0.3f) =>
        new(nameof(Haze))
        {
            Color = color with { A = opacity },
            Blend = BlendMode.Additive,
            Unlit = true,
            DoubleSided = true,
        };

    /// <summary>The same stuff in another colour, as see-through as before.</summary>
    public Finish Tinted(Color color) => this with { Color = color with { A = Color.A * color.A } };

    public Finish Tinted(uint hex) => Tinted(Color.Hex(hex));

    public Finish Darkened(float brightness) => this with { Color = Color.Shaded(brightness) };

    public Finish Glowing(Color color, float strength = 1) => this with { Emission = color.Shaded(strength) };

    /// <summary>A fresh material, which its owner's scripts may write to.</summary>
    public Material ToMaterial() =>
        new()
        {
            Name = Name,
            Texture = Texture,
            Tiling = new Vector2(1 / Metres),
            Color = Color,
            Emission = Emission,
            EmissionTexture = TextureGlows ? Texture : null,
            Rim = Rim,
            Gloss = Gloss,
            Metal = Metal,
            Blend = Blend,
            Unlit = Unlit,
            DoubleSided = DoubleSided,
        };
}
