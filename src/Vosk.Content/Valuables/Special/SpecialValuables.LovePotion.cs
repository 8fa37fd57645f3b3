/*
 * Builds a glass flask whose liquid is a separate model inside it, so that the component can work
 * on the liquid's renderer alone. The flask, cork and heart form the part that is grabbed, while
 * the liquid, light and glitter only add to the look. The same pink runs through the liquid, its
 * glow, the light and the glitter, so one colour changes them together.
 */
namespace Vosk.Content;

/// <summary>Valuables that do something besides being worth money.</summary>
public static partial class SpecialValuables
{
    private static readonly Color PotionPink = Color.Hex(0xFF4FA8);

    // Swirls that the potion scrolls slowly upward through its liquid.
    private static readonly Texture PotionSwirl = Bitmap.Tile(64, (u, v) =>
        Calc.Lerp(
            Color.Hex(0xB0206A),
            Color.Hex(0xFFB0DA),
            Grit.Clouds(u, v, 4) * 0.7f + Grit.Clouds(u, v, 8, 3) * 0.3f
        )
    );

    public static Template LovePotion { get; } =
        Valuable.Small(
            "Valuable Love Potion",
            new(Stuff.Glass, 1200, 1800, PotionPink, Palette.Rose) { Durability = Durabilities.Fragile },
            node =>
            {
                // A round flask on a long, narrow neck with a flared lip and a tall cork, a gold heart on its
                // belly: the outline of a potion from across a room, and not a ball of pink light.
                var outline = Outline.Smooth([
                    (0.02f, 0f),
                    (0.11f, 0.03f),
                    (0.13f, 0.12f),
                    (0.08f, 0.21f),
                    (0.032f, 0.25f),
                ]);
                // Closed at the foot by the point on the axis and left open at the lip, 0.375
                // high. The cork starts at 0.365, so its lower end is hidden in the mouth.
                var bottle = Shape.Lathe([(0, 0), .. outline, (0.028f, 0.34f), (0.036f, 0.36f), (0.046f, 0.375f)], 16);
                // Stays inside the glass, with radius 0.12 against 0.13 at the belly, so the two
                // surfaces don't cut through each other. The last two points share y 0.2, which
                // gives a flat top.
                var liquid = Shape
                    .Lathe([(0, 0.008f), (0.1f, 0.035f), (0.12f, 0.12f), (0.075f, 0.2f), (0, 0.2f)], 16)
                    .Wrapped();
                // The right half runs from the point up to the notch and the left half runs back
                // down. Each is smoothed by itself, which keeps the notch at (0, 0.02) a sharp
                // corner.
                var heart = Shape
                    .Extrude(
                        Outline
                            .Smooth([(0, -0.04f), (0.045f, 0.005f), (0.035f, 0.035f), (0.012f, 0.038f), (0, 0.02f)])
                            .Concat(
                                Outline.Smooth([(0, 0.02f), (-0.012f, 0.038f), (-0.035f, 0.035f), (-0.045f, 0.005f)])
                            )
                            .ToArray(),
                        0.012f
                    )
                    .Scaled(1.3f)
                    .At(0, 0.12f, 0.132f)
                    .Turned(x: -8);
                node.GrabModel(
                    new Parts
                    {
                        { bottle, Finish.Glass.Tinted(Palette.Rose with { A = 0.45f }) with { Rim = Palette.Ivory } },
                        {
                            Shape.Cylinder(0.034f, 0.07f, 10).At(y: 0.4f) + Shape.Sphere(0.038f, 10).At(y: 0.44f),
                            Finish.Wood.Tinted(Palette.Tan)
                        },
                        { Shape.Torus(0.034f, 0.009f, 10).At(y: 0.3f).Row(2, y: 0.03f), Finish.Gold },
                        { heart, Finish.Gold },
                    }
                );
                var swirl = new Finish("Potion")
                {
                    Texture = PotionSwirl,
                    Color = PotionPink,
                    Gloss = 0.6f,
                    TextureGlows = true,
                }.Glowing(PotionPink, 0.15f);
                var liquidRenderer = node.Model(liquid, swirl, "Liquid");

                node.PointLight(PotionPink, range: 2.5f, intensity: 1.2f, at: new(0, 0.14f, 0));
                node.Glitter(PotionPink.Shaded(1.3f), size: 0.07f, radius: 0.18f).Stream(14f).At(y: 0.18f);
                node.Add(new ValuableLovePotion { LovePotionRenderer = liquidRenderer });
                node.BalanceAt(new(0, 0.1f, 0));
            }
        );
}
