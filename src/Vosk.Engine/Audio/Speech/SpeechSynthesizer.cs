/*
 * Joins the steps from text to sound. Say works out phonemes and frames at once, but leaves the
 * samples to Render, which the clip receives as a callback and which runs a VocalTract over the
 * frames.
 */
namespace Vosk.Engine;

/// <summary>Speaks English by formant synthesis. Flutter is how much the pitch wavers, from 0 to 100.</summary>
public sealed class SpeechSynthesizer(
    int sampleRate = 11025,
    int frameMilliseconds = 10,
    int flutter = 10,
    float flutterSpeed = 1f
)
{
    public Utterance Say(SpeechRequest request)
    {
        var phonemes = Pronunciation.Of(request.Text, request.BracketsAsPhonemes);
        // At 11025 Hz, 10 ms is cut to 110 samples. The frame's seconds are then taken from that
        // whole number, so that plan and clip agree on the length.
        var frameLength = Math.Max(1, sampleRate * frameMilliseconds / 1000);
        var frameSeconds = frameLength / (float)sampleRate;
        var frames = Articulation.Plan(phonemes, frameSeconds, asks: request.Text.EndsWith('?'));
        var clip = new AudioClip(request.Text, frames.Length * frameSeconds, sampleRate, 1, Render);
        return new Utterance(request, phonemes, clip);

        void Render(float[] samples)
        {
            // A fresh tract for each rendering, as it carries its state from frame to frame.
            var tract = new VocalTract(sampleRate, request.Voicing);
            for (var index = 0; index < frames.Length && index * frameLength < samples.Length; index++)
            {
                var start = index * frameLength;
                var hertz = request.BaseFrequency * frames[index].Pitch * Waver(index * frameSeconds * flutterSpeed);
                tract.Render(
                    frames[index],
                    hertz,
                    samples.AsSpan(start, Math.Min(frameLength, samples.Length - start))
                );
            }
        }
    }

    /// <summary>
    /// Three sines of unrelated speeds don't repeat audibly. With a flutter of 10 the pitch strays
    /// by at most 1.8 %.
    /// </summary>
    private float Waver(float seconds) =>
        1f + flutter * 0.0006f * (MathF.Sin(31f * seconds) + MathF.Sin(47f * seconds) + MathF.Sin(79f * seconds));
}
