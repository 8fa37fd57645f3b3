/*
 * Turns a one-channel send into reverberation added to a stereo block. Configure translates
 * settings into coefficients and Process applies them; Mixdown calls both under its lock, so
 * coefficients hold still within a block. Each sample goes through Colour into the input line,
 * which is tapped directly for early echoes and, later, through Smear for the tail. The tail lines
 * are read, damped, heard, mixed by Scatter and written back with the new feed. Delay lines and
 * filter states carry over between blocks, so the tail rings on after the send falls silent.
 */
namespace Vosk.Engine;

/// <summary>A room: a few early echoes, then a tail from eight delay lines that feed each other.</summary>
internal sealed class Reverberator
{
    // Keeps the decaying filters away from denormal numbers, which are very slow.
    private const float Floor = 1e-18f;
    /// <summary>
    /// In seconds. Two such delays add up in tailDelay, and 0.6 s still fits the one-second input
    /// line; DelayLine masks its index, so a longer age would silently read a newer sample.
    /// </summary>
    private const float LongestDelay = 0.3f;

    /// <summary>
    /// The count must stay a power of two for Scatter's pairing, and Process picks the lines by
    /// index. The lengths share no common factor, which keeps their echoes from piling up together.
    /// </summary>
    private static readonly int[] TailLengths = [1123, 1361, 1559, 1777, 2027, 2311, 2591, 2903];
    private static readonly int[] SmearLengths = [131, 223, 379];

    private readonly DelayLine input = new(Audio.SampleRate);
    private readonly DelayLine[] tails = [.. TailLengths.Select(length => new DelayLine(length))];
    private readonly DelayLine[] smears = [.. SmearLengths.Select(length => new DelayLine(length))];
    private readonly float[] lowFeedback = new float[TailLengths.Length];
    private readonly float[] highFeedback = new float[TailLengths.Length];
    private readonly float[] tailLows = new float[TailLengths.Length];
    private float highGain,
        lowGain,
        highSplit,
        lowSplit,
        belowHigh,
        belowLow;
    private float earlyGain,
        tailGain,
        smear,
        scatterCos,
        scatterSin;
    private float gain,
        targetGain;
    private int earlyDelay,
        tailDelay;

    public void Configure(ReverbSettings settings, float outputGain)
    {
        var decay = Math.Clamp(settings[ReverbParameter.DecayTime], 0.1f, 20f);
        var highDecay = decay * Math.Clamp(settings[ReverbParameter.DecayHFRatio], 0.1f, 2f);
        for (var line = 0; line < tails.Length; line++)
        {
            var seconds = (float)TailLengths[line] / Audio.SampleRate;
            // Feedback per pass that reaches 0.001, or -60 dB, after the decay time: a line of
            // 0.05 s with a decay of 1 s gets 0.708, and 20 passes of that make 0.001. It stays
            // below 1, so the loop dies away.
            lowFeedback[line] = MathF.Pow(0.001f, seconds / decay);
            highFeedback[line] = MathF.Pow(0.001f, seconds / highDecay);
        }

        highGain = settings.Gain(ReverbParameter.RoomHF);
        lowGain = settings.Gain(ReverbParameter.RoomLF);
        highSplit = Split(settings[ReverbParameter.HFReference]);
        lowSplit = Split(settings[ReverbParameter.LFReference]);
        earlyGain = 0.6f * settings.Gain(ReverbParameter.Reflections);

        // A longer decay stores more energy; scaling it back lets the level alone set the loudness.
        var middle = lowFeedback[tails.Length / 2];
        tailGain = 0.35f * MathF.Sqrt(1f - (middle * middle)) * settings.Gain(ReverbParameter.Reverb);
        earlyDelay = Frames(settings[ReverbParameter.ReflectDelay]);
        tailDelay = earlyDelay + Frames(settings[ReverbParameter.ReverbDelay]);
        // Must stay below 1, or the feedback in Smear would not die away.
        smear = 0.65f * Calc.Clamp01(settings[ReverbParameter.Diffusion] / 100f);
        (scatterSin, scatterCos) = MathF.SinCos(MathF.PI / 4f * Calc.Clamp01(settings[ReverbParameter.Density] / 100f));
        targetGain = outputGain * settings.Gain(ReverbParameter.Room);
    }

    /// <summary>Adds the room's answer to one-channel <paramref name="send"/> to the stereo mix.</summary>
    public void Process(ReadOnlySpan<float> send, Span<float> stereo)
    {
        Span<float> lines = stackalloc float[TailLengths.Length];
        for (var i = 0; i < send.Length; i++)
        {
            // Written before it is read, so age 1 is this very sample; hence the 1 that Frames
            // adds.
            input.Write(Colour(send[i] + Floor));
            var feed = Smear(input[tailDelay]);
            for (var line = 0; line < lines.Length; line++)
            {
                var sample = tails[line][TailLengths[line]];
                // A one-pole low-pass splits the line's output so that lows and highs can decay at
                // different rates.
                var low = tailLows[line] += highSplit * (sample - tailLows[line]);
                lines[line] = (low * lowFeedback[line]) + ((sample - low) * highFeedback[line]);
            }

            // Left and right draw on different lines, which makes the two ears' tails differ.
            var left = tailGain * (lines[0] - lines[2] + lines[5] - lines[7]);
            var right = tailGain * (lines[1] - lines[3] + lines[4] - lines[6]);
            left += earlyGain * (input[earlyDelay + 353] - input[earlyDelay + 941]);
            right += earlyGain * (input[earlyDelay + 487] - input[earlyDelay + 1213]);
            // Gliding by 0.5% of the gap per sample avoids a click when the level changes.
            gain += 0.005f * (targetGain + Floor - gain);
            stereo[2 * i] += left * gain;
            stereo[(2 * i) + 1] += right * gain;

            Scatter(lines);
            for (var line = 0; line < lines.Length; line++)
            {
                tails[line].Write(lines[line] + feed);
            }
        }
    }

    private static float Split(float hertz) =>
        1f - MathF.Exp(-MathF.Tau * Math.Clamp(hertz, 20f, 20000f) / Audio.SampleRate);

    private static int Frames(float seconds) => 1 + (int)(Math.Clamp(seconds, 0f, LongestDelay) * Audio.SampleRate);

    private float Colour(float sample)
    {
        belowHigh += highSplit * (sample - belowHigh);
        sample = belowHigh + ((sample - belowHigh) * highGain);
        belowLow += lowSplit * (sample - belowLow);
        return sample - belowLow + (belowLow * lowGain) + Floor;
    }

    private float Smear(float sample)
    {
        // Each stage is an all-pass: it spreads a click over time but keeps the level of every
        // frequency. At smear 0 the stages only delay, by 733 samples in all.
        for (var stage = 0; stage < smears.Length; stage++)
        {
            var delayed = smears[stage][SmearLengths[stage]];
            var stored = sample + (smear * delayed);
            smears[stage].Write(stored);
            sample = delayed - (smear * stored);
        }

        return sample;
    }

    // Rotations keep the energy, so the decay time holds at every density.
    private void Scatter(Span<float> lines)
    {
        for (var stride = 1; stride < lines.Length; stride *= 2)
        {
            // Visits the indices whose stride bit is clear: for stride 2 these are 0, 1, 4 and 5,
            // paired with 2, 3, 6 and 7. After strides 1, 2 and 4 each line has reached all eight,
            // unless the angle is 0.
            for (var a = 0; a < lines.Length; a = (a + stride + 1) & ~stride)
            {
                var (first, second) = (lines[a], lines[a + stride]);
                lines[a] = (first * scatterCos) + (second * scatterSin);
                lines[a + stride] = (second * scatterCos) - (first * scatterSin);
            }
        }
    }
}
