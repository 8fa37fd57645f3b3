namespace Vosk.Game;

/// <summary>The clip that plays all through a level.</summary>
public sealed class ConstantMusicAsset
{
    public required AudioClip clip;
    public float volume = 1f;
}
