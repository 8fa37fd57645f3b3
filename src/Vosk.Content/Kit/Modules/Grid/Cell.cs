namespace Vosk.Content;

/// <summary>An open square metre of a floor plan. Equal neighbours are built as one piece.</summary>
public sealed record Cell(PlanRoom Room, float Floor, float Ceiling, Finish Flooring, Materials.Type Surface)
{
    public CellKind Kind { get; init; }

    /// <summary>The height of a gallery or a bridge over the floor.</summary>
    public float? Deck { get; init; }

    /// <summary>Whether a rail guards the drops around its top.</summary>
    public bool Railed { get; init; }

    /// <summary>The way that stairs go up.</summary>
    public Side Ascent { get; init; }

    /// <summary>The highest place to stand.</summary>
    public float Top => Deck ?? Floor;

    public bool IsInWall => Kind is CellKind.Opening or CellKind.Door or CellKind.Crawl;
}
