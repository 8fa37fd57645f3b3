/*
 * Settles one friction and one bounce for two touching surfaces; both go through Combine, which
 * gives the same result whichever surface comes first.
 */
namespace Vosk.Engine;

/// <summary>How a surface grips and bounces.</summary>
public sealed record PhysicsMaterial(
    float Friction = 0.6f,
    float Bounce = 0f,
    CombineMode FrictionCombine = CombineMode.Average,
    CombineMode BounceCombine = CombineMode.Average
)
{
    public static PhysicsMaterial Default { get; } = new();

    /// <summary>Slides on anything, however rough.</summary>
    public static PhysicsMaterial Frictionless { get; } = new(0f, 0f, CombineMode.Minimum, CombineMode.Minimum);

    internal float FrictionOn(PhysicsMaterial other) =>
        Combine(Friction, FrictionCombine, other.Friction, other.FrictionCombine);

    internal float BounceOn(PhysicsMaterial other) => Combine(Bounce, BounceCombine, other.Bounce, other.BounceCombine);

    /// <summary>
    /// Where the two modes differ, the one with the greater enum value wins, so the order of
    /// CombineMode's values decides results. Frictions of 0.6 and 0.2, both on Average, give 0.4.
    /// </summary>
    private static float Combine(float first, CombineMode firstMode, float second, CombineMode secondMode) =>
        (firstMode > secondMode ? firstMode : secondMode) switch
        {
            CombineMode.Maximum => MathF.Max(first, second),
            CombineMode.Multiply => first * second,
            CombineMode.Minimum => MathF.Min(first, second),
            _ => (first + second) / 2f,
        };
}
