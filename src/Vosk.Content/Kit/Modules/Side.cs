namespace Vosk.Content;

/// <summary>A direction on a floor plan, whose top is north (+z). The order is that of a module's sides.</summary>
public enum Side
{
    North,
    East,
    South,
    West,
}
