namespace Vosk.Game;

/// <summary>The sides on which a tile leads somewhere. Top is +Z and right is +X.</summary>
public readonly record struct OpenSides(bool Top, bool Right, bool Bottom, bool Left)
{
    public int Count => (Top ? 1 : 0) + (Right ? 1 : 0) + (Bottom ? 1 : 0) + (Left ? 1 : 0);
    public bool IsStraightAlongZ => Top && Bottom && !Right && !Left;
    public bool IsStraightAlongX => Right && Left && !Top && !Bottom;

    /// <summary>Turns a module whose only door is at -Z toward an open side.</summary>
    public float DeadEndYaw =>
        Right ? -90f
        : Top ? 180f
        : Left ? 90f
        : 0f;
}
