namespace Vosk.Game;

/// <summary>How easily a thing breaks, and how much each break costs.</summary>
public sealed class Durability
{
    /// <summary>Scales the force of every knock, in percent.</summary>
    public float fragility = 100f;

    /// <summary>At 0 a break costs ten times what it does at 100.</summary>
    public float durability = 100f;
}
