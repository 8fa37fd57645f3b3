/*
 * Builds lamps that burn with a flame, and a glowing lantern on a chain. Candle makes wax and
 * flame as Parts, Cupped sets one in a metal cup, and Chandelier and Candelabra copy that set
 * around a circle with Map and Ring. Ceiling pieces have their origin at the ceiling and build
 * down to -drop, floor pieces stand on y = 0, and the torch reaches out from the wall along +z.
 * Flames glow only as a finish: each piece has a single LampLight, however many candles it
 * carries.
 */
using static Vosk.Content.Joinery;

namespace Vosk.Content;

public static partial class Lamps
{
    public static Furnishing Chandelier(float drop = 1.4f, float radius = 0.65f, Finish? metal = null)
    {
        // Drawn around its own origin, then lowered by drop. It reaches up to 0.65 and the chain
        // is drop - 0.62 long, so they overlap by 0.03. A drop of 0.62 or less leaves no length
        // for the chain.
        var stem = Shape.Lathe(
            Outline.Smooth(
                [(0, -0.1f), (0.11f, 0.02f), (0.03f, 0.16f), (0.07f, 0.32f), (0.025f, 0.48f), (0.015f, 0.65f)],
                2
            ),
            8
        );
        // The last point, at height 0.16 and distance radius, is where the cups are placed. It has
        // to change together with their offset, and the two rings of 8 must keep the same count.
        var arm = Shape.Tube(
            [
                (0, 0.15f, 0.03f),
                (0, 0.2f, radius * 0.3f),
                (0, 0, radius * 0.62f),
                (0, 0.02f, radius * 0.93f),
                (0, 0.16f, radius),
            ],
            0.015f,
            sides: 4
        );
        var pendant = Shape.Lathe([(0, -0.12f), (0.024f, -0.08f), (0, 0)], 4);
        var parts = new Parts
        {
            {
                (stem + arm.Ring(8)).At(y: -drop)
                    + Chain(drop - 0.62f)
                    + Shape.Cone(0.03f, 0.07f, 0.14f, 10).At(y: -0.035f),
                metal ?? Finish.Brass
            },
            {
                (pendant.Ring(8, radius * 0.78f) + pendant.At(y: 0.12f).Ring(8, radius * 0.36f)).At(y: -drop - 0.03f),
                Finish.Porcelain.Glowing(Palette.Amber, 0.35f)
            },
            {
                Cupped(0.16f, metal ?? Finish.Brass).Map(shape => shape.Ring(8, radius)),
                new Vector3(0, 0.16f - drop, 0)
            },
        };
        // The last argument, a halo radius of 0, makes LampLight leave the halo out. The light
        // hangs 0.15 below the stem's lowest point.
        return new(nameof(Chandelier), Mount.Ceiling, parts)
        {
            Light = new(new(0, -drop - 0.25f, 0), Palette.Amber, 9, 1.2f, 0),
            // The knop at the foot of the stem hangs where a player who jumps from a table puts his head.
            Solids = [Solid(0.2f, 0.3f, 0.2f, y: -drop - 0.08f)],
        };
    }

    /// <summary>Five candles on a stand: 1.4 m high for the floor, 0.35 m for a table.</summary>
    public static Furnishing Candelabra(float height = 1.4f, Finish? metal = null)
    {
        metal ??= Finish.Brass;
        // Taller stands spread wider: 0.256 at 1.4 and about 0.16 at 0.35. The arms and the outer
        // cups both end on this circle at height - 0.06, and the middle cup sits on the stem's end
        // at height + 0.03.
        var spread = 0.13f + height * 0.09f;
        var arm = Shape.Tube(
            [(0, height - 0.1f, 0), (0, height - 0.17f, spread * 0.6f), (0, height - 0.06f, spread)],
            0.011f,
            sides: 4
        );
        return new(
            nameof(Candelabra),
            Mount.Floor,
            new Parts
            {
                {
                    Shape.Lathe([(spread * 0.7f, 0), (spread * 0.6f, 0.03f), (0.03f, 0.07f), (0.012f, 0.12f)], 10)
                        + TurnedLeg(height, 0.028f).At(y: 0.03f)
                        + arm.Ring(4),
                    metal
                },
                { Cupped(0.15f, metal).Map(shape => shape.Ring(4, spread)), new Vector3(0, height - 0.06f, 0) },
                { Cupped(0.2f, metal), new Vector3(0, height + 0.03f, 0) },
            }
        )
        {
            // Only a stand taller than 1 blocks the way; one sized for a table gets no collider.
            Solids = height > 1 ? [Solid(0.2f, height, 0.2f)] : [],
            Light = new(new(0, height + 0.25f, 0), Palette.Candle, 5.5f),
        };
    }

    /// <summary>A huddle of candles in their own wax.</summary>
    public static Furnishing Candles(int count = 5, int seed = 0)
    {
        var parts = new Parts();
        for (var i = 0; i < count; i++)
        {
            // Each candle is turned 137 degrees, about the golden angle, from the last, and the
            // square root spreads them evenly over the area: distances of 0, 0.075, 0.106, 0.13
            // and 0.15 for the first five. The seed changes their heights, not their places.
            var place = Quaternion.Euler(0, i * 137, 0) * Vector3.Forward * (0.075f * MathF.Sqrt(i));
            parts.Add(Candle(0.08f + 0.22f * Grit.Hash(i, 0, seed), 0.032f), place);
            parts.Add(Shape.Cone(0.065f, 0.018f, 0.035f, 7).On().At(place), Finish.Wax.Darkened(0.6f));
        }

        // Wax reaches at most 0.3 and the flame adds 0.09, so a light at 0.42 stays above every
        // candle.
        return new(nameof(Candles), Mount.Floor, parts)
        {
            Light = new(new(0, 0.42f, 0), Palette.Candle, 4, 0.8f, 0.4f),
        };
    }

    /// <summary>
    /// Flame stands on the origin, so scaling keeps its foot in place: 3.8 makes it about 0.32
    /// tall. Three smaller flames, tilted by 12 degrees, surround it. Cage and flames share z =
    /// 0.22 and must move together.
    /// </summary>
    public static Furnishing Torch() =>
        new(
            nameof(Torch),
            Mount.Wall,
            new Parts
            {
                {
                    Shape.Box(0.1f, 0.3f, 0.03f).At(0, -0.2f, 0.015f)
                        + Shape.Rod(new(0, -0.15f, 0), new(0, -0.12f, 0.17f), 0.014f)
                        + (
                            Shape.Torus(0.075f, 0.01f, 8).At(y: 0.12f)
                            + Shape.Rod(new(0, -0.02f, 0.03f), new(0, 0.17f, 0.085f), 0.009f, sides: 4).Ring(6)
                        ).At(z: 0.22f),
                    Finish.Iron
                },
                { Shape.Rod(new(0, -0.42f, 0.08f), new(0, 0.06f, 0.23f), 0.018f, 0.04f), Finish.DarkWood },
                { (Flame.Scaled(3.8f) + Flame.Scaled(2.4f).Turned(x: 12).Ring(3, 0.025f)).At(0, 0.05f, 0.22f), Fire },
            }
        )
        {
            Light = new(new(0, 0.25f, 0.4f), Palette.Candle, 6, 1.1f, 0.6f),
        };

    /// <summary>A six-sided lantern on a chain.</summary>
    public static Furnishing Lantern(float drop = 1.3f, Color? color = null) =>
        new(
            nameof(Lantern),
            Mount.Ceiling,
            new Parts
            {
                {
                    Chain(drop - 0.5f)
                        + (
                            Shape.Cone(0.22f, 0.16f, 0.03f, 6).On(y: 0.35f)
                            + Shape.Cone(0.04f, 0.07f, 0.14f, 6).On(y: -0.05f)
                            + Shape.Rod(new(0, 0, 0.125f), new(0, 0.36f, 0.18f), 0.012f, sides: 4).Ring(6)
                        ).At(y: -drop),
                    Finish.Iron
                },
                { Shape.Cone(0.118f, 0.34f, 0.172f, 6).On(y: 0.015f - drop), Shade(color ?? Palette.Arcane, 1) },
            }
        )
        {
            // Sits inside the glass, which spans 0.015 to 0.355 above -drop. Glass and light
            // repeat the same fallback colour, so change both.
            Light = new(new(0, 0.15f - drop, 0), color ?? Palette.Arcane, 7, 1.2f, 0.8f),
        };

    private static Parts Candle(float height, float radius) =>
        new()
        {
            { Shape.Cylinder(radius, height, 7).On(), Finish.Wax.Darkened(0.7f).Glowing(Palette.Candle, 0.25f) },
            { Flame.At(y: height + 0.005f), Fire },
        };

    /// <summary>
    /// The cup is centred on the origin, so its rim rises 0.015 around the candle's foot. Metal,
    /// wax and flame have different finishes, which is why callers get Parts to move as one.
    /// </summary>
    private static Parts Cupped(float height, Finish metal) =>
        new() { { Shape.Cone(0.015f, 0.03f, 0.05f, 7), metal }, { Candle(height, 0.018f), Vector3.Zero } };
}
