namespace Vosk.Engine;

/// <summary>Turns the mix down just before a peak would clip, and slowly back up.</summary>
internal sealed class Limiter
{
    // 1.5 dB under full scale: between its samples a dense peak swings about a decibel further, and the sound card's
    // resampling to its own rate turns that swing into samples of its own.
    private const float Ceiling = 0.84f;
    private const int Lookahead = 64;
    private const float Attack = 5f / Lookahead;
    private const float Release = 1f / (0.2f * Audio.SampleRate);

    private readonly DelayLine lefts = new(Lookahead);
    private readonly DelayLine rights = new(Lookahead);
    private float wanted = 1f;
    private float gain = 1f;
    private int hold;

    public void Process(Span<float> stereo)
    {
        for (var i = 0; i < stereo.Length; i += 2)
        {
            var peak = MathF.Max(MathF.Abs(stereo[i]), MathF.Abs(stereo[i + 1]));
            if (peak * wanted > Ceiling)
            {
                wanted = Ceiling / peak;
                hold = 4 * Lookahead;
            }
            else if (hold > 0)
            {
                hold--;
            }
            else
            {
                wanted += (1f - wanted) * Release;
            }

            gain += (wanted - gain) * Attack;
            var (left, right) = (lefts[Lookahead], rights[Lookahead]);
            lefts.Write(stereo[i]);
            rights.Write(stereo[i + 1]);
            stereo[i] = Math.Clamp(left * gain, -0.99f, 0.99f);
            stereo[i + 1] = Math.Clamp(right * gain, -0.99f, 0.99f);
        }
    }
}
