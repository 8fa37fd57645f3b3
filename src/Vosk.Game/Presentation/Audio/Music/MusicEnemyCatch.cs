/*
 * Plays a random clip at the volume the source already has, and fades the level's music at threat
 * speed.
 */
namespace Vosk.Game;

/// <summary>The stinger of being caught.</summary>
public sealed class MusicEnemyCatch : Script
{
    public required LevelMusic LevelMusic;
    public required AudioSource Source;
    public required AudioClip[] Sounds;

    public void Play()
    {
        Source.PlayClip(Random.Pick(Sounds), Source.Volume);
        LevelMusic.Interrupt(LevelMusic.ThreatFadeSpeed);
    }
}
