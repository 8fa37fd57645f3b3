/*
 * Models the smaller valuables out of simple solids and gathers them, with larger ones, into one
 * stock sorted by size. Each template is set once, when the class is initialised, from a name, a
 * spec and a callback that shapes the item on the node it is given. The callback groups its shapes
 * by finish into Parts and passes them to GrabModel; the radio uses Model and a separate grab box
 * instead. Shapes are made about their own origin and then turned and moved, so the order of those
 * calls decides where a piece ends up. Fish and Helmet supply geometry to the callbacks, and Stock
 * hands out the finished templates.
 */
namespace Vosk.Content;

/// <summary>What the harbour left behind: instruments from the boats, and the smaller stock.</summary>
public static partial class CanneryValuables
{
    public static Template Compass { get; } =
        Valuable.Tiny(
            "Valuable Compass",
            new(Stuff.Metal, 450, 700, Palette.Gold, Palette.Ivory) { Pitch = 1.3f },
            node =>
            {
                // The first move puts the lid's edge on the origin, so the turn swings it about
                // that edge like a hinge; the last move carries the hinge to the back rim of the
                // case. At 95 degrees the lid stands open and leans 5 degrees past upright.
                // Turning before the first move would spin it about its middle instead.
                var lid = Shape.Cylinder(0.085f, 0.012f, 14).At(z: 0.085f).Turned(x: -95).At(0, 0.05f, -0.085f);
                node.GrabModel(
                    new Parts
                    {
                        {
                            Shape.Cylinder(0.09f, 0.045f, 14, 0.008f).On()
                                + Shape.Torus(0.083f, 0.008f).At(y: 0.047f)
                                + lid,
                            Finish.Gold
                        },
                        { Shape.Disc(0.08f).Turned(x: -90).At(y: 0.047f), Finish.Picture(Pictures.ClockFace) },
                        {
                            Shape.Extrude(Outline.Star(4, 0.065f, 0.016f), 0.006f).Turned(x: 90).At(y: 0.052f),
                            Finish.Paint.Tinted(Palette.Ruby)
                        },
                    }
                );
                // Keeps the balance point on the axis of the case, within its height of 0.045,
                // although the open lid stands up behind.
                node.BalanceAt(new(0, 0.04f, 0));
            }
        );

    public static Template Caviar { get; } =
        Valuable.Tiny("Valuable Caviar", new(Stuff.Metal, 550, 850, Palette.Cobalt, Palette.Gold), node =>
        {
            // Tins and gold bands both go through this, so the bands stay on their tins. The lower
            // tin ends at 0.068 and its upper band at 0.07, which is just the lift given to the
            // narrower copy.
            static Shape Stacked(Shape tin) => tin + tin.Scaled(0.8f, 1f, 0.8f).At(0.012f, 0.07f, 0);
            // One fish lies against the front of the lower tin, at its radius of 0.1 and half its
            // height. The other is turned flat onto the top: the upper bands end at 0.07 + 0.07 =
            // 0.14, and it lies at 0.142 so that it is not buried.
            node.GrabModel(
                new Parts
                {
                    {
                        Stacked(Shape.Cylinder(0.1f, 0.066f, 14).On(y: 0.002f)),
                        Finish.Porcelain.Tinted(Palette.Cobalt)
                    },
                    { Stacked(Shape.Cylinder(0.104f, 0.012f, 14).Row(2, y: 0.058f).On()), Finish.Gold },
                    {
                        Fish(0.11f).Scaled(z: 0.15f).At(0, 0.035f, 0.1f)
                            + Fish(0.12f).Scaled(z: 0.15f).Turned(x: 90).At(0.012f, 0.142f, 0),
                        Finish.Paint.Tinted(Palette.Coral)
                    },
                }
            );
        });

    public static Template PearlOyster { get; } =
        Valuable.Tiny("Valuable Pearl Oyster", new(Stuff.Porcelain, 700, 1000, Palette.Rose, Palette.Ivory), node =>
        {
            // The profile runs up the outside to a rim at 0.04 and back along the inside to 0.018
            // at the middle, which makes a cup with thickness rather than a solid bowl.
            var shell = Shape
                .Lathe([(0, 0), (0.05f, 0), (0.105f, 0.04f), (0.09f, 0.04f), (0, 0.018f)], 24)
                .Pleated(12, 0.1f);
            // The upper shell is the same cup turned over. Moving it by 0.04 and 0.1 brings its
            // rim level with the origin and its back edge close to it, so the turn of 70 degrees
            // opens it about that edge, which then goes to the back rim of the lower shell. The
            // pearl's lowest point is 0.055 - 0.038 = 0.017, so it rests in the cup's middle at
            // 0.018.
            node.GrabModel(
                new Parts
                {
                    {
                        shell + shell.Turned(z: 180).At(0, 0.04f, 0.1f).Turned(x: -70).At(0, 0.04f, -0.09f),
                        Finish.Porcelain.Tinted(Palette.Rose)
                    },
                    { Shape.Sphere(0.038f).At(y: 0.055f), Gems.Of(Palette.Ivory) },
                }
            );
            node.BalanceAt(new(0, 0.03f, 0));
        });

    public static Template PressureGauge { get; } =
        Valuable.Small(
            "Valuable Pressure Gauge",
            new(Stuff.Metal, 1000, 1500, Palette.Gold, Palette.Frost) { Durability = Durabilities.Fragile },
            node =>
            {
                // Centre of the round case. Housing, face and needle are all placed from it, so
                // they move together if it changes; the stem does not, and ends at 0.18 to overlap
                // the case, whose lowest point is 0.3 - 0.14 = 0.16.
                var dial = new Vector3(0, 0.3f, 0);
                // The front is layered by depth: the case ends at z 0.04, the picture lies at
                // 0.042 and the needle at 0.047. Bringing two of them to the same depth would make
                // them flicker or hide each other.
                node.GrabModel(
                    new Parts
                    {
                        {
                            (Shape.Cylinder(0.14f, 0.08f, 16) + Shape.Torus(0.133f, 0.014f).At(y: 0.04f))
                                .Turned(x: 90)
                                .At(dial),
                            Finish.Gold
                        },
                        {
                            Shape.Lathe([(0, 0), (0.11f, 0), (0.11f, 0.025f), (0.03f, 0.04f), (0.03f, 0.18f)], 8),
                            Finish.Copper
                        },
                        { Shape.Disc(0.125f).At(z: 0.042f).At(dial), Finish.Picture(Pictures.Gauge) },
                        {
                            Shape.Rod(dial with { Z = 0.047f }, new(0.07f, 0.37f, 0.047f), 0.007f, 0.002f)
                                + Joinery.HandWheel(0.05f).At(0, 0.1f, 0.06f),
                            Finish.Paint.Tinted(Palette.Ruby)
                        },
                    }
                );
                // Well below the dial's centre at 0.3, since the tall, top-heavy outline stands on
                // a base of only 0.11 radius.
                node.BalanceAt(new(0, 0.12f, 0));
            }
        );

    public static Template PortLantern { get; } =
        Valuable.Small("Valuable Port Lantern", new(Stuff.Glass, 1100, 1600, Palette.Ruby, Palette.Gold), node =>
        {
            // Base and cap are separate turned pieces with a gap from 0.08 to 0.26. The six bars
            // are 0.2 long about y 0.17, so they run from 0.07 to 0.27 and sink 0.01 into each.
            var cage =
                Shape.Lathe([(0, 0), (0.12f, 0), (0.12f, 0.03f), (0.1f, 0.08f), (0, 0.08f)])
                + Shape.Lathe([
                    (0, 0.26f),
                    (0.115f, 0.26f),
                    (0.05f, 0.33f),
                    (0.045f, 0.36f),
                    (0.07f, 0.365f),
                    (0, 0.39f),
                ])
                + Shape.Cylinder(0.007f, 0.2f, 4).Ring(6, 0.106f).At(y: 0.17f)
                + Shape.Torus(0.06f, 0.007f, 10).Turned(x: 90).At(y: 0.41f);
            // The glass is five rings spaced 0.037 apart but 0.048 thick, so they merge into one
            // ribbed body. It spans 0.072 to 0.268, closing the gap in the cage, and its outer
            // radius of 0.099 just meets the inside of the bars.
            node.GrabModel(
                new Parts
                {
                    { cage, Finish.Gold },
                    { Shape.Torus(0.075f, 0.024f, 12).Row(5, y: 0.037f).At(y: 0.17f), Gems.Of(Palette.Ruby, 0.7f) },
                }
            );
            node.BalanceAt(new(0, 0.13f, 0));
        });

    // Lighter than the other small lots: at their weight the slim bottle shivers in the beam's hold.
    public static Template ShipInABottle { get; } =
        Valuable.Small(
            "Valuable Ship in a Bottle",
            new(Stuff.Glass, 1400, 2000, Palette.Turquoise, Palette.Ivory) { Mass = 0.6f },
            node =>
            {
                // Turned about the upright axis with the neck on top, then laid down so that the
                // neck points to +x. Its middle is at 0.12, so the widest part comes down to 0.03.
                var bottle = Shape
                    .Lathe([(0, -0.18f), (0.085f, -0.18f), (0.09f, 0.06f), (0.028f, 0.13f), (0.028f, 0.18f)])
                    .Turned(z: -90)
                    .At(y: 0.12f);
                // Three sails centred on x -0.055, at -0.117, -0.055 and 0.007, which keeps them
                // over the hull and inside the wide part of the bottle. Their feet are at 0.105,
                // the height of the bow.
                var sails = Shape
                    .Extrude([(-0.03f, 0), (0.03f, 0), (0.012f, 0.085f), (-0.005f, 0.085f)], 0.008f)
                    .Row(3, x: 0.062f)
                    .At(-0.055f, 0.105f, 0);
                // The pieces overlap slightly so that no gap shows: the hull starts at 0.065 in a
                // sea whose surface is at 0.07, and the stand's top at 0.035 takes in the
                // underside of the bottle. The cork shares the hull's finish, so it is added to
                // the same shape.
                node.GrabModel(
                    new Parts
                    {
                        { bottle, Finish.Glass.Tinted(Palette.Turquoise) },
                        { sails, Finish.Paint.Tinted(Palette.Ivory) },
                        {
                            Shape.Extrude([(-0.14f, 0.065f), (0.02f, 0.065f), (0.06f, 0.105f), (-0.16f, 0.1f)], 0.045f)
                                + Shape.Cylinder(0.024f, 0.03f, 8).Turned(z: 90).At(0.185f, 0.12f, 0),
                            Finish.Paint.Tinted(Palette.Coral)
                        },
                        { Shape.Box(0.22f, 0.02f, 0.1f).At(-0.06f, 0.06f, 0), Finish.Paint.Tinted(Palette.Cobalt) },
                        { Shape.Box(0.3f, 0.035f, 0.16f).On(x: -0.02f), Finish.Gold },
                    }
                );
            }
        );

    public static Template DivingHelmet { get; } =
        Valuable.Medium(
            "Valuable Diving Helmet",
            new(Stuff.Metal, 2400, 3400, Palette.Coral, Palette.Gold) { Mass = 2.4f },
            node => node.GrabModel(Helmet())
        );

    public static Template Radio { get; } =
        Valuable.Medium(
            "Valuable Ship's Radio",
            new(Stuff.Plastic, 2000, 2900, Palette.Turquoise, Palette.Soot),
            node =>
            {
                // The body spans 0.28 to each side, 0.15 to front and back, and 0 to 0.34 in
                // height. The depths of the fittings below are set against those faces and must
                // follow if it is resized.
                var body = Shape.RoundedBox(0.56f, 0.34f, 0.3f, 0.035f).On();
                var knobs = Shape.Cylinder(0.028f, 0.03f, 8).Turned(x: 90).Row(3, x: 0.085f).At(0.12f, 0.08f, 0.16f);
                var chrome =
                    Shape.Box(0.19f, 0.012f, 0.014f).Row(7, y: 0.034f).At(-0.15f, 0.17f, 0.162f)
                    + Shape.Rod(new(0.22f, 0.34f, -0.08f), new(0.28f, 0.74f, -0.08f), 0.007f, 0.003f)
                    + Shape.Tube(
                        [(-0.14f, 0.33f, 0), (-0.12f, 0.4f, 0), (0.12f, 0.4f, 0), (0.14f, 0.33f, 0)],
                        0.012f,
                        curved: false
                    );

                // A radio that lands on its face shows its back and its ends: a vented back plate and a knob at each
                // end keep it a radio rather than a bare box.
                var back = Shape.Box(0.4f, 0.22f, 0.008f).At(0, 0.17f, -0.152f);
                // These stand 0.005 out of the back plate, whose outer face is at -0.156; level
                // with it they would not show.
                var vents = Shape.Box(0.3f, 0.014f, 0.01f).Row(5, y: 0.034f).At(0, 0.17f, -0.156f);
                // One screw is mirrored both ways about the origin to give four corners, and only
                // then moved to the plate. Moved first, the vertical mirror would work about the
                // floor and put two of them below the radio.
                var screws = Shape
                    .Cylinder(0.01f, 0.01f, 6)
                    .Turned(x: 90)
                    .At(0.18f, 0.09f, 0)
                    .MirroredX()
                    .MirroredY()
                    .At(0, 0.17f, -0.156f);
                var ends = Shape.Cylinder(0.03f, 0.02f, 8).Turned(z: 90).At(0.288f, 0.2f, 0).MirroredX();
                node.Model(
                    new Parts
                    {
                        { body, Finish.Plastic.Tinted(Palette.Turquoise) },
                        {
                            knobs + Shape.Box(0.21f, 0.25f, 0.006f).At(-0.15f, 0.17f, 0.15f) + back + ends,
                            Finish.Plastic.Tinted(Palette.Soot)
                        },
                        { vents, Finish.Plastic.Tinted(Palette.Turquoise.Shaded(0.6f)) },
                        {
                            chrome + Shape.Frame(0.25f, 0.15f, 0.012f, 0.014f).At(0.12f, 0.22f, 0.153f) + screws,
                            Finish.Silver
                        },
                        { Shape.Quad(0.23f, 0.13f).At(0.12f, 0.22f, 0.153f), Finish.Screen(Pictures.Gauge, 0.8f) },
                    }
                );
                // Only the body shapes the grab box. The aerial, which reaches 0.74, and the
                // carrying handle are left out of it.
                node.GrabBox(body);
            }
        );

    public static Template ShipsBell { get; } =
        Valuable.Medium(
            "Valuable Ship's Bell",
            new(Stuff.Metal, 2200, 3000, Palette.Gold, Palette.Cobalt) { Mass = 2.2f, Pitch = 1.15f },
            node =>
            {
                // The first two points form a cone up inside the bell, so it has an inner surface
                // when seen from below. The smoothed points are the outer curve from lip to
                // shoulder, and the last one draws out a stem at the top.
                var bell = Shape.Lathe(
                    [
                        (0, 0.3f),
                        (0.17f, 0.13f),
                        .. Outline.Smooth([(0.195f, 0.12f), (0.13f, 0.24f), (0.11f, 0.4f), (0.03f, 0.47f)]),
                        (0.025f, 0.55f),
                    ],
                    16
                );
                node.GrabModel(
                    new Parts
                    {
                        { bell + Shape.Sphere(0.035f, 8).At(y: 0.11f), Finish.Gold },
                        {
                            Shape.Box(0.56f, 0.05f, 0.36f).On() + Shape.Arch(0.44f, 0.54f, 0.05f, 0.07f),
                            Finish.Paint.Tinted(Palette.Cobalt)
                        },
                    }
                );
                // Made once for each node the callback builds and kept by the handler below, so
                // repeated knocks reuse one sound.
                var ring = Foley.Bell(hertz: 520f).Loud(0.5f);
                // Adds to the handlers of a medium impact without replacing others. The position
                // is read at the knock, so the sound comes from where the bell is then.
                node.Get<PhysGrabObjectImpactDetector>().onImpactMedium += () => ring.Play(node.Position);
                node.BalanceAt(new(0, 0.2f, 0));
            }
        );

    /// <summary>
    /// Each call makes a new set of lists around the same templates. A template that is missing
    /// here is not in this stock, and its list should agree with the size it was built as. As a
    /// method it reads the properties after the static initialisers have run; a static field could
    /// catch some of them still null.
    /// </summary>
    public static LevelValuables Stock() =>
        new()
        {
            tiny = [Compass, Caviar, PearlOyster],
            small = [PressureGauge, PortLantern, ShipInABottle],
            medium = [DivingHelmet, Radio, ShipsBell, SpecialValuables.IceSaw],
            big = [FuelDrum, ShipsWheel, Flamethrower.Template],
            wide = [Swordfish, Generator],
            tall = [GasBottle, Telegraph],
            veryTall = [DivingSuit, Anchor],
        };

    /// <summary>A fish of a length, swimming toward +x.</summary>
    private static Shape Fish(float length) =>
        (
            Shape.Ellipsoid(0.8f, 0.26f, 0.16f).At(x: 0.1f)
            + Shape.Extrude([(-0.25f, 0), (-0.5f, 0.2f), (-0.42f, 0), (-0.5f, -0.2f)], 0.03f)
        ).Scaled(length);

    /// <summary>
    /// Builds the helmet about the centre of its sphere, at y 0.33, above a flared collar that
    /// stands on the floor.
    /// </summary>
    private static Parts Helmet()
    {
        // Rims and glass both go through this, so they stay together. Only the smaller side port
        // is mirrored. It sits at 0.2 rather than 0.19 because scaling also shrinks the glass's
        // offset: 0.2 + 0.7 * 0.022 = 0.215 clears the sphere's radius of 0.21, while 0.19 would
        // give 0.205 and bury it.
        static Shape Ports(Shape port) =>
            (port.At(z: 0.19f) + port.Scaled(0.7f).At(z: 0.2f).Turned(y: 80).MirroredX()).At(y: 0.33f);
        // The bars lie in front of the glass, at 0.035 against 0.022, and at 0.19 long they fit
        // within a ring 0.2 across.
        var bars = Shape.Cylinder(0.006f, 0.19f, 4).Row(3, x: 0.05f).At(z: 0.035f);
        return new Parts
        {
            {
                Shape.Sphere(0.21f, 14).At(y: 0.33f)
                    + Shape.Lathe([(0, 0), (0.27f, 0), (0.25f, 0.07f), (0.14f, 0.16f)], 14),
                Finish.Copper.Tinted(0xF08850)
            },
            {
                Ports(Shape.Torus(0.1f, 0.022f, 12).Turned(x: 90) + bars)
                    + Shape.Torus(0.15f, 0.025f).At(y: 0.16f)
                    + Shape.Sphere(0.02f, 5).Ring(10, 0.245f).At(y: 0.07f),
                Finish.Gold
            },
            { Ports(Shape.Disc(0.09f).At(z: 0.022f)), Finish.Porcelain.Tinted(0x12383C) },
        };
    }
}
