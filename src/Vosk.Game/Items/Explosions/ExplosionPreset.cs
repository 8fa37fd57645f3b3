namespace Vosk.Game;

/// <summary>How an explosion looks and sounds. The global sounds are the ones that carry far.</summary>
public sealed class ExplosionPreset
{
    public float explosionForceMultiplier = 1f;
    public required Gradient explosionColors;
    public required Gradient smokeColors;
    public required Gradient lightColor;
    public required Sound explosionSoundSmall;
    public required Sound explosionSoundSmallGlobal;
    public required Sound explosionSoundMedium;
    public required Sound explosionSoundMediumGlobal;
    public required Sound explosionSoundBig;
    public required Sound explosionSoundBigGlobal;
}
