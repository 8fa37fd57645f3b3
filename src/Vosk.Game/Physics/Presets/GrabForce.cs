namespace Vosk.Game;

/// <summary>How hard beams must pull an enemy before it counts as held. One beam without upgrades reaches 4.</summary>
public sealed class GrabForce
{
    public float amount = 10f;
}
