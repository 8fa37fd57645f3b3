/*
 * Polls the sighting layer each frame and, while it is active, has the tension loop drop to a
 * tenth.
 */
namespace Vosk.Game;

/// <summary>Holds the music's snapshots, and ducks the tension loop under a sighting.</summary>
public sealed class MusicManager : Script
{
    public required MixerSnapshot MusicMixerOn;
    public required MixerSnapshot MusicMixerOff;
    public required MixerSnapshot MusicMixerScareOnly;
    public required MusicEnemyNear MusicEnemyNear;
    public required MusicEnemySighting MusicEnemySighting;
    public required MusicEnemyCatch MusicEnemyCatch;

    public static MusicManager Instance => Instances.Of<MusicManager>();

    protected override void OnCreate() => Instances.Set(this);

    protected override void OnFrame()
    {
        if (MusicEnemySighting.Active)
        {
            // Each call renews the quarter second, so the duck outlasts the sighting by about that
            // long.
            MusicEnemyNear.LowerVolume(0.1f, 0.25f);
        }
    }
}
