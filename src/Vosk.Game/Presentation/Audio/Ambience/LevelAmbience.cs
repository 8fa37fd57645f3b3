namespace Vosk.Game;

/// <summary>A level's background loop, and the single sounds that are scattered around the players.</summary>
public sealed class LevelAmbience
{
    public AudioClip? loopClip;
    public float loopVolume = 0.5f;
    public List<LevelAmbienceBreaker> breakers = [];
}
