namespace Vosk.Content;

/// <summary>Where a furnishing's origin is. Every piece faces +z.</summary>
public enum Mount
{
    /// <summary>On the floor, under its middle.</summary>
    Floor,

    /// <summary>On the floor, at the middle of its back.</summary>
    AgainstWall,

    /// <summary>On the wall, behind its middle.</summary>
    Wall,

    /// <summary>On the ceiling, above its middle.</summary>
    Ceiling,
}
