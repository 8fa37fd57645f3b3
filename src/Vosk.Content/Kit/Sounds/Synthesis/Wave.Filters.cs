namespace Vosk.Content;

public sealed partial class Wave
{
    private enum Pass
    {
        Low,
        Band,
        High,
    }

    /// <summary>Keeps what is below a frequency.</summary>
    public Wave Low(Sweep hertz, float resonance = 0.707f) => Filter(Pass.Low, hertz, resonance);

    /// <summary>Keeps what is around a frequency.</summary>
    public Wave Band(Sweep hertz, float resonance = 1f) => Filter(Pass.Band, hertz, resonance);

    /// <summary>Keeps what is above a frequency.</summary>
    public Wave High(Sweep hertz, float resonance = 0.707f) => Filter(Pass.High, hertz, resonance);

    /// <summary>Lets the sound ring in a body with these resonances.</summary>
    public Wave Resonate(float sharpness, params ReadOnlySpan<float> hertz)
    {
        var body = Blank();
        var level = 1f;
        foreach (var frequency in hertz)
        {
            body.Add(Copy().Band(frequency, sharpness), level);
            level *= 0.75f;
        }

        body.Samples.CopyTo(Samples, 0);
        return this;
    }

    /// <summary>Overdrives: 1 warms, 4 snarls, 10 fuzzes.</summary>
    public Wave Drive(float amount)
    {
        var gain = amount / Peak;
        foreach (ref var sample in Samples.AsSpan())
        {
            var driven = sample * gain;
            sample = driven / MathF.Sqrt(1f + (driven * driven));
        }

        return this;
    }

    /// <summary>Holds samples as a cheap chip would at this sample rate.</summary>
    public Wave Crush(float hertz)
    {
        var hold = Math.Max(1, (int)(Rate / hertz));
        for (var i = 0; i < Samples.Length; i++)
        {
            Samples[i] = Samples[i - (i % hold)];
        }

        return this;
    }

    /// <summary>Repeats after a delay. A few milliseconds give the ring of a pipe or a tin throat.</summary>
    public Wave Echo(float delay, float feedback = 0.4f)
    {
        var frames = Math.Max(1, FramesIn(delay));
        for (var i = frames; i < Samples.Length; i++)
        {
            Samples[i] += (feedback * Samples[i - frames]) + 1e-15f;
        }

        return this;
    }

    /// <summary>Adds a hall whose tail lasts some seconds, within this layer's length. At 1 it is as loud as the sound.</summary>
    public Wave Room(float decay, float wet = 0.3f)
    {
        var hall = Blank();
        var source = Copy().Low(4200f);
        foreach (var delay in (ReadOnlySpan<float>)[0.0297f, 0.0371f, 0.0411f, 0.0437f, 0.0533f, 0.0619f])
        {
            var seconds = Vary(delay, 0.04f);
            source.Reverberate(hall.Samples, FramesIn(seconds), MathF.Pow(0.001f, seconds / decay));
        }

        hall.Smear(FramesIn(0.0126f)).Smear(FramesIn(0.0051f)).Smear(FramesIn(0.0017f));
        return Add(hall, wet * Peak);
    }

    public Wave Reverse()
    {
        Array.Reverse(Samples);
        return this;
    }

    private Wave Filter(Pass pass, Sweep hertz, float resonance)
    {
        var filter = new StateVariableFilter();
        var stride = hertz.IsSteady ? Samples.Length : 2 * ControlStep;
        for (var start = 0; start < Samples.Length; start += stride)
        {
            filter.Tune(hertz.At(Progress(start)) / Rate, resonance);
            foreach (ref var sample in Samples.AsSpan(start, Math.Min(stride, Samples.Length - start)))
            {
                var (low, band, high) = filter.Process(sample);
                sample = pass switch
                {
                    Pass.Low => low,
                    Pass.Band => band,
                    _ => high,
                };
            }
        }

        return this;
    }

    private void Reverberate(float[] into, int delay, float feedback)
    {
        var line = new float[delay];
        var damped = 0f;
        for (int i = 0, slot = 0; i < Samples.Length; i++, slot = slot + 1 == delay ? 0 : slot + 1)
        {
            into[i] += line[slot];
            damped += 0.6f * (line[slot] - damped);
            line[slot] = Samples[i] + (feedback * damped) + 1e-15f;
        }
    }

    private Wave Smear(int delay)
    {
        var line = new float[delay];
        for (int i = 0, slot = 0; i < Samples.Length; i++, slot = slot + 1 == delay ? 0 : slot + 1)
        {
            var stored = Samples[i] + (0.65f * line[slot]);
            Samples[i] = line[slot] - (0.65f * stored);
            line[slot] = stored;
        }

        return this;
    }
}
