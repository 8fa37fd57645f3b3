namespace Vosk.Engine;

/// <summary>A value for each <see cref="ReverbParameter"/>; at first those of a plain room.</summary>
internal sealed class ReverbSettings
{
    private readonly float[] values = [0, -686, -454, 1, 0.83f, -1646, 0, 53, 0, 100, 100, 5000, -4659, 250];

    public float this[ReverbParameter parameter]
    {
        get => values[(int)parameter];
        set => values[(int)parameter] = value;
    }

    public float Gain(ReverbParameter level) => Decibels.ToGain(MathF.Min(this[level], 2000f) / 100f);
}
