/*
 * Defines the ring box, banknotes, trophy, bust, two framed paintings, suit of armour and longcase
 * clock as templates built by callbacks on a node. Each callback makes its shapes, sorts them by
 * finish into Parts and passes them either to GrabModel alone, or to Model followed by hand-sized
 * GrabBox calls. The paintings differ only in stats, picture and size and share HangOnStand for
 * the rest. The banknotes also carry behaviour, wired to the node's impact events. Sizes assume a
 * floor at y 0 and a front facing positive z, so a part's position often depends on the size of
 * the one beneath or behind it.
 */
namespace Vosk.Content;

public static partial class AuctionValuables
{
    public static Template RingBox { get; } =
        Valuable.Tiny(
            "Valuable Ring Box",
            new(Stuff.Wood, 450, 700, Palette.Amethyst, Palette.Gold) { Pitch = 1.3f },
            node =>
            {
                // Moving the lid forward by half its depth puts its back edge on the x axis, so
                // the turn works as a hinge. A turn of 100 degrees stands it up and 10 degrees
                // past upright, and the last step sets the hinge on the box's back rim.
                var lid = Shape
                    .RoundedBox(0.17f, 0.045f, 0.14f, 0.02f)
                    .At(z: 0.07f)
                    .Turned(x: -100)
                    .At(0, 0.07f, -0.07f);
                // The ring's lowest point, 0.1 - 0.034 - 0.008 = 0.058, lies below the cushion's
                // top at 0.08, so the ring looks pushed into its slot. The stone sits just above
                // the ring's top at 0.142.
                node.GrabModel(
                    new Parts
                    {
                        {
                            Shape.RoundedBox(0.17f, 0.07f, 0.14f, 0.02f).On() + lid,
                            Finish.Velvet.Tinted(Palette.Amethyst)
                        },
                        {
                            Shape.RoundedBox(0.14f, 0.02f, 0.11f, 0.01f).At(y: 0.07f),
                            Finish.Cloth.Tinted(Palette.Ivory)
                        },
                        { Shape.Torus(0.034f, 0.008f, 12).Turned(x: 90).At(y: 0.1f), Finish.Gold },
                        { Gems.Brilliant(0.03f).At(y: 0.15f), Gems.Of(Palette.Frost) },
                    }
                );
            }
        );

    // Three bundles of paper weigh little; any heavier, so flat a thing shivers in the beam's hold.
    public static Template Banknotes { get; } =
        Valuable.Tiny(
            "Valuable Banknotes",
            new(Stuff.Paper, 600, 900, Palette.Emerald, Palette.Ivory) { Mass = 0.3f },
            node =>
            {
                // Levels 0, 1 and 2 sit at heights 0, 0.036 and 0.072 and turn by -14, 0 and 14
                // degrees. The step is a little more than a bundle's 0.034, which keeps
                // neighbouring bundles apart.
                static Shape Stacked(Shape bundle) =>
                    Shape.Many(3, level => bundle.On(y: level * 0.036f).Turned(y: level * 14 - 14));
                // Notes and paper bands need different finishes, so they are stacked separately,
                // yet the shared function gives each band the turn of its bundle. The band is
                // 0.003 thicker and 0.004 deeper than the notes, so it shows around them instead
                // of coinciding with their faces.
                node.GrabModel(
                    new Parts
                    {
                        { Stacked(Shape.Box(0.2f, 0.034f, 0.095f)), Finish.Paper.Tinted(0x6CC47C) },
                        { Stacked(Shape.Box(0.04f, 0.037f, 0.099f)), Finish.Paper.Tinted(Palette.Ivory) },
                    }
                );
                // The burst is prepared while the model is built, so the event handlers below have
                // it to hand when the notes are damaged.
                var money = node.Add(new MoneyValuable { moneyBurst = node.Shards(Palette.Emerald).Burst(14) });
                var detector = node.Get<PhysGrabObjectImpactDetector>();
                // Medium and heavy breaks both lead to the same MoneyBurst; no other event is
                // subscribed here.
                detector.onBreakMedium += money.MoneyBurst;
                detector.onBreakHeavy += money.MoneyBurst;
            }
        );

    public static Template Trophy { get; } =
        Valuable.Small(
            "Valuable Trophy",
            new(Stuff.Metal, 900, 1300, Palette.Gold, Palette.Soot) { Pitch = 1.2f },
            node =>
            {
                // The profile runs up the outside from the plinth's top at 0.07, then steps in at
                // the rim from 0.11 to 0.1 and falls to the axis at 0.26, which makes the cup
                // hollow. Only the bowl passes through Smooth, so the stem and rim keep their hard
                // edges.
                var cup = Shape.Lathe(
                    [
                        (0, 0.07f),
                        (0.06f, 0.07f),
                        (0.016f, 0.11f),
                        (0.028f, 0.16f),
                        .. Outline.Smooth([(0.02f, 0.2f), (0.09f, 0.26f), (0.11f, 0.4f)]),
                        (0.1f, 0.4f),
                        (0, 0.26f),
                    ],
                    14
                );
                var handles = Shape
                    .Tube([(0.1f, 0.37f, 0), (0.17f, 0.38f, 0), (0.16f, 0.28f, 0), (0.07f, 0.24f, 0)], 0.01f)
                    .MirroredX();
                // The small gold plate is centred on the plinth's front face, z 0.085 being half
                // of 0.17, so half its thickness stands out.
                node.GrabModel(
                    new Parts
                    {
                        { cup + handles + Shape.Box(0.09f, 0.03f, 0.01f).At(0, 0.035f, 0.085f), Finish.Gold },
                        { Shape.Box(0.17f, 0.07f, 0.17f).On(), Finish.Marble.Tinted(Palette.Soot) },
                    }
                );
                // Well below the middle of a cup 0.4 high, which helps it to stay upright.
                node.BalanceAt(new(0, 0.12f, 0));
            }
        );

    public static Template Bust { get; } =
        Valuable.Medium(
            "Valuable Marble Bust",
            new(Stuff.Stone, 2400, 3400, Palette.Ivory, Palette.Gold) { Mass = 2.4f },
            node =>
            {
                // The ellipsoid's sizes are full widths, so it reaches from about 0.14 to 0.44.
                // That sinks it into the pedestal, whose top is at 0.18, and leaves no gap at the
                // join.
                var shoulders =
                    Shape.Ellipsoid(0.48f, 0.3f, 0.24f).Tapered(1f, 0.5f).At(y: 0.29f)
                    + Shape.Cylinder(0.055f, 0.14f, 8).At(y: 0.46f);
                // MirroredX belongs to the capsule alone, because calls bind before the plus
                // signs; the other pieces sit on the centre line and need no twin.
                var face =
                    Shape.Ellipsoid(0.19f, 0.25f, 0.22f).At(0, 0.6f, 0.01f)
                    + Shape.Cone(0.024f, 0.075f, sides: 4).Turned(x: -18).At(0, 0.59f, 0.12f)
                    + Shape.Capsule(0.012f, 0.07f, 6).Turned(z: 80).At(0.042f, 0.64f, 0.1f).MirroredX()
                    + Shape.Ellipsoid(0.13f, 0.13f, 0.1f, 8).Roughened(0.008f, 0.03f).At(0, 0.5f, 0.07f);
                var curls = Shape.Dome(0.11f).Roughened(0.012f, 0.035f).At(0, 0.645f, -0.01f);
                // Each leaf is tilted before Ring copies it, so all 14 slant alike along the
                // wreath. The later turn tips the finished wreath as one piece.
                var laurel = Shape
                    .Ellipsoid(0.06f, 0.028f, 0.014f, 6)
                    .Turned(z: 35)
                    .Ring(14, 0.112f)
                    .Turned(x: -12)
                    .At(y: 0.68f);
                node.GrabModel(
                    new Parts
                    {
                        { shoulders + face + curls, Finish.Marble.Tinted(Palette.Ivory) },
                        {
                            Shape.Lathe([(0, 0), (0.15f, 0), (0.15f, 0.035f), (0.07f, 0.08f), (0.09f, 0.18f)]),
                            Finish.Marble.Tinted(Palette.Ruby)
                        },
                        { laurel, Finish.Gold },
                    }
                );
                node.BalanceAt(new(0, 0.24f, 0));
            }
        );

    /// <summary>
    /// The index [^1] takes the last picture, so the list must not be empty.
    /// </summary>
    public static Template Portrait { get; } =
        Valuable.Big(
            "Valuable Portrait",
            new(Stuff.Wood, 3200, 4600, Palette.Gold, Palette.Umber) { Mass = 2f },
            node => HangOnStand(node, Pictures.Portraits[^1], 0.84f, 1.12f)
        );

    /// <summary>
    /// Takes the last landscape, while the spinet's lid uses the first, so the two show different
    /// pictures as long as the list holds more than one.
    /// </summary>
    public static Template Landscape { get; } =
        Valuable.Wide(
            "Valuable Landscape",
            new(Stuff.Wood, 4500, 6500, Palette.Gold, Palette.Moonlight) { Mass = 2.7f },
            node => HangOnStand(node, Pictures.Landscapes[^1], 1.5f, 1.1f)
        );

    public static Template Armour { get; } =
        Valuable.VeryTall(
            "Valuable Suit of Armour",
            new(Stuff.Metal, 7500, 10000, Palette.Frost, Palette.Gold, Palette.Ruby),
            node =>
            {
                // Modelled on the right side only; the left leg comes from MirroredX when the
                // parts are put together, and the same goes for the arm.
                var leg =
                    Shape.Tube([(0.12f, 0.14f, 0), (0.12f, 0.55f, 0.02f), (0.11f, 0.98f, 0)], 0.06f, 0.1f, 8)
                    + Shape.Ellipsoid(0.13f, 0.11f, 0.3f, 8).At(0.12f, 0.13f, 0.06f);
                // The tube ends at x 0.05 and z 0.24, so the mirrored hands meet in front of the
                // chest, just behind the blade at z 0.26.
                var arm =
                    Shape.Tube([(0.28f, 1.48f, 0), (0.34f, 1.2f, 0), (0.05f, 1.08f, 0.24f)], 0.07f, 0.045f, 8)
                    + Shape.Dome(0.13f, 10).Turned(z: -25).At(0.27f, 1.45f, 0);
                var trunk = Shape
                    .Lathe([(0, 0.88f), (0.25f, 0.88f), (0.17f, 1.1f), (0.25f, 1.36f), (0.2f, 1.54f), (0.07f, 1.6f)])
                    .Scaled(z: 0.75f);
                var helm =
                    Shape.Capsule(0.125f, 0.32f).At(y: 1.73f)
                    + Shape.Cone(0.1f, 0.13f, sides: 6).Turned(x: 90).At(0, 1.68f, 0.14f);
                // The belt is flattened to 0.78 in depth against the trunk's 0.75, so that it
                // follows the waist and stays slightly outside it. Only the sphere is mirrored,
                // giving one at each knee.
                var gilt =
                    Shape.Sphere(0.07f, 8).At(0.12f, 0.56f, 0.05f).MirroredX()
                    + Shape.Torus(0.175f, 0.025f).Scaled(z: 0.78f).At(y: 1.09f)
                    + Shape.Box(0.28f, 0.035f, 0.035f).At(0, 0.96f, 0.26f);
                // The blade starts at 0.08, the top of the mahogany base, and ends at 1.13, above
                // the gilt bar at 0.96. The dark slit reaches z 0.13, barely beyond the helm's
                // radius of 0.125, so it shows as a thin line.
                node.Model(
                    new Parts
                    {
                        {
                            (leg + arm).MirroredX()
                                + trunk
                                + helm
                                + Shape.Box(0.06f, 1.05f, 0.016f).On(0, 0.08f, 0.26f),
                            Finish.Silver
                        },
                        { gilt, Finish.Gold },
                        { Shape.Box(0.18f, 0.022f, 0.06f).At(0, 1.77f, 0.1f), Finish.Matte.Tinted(Palette.Soot) },
                        {
                            Shape.Tube(
                                [(0, 1.88f, 0), (0, 2.08f, -0.06f), (0, 2.04f, -0.24f), (0, 1.84f, -0.3f)],
                                0.06f,
                                0.02f
                            ),
                            Finish.Velvet.Tinted(Palette.Ruby)
                        },
                        { Shape.Box(0.72f, 0.08f, 0.66f).On(), Finish.Mahogany },
                    }
                );
                node.GrabBox(new(0.72f, 0.08f, 0.66f), new(0, 0.04f, 0));
                // Runs from 0.075 to 1.925 and so overlaps the base box slightly, leaving no gap
                // between them. The plume rises above it and is not covered.
                node.GrabBox(new(0.62f, 1.85f, 0.44f), new(0, 1f, 0.04f));
                // Low for a figure about two metres tall, to make it harder to topple.
                node.BalanceAt(new(0, 0.6f, 0));
            }
        );

    public static Template LongcaseClock { get; } =
        Valuable.VeryTall(
            "Valuable Longcase Clock",
            new(Stuff.Wood, 8000, 11000, Palette.Ruby, Palette.Gold, Palette.Ivory),
            node =>
            {
                // Again only the right half is given. The arc runs from 20 to 80 degrees about a
                // centre at y 2.02, starting near (0.17, 2.08) and ending near (0.03, 2.20), and
                // Symmetric closes the crown.
                var hood = Shape.Extrude(
                    Outline.Symmetric([
                        (0.28f, 1.55f),
                        (0.28f, 2.02f),
                        (0.2f, 2.06f),
                        .. Outline.Arc(0.18f, 20, 80, 3, y: 2.02f),
                    ]),
                    0.38f,
                    0.015f
                );
                // The three pieces stack without gaps: the base ends at 0.45, the trunk at 1.55,
                // and the hood's outline starts there. Their front faces lie at z 0.23, 0.15 and
                // 0.19, and the details below are placed against these.
                var body = Shape.Box(0.6f, 0.45f, 0.46f).On() + Shape.Box(0.42f, 1.1f, 0.3f).On(y: 0.45f) + hood;
                // Hangs at z 0.168, in front of the dark panel at 0.151, so it looks as if it
                // swings inside the case.
                var pendulum =
                    Shape.Box(0.02f, 0.62f, 0.01f).At(0, 1.13f, 0.168f)
                    + Shape.Cylinder(0.085f, 0.02f).Turned(x: 90).At(0, 0.78f, 0.168f);
                // Each frame and ring is centred on the front face of its own section, so a change
                // to a section's depth calls for a new z here.
                var gilt =
                    Shape.Torus(0.2f, 0.018f).Turned(x: 90).At(0, 1.82f, 0.195f)
                    + Shape.Frame(0.32f, 0.92f, 0.02f, 0.02f).At(0, 1.02f, 0.155f)
                    + Shape.Frame(0.46f, 0.3f, 0.018f, 0.02f).At(0, 0.23f, 0.23f)
                    + Shape.Cone(0.04f, 0.16f, sides: 6).On(0.24f, 2.03f, 0.12f).MirroredX();
                // Both rods start at the origin, which makes it the shared pivot. The hands are
                // moved to the dial's centre together.
                var hands =
                    Shape.Rod(default, new(0.09f, -0.05f, 0), 0.008f)
                    + Shape.Rod(default, new(0.02f, 0.15f, 0), 0.006f);
                // The dial at 0.196 and the hands at 0.2 are layered just ahead of the hood's face
                // at 0.19; surfaces at equal depth would flicker.
                node.Model(
                    new Parts
                    {
                        { body, Finish.Mahogany.Tinted(0xB0302C) },
                        { gilt + pendulum, Finish.Gold },
                        { Shape.Disc(0.195f).At(0, 1.82f, 0.196f), Finish.Picture(Pictures.ClockFace) },
                        {
                            hands.At(0, 1.82f, 0.2f) + Shape.Box(0.28f, 0.88f, 0.004f, 0).At(0, 1.02f, 0.151f),
                            Finish.Matte.Tinted(Palette.Soot)
                        },
                    }
                );
                node.GrabBox(new(0.6f, 0.45f, 0.46f), new(0, 0.225f, 0));
                // One box serves trunk and hood, from 0.45, where the base box ends, to 2.17. It
                // is wider than the trunk and a little narrower than the hood.
                node.GrabBox(new(0.52f, 1.72f, 0.38f), new(0, 1.31f, 0));
                node.BalanceAt(new(0, 0.6f, 0));
            }
        );

    /// <summary>A painting in a gilt frame, on two feet so that it stands by itself.</summary>
    private static void HangOnStand(Node node, Texture picture, float width, float height)
    {
        // Puts the frame's lower edge on top of the feet, which are 0.07 high. For the portrait,
        // 1.12 high, the centre comes to 0.63.
        var middle = new Vector3(0, 0.07f + height / 2, 0);
        var feet = Shape.Box(0.08f, 0.07f, 0.46f).On(x: width * 0.32f).MirroredX();
        // The profile pairs run from the outer edge inwards, first the inset and then the depth,
        // so the moulding is 0.12 wide on each side.
        var frame = Shape.Moulding(
            width,
            height,
            [(0, -0.04f), (0, 0.05f), (0.035f, 0.06f), (0.07f, 0.025f), (0.1f, 0.035f), (0.12f, 0.01f)]
        );
        // The corner knobs are mirrored about the frame's own centre and only then moved to
        // middle; mirroring in Y after the move would throw copies below the floor. The picture is
        // 0.22 smaller than the frame, so its edge hides 0.01 under the moulding on each side.
        // Width and height must therefore both be well above 0.22.
        node.Model(
            new Parts
            {
                {
                    (
                        frame
                        + Shape
                            .Sphere(0.055f, 6)
                            .At(width / 2 - 0.04f, height / 2 - 0.04f, 0.04f)
                            .MirroredX()
                            .MirroredY()
                    ).At(middle),
                    Finish.Gold
                },
                { Shape.Quad(width - 0.22f, height - 0.22f).At(z: 0.012f).At(middle), Finish.Picture(picture) },
                { feet + Shape.Box(width - 0.02f, height - 0.02f, 0.04f).At(z: -0.02f).At(middle), Finish.Wood },
            }
        );
        // Depth 0.11 spans z -0.055 to 0.055, roughly the moulding's own range of -0.04 to 0.06.
        // The feet reach further out and are passed on separately.
        node.GrabBox(new(width, height, 0.11f), middle);
        node.GrabBox(feet);
        // About 0.39 for both paintings, against a centre above 0.6, so the weight sits low
        // between the feet.
        node.BalanceAt(new(0, height * 0.35f, 0));
    }
}
