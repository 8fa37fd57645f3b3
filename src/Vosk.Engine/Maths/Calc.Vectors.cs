/*
 * Blends and steps vectors, colours and rotations. The clamped forms limit the amount to 0 to 1
 * and hand over to their unclamped twins, which do the arithmetic and normalise rotations. The
 * stepping methods take an absolute distance or angle instead of a share, and stop at the target.
 */
namespace Vosk.Engine;

public static partial class Calc
{
    public static Vector2 Lerp(Vector2 from, Vector2 to, float amount) => LerpUnclamped(from, to, Clamp01(amount));

    public static Vector2 LerpUnclamped(Vector2 from, Vector2 to, float amount) => from + (to - from) * amount;

    public static Vector3 Lerp(Vector3 from, Vector3 to, float amount) => LerpUnclamped(from, to, Clamp01(amount));

    public static Vector3 LerpUnclamped(Vector3 from, Vector3 to, float amount) => from + (to - from) * amount;

    public static Color Lerp(Color from, Color to, float amount) => LerpUnclamped(from, to, Clamp01(amount));

    public static Color LerpUnclamped(Color from, Color to, float amount) => from + (to - from) * amount;

    public static Quaternion Lerp(Quaternion from, Quaternion to, float amount) =>
        LerpUnclamped(from, to, Clamp01(amount));

    public static Quaternion LerpUnclamped(Quaternion from, Quaternion to, float amount)
    {
        // A quaternion and its negative are the same rotation. Negating the target when the dot
        // product is negative makes the blend take the shorter way.
        var near = Quaternion.Dot(from, to) < 0f ? -to : to;
        return (from + (near - from) * amount).Normalized;
    }

    public static Quaternion Slerp(Quaternion from, Quaternion to, float amount) =>
        SlerpUnclamped(from, to, Clamp01(amount));

    public static Quaternion SlerpUnclamped(Quaternion from, Quaternion to, float amount) =>
        Quaternion.Slerp(from, to, amount).Normalized;

    /// <summary>Swings the direction about the origin and blends the length.</summary>
    public static Vector3 Slerp(Vector3 from, Vector3 to, float amount)
    {
        amount = Clamp01(amount);
        var start = from.Normalized;
        var end = to.Normalized;
        var cosine = Vector3.Dot(start, end);
        // A missing direction, or two nearly equal ones, leaves no usable axis to swing about, so
        // a straight blend is used.
        if (start == Vector3.Zero || end == Vector3.Zero || cosine > 0.99999f)
        {
            return Lerp(from, to, amount);
        }

        // Opposite directions have no usable cross product either, but any perpendicular will do
        // as their axis.
        var axis = cosine < -0.99999f ? start.AnyPerpendicular : Vector3.Cross(start, end);
        // Halfway from (2, 0, 0) to (0, 0, 4) is a turn of 45 degrees out of 90, with length 3.
        var swing = Quaternion.AngleAxis(Vector3.Angle(start, end) * amount, axis);
        return swing * start * Lerp(from.Length(), to.Length(), amount);
    }

    public static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep)
    {
        var distance = Vector3.Distance(from, to);
        // The zero test guards the division when maxStep is negative, which otherwise moves away
        // from the target.
        return distance <= maxStep || distance == 0f ? to : from + (to - from) / distance * maxStep;
    }

    public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegrees)
    {
        var angle = Quaternion.Angle(from, to);
        // Turns the step into a share of the angle: 30 degrees out of 90 gives a third. A zero
        // angle returns early, since 0 / 0 would be NaN.
        return angle == 0f ? to : SlerpUnclamped(from, to, MathF.Min(1f, maxDegrees / angle));
    }
}
