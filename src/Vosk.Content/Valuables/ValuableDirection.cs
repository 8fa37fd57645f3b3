/*
 * Pairs a rising cap with a fixed chance for each size. The size caps add up to 15 at the start
 * and 43 at the end, above the totals of 12 and 40, so not all of them can be filled at once.
 */
namespace Vosk.Content;

/// <summary>How many valuables of each size a level gets, from a run's first level to its tenth.</summary>
public static class ValuableDirection
{
    public static ValuableDirector Director() =>
        new()
        {
            totalMaxAmountCurve = Growing(12, 40),
            tinyMaxAmountCurve = Growing(3, 8),
            tinyChance = 70,
            smallMaxAmountCurve = Growing(4, 10),
            smallChance = 90,
            mediumMaxAmountCurve = Growing(4, 10),
            mediumChance = 100,
            bigMaxAmountCurve = Growing(2, 6),
            bigChance = 80,
            wideMaxAmountCurve = Growing(1, 3),
            wideChance = 60,
            tallMaxAmountCurve = Growing(1, 3),
            tallChance = 60,
            veryTallMaxAmountCurve = Growing(0, 3),
            veryTallChance = 55,
        };

    /// <summary>
    /// A straight line over 0 to 1: Growing(4, 10) gives 7 halfway.
    /// </summary>
    private static Curve Growing(int first, int last) => Curve.Lines((0f, first), (1f, last));
}
