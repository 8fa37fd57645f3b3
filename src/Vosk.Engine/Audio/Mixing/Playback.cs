namespace Vosk.Engine;

/// <summary>One playing of a clip as the rules see it. It moves with the world's steps, heard or not.</summary>
internal sealed class Playback
{
    private const float StreamAhead = 0.25f;

    public AudioSource Source { get; private set; } = null!;

    public AudioClip Clip { get; private set; } = null!;

    public double Time { get; set; }

    /// <summary>The seconds left until a scheduled start.</summary>
    public double Delay { get; set; }

    public float VolumeScale { get; set; }

    /// <summary>Whether the position was set since the last step.</summary>
    public bool WasSought { get; private set; }

    public bool IsOver { get; private set; }

    /// <summary>Whether it ended so near the clip's end that a mix that lags behind should finish it.</summary>
    public bool RingsOut { get; private set; }

    /// <summary>Its counterpart in the mix, while somebody listens.</summary>
    public MixVoice? Voice { get; set; }

    public float Speed => Source.Pitch * (Source.Group?.TotalPitch ?? 1f);

    public void Begin(AudioSource source, AudioClip clip)
    {
        Source = source;
        Clip = clip;
        Time = 0;
        Delay = 0;
        VolumeScale = 1f;
        WasSought = false;
        IsOver = false;
        Voice = null;
    }

    public void Seek(double time)
    {
        Time = Math.Min(time, Clip.Length);
        WasSought = true;
    }

    public void Stop()
    {
        const float LastMoment = 0.04f;
        if (!IsOver)
        {
            IsOver = true;
            RingsOut = !Source.Loops(this) && Time > 0 && Clip.Length - Time < LastMoment;
            Source.Ended(this);
        }
    }

    public void Stream(float seconds) =>
        Clip.StreamUpTo((int)((Time + ((seconds + StreamAhead) * Speed)) * Clip.SampleRate));

    public void Advance(float seconds)
    {
        WasSought = false;
        var waited = Math.Min(Delay, seconds);
        Delay -= waited;
        Time += (seconds - waited) * Speed;
        if (Time < Clip.Length)
        {
            return;
        }

        if (Source.Loops(this))
        {
            Time %= Clip.Length;
        }
        else
        {
            Stop();
        }
    }

    /// <summary>Adds the coming samples, at the mix's rate, to a buffer.</summary>
    public void AddSamplesTo(Span<float> buffer)
    {
        var step = (double)Speed * Clip.SampleRate / Audio.SampleRate;
        var position = Time * Clip.SampleRate;
        var gain = Source.Volume * VolumeScale;
        var loops = Source.Loops(this);
        Stream(0f);
        for (var i = 0; i < buffer.Length && (loops || position < Clip.Frames); i++, position += step)
        {
            var frame = (int)position;
            var here = Clip.MonoAt(frame % Clip.Frames);
            var next = Clip.MonoAt((frame + 1) % Clip.Frames);
            buffer[i] += gain * float.Lerp(here, next, (float)(position - frame));
        }
    }
}
