namespace Vosk.Content;

/// <summary>A piece of a room that never moves: its model, the boxes that stand in for it, and its light.</summary>
public sealed record Furnishing(string Name, Mount Mount, Parts Parts)
{
    public IReadOnlyList<Bounds> Solids { get; init; } = [];

    public LampLight? Light { get; init; }

    /// <summary>The height of the surface on which things can stand, or 0 if it has none.</summary>
    public float Top { get; init; }

    /// <summary>The box around its solids.</summary>
    public Bounds Footprint => Solids.Count == 0 ? default : Solids.Aggregate((all, solid) => all.Including(solid));

    /// <summary>Whether it goes on shining when the level's lights die, as a window does.</summary>
    public bool OutlastsBlackout { get; init; }

    public bool Shines => Light != null || Parts.Any(part => part.Finish.Glows);

    /// <summary>What it shows besides its glow, shaded toward the floor if it stands there.</summary>
    public Parts Dull => Grounded(Parts.Only(finish => !finish.Glows));

    /// <summary>The same lamp with another reach and strength.</summary>
    public Furnishing Lit(float range, float intensity = 1) =>
        this with
        {
            Light = Light! with { Range = range, Intensity = intensity },
        };

    /// <summary>The same lamp, which glows but lights nothing, and so costs nothing.</summary>
    public Furnishing GlowOnly() => this with { Light = null };

    /// <summary>The same lamp, dead.</summary>
    public Furnishing Unlit()
    {
        var parts = new Parts();
        foreach (var (shape, finish) in Parts.Where(part => part.Finish != Lamps.Fire))
        {
            parts.Add(shape, finish with { Emission = Color.Black });
        }

        return this with
        {
            Parts = parts,
            Light = null,
        };
    }

    /// <summary>Builds it on a node. Its light, if any, is on a child named "Light".</summary>
    public void Build(Node node)
    {
        node.Model(Grounded(Parts), isStatic: true);
        foreach (var solid in Solids)
        {
            node.Box(solid);
        }

        Light?.Build(node);
    }

    /// <summary>Answers what builds only its glow and its light, as a level culls them and puts them out.</summary>
    public Action<Node> Glow()
    {
        var glows = Parts.Only(finish => finish.Glows).Merged();
        return node =>
        {
            foreach (var (shape, finish) in glows)
            {
                var glow = node.Model(shape, finish, finish.Name);
                glow.Static = true;
                glow.Culled(!OutlastsBlackout);
            }

            Light?.Build(node).Culled(!OutlastsBlackout);
        };
    }

    private Parts Grounded(Parts parts) =>
        Mount is Mount.Floor or Mount.AgainstWall && Solids.Count > 0
            ? parts.Merged().Map(shape => shape.Grounded())
            : parts;
}
