/*
 * Computes the pictures once, when the class is initialised, and shares them between the effects
 * from then on. Each picture is only a formula that gives an opacity for a point and its distance
 * from the middle; Round turns the picture's coordinates into those two values and paints white at
 * that opacity. Cloud supplies the noise that makes the smoke, fire and ring shapes uneven.
 */
namespace Vosk.Content;

/// <summary>White pictures with soft edges, for particles to tint.</summary>
public static class EffectTextures
{
    private const int Size = 64;

    public static Texture Dot { get; } = Round((_, radius) => MathF.Pow(1f - radius * radius, 2f));

    /// <summary>A hot heart with a faint skirt.</summary>
    public static Texture Glow { get; } = Round((_, radius) => MathF.Pow(1f - radius, 1.6f) * 1.3f);

    public static Texture Drop { get; } = Round((_, radius) => Grit.Step(1f, 0.65f, radius));

    /// <summary>
    /// The noise shifts the radius and so frays the edge: a noise value of 0.2 shifts it by -0.27.
    /// That could carry the puff to the border of the square, so the second step takes the
    /// unshifted radius and fades it out there.
    /// </summary>
    public static Texture Puff { get; } =
        Round(
            (at, radius) =>
                Grit.Step(1f, 0.15f, radius + (Cloud(at, 3) - 0.5f) * 0.9f)
                * Grit.Step(1f, 0.8f, radius)
                * (0.55f + 0.6f * Cloud(at, 5))
        );

    public static Texture Flame { get; } =
        Round(
            (at, radius) => Grit.Step(0.85f, 0.35f, radius + (Cloud(at, 4) - 0.5f) * 1.3f) * Grit.Step(1f, 0.8f, radius)
        );

    /// <summary>
    /// Rays lie along the axes, where x * y is 0: at radius 0.42 the opacity is about 0.8 on an
    /// axis but 0.09 on a diagonal.
    /// </summary>
    public static Texture Star { get; } =
        Round((at, radius) => (1f - radius) / (1f + 90f * MathF.Abs(at.X * at.Y)) * 1.4f);

    public static Texture Ring { get; } =
        Round((at, radius) => Grit.Step(0.55f, 0.9f, radius) * Grit.Step(1f, 0.9f, radius) * (0.5f + Cloud(at, 6)));

    public static Texture Bubble { get; } =
        Round(
            (at, radius) =>
                Grit.Step(1f, 0.88f, radius) * (0.15f + 0.8f * MathF.Pow(radius, 5f))
                + Grit.Step(0.22f, 0.08f, Vector2.Distance(at, new Vector2(-0.35f, 0.4f)))
        );

    /// <summary>A jagged line from side to side.</summary>
    public static Texture Bolt { get; } =
        Round(
            (at, radius) =>
            {
                var along = (at.X + 1f) * 4f;
                // Neighbouring stretches share the hash at their joint, so the line has no gaps.
                // At x = 0.3, along is 5.2, a fifth of the way from Hash(5) to Hash(6).
                var kink = Calc.Lerp(Grit.Hash((int)along), Grit.Hash((int)along + 1), along % 1f) - 0.5f;
                return Grit.Step(1f, 0.7f, radius) * 1.3f / (1f + MathF.Pow((at.Y - kink * 0.6f) * 22f, 2f));
            }
        );

    private static float Cloud(Vector2 at, int cells) =>
        Grit.Clouds(at.X / 2f + 0.5f, at.Y / 2f + 0.5f, cells, seed: cells);

    /// <summary>Paints an opacity of the point, from -1 to 1, and of its distance from the middle.</summary>
    private static Texture Round(Func<Vector2, float, float> opacity) => Bitmap.Picture(Size, Size, (u, v) =>
        {
            var at = new Vector2(u, v) * 2f - Vector2.One;
            // The corners lie 1.41 from the middle. Without the limit of 1, Glow would raise a
            // negative number to the power 1.6, which is NaN.
            return Color.White.WithAlpha(opacity(at, MathF.Min(at.Length(), 1f)));
        });
}
