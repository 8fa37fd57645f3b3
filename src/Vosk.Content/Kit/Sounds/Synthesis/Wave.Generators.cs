namespace Vosk.Content;

public sealed partial class Wave
{
    /// <summary>A new layer of white noise, by default as long as this one.</summary>
    public Wave Noise(float? seconds = null)
    {
        var wave = Blank(seconds);
        var state = (uint)random.Range(1, int.MaxValue);
        foreach (ref var sample in wave.Samples.AsSpan())
        {
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            sample = (int)state * (1f / int.MaxValue);
        }

        return wave;
    }

    /// <summary>A new oscillator layer. <paramref name="vibrato"/> and <paramref name="wander"/> are shares of the pitch.</summary>
    public Wave Tone(
        Sweep hertz,
        Waveform form = Waveform.Sine,
        float? seconds = null,
        float vibrato = 0f,
        float vibratoRate = 5.5f,
        float wander = 0f
    )
    {
        var wave = Blank(seconds);
        hertz = Fit(hertz);
        vibratoRate = Fit(vibratoRate).Start;
        float phase = 0f,
            step = 0f,
            drift = 0f,
            driftTarget = 0f;
        for (var i = 0; i < wave.Samples.Length; i++)
        {
            if (i % ControlStep == 0)
            {
                driftTarget = wander > 0f && i % 512 == 0 ? Between(-wander, wander) : driftTarget;
                drift += 0.06f * (driftTarget - drift);
                var bend = 1f + drift + (vibrato * Sine(vibratoRate * i / Rate));
                step = Math.Clamp(hertz.At(wave.Progress(i)) * bend / Rate, 1e-6f, 0.45f);
            }

            wave.Samples[i] = Oscillate(form, phase, step);
            phase += step;
            phase -= phase >= 1f ? 1f : 0f;
        }

        return wave;
    }

    /// <summary>A new frequency-modulated layer: glassy with whole ratios, clangorous or electric with odd ones.</summary>
    public Wave Modulated(Sweep hertz, float ratio, Sweep depth, float? seconds = null)
    {
        var wave = Blank(seconds);
        var modulator = Tone(hertz * ratio, seconds: wave.Seconds).Samples;
        hertz = Fit(hertz);
        float phase = 0f,
            step = 0f,
            turns = 0f;
        for (var i = 0; i < wave.Samples.Length; i++)
        {
            if (i % ControlStep == 0)
            {
                step = hertz.At(wave.Progress(i)) / Rate;
                turns = depth.At(wave.Progress(i)) / MathF.Tau;
                phase -= MathF.Floor(phase);
            }

            wave.Samples[i] = Sine(phase + (turns * modulator[i]));
            phase += step;
        }

        return wave;
    }

    /// <summary>
    /// A new layer of a struck body that rings at multiples of a frequency and dies away over its length.
    /// Each higher mode has <paramref name="brightness"/> times the level of the one below, and dies sooner.
    /// </summary>
    public Wave Ring(float hertz, ReadOnlySpan<float> modes, float seconds, float brightness = 0.7f, float detune = 0f)
    {
        var wave = Blank(seconds);
        var level = 1f;
        foreach (var mode in modes)
        {
            var frequency = Vary(hertz * mode, detune);
            if (frequency < 0.47f * Rate)
            {
                var life = wave.Samples.Length / MathF.Sqrt(MathF.Max(mode, 1f));
                wave.AddMode(frequency, level * Between(0.75f, 1f), life);
            }

            level *= brightness;
        }

        return wave.Fade(0f, seconds * 0.1f);
    }

    /// <summary>A new layer of a plucked string.</summary>
    public Wave Pluck(float hertz, float seconds, float brightness = 0.5f)
    {
        var wave = Blank(seconds).Add(Noise(1f / hertz).Low(hertz * (2f + (20f * brightness))));
        var samples = wave.Samples;

        // The averaging of three taps delays by one sample, and their weights tune the rest.
        var delay = MathF.Max(3f, (Rate / hertz) - 0.5f);
        var (whole, part) = ((int)delay, delay % 1f);
        var keep = 0.5f * MathF.Pow(0.003f, 1f / (hertz * seconds));
        for (var i = whole + 2; i < samples.Length; i++)
        {
            samples[i] +=
                keep * (((1f - part) * samples[i - whole]) + samples[i - whole - 1] + (part * samples[i - whole - 2]));
        }

        return wave.High(hertz * 0.5f).Fade(0.001f, seconds * 0.3f);
    }

    /// <summary>A new layer of a bowed string, without an envelope.</summary>
    public Wave Bow(Sweep hertz, float? seconds = null, float vibrato = 0.005f)
    {
        var strings = Tone(hertz, Waveform.Saw, seconds, vibrato, Vary(5.2f, 0.15f), wander: 0.003f);
        strings.Add(Noise(seconds), 0.08f);
        return strings.Add(strings.Copy().Resonate(3f, 290, 520, 1150, 2500), 1.6f).Low(hertz * 9f);
    }

    /// <summary>A new layer of random clicks, so many a second: grit, fire, static.</summary>
    public Wave Crackle(Sweep density, float? seconds = null)
    {
        var wave = Blank(seconds);
        for (var i = 0; i < wave.Samples.Length; )
        {
            var size = Between(-1f, 1f);
            wave.Samples[i] = size * size * size;
            i += 1 + (int)(-MathF.Log(Between(0.001f, 1f)) * Rate / density.At(wave.Progress(i)));
        }

        return wave;
    }

    /// <summary>A new layer of regular clicks; through <see cref="Resonate"/> it is a creak, a ratchet or an engine.</summary>
    public Wave Pulses(Sweep rate, float looseness = 0.05f, float? seconds = null)
    {
        var wave = Blank(seconds);
        rate = Fit(rate);
        for (var position = 0d; position < wave.Samples.Length; )
        {
            wave.Samples[(int)position] = 1f - Between(0f, MathF.Min(1f, 3f * looseness));
            position += Math.Max(1f, Vary(1f, looseness) * Rate / rate.At(wave.Progress((int)position)));
        }

        return wave;
    }

    /// <summary>
    /// A new layer of a throat and mouth that move from one vowel to another. <paramref name="size"/> 1 is human;
    /// <paramref name="rough"/> and <paramref name="breath"/> run from 0 to 1, and all breath is a whisper.
    /// </summary>
    public Wave Throat(
        Sweep pitch,
        Vowel from,
        Vowel to,
        float? seconds = null,
        float size = 1f,
        float rough = 0.1f,
        float breath = 0.1f
    )
    {
        var air = Blank(seconds).Add(Noise(seconds).Low(5000f / size), 1.5f * breath);
        if (breath < 1f)
        {
            var cords = Tone(pitch, Waveform.Saw, seconds, vibrato: 0.012f, wander: 0.02f + (0.12f * rough));
            air.Add(cords.Add(Tone(pitch * 0.5f, Waveform.Saw, seconds, wander: 0.1f), 0.6f * rough), 1f - breath);
            air.Flutter(Vary(70f), rough);
        }

        Wave Formant(float start, float end, float sharpness) => air.Copy().Band((start / size, end / size), sharpness);

        return Blank(seconds)
            .Add(Formant(from.First, to.First, 5f))
            .Add(Formant(from.Second, to.Second, 8f), 0.6f)
            .Add(Formant(from.Third, to.Third, 10f), 0.3f)
            .Add(air.Low(300f / size), 0.3f * (1f - breath));
    }

    /// <summary>A new layer that plays a finished clip at some pitch.</summary>
    public Wave Replay(AudioClip clip, float pitch = 1f)
    {
        var recorded = new float[clip.Frames + 2];
        clip.GetData(recorded.AsSpan(0, clip.Frames), 0);
        var wave = Blank(clip.Length / pitch);
        var step = (double)pitch * clip.SampleRate / Rate;
        for (var i = 0; i < wave.Samples.Length; i++)
        {
            var frame = (int)(i * step);
            wave.Samples[i] = float.Lerp(recorded[frame], recorded[frame + 1], (float)((i * step) - frame));
        }

        return wave;
    }

    // A polynomial is several times faster than the library's sine, and its error is 80 dB down.
    private static float Sine(float turns)
    {
        var x = 4f * (turns - MathF.Round(turns));
        x = MathF.Abs(x) > 1f ? MathF.CopySign(2f, x) - x : x;
        var square = x * x;
        return x * (1.5706268f + (square * (-0.6432292f + (square * 0.0727102f))));
    }

    private static float Oscillate(Waveform form, float phase, float step) =>
        form switch
        {
            Waveform.Sine => Sine(phase),
            Waveform.Triangle => (4f * MathF.Abs(phase - 0.5f)) - 1f,
            Waveform.Square => Saw(phase, step) - Saw(phase + (phase < 0.5f ? 0.5f : -0.5f), step),
            _ => Saw(phase, step),
        };

    // The jump is rounded over two samples, or its overtones would fold back as an unmusical whine.
    private static float Saw(float phase, float step)
    {
        var after = MathF.Max(0f, 1f - (phase / step));
        var before = MathF.Max(0f, 1f - ((1f - phase) / step));
        return (2f * phase) - 1f + (after * after) - (before * before);
    }

    private void AddMode(float hertz, float level, float lifeFrames)
    {
        var radius = Math.Pow(0.002, 1.0 / lifeFrames);
        var (sine, cosine) = Math.SinCos(Math.Tau * hertz / Rate);
        var (feedback, damping) = (2 * radius * cosine, radius * radius);
        var (now, next) = (0d, level * sine);
        foreach (ref var sample in Samples.AsSpan(0, Math.Min(Samples.Length, (int)(1.6f * lifeFrames))))
        {
            sample += (float)now;
            (now, next) = (next, (feedback * next) - (damping * now));
        }
    }
}
