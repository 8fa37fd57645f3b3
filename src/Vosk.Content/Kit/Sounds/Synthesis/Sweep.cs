namespace Vosk.Content;

/// <summary>
/// A positive value that glides over a sound's length. Write <c>440</c>, <c>(200, 800)</c> or <c>(200, 800, 300)</c>.
/// </summary>
public readonly record struct Sweep(float Start, float Middle, float End)
{
    public bool IsSteady => Start == Middle && Middle == End;

    public static implicit operator Sweep(float value) => new(value, value, value);

    public static implicit operator Sweep((float Start, float End) line) =>
        new(line.Start, line.Start == line.End ? line.Start : MathF.Sqrt(line.Start * line.End), line.End);

    public static implicit operator Sweep((float Start, float Middle, float End) arc) =>
        new(arc.Start, arc.Middle, arc.End);

    public static Sweep operator *(Sweep sweep, float factor) =>
        new(sweep.Start * factor, sweep.Middle * factor, sweep.End * factor);

    /// <summary>The value at a share of the length. It moves by equal ratios, as ears hear pitch.</summary>
    public float At(float progress)
    {
        if (IsSteady)
        {
            return Start;
        }

        return progress < 0.5f
            ? Start * MathF.Pow(Middle / Start, 2f * progress)
            : Middle * MathF.Pow(End / Middle, (2f * progress) - 1f);
    }

    public override string ToString() => IsSteady ? $"{Start}" : $"{Start}>{Middle}>{End}";
}
