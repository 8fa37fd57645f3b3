/*
 * Defines the jewelled egg, teapot, mantel clock, vase and strongbox, together with a painted
 * texture that only the vase uses. Each template is a static property holding stats and a callback
 * that builds shapes, groups them by finish into Parts and gives them to a node. GrabModel is used
 * alone, whereas Model is followed by boxes or a hull that define the grab shape. Static
 * initialisers run in written order within a file, so the texture must stay above the vase.
 */
namespace Vosk.Content;

/// <summary>The unsold lots of the auction house.</summary>
public static partial class AuctionValuables
{
    /// <summary>
    /// Computes the vase's pattern pixel by pixel: cobalt flowers on ivory across the middle, with
    /// striped borders at both ends.
    /// </summary>
    private static readonly Texture Blossoms = Bitmap.Picture(192, 96, (u, v) =>
    {
        var cell = Grit.Blocks(u, v, 7, 5, 0.5f);
        var (x, y) = (cell.U - 0.5f, cell.V - 0.5f);
        // The flower's edge lies at radius 0.18 + 0.24 * |cos(2.5 * angle)|, which peaks five
        // times in a turn and so draws five petals. The tips reach 0.42, inside the cell's half
        // width of 0.5. The reversed limits make the step fall outwards, from 1 inside the petals
        // to 0 outside, softened over 0.06.
        var petal = Grit.Step(
            0.03f,
            -0.03f,
            float.Hypot(x, y) - 0.18f - 0.24f * MathF.Abs(MathF.Cos(MathF.Atan2(x, y) * 2.5f))
        );
        // A glaze of 0 is cobalt and 1 is ivory. Between v 0.2 and 0.8 the petals are cut out of
        // the ivory; at those limits and beyond, ivory appears only where the wave climbs past
        // 0.85.
        var glaze = v is > 0.2f and < 0.8f ? 1 - petal : Grit.Step(0.85f, 0.95f, Grit.Wave(v * 10));
        return Calc.Lerp(Palette.Cobalt, Palette.Ivory, glaze);
    });

    public static Template JewelledEgg { get; } =
        Valuable.Tiny("Valuable Jewelled Egg", new(Stuff.Porcelain, 500, 800, Palette.Ruby, Palette.Gold), node =>
        {
            // Raised to 0.045 so that the egg's bottom sinks into the stand's cup, whose rim is at
            // 0.06. Its top comes to 0.215, just inside the gold cone that starts at 0.21.
            var egg = Shape.Ellipsoid(0.13f, 0.17f, 0.13f).Tapered(0.75f, 1.1f).On(y: 0.045f);
            var stand = Shape.Lathe([(0, 0), (0.06f, 0), (0.055f, 0.012f), (0.018f, 0.03f), (0.04f, 0.06f)], 8);
            var band = Shape.Torus(0.061f, 0.007f, 12).At(y: 0.125f) + Shape.Cone(0.014f, 0.03f, sides: 6).On(y: 0.21f);
            node.GrabModel(
                new Parts
                {
                    { egg, Finish.Porcelain.Tinted(Palette.Ruby) },
                    { Shape.Sphere(0.009f, 5).Ring(8, 0.047f).At(y: 0.165f), Finish.Porcelain },
                    { stand + band, Finish.Gold },
                }
            );
            node.BalanceAt(new(0, 0.08f, 0));
        });

    public static Template Teapot { get; } =
        Valuable.Small(
            "Valuable Teapot",
            new(Stuff.Porcelain, 900, 1400, Palette.Turquoise, Palette.Ivory, Palette.Gold),
            node =>
            {
                // The leading (0, 0) is kept out of Smooth, so the base stays flat with a clear
                // edge at radius 0.085 and only the belly is rounded.
                var pot = Shape.Lathe(
                    [(0, 0), .. Outline.Smooth([(0.085f, 0), (0.135f, 0.09f), (0.11f, 0.18f), (0.06f, 0.21f)])],
                    14
                );
                // Starts at x 0.11, inside the belly, so the open end of the tube is hidden. The
                // handle begins inside the wall in the same way.
                var spout = Shape.Tube(
                    [(0.11f, 0.07f, 0), (0.17f, 0.11f, 0), (0.175f, 0.18f, 0), (0.195f, 0.21f, 0)],
                    0.03f,
                    0.013f
                );
                var handle = Shape.Tube(
                    [(-0.1f, 0.18f, 0), (-0.165f, 0.19f, 0), (-0.17f, 0.11f, 0), (-0.12f, 0.06f, 0)],
                    0.012f
                );
                // The upper ring has the lid's radius and height and covers the seam between lid
                // and pot.
                var trim = Shape.Torus(0.066f, 0.008f).At(y: 0.21f) + Shape.Torus(0.134f, 0.006f).At(y: 0.1f);
                node.GrabModel(
                    new Parts
                    {
                        { pot + spout, Finish.Porcelain.Tinted(Palette.Turquoise) },
                        { Shape.Dome(0.064f).Scaled(y: 0.6f).At(y: 0.21f), Finish.Porcelain },
                        { handle + trim + Shape.Sphere(0.018f, 6).At(y: 0.26f), Finish.Gold },
                    }
                );
            }
        );

    public static Template MantelClock { get; } =
        Valuable.Small(
            "Valuable Mantel Clock",
            new(Stuff.Wood, 1200, 1800, Palette.Rust, Palette.Gold, Palette.Ivory) { Mass = 1.4f },
            node =>
            {
                // The right half of the case; the arc starts at (0.115, 0.19) and rises to about
                // 0.30, and Symmetric adds the left half.
                var hump = Outline.Symmetric([
                    (0.18f, 0.04f),
                    (0.18f, 0.08f),
                    (0.135f, 0.11f),
                    .. Outline.Arc(0.115f, 0, 80, 4, y: 0.19f),
                ]);
                var body = Shape.Extrude(hump, 0.15f, bevel: 0.01f) + Joinery.Slab(0.39f, 0.03f, 0.18f, y: 0.02f);
                var hands =
                    Shape.Rod(default, new(0.035f, 0.025f, 0), 0.004f)
                    + Shape.Rod(default, new(-0.04f, 0.055f, 0), 0.003f);
                // The case is 0.15 deep, so its front is at z 0.075 and the dial clears it by
                // 0.003. Dial, hands and bezel share this point and move together.
                var dial = new Vector3(0, 0.19f, 0.078f);
                node.Model(
                    new Parts
                    {
                        { body, Finish.Mahogany.Tinted(0xA8482A) },
                        { Shape.Disc(0.088f).At(dial), Finish.Picture(Pictures.ClockFace) },
                        { hands.At(dial), Finish.Gold.Tinted(Palette.Soot) },
                        {
                            Shape.Torus(0.09f, 0.011f).Turned(x: 90).At(dial)
                                + Shape.Sphere(0.02f, 6).On().AtCorners(0.16f, 0.06f),
                            Finish.Gold
                        },
                    }
                );
                // The two boxes meet at y 0.1: a broad one for the foot of the case and a narrow
                // one up to 0.3 for the hump.
                node.GrabBox(new(0.39f, 0.1f, 0.18f), new(0, 0.05f, 0));
                node.GrabBox(new(0.22f, 0.2f, 0.15f), new(0, 0.2f, 0));
            }
        );

    public static Template Vase { get; } =
        Valuable.Medium(
            "Valuable Vase",
            new(Stuff.Porcelain, 2000, 3000, Palette.Cobalt, Palette.Ivory, Palette.Ivory, Palette.Gold)
            {
                Mass = 1.5f,
            },
            node =>
            {
                // The profile never returns to the axis, so the vase is open at the top and
                // bottom. The inside can be seen through the mouth, hence TwoSided below, and the
                // foot closes the bottom.
                var body = Shape.Lathe(
                    Outline.Smooth([(0.11f, 0), (0.11f, 0.06f), (0.2f, 0.32f), (0.075f, 0.52f), (0.11f, 0.66f)]),
                    16
                );
                var handles = Shape.Tube([(0.17f, 0.4f, 0), (0.23f, 0.55f, 0), (0.08f, 0.58f, 0)], 0.014f).MirroredX();
                var foot = Shape.Cylinder(0.13f, 0.03f, 16).On();
                node.Model(
                    new Parts
                    {
                        { body.Wrapped().TwoSided(), Finish.Picture(Blossoms).Darkened(0.85f) with { Gloss = 0.85f } },
                        { handles + foot + Shape.Torus(0.108f, 0.014f).At(y: 0.66f), Finish.Gold },
                    }
                );
                // The handles and gold lip are left out, so they are visible but add nothing to
                // the grab shape.
                node.GrabHull(body + foot);
                node.BalanceAt(new(0, 0.26f, 0));
            }
        );

    public static Template Strongbox { get; } =
        Valuable.Big(
            "Valuable Strongbox",
            new(Stuff.Metal, 5000, 7000, Palette.Emerald, Palette.Soot, Palette.Gold) { Mass = 4.5f },
            node =>
            {
                var body = Shape.RoundedBox(0.68f, 0.76f, 0.6f, 0.05f).On(y: 0.07f);
                // The middle of the body's front face, as the body spans 0.07 to 0.83 in height
                // and is 0.6 deep. The door and its fittings are modelled around the origin and
                // then moved here.
                var front = new Vector3(0, 0.45f, 0.3f);
                // The door is 0.06 thick and centred on the face, so its surface is at z 0.03 in
                // these coordinates, where the frame and rings sit. MirroredY makes the second
                // hinge while the door's centre is still the origin.
                var gilt =
                    Shape.Frame(0.46f, 0.54f, 0.012f, 0.01f).At(z: 0.03f)
                    + Joinery.HandWheel(0.1f).At(0, -0.06f, 0.06f)
                    + Shape.Cylinder(0.022f, 0.11f, 6).At(0.29f, 0.2f, 0.02f).MirroredY()
                    + Shape.Torus(0.052f, 0.01f, 10).Turned(x: 90).At(0, 0.15f, 0.03f);
                node.Model(
                    new Parts
                    {
                        {
                            body + Shape.Box(0.56f, 0.64f, 0.06f).At(front),
                            Finish.Paint.Tinted(Palette.Emerald.Shaded(0.7f))
                        },
                        {
                            gilt.At(front) + Shape.Cone(0.06f, 0.09f, 0.04f, 8).On().AtCorners(0.26f, 0.22f),
                            Finish.Gold
                        },
                        { Shape.Disc(0.05f).At(0, 0.15f, 0.034f).At(front), Finish.Picture(Pictures.Gauge) },
                    }
                );
                // Covers the feet and body up to 0.83 and extends to z 0.34, just past the door's
                // surface at 0.33.
                node.GrabBox(new(0.68f, 0.83f, 0.64f), new(0, 0.415f, 0.02f));
            }
        );
}
