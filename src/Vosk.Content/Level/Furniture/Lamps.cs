/*
 * Builds electric-style lamps for wall, floor and ceiling, and holds the flame, fire finish, chain
 * and glowing shades that the class's lamps draw on. A lamp pairs shapes with finishes in a Parts
 * and adds one LampLight, placed by hand near the part that glows. The optional colour goes to
 * both the glowing finish and the light, with the same fallback written in each place, so the two
 * must be changed together. Wall lamps reach out along +z, and ceiling lamps hang from y = 0 down
 * to -drop. Shade gives the glowing finish, SilkShade adds the pleats to it, and PleatedShade is
 * the shape that wears them.
 */
using static Vosk.Content.Joinery;

namespace Vosk.Content;

/// <summary>Where a room's light comes from. Change a lamp's light with <c>with</c>, or kill it with <c>Unlit</c>.</summary>
public static partial class Lamps
{
    /// <summary>A candle's flame, standing on the origin.</summary>
    public static readonly Shape Flame = Shape
        .Lathe([(0, 0), (0.015f, 0.02f), (0.011f, 0.045f), (0, 0.085f)], 5)
        .Smooth(90)
        .Wrapped();

    /// <summary>
    /// The colour depends on v alone, so four columns are enough. The blend factor is 0 at v = 0.15
    /// and 1 at v = 0.92, which puts the two pure colours a little inside the ends of the strip.
    /// </summary>
    public static readonly Finish Fire = Finish.Screen(
        Bitmap.Picture(4, 32, (_, v) => Calc.Lerp(Color.Hex(0xFFC060), Color.Hex(0xB03808), v * 1.3f - 0.2f)),
        1.8f
    ) with
    {
        Name = nameof(Fire),
    };

    // Pleats, with a dark hem and the bulb showing through the middle.
    private static readonly Texture Silk = Bitmap.Picture(128, 32, (u, v) =>
        Palette.Grey((0.85f + 0.15f * Grit.Wave(u * 30)) * (v < 0.11f ? 0.45f : 1 - 1.6f * (v - 0.45f) * (v - 0.45f)))
    );

    public static Furnishing Sconce(Color? color = null)
    {
        // Only the +x arm is drawn; MirroredX adds the other. The small cone is centred on the
        // tube's end and 0.04 tall, so its rim is at y = 0, where the tulip is set.
        var arm =
            Shape.Tube(
                [(0, -0.1f, 0.02f), (0.07f, -0.2f, 0.12f), (0.17f, -0.15f, 0.2f), (0.18f, -0.02f, 0.2f)],
                0.012f,
                sides: 5
            ) + Shape.Cone(0.015f, 0.04f, 0.045f, 8).At(0.18f, -0.02f, 0.2f);
        // The profile turns back down from the rim at 0.19 to the axis at 0.12, which closes the
        // flower with a hollow instead of leaving a hole.
        var tulip = Shape.Lathe(
            [(0.025f, 0), (0.065f, 0.04f), (0.07f, 0.1f), (0.058f, 0.14f), (0.085f, 0.19f), (0, 0.12f)],
            8
        );
        return new(
            nameof(Sconce),
            Mount.Wall,
            new Parts
            {
                { Shape.Ellipsoid(0.12f, 0.3f, 0.06f, 8).At(y: -0.08f) + arm.MirroredX(), Finish.Brass },
                { tulip.At(0.18f, 0, 0.2f).MirroredX(), Shade(color ?? Palette.Amber, 1) },
            }
        )
        {
            // One light serves both tulips: it is midway between them and 0.25 further from the
            // wall.
            Light = new(new(0, 0.12f, 0.45f), color ?? Palette.Amber, 4.5f, 0.9f, 0.6f),
        };
    }

    public static Furnishing FloorLamp(Color? color = null) =>
        new(
            nameof(FloorLamp),
            Mount.Floor,
            new Parts
            {
                {
                    Shape.Lathe([(0.2f, 0), (0.19f, 0.04f), (0.05f, 0.09f), (0.02f, 0.16f)])
                        + TurnedLeg(1.45f, 0.03f).At(y: 0.1f),
                    Finish.Brass
                },
                { PleatedShade(0.3f).At(y: 1.45f), SilkShade(color ?? Palette.Amber) },
            }
        )
        {
            // The collider follows the stem, not the shade, which is 0.3 in radius and overhangs
            // it. The light is at the stem's upper end, 0.1 + 1.45 = 1.55, inside a shade that
            // spans 1.45 to about 1.8.
            Solids = [Solid(0.2f, 1.75f, 0.2f)],
            Light = new(new(0, 1.55f, 0), color ?? Palette.Amber, 4.5f, 0.9f, 0.8f),
        };

    /// <summary>
    /// The shade starts at 0.36, below the base's tip at 0.4, so the two join without a gap. It has
    /// no collider.
    /// </summary>
    public static Furnishing TableLamp(Color? color = null) =>
        new(
            nameof(TableLamp),
            Mount.Floor,
            new Parts
            {
                {
                    Shape.Lathe(
                        Outline.Smooth([(0.08f, 0), (0.04f, 0.04f), (0.1f, 0.16f), (0.03f, 0.29f), (0.012f, 0.4f)], 2),
                        10
                    ),
                    Finish.Bronze
                },
                { PleatedShade(0.2f).At(y: 0.36f), SilkShade(color ?? Palette.Amber) },
            }
        )
        {
            // Inside the shade, which is 0.2 * 1.15 = 0.23 tall and so spans 0.36 to 0.59.
            Light = new(new(0, 0.5f, 0), color ?? Palette.Amber, 4.5f, 0.9f),
        };

    /// <summary>An enamel shade on a flex.</summary>
    public static Furnishing Pendant(float drop = 1, Color? color = null) =>
        new(
            nameof(Pendant),
            Mount.Ceiling,
            new Parts
            {
                {
                    Shape.Cylinder(0.008f, drop - 0.2f, 4).At(y: 0.1f - drop / 2)
                        + Shape.Cone(0.02f, 0.05f, 0.07f, 8).At(y: -0.025f),
                    Finish.Iron
                },
                {
                    Shape
                        .Lathe([(0.32f, 0), (0.26f, 0.09f), (0.07f, 0.17f), (0.05f, 0.27f), (0, 0.28f)], 14)
                        .At(y: -drop),
                    Finish.PaintedMetal.Tinted(Palette.BottleGreen)
                },
                {
                    Shape.Lathe([(0, 0.14f), (0.25f, 0.08f), (0.315f, 0)], 14).At(y: -drop),
                    Shade(color ?? Palette.Bulb, 0.55f)
                },
                { Shape.Sphere(0.06f, 8).At(y: 0.02f - drop), Finish.Glow(color ?? Palette.Bulb, 2) },
            }
        )
        {
            // Hangs 0.15 below the shade's rim, clear of the bulb, whose lowest point is 0.04
            // below it. The flex is drop - 0.2 long and ends inside the shade's crown, so drop has
            // to be more than 0.2.
            Light = new(new(0, -drop - 0.15f, 0), color ?? Palette.Bulb, 7.5f, 1.1f, 0.7f),
        };

    /// <summary>Two fluorescent tubes along x.</summary>
    public static Furnishing Tubes(float drop = 0.5f, Color? color = null) =>
        new(
            nameof(Tubes),
            Mount.Ceiling,
            new Parts
            {
                {
                    Shape.Box(1.5f, 0.08f, 0.3f).Tapered(0.85f).At(y: 0.07f - drop)
                        + (
                            Shape.Box(0.04f, 0.09f, 0.22f).At(0.7f, -drop)
                            + Shape.Cylinder(0.008f, drop, 4).At(0.5f, 0.02f - drop / 2)
                        ).MirroredX(),
                    Finish.PaintedMetal.Tinted(Palette.Ash)
                },
                {
                    Shape.Cylinder(0.024f, 1.36f, 6).Turned(z: 90).Row(2, z: 0.13f).At(y: -drop - 0.01f),
                    Finish.Glow(color ?? Palette.TubeGreen)
                },
            }
        )
        {
            // A single point between the two tubes and 0.29 below them stands for their whole
            // length.
            Light = new(new(0, -drop - 0.3f, 0), color ?? Palette.TubeGreen, 8, 1.1f, 0.9f),
        };

    /// <summary>A ship's lamp in a wire cage.</summary>
    public static Furnishing Bulkhead(Color? color = null) =>
        new(
            nameof(Bulkhead),
            Mount.Wall,
            new Parts
            {
                {
                    Shape.Cylinder(0.13f, 0.06f, 12, 0.015f).Turned(x: 90).Scaled(y: 1.4f).At(z: 0.03f)
                        + Shape.Torus(0.1f, 0.008f, 6, 180).Turned(y: -90).Row(3, y: 0.08f).At(z: 0.055f)
                        + Shape.Cylinder(0.015f, 0.4f, 6).At(0, 0.36f, 0.02f),
                    Finish.Iron
                },
                { Shape.Ellipsoid(0.19f, 0.29f, 0.18f, 10).At(z: 0.05f), Finish.Glow(color ?? Palette.Bulb, 1.2f) },
            }
        )
        {
            // Placed 0.4 out from the wall, in front of the glass and its cage. Intensity and halo
            // keep LampLight's defaults of 1 and 0.5.
            Light = new(new(0, 0, 0.4f), color ?? Palette.Bulb, 5),
        };

    /// <summary>A chain that hangs from the origin.</summary>
    public static Shape Chain(float length)
    {
        // The first point is repeated at the end to close the loop. A link is 0.1 tall between its
        // end points, and the step between links below depends on that.
        var link = Shape.Tube(
            [
                (0, 0.05f, 0),
                (0.022f, 0.025f, 0),
                (0.022f, -0.025f, 0),
                (0, -0.05f, 0),
                (-0.022f, -0.025f, 0),
                (-0.022f, 0.025f, 0),
                (0, 0.05f, 0),
            ],
            0.007f,
            sides: 3,
            curved: false
        );
        // Links follow every 0.085 but are 0.1 tall, so neighbours overlap by 0.015, and each
        // second one is turned by 90 degrees to hook into the last. The count is rounded up, so
        // the chain can run a little past its length: 0.8 gives 10 links, the last ending near
        // -0.855.
        return Shape.Many((int)MathF.Ceiling(length / 0.085f), i =>
            link.Turned(y: i % 2 * 90).At(y: -0.04f - i * 0.085f)
        );
    }

    /// <summary>
    /// The surface colour is shaded down to 0.2 so that the look comes mostly from the glow. Shades
    /// are thin lathed skins, some open at the ends, and without DoubleSided their inner faces
    /// would not be drawn.
    /// </summary>
    private static Finish Shade(Color color, float strength) =>
        Finish.Glow(color, strength) with
        {
            Color = color.Shaded(0.2f),
            DoubleSided = true,
        };

    /// <summary>
    /// TextureGlows applies the silk to the glow as well; otherwise the pleats and the dark hem
    /// would show only in the dim surface colour. The texture expects a shape that is Wrapped, as
    /// PleatedShade is.
    /// </summary>
    private static Finish SilkShade(Color color) => Shade(color, 0.85f) with { Texture = Silk, TextureGlows = true };

    /// <summary>
    /// Stands on y = 0 and grows with its radius: 0.3 gives a height of 0.345 and an upper opening
    /// of 0.156. Neither end of the profile touches the axis, so the shade is open above and below.
    /// </summary>
    private static Shape PleatedShade(float radius) =>
        Shape
            .Lathe(
                [
                    (radius, 0),
                    (radius, radius * 0.15f),
                    (radius * 0.68f, radius * 0.6f),
                    (radius * 0.52f, radius * 1.15f),
                ],
                10
            )
            .Wrapped();
}
