using System.Collections;

namespace Vosk.Content;

/// <summary>
/// Shapes with their finishes that never move apart. They are drawn as one mesh for each kind of finish, with the
/// tints baked in, so a shelf of books in twenty colours is one draw.
/// </summary>
public sealed class Parts : IEnumerable<(Shape Shape, Finish Finish)>
{
    private readonly List<(Shape Shape, Finish Finish)> parts = [];

    /// <summary>All the shapes as one, to measure or to fit a collider to; the parts are drawn, never the whole.</summary>
    public Shape Whole => Shape.Join(parts.Select(part => part.Shape)).MeasuredOnly();

    public void Add(Shape shape, Finish finish) => parts.Add((shape, finish));

    /// <summary>Adds other parts, moved to a position and turned about y.</summary>
    public void Add(Parts other, Vector3 position = default, float yaw = 0) =>
        parts.AddRange(other.Select(part => (part.Shape.Turned(y: yaw).At(position), part.Finish)));

    /// <summary>A copy with every shape changed alike: <c>parts.Map(shape => shape.Scaled(2))</c>.</summary>
    public Parts Map(Func<Shape, Shape> change)
    {
        var changed = new Parts();
        changed.parts.AddRange(parts.Select(part => (change(part.Shape), part.Finish)));
        return changed;
    }

    /// <summary>A copy with the parts of some finishes only.</summary>
    public Parts Only(Func<Finish, bool> keeps)
    {
        var kept = new Parts();
        kept.parts.AddRange(parts.Where(part => keeps(part.Finish)));
        return kept;
    }

    /// <summary>A copy with one part for each draw.</summary>
    public Parts Merged()
    {
        var merged = new Parts();
        foreach (var draw in parts.GroupBy(part => part.Finish with { Color = Color.White }))
        {
            merged.Add(Shape.Join(draw.Select(part => part.Shape.Tinted(part.Finish.Color))), draw.Key);
        }

        return merged;
    }

    public IEnumerator<(Shape Shape, Finish Finish)> GetEnumerator() => parts.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
