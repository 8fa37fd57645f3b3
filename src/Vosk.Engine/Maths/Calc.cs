/*
 * Supplies the scalar helpers that the vector, colour, curve and noise code builds on. Clamped
 * blends pass their amount through Clamp01 and then use LerpUnclamped, while PingPong and
 * DeltaAngle are folded out of Repeat. Results depend only on the arguments.
 */
namespace Vosk.Engine;

/// <summary>Scalar maths and blends. Angles are degrees, and blends clamp unless they are named unclamped.</summary>
public static partial class Calc
{
    public const float DegreesToRadians = MathF.PI / 180f;
    public const float RadiansToDegrees = 180f / MathF.PI;

    /// <summary>Unlike <see cref="Math.Clamp(float, float, float)"/>, tolerates crossed bounds.</summary>
    public static float Clamp(float value, float min, float max) =>
        value < min ? min
        : value > max ? max
        : value;

    /// <summary>
    /// The lower bound is tested first, so with min 10 and max 0 a value of 5 gives 10, and 12
    /// gives 0.
    /// </summary>
    public static int Clamp(int value, int min, int max) =>
        value < min ? min
        : value > max ? max
        : value;

    /// <summary>
    /// NaN fails both comparisons and comes back as NaN.
    /// </summary>
    public static float Clamp01(float value) => Clamp(value, 0f, 1f);

    public static float Lerp(float from, float to, float amount) => LerpUnclamped(from, to, Clamp01(amount));

    public static float LerpUnclamped(float from, float to, float amount) => from + (to - from) * amount;

    /// <summary>
    /// Equal ends give 0 instead of a division by zero. Reversed ends work: 8 between 10 and 0
    /// gives 0.2.
    /// </summary>
    public static float InverseLerp(float from, float to, float value) =>
        from == to ? 0f : Clamp01((value - from) / (to - from));

    public static float SmoothStep(float from, float to, float amount)
    {
        amount = Clamp01(amount);
        // The cubic is level at both ends: an amount of 0.25 becomes 0.15625.
        return LerpUnclamped(from, to, amount * amount * (3f - 2f * amount));
    }

    public static float MoveTowards(float from, float to, float maxStep) =>
        MathF.Abs(to - from) <= maxStep ? to : from + Sign(to - from) * maxStep;

    /// <summary>-1 below zero, otherwise 1.</summary>
    public static float Sign(float value) => value >= 0f ? 1f : -1f;

    /// <summary>Halves go to the even neighbour.</summary>
    public static int RoundToInt(float value) => (int)MathF.Round(value);

    public static int FloorToInt(float value) => (int)MathF.Floor(value);

    public static int CeilToInt(float value) => (int)MathF.Ceiling(value);

    /// <summary>
    /// Floor rounds downwards, so negative values wrap as well: -30 with length 360 gives 330.
    /// Rounding can make the result equal to length itself, and the clamp stops it going further.
    /// </summary>
    public static float Repeat(float value, float length) =>
        Clamp(value - MathF.Floor(value / length) * length, 0f, length);

    /// <summary>
    /// Folds a repeat of twice the length: 5 with length 3 gives 1.
    /// </summary>
    public static float PingPong(float value, float length) => length - MathF.Abs(Repeat(value, length * 2f) - length);

    /// <summary>The shortest signed turn from one angle to another, in (-180, 180].</summary>
    public static float DeltaAngle(float from, float to)
    {
        // From 350 to 10 the difference of -340 wraps to 20. From 10 to 350 it is 340, which
        // becomes -20 below.
        var turn = Repeat(to - from, 360f);
        return turn > 180f ? turn - 360f : turn;
    }

    /// <summary>
    /// The tolerance is a millionth of the larger magnitude, so a comparison with zero is nearly
    /// exact: 0 and 1e-7 differ.
    /// </summary>
    public static bool Approximately(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8f);
}
