namespace Vosk.Engine;

/// <summary>How a surface looks. Scripts write to materials, so every instance of a template makes its own.</summary>
public sealed class Material
{
    public string Name { get; set; } = "";
    public Texture? Texture { get; set; }

    /// <summary>Multiplies the texture and the vertex colours.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Multiplies the alpha of <see cref="Color"/>, for a surface whose scripts work with faint alphas.</summary>
    public float Density { get; set; } = 1f;

    /// <summary>Light that the surface gives off by itself. Channels above 1 burn towards white and bloom.</summary>
    public Color Emission { get; set; } = Color.Black;

    /// <summary>Multiplies <see cref="Emission"/>.</summary>
    public Texture? EmissionTexture { get; set; }

    /// <summary>A flat colour that replaces the lit surface by <see cref="OverlayAmount"/>, as in a hurt flash.</summary>
    public Color Overlay { get; set; } = Color.White;
    public float OverlayAmount { get; set; }

    /// <summary>A glow where the surface turns away from the eye, scaled by <see cref="RimScale"/>.</summary>
    public Color Rim { get; set; } = Color.Black;
    public float RimScale { get; set; } = 1f;

    /// <summary>Higher powers keep the rim closer to the outline.</summary>
    public float RimPower { get; set; } = 3f;

    /// <summary>From 0, matt, to 1, polished with small bright highlights.</summary>
    public float Gloss { get; set; }

    /// <summary>From 0 to 1: how far highlights take the surface's own colour.</summary>
    public float Metal { get; set; }

    public Vector2 Tiling { get; set; } = Vector2.One;
    public Vector2 Offset { get; set; }
    public BlendMode Blend { get; set; }

    /// <summary>Shows its colours as they are, whatever the lights do.</summary>
    public bool Unlit { get; set; }

    /// <summary>Text: the texture's alpha is a distance with the edge at a half. Always blended.</summary>
    public bool DistanceField { get; set; }

    public bool DoubleSided { get; set; }
    public bool Fogged { get; set; } = true;

    /// <summary>Drawn over everything else that its camera sees.</summary>
    public bool OnTop { get; set; }

    /// <summary>Among see-through surfaces a higher order is drawn later, whatever the distance.</summary>
    public int Order { get; set; }

    /// <summary>Whether it is drawn after the solid surfaces, from back to front.</summary>
    public bool IsSeeThrough => Blend >= BlendMode.Alpha || DistanceField || OnTop;

    public Material Clone() => (Material)MemberwiseClone();
}
