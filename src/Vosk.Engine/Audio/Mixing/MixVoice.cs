namespace Vosk.Engine;

/// <summary>
/// One playing of a clip as it is heard. It keeps its own position, so it plays on while the world stands still.
/// </summary>
internal sealed class MixVoice
{
    // Gains cover this share of the way to their targets per sample: quick, but without a click.
    private const float Smoothing = 1f / 160f;
    private const float Inaudible = 1e-4f;

    // A longer clip that is late keeps time with the rules; a shorter one is heard whole.
    private const float LongClip = 3f;

    private StateVariableFilter leftFilter,
        rightFilter;
    private Vector3 gains;
    private bool started;

    public AudioClip Clip { get; private set; } = null!;

    /// <summary>The position in the clip's frames.</summary>
    public double Position { get; set; }

    public int DelayFrames { get; set; }

    /// <summary>The wanted gains of left, right and the reverb send.</summary>
    public Vector3 TargetGains { get; set; }

    public float Speed { get; set; }

    public float Cutoff { get; set; }

    public bool Loop { get; set; }

    /// <summary>The part of its gains that it keeps for sharing its start with copies of itself.</summary>
    public float Share { get; set; } = 1f;

    /// <summary>Voices are mixed from the lowest rank up, as far as there is room.</summary>
    public float Rank { get; set; }

    /// <summary>The distance to the listener at the last step, or a negative number before the first.</summary>
    public float Distance { get; set; }

    /// <summary>The smoothed speed away from the listener.</summary>
    public float Receding { get; set; }

    /// <summary>Set once its playback has let go of it.</summary>
    public bool Released { get; set; }

    public bool IsSilent => IsQuiet(TargetGains) && IsQuiet(gains);

    public bool HasEnded => !Loop && Position >= Clip.Frames;

    public void Begin(Playback playback)
    {
        Clip = playback.Clip;
        Position = playback.Time * Clip.SampleRate;
        DelayFrames = (int)Math.Round(playback.Delay * Audio.SampleRate);
        Distance = -1f;
        Receding = 0f;
        Released = false;
        Share = 1f;
        started = false;
        gains = default;
        leftFilter = default;
        rightFilter = default;
    }

    /// <summary>Adds itself to the mix; when <paramref name="heard"/> is false it fades out and only keeps time.</summary>
    public void Mix(Span<float> stereo, Span<float> send, bool heard)
    {
        var first = Math.Min(DelayFrames, send.Length);
        DelayFrames -= first;
        if (first == send.Length || HasEnded || (!Clip.IsReady && Clip.Length < LongClip && !IsSilent))
        {
            return;
        }

        var step = (double)Speed * Clip.SampleRate / Audio.SampleRate;
        var target = heard && Clip.IsReady ? TargetGains : default;
        if (!started && Position == 0)
        {
            // Fading in would blunt the attack.
            gains = target;
        }

        started = true;
        if (IsQuiet(target) && IsQuiet(gains))
        {
            Position += step * (send.Length - first);
            Position = Loop ? Position % Clip.Frames : Position;
            return;
        }

        Render(stereo[(2 * first)..], send[first..], target, step);
    }

    private static bool IsQuiet(Vector3 gains) => gains.X + gains.Y + gains.Z < Inaudible;

    private void Render(Span<float> stereo, Span<float> send, Vector3 target, double step)
    {
        var samples = Clip.Samples;
        var isStereo = Clip.Channels == 2;
        var isMuffled = Cutoff < LowPassFilter.Open;
        leftFilter.Tune(Cutoff / Audio.SampleRate, 0.707f);
        rightFilter.Tune(Cutoff / Audio.SampleRate, 0.707f);
        target += new Vector3(1e-12f);
        for (var i = 0; i < send.Length; i++, Position += step)
        {
            if (Position >= Clip.Frames)
            {
                if (!Loop)
                {
                    return;
                }

                Position %= Clip.Frames;
            }

            var left = Read(samples, 0);
            left = isMuffled ? leftFilter.Process(left).Low : left;
            var right = left;
            if (isStereo)
            {
                right = Read(samples, 1);
                right = isMuffled ? rightFilter.Process(right).Low : right;
            }

            gains += (target - gains) * Smoothing;
            stereo[2 * i] += left * gains.X;
            stereo[(2 * i) + 1] += right * gains.Y;
            send[i] += 0.5f * (left + right) * gains.Z;
        }
    }

    // A cubic through four neighbours: straight lines would dull bright clips and add a fizz to low-rate ones.
    private float Read(short[] samples, int channel)
    {
        var frame = (int)Position;
        var t = (float)(Position - frame);
        var a = At(samples, frame - 1, channel);
        var b = At(samples, frame, channel);
        var c = At(samples, frame + 1, channel);
        var d = At(samples, frame + 2, channel);
        var curve = c - a + (t * ((2f * a) - (5f * b) + (4f * c) - d + (t * ((3f * (b - c)) + d - a))));
        return (b + (0.5f * t * curve)) * (1f / short.MaxValue);
    }

    private float At(short[] samples, int frame, int channel)
    {
        var index = (frame * Clip.Channels) + channel;
        if ((uint)index < (uint)samples.Length)
        {
            return samples[index];
        }

        return Loop ? samples[(index + samples.Length) % samples.Length] : 0f;
    }
}
