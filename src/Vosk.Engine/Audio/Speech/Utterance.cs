namespace Vosk.Engine;

/// <summary>A spoken text. Like any clip's, its samples are made when somebody hears or reads them.</summary>
public sealed record Utterance(SpeechRequest Request, string Phonemes, AudioClip Clip)
{
    /// <summary>The root mean square of the moment that begins at a second of the clip.</summary>
    public float LoudnessAt(float seconds)
    {
        Span<float> samples = stackalloc float[256];
        Clip.GetData(samples, (int)(seconds * Clip.SampleRate));
        var energy = 0f;
        foreach (var sample in samples)
        {
            energy += sample * sample;
        }

        return MathF.Sqrt(energy / samples.Length);
    }
}
