namespace Vosk.Engine;

/// <summary>The shape of what a light reaches.</summary>
public enum LightKind
{
    Point,

    /// <summary>A cone along the node's forward direction.</summary>
    Spot,
}
