namespace Vosk.Content;

/// <summary>What a square of a floor plan is, if it isn't wall.</summary>
public enum CellKind
{
    Floor,
    Opening,
    Door,
    Crawl,
    Pit,
    Stairs,
}
