namespace Vosk.Game;

/// <summary>The weight with which something is picked.</summary>
public sealed class RarityPreset
{
    public const float Common = 100f;

    public float chance = Common;
}
