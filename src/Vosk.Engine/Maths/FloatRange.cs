namespace Vosk.Engine;

/// <summary>Numbers to pick from. Write one as a single number or as <c>(min, max)</c>.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public static implicit operator FloatRange(float value) => new(value, value);

    public static implicit operator FloatRange((float Min, float Max) range) => new(range.Min, range.Max);

    public static FloatRange operator *(FloatRange range, float factor) => new(range.Min * factor, range.Max * factor);

    /// <summary>The range scaled as a whole, so that it ends at a number.</summary>
    public FloatRange ScaledTo(float max) => Max == 0f ? max : new FloatRange(Min * max / Max, max);

    public float Pick(RandomStream random) => random.Range(Min, Max);
}
