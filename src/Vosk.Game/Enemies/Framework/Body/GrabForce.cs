namespace Vosk.Game;

/// <summary>How hard its holders must pull before an enemy yields.</summary>
public sealed class GrabForce
{
    public float amount = 10f;
}
