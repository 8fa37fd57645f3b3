/*
 * Interpolates between keys with cubic pieces, each fixed by two values and the slopes at its
 * ends. Lines and Smooth share Through, which measures the slope on either side of each point and
 * lets a callback choose the key's slopes. Evaluate finds the piece around a time and Between
 * computes it. Keys must be in rising order of time, because Evaluate stops at the first later
 * one.
 */
namespace Vosk.Engine;

/// <summary>A smooth function through keys. It holds its end values, and may overshoot between keys.</summary>
public sealed class Curve
{
    private readonly Key[] keys;

    public Curve(params Key[] keys)
    {
        // Evaluate reads the first and last keys without checking, so there must be at least one.
        ArgumentOutOfRangeException.ThrowIfZero(keys.Length);
        // The array is kept, not copied, so a caller that passes its own must not change it
        // afterwards.
        this.keys = keys;
    }

    /// <summary>From (0, 0) to (1, 1) at an even pace.</summary>
    public static Curve Linear { get; } = Lines((0f, 0f), (1f, 1f));

    /// <summary>
    /// End slopes of 0 and 2 reduce the cubic to the square of time: 0.5 gives 0.25.
    /// </summary>
    public static Curve EaseIn { get; } = new(new Key(0f, 0f), new Key(1f, 1f, 2f, 2f));
    public static Curve EaseOut { get; } = new(new Key(0f, 0f, 2f, 2f), new Key(1f, 1f));
    public static Curve EaseInOut { get; } = new(new Key(0f, 0f), new Key(1f, 1f));

    /// <summary>Rushes past 1 and settles on it.</summary>
    public static Curve Overshoot { get; } = new(new Key(0f, 0f, 4.7f, 4.7f), new Key(1f, 1f));

    /// <summary>Rises from 0 to 1 and returns.</summary>
    public static Curve Bump { get; } = Smooth((0f, 0f), (0.5f, 1f), (1f, 0f));

    public IReadOnlyList<Key> Keys => keys;

    public static Curve Constant(float value) => new(new Key(0f, value));

    /// <summary>Straight lines between the points.</summary>
    public static Curve Lines(params (float Time, float Value)[] points) =>
        Through(points, (before, after) => (before, after));

    /// <summary>A rounded line through the points, level at its ends and at its peaks.</summary>
    public static Curve Smooth(params (float Time, float Value)[] points) => Through(points, (before, after) =>
        {
            // The harmonic mean leans to the gentler side: slopes 1 and 3 give 1.5. Opposite signs
            // mean a peak or dip and give 0, which also avoids dividing by a zero sum.
            var slope = before * after > 0f ? 2f * before * after / (before + after) : 0f;
            return (slope, slope);
        });

    public float Evaluate(float time)
    {
        // Written as a negation so that a NaN time also takes the first value.
        if (!(time > keys[0].Time))
        {
            return keys[0].Value;
        }

        for (var index = 1; index < keys.Length; index++)
        {
            // The strict comparison lets two keys at one time form a step, with the later key's
            // value holding from that time on. It also keeps a zero span out of Between.
            if (time < keys[index].Time)
            {
                return Between(keys[index - 1], keys[index], time);
            }
        }

        return keys[^1].Value;
    }

    private static float Between(in Key from, in Key to, float time)
    {
        var span = to.Time - from.Time;
        var along = (time - from.Time) / span;
        var left = 1f - along;
        // SmoothStep joins the values with level ends, and the second term bends in the slopes
        // while vanishing at both keys. The span converts slopes per unit of time to this piece.
        // On a line from (0, 0) to (1, 1), 0.25 gives 0.15625 + 0.09375 = 0.25.
        return Calc.SmoothStep(from.Value, to.Value, along)
            + span * along * left * (left * from.SlopeOut - along * to.SlopeIn);
    }

    private static Curve Through((float Time, float Value)[] points, Func<float, float, (float In, float Out)> slopes)
    {
        var keys = new Key[points.Length];
        for (var index = 0; index < keys.Length; index++)
        {
            var slope = slopes(SlopeAfter(index - 1), SlopeAfter(index));
            keys[index] = new Key(points[index].Time, points[index].Value, slope.In, slope.Out);
        }

        return new Curve(keys);

        // Segments beyond either end, or with no duration, count as level.
        float SlopeAfter(int index) =>
            index < 0 || index + 1 >= points.Length || points[index + 1].Time == points[index].Time
                ? 0f
                : (points[index + 1].Value - points[index].Value) / (points[index + 1].Time - points[index].Time);
    }

    public readonly record struct Key(float Time, float Value, float SlopeIn = 0f, float SlopeOut = 0f);
}
