namespace Vosk.Game;

/// <summary>A single sound that breaks a level's background.</summary>
public sealed class LevelAmbienceBreaker
{
    public required AudioClip sound;
    public float volume = 0.5f;

    /// <summary>The preset that lists it, known once that has been edited.</summary>
    public LevelAmbience ambience = null!;

    public string name => sound.Name.ToUpperInvariant();

    /// <summary>Has this breaker played next.</summary>
    public void Test() => AmbienceBreakers.instance.LiveTest(ambience, this);
}
