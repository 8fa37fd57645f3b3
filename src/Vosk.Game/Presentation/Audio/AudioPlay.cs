namespace Vosk.Game;

/// <summary>Plays overlapping one-shots on one source, when it is called or a clip sets its flag.</summary>
public sealed class AudioPlay : Script
{
    public required AudioSource source;
    public required AudioClip[] sounds;
    public float volume = 0.5f;
    public float volumeRandom = 0.1f;
    public float pitch = 1f;
    public float pitchRandom = 0.1f;
    public bool playImpulse;

    protected override void OnFrame()
    {
        if (playImpulse)
        {
            Play();
            playImpulse = false;
        }
    }

    public void Play(float volumeMult = 1f)
    {
        source.Clip = Random.Pick(sounds);
        source.Volume = Sound.Spread(volume, volumeRandom) * volumeMult;
        source.Pitch = Sound.Spread(pitch, pitchRandom);
        source.PlayOneShot(source.Clip);
    }
}
