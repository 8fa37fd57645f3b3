namespace Vosk.Game;

/// <summary>The weight of a grabbable. One beam without upgrades lifts just under 3.</summary>
public sealed class PhysAttribute
{
    public float mass;
}
