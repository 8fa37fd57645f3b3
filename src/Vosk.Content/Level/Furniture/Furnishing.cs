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
        var stands = Mount is Mount.Floor or Mount.AgainstWall && Solids.Count > 0;
        node.Model(stands ? Parts.Merged().Map(shape => shape.Grounded()) : Parts, isStatic: true);
        foreach (var solid in Solids)
        {
            node.Box(solid);
        }

        if (Light is { } lamp)
        {
            var light = node.PointLight(lamp.Color, lamp.Range, lamp.Intensity, lamp.Position);
            if (lamp.HaloRadius > 0)
            {
                light.WithHalo(lamp.HaloRadius);
            }
        }
    }
}
