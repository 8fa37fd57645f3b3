namespace Vosk.Content;

/// <summary>Builds the sources that things in the world play through.</summary>
public static class Speakers
{
    public const float DefaultRange = 15f;

    /// <summary>Adds a child with a positional source that walls can muffle.</summary>
    public static AudioSource Speaker(this Node node, float range = DefaultRange)
    {
        var speaker = node.Child("Speaker");
        speaker.Add(new LowPassFilter());
        return speaker.Add(new AudioSource { MaxDistance = range });
    }
}
