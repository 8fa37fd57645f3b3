/*
 * Makes the samples of one frame after another from a SpeechFrame and a pitch. Shape tunes the
 * filters to the frame, then each sample sends voice and breath through five resonances in turn
 * and adds hiss, which bypasses them. Phase, levels and filter memories carry over between calls,
 * so frames must be rendered in order, with one instance for each rendering.
 */
namespace Vosk.Engine;

/// <summary>Pulses and breath through a row of resonances, with the hiss of teeth and tongue beside them.</summary>
internal sealed class VocalTract(int sampleRate, Voicing voicing)
{
    private const float OpenShare = 0.55f;
    private const float VoiceGain = 0.42f;
    /// <summary>
    /// The share of the previous pulse sample that is subtracted from each new one, which lifts the
    /// high frequencies.
    /// </summary>
    private const float Brightness = 0.7f;
    private const float BreathGain = 0.07f;
    private const float HissGain = 0.55f;
    private const float WhisperGain = 0.6f;
    private const float OnsetSeconds = 0.004f;

    private readonly RandomStream noise = new(1);
    private readonly Resonance[] resonances = new Resonance[5];
    private StateVariableFilter teeth;
    /// <summary>
    /// The present strengths of voice (X), breath (Y) and hiss (Z).
    /// </summary>
    private Vector3 levels;
    private float phase;
    private float lastPulse;
    private float softNoise;

    public void Render(in SpeechFrame frame, float hertz, Span<float> samples)
    {
        Shape(frame);
        // A whisper moves the strength of the voice into the breath, so vowels are still heard
        // without any pulses.
        var targets =
            voicing == Voicing.Whisper
                ? new Vector3(0f, frame.Breath + frame.Voice, frame.Hiss) * WhisperGain
                : new Vector3(frame.Voice, frame.Breath + frame.Voice * 0.04f, frame.Hiss);
        foreach (ref var sample in samples)
        {
            // Levels approach their targets with a time constant of 4 ms, about 44 samples at
            // 11025 Hz. A jump at the edge of a frame would click.
            levels = Calc.Lerp(levels, targets, 1f / (OnsetSeconds * sampleRate));
            var white = noise.Range(-1f, 1f);
            softNoise = white + 0.4f * softNoise;

            var throat = Pulse(hertz / sampleRate) * levels.X * VoiceGain + softNoise * levels.Y * BreathGain;
            // Resonance is a struct, so it must be visited by reference, or Ring would update a
            // copy.
            foreach (ref var resonance in resonances.AsSpan())
            {
                throat = resonance.Ring(throat);
            }

            // The hyperbolic tangent bends loud peaks smoothly and keeps the sample between -1 and
            // 1.
            sample = MathF.Tanh(throat + teeth.Process(white).Band * levels.Z * HissGain);
        }
    }

    private void Shape(in SpeechFrame frame)
    {
        var dullness = frame.IsNasal ? 3f : 1f;
        // The first resonance rings narrowly only for a natural voice. Breath and whisper get a
        // wider one.
        resonances[0].Tune(frame.Formants.X, frame.Voice > 0f && voicing == Voicing.Natural ? 90f : 220f, sampleRate);
        resonances[1].Tune(frame.Formants.Y, 100f * dullness, sampleRate);
        resonances[2].Tune(frame.Formants.Z, 160f * dullness, sampleRate);
        resonances[3].Tune(3500f, 300f * dullness, sampleRate);
        resonances[4].Tune(4500f, 600f, sampleRate);
        // Without hiss the filter keeps its last tuning, so that a hiss still fading out doesn't
        // change colour.
        if (frame.Hiss > 0f)
        {
            // Weak hisses are broad, and the strong ones sharp.
            teeth.Tune(
                MathF.Min(frame.HissHertz / sampleRate, 0.45f),
                frame.Hiss < 0.2f ? 0.4f
                    : frame.HissHertz > 4000f ? 0.9f
                    : 2.2f
            );
        }
    }

    // The change in the flow of air through vocal folds that open slowly and snap shut.
    private float Pulse(float step)
    {
        // The phase runs from 0 to 1 once in each cycle of the voice, and a step is the share of a
        // cycle in one sample.
        phase = (phase + step) % 1f;
        var opening = MathF.Min(phase / OpenShare, 1f);

        // Spreading the snap over one sample keeps its timing exact between samples.
        var shut = Calc.Clamp01((phase - OpenShare) / step + 0.5f);
        // While the folds are open the curve rises to 1/3, crosses zero at two thirds and falls to
        // -1, where it is cut off. Its area is zero, so the voice adds no constant offset.
        var pulse = (2f * opening - 3f * opening * opening) * (1f - shut);
        (var bright, lastPulse) = (pulse - Brightness * lastPulse, pulse);
        return bright;
    }

    private struct Resonance
    {
        private float feedback;
        private float decay;
        private float last;
        private float beforeLast;

        public void Tune(float hertz, float width, int rate)
        {
            // A wider band gives a smaller radius and a shorter ring. The radius stays below 1 for
            // any positive width, so the ringing dies out.
            var radius = MathF.Exp(-MathF.PI * width / rate);
            feedback = 2f * radius * MathF.Cos(MathF.Tau * hertz / rate);
            decay = -radius * radius;
        }

        /// <summary>
        /// The factor on the input gives a gain of 1 at zero frequency, whatever the tuning, so
        /// resonances can be chained without the level running away there.
        /// </summary>
        public float Ring(float input)
        {
            (last, beforeLast) = ((1f - feedback - decay) * input + feedback * last + decay * beforeLast, last);
            return last;
        }
    }
}
