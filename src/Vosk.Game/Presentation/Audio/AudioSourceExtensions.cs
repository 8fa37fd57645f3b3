namespace Vosk.Game;

/// <summary>Short ways to start a source.</summary>
public static class AudioSourceExtensions
{
    /// <summary>Starts the source's clip at a random place.</summary>
    public static void PlayFromAnywhere(this AudioSource source)
    {
        source.Time = Random.Range(0f, source.Clip!.Length);
        source.Play();
    }

    public static void PlayClip(this AudioSource source, AudioClip clip, float volume)
    {
        source.Clip = clip;
        source.Volume = volume;
        source.Play();
    }
}
