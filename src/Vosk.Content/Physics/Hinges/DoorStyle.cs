namespace Vosk.Content;

/// <summary>What a door or a lid is made of and looks like. Vary one with <c>with { Leaf = finish }</c>.</summary>
/// <param name="Model">Draws a centred leaf of a width and a height, with its hinges at -x.</param>
public sealed partial record DoorStyle(
    Stuff Stuff,
    Finish Leaf,
    Finish Fittings,
    Func<DoorStyle, float, float, Parts> Model
)
{
    public static readonly DoorStyle Panelled = new(Stuff.Wood, Finish.Mahogany, Finish.Brass, PanelledLeaf);
    public static readonly DoorStyle Planked = new(Stuff.Wood, Finish.Wood, Finish.Iron, PlankedLeaf);
    public static readonly DoorStyle Steel = new(Stuff.Metal, Finish.PaintedMetal, Finish.Steel, SteelLeaf);

    /// <summary>Scales the force that tears it off.</summary>
    public float Strength { get; init; } = 1f;
}
