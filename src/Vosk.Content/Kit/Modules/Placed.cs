namespace Vosk.Content;

/// <summary>A piece of furniture in a plan, to put more on. Offsets run along its own x.</summary>
public sealed class Placed(Dressing dressing, Furnishing piece, Placement place)
{
    /// <summary>Spreads places for valuables evenly over its top.</summary>
    public Placed Holds(params ValuableVolume.Type[] sizes)
    {
        var widths = sizes.Select(size => ValuableSizes.Of(size).X).ToArray();
        var gap = (piece.Footprint.Size.X - widths.Sum()) / (sizes.Length + 1);
        for (var i = 0; i < sizes.Length; i++)
        {
            Holds(sizes[i], gap * (i + 1) + widths[..i].Sum() + (widths[i] - piece.Footprint.Size.X) / 2);
        }

        return this;
    }

    public Placed Holds(ValuableVolume.Type size, float x)
    {
        // A valuable that is deeper than a shelf hangs over its front, not into the wall.
        var least = piece.Mount == Mount.Floor ? 0 : ValuableSizes.Of(size).Z / 2 + 0.06f;
        var spot = OnTop(x, MathF.Max(piece.Footprint.Center.Z, least));
        dressing.Layer.Add(node => node.ValuableVolume(size, spot));
        return this;
    }

    /// <summary>Stands another piece on its top, and answers that one, so that stacks can go on.</summary>
    public Placed Stack(Furnishing other, float x = 0, float yaw = 0) =>
        dressing.PutAt(other, OnTop(x, piece.Footprint.Center.Z) with { Yaw = place.Yaw + yaw });

    /// <summary>Stands another piece on its top.</summary>
    public Placed With(Furnishing other, float x = 0, float yaw = 0)
    {
        Stack(other, x, yaw);
        return this;
    }

    /// <summary>Has something with a life of its own built on its top.</summary>
    public Placed With(string name, Action<Node> build, float x = 0)
    {
        dressing.AddAt(name, build, OnTop(x, piece.Footprint.Center.Z));
        return this;
    }

    /// <summary>Has its moving parts built at its own origin.</summary>
    public Placed Fit(string name, Action<Node> build)
    {
        dressing.AddAt(name, build, place);
        return this;
    }

    private Placement OnTop(float x, float z) =>
        piece.Top > 0
            ? place with
            {
                Position = place.Position + place.Rotation * new Vector3(x, piece.Top, z),
            }
            : throw new InvalidOperationException($"Nothing can stand on a {piece.Name}.");
}
