namespace Vosk.Game;

/// <summary>The weight of a candidate in a draw.</summary>
public sealed class RarityPreset
{
    public float chance = 100f;
}
