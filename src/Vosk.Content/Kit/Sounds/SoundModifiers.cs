namespace Vosk.Content;

/// <summary>Tunes a fresh preset in passing: <c>Foley.Hum().Loud(0.2f).Pitched(0.8f).On(node)</c>.</summary>
public static class SoundModifiers
{
    /// <summary>Sets the volume, with a spread of a tenth of it unless one is given.</summary>
    public static Sound Loud(this Sound sound, float volume, float? spread = null)
    {
        sound.Volume = volume;
        sound.VolumeRandom = spread ?? (volume * 0.1f);
        return sound;
    }

    /// <summary>
    /// Makes its clips themselves quieter, for a preset whose volume other code sets: the level chosen here then
    /// survives a volume of 1 written over it.
    /// </summary>
    public static Sound Softened(this Sound sound, float gain)
    {
        sound.Sounds = Array.ConvertAll(sound.Sounds, clip => Softened(clip, gain));
        return sound;
    }

    private static AudioClip Softened(AudioClip clip, float gain) =>
        new($"{clip.Name} at {gain}", clip.Length, clip.SampleRate, channels: 1, samples =>
        {
            clip.GetData(samples, 0);
            for (var i = 0; i < samples.Length; i++)
            {
                samples[i] *= gain;
            }
        });

    /// <summary>Sets the pitch. It costs no new clips, so prefer it to a recipe's own parameters for small changes.</summary>
    public static Sound Pitched(this Sound sound, float pitch, float? spread = null)
    {
        sound.PitchRandom = spread ?? (sound.PitchRandom * pitch / sound.Pitch);
        sound.Pitch = pitch;
        return sound;
    }

    /// <summary>Takes away all randomness of volume and pitch, for notes and signals.</summary>
    public static Sound Steady(this Sound sound) => sound.Loud(sound.Volume, 0f).Pitched(sound.Pitch, 0f);

    public static Sound As(this Sound sound, AudioManager.AudioType type)
    {
        sound.Type = type;
        return sound;
    }

    /// <summary>Plays in the player's head: without a position, Doppler shift or room.</summary>
    public static Sound Flat(this Sound sound)
    {
        sound.SpatialBlend = 0f;
        sound.Doppler = 0f;
        sound.ReverbMix = 0f;
        return sound;
    }

    /// <summary>Scales how far it carries.</summary>
    public static Sound Reach(this Sound sound, float falloffMultiplier)
    {
        sound.FalloffMultiplier = falloffMultiplier;
        return sound;
    }

    /// <summary>Plays on a source that it shares with other presets.</summary>
    public static Sound On(this Sound sound, AudioSource source)
    {
        sound.Source = source;
        return sound;
    }

    /// <summary>Gives it a source of its own that follows the node, as every loop needs.</summary>
    public static Sound On(this Sound sound, Node node, float range = Speakers.DefaultRange) =>
        sound.On(node.Speaker(range));
}
