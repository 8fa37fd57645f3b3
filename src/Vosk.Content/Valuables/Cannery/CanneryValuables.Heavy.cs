/*
 * Defines the larger cannery pieces, from the fuel drum to the gilded anchor, as templates whose
 * callbacks model them on a node. Shapes are made around a convenient origin, then turned,
 * mirrored and moved into place, and the order of those steps decides the result. They are grouped
 * by finish into Parts and handed to GrabModel, or to Model with separate grab boxes where simple
 * blocks suffice. The fuel drum alone also gets behaviour, an explosion and a barrel component
 * driven by heavy breaks. Heights count from a floor at y 0, and fronts face positive z.
 */
namespace Vosk.Content;

public static partial class CanneryValuables
{
    public static Template FuelDrum { get; } =
        Valuable.Big(
            "Valuable Fuel Drum",
            new(Stuff.Metal, 3400, 4800, Palette.Ruby, Palette.Warning) { Pitch = 0.85f },
            node =>
            {
                // Drawn around its own centre so that it can be laid on the warning plate. Its
                // points go once around the edge, and the shape is deliberately lopsided, so both
                // halves are listed.
                var flame = Shape.Extrude(
                    [(0, -0.08f), (0.06f, -0.04f), (0.05f, 0.03f), (0.025f, 0.01f), (0, 0.1f), (-0.06f, -0.02f)],
                    0.01f
                );
                // The square plate turned by 45 degrees has its front at z 0.315, just beyond the
                // drum's radius of 0.31, and the flame is centred on that surface so half its
                // thickness shows. The hoops are 0.3 apart, with the lowest resting on the floor.
                node.GrabModel(
                    new Parts
                    {
                        {
                            Shape.Cylinder(0.31f, 0.92f, 16).On() + Shape.Torus(0.31f, 0.016f).Row(4, y: 0.3f).On(),
                            Finish.PaintedMetal.Tinted(Palette.Ruby)
                        },
                        {
                            Shape.Box(0.19f, 0.19f, 0.03f).Turned(z: 45).At(0, 0.465f, 0.3f)
                                + Shape.Cylinder(0.045f, 0.03f, 6).On(0.17f, 0.92f, 0),
                            Finish.Paint.Tinted(Palette.Warning)
                        },
                        { flame.At(0, 0.46f, 0.315f), Finish.Paint.Tinted(Palette.Soot) },
                    }
                );
                // This only chooses the blast's preset and prefab. The barrel component below
                // supplies the reaction to damage, with its centre at 0.46, half the drum's
                // height.
                node.Add(
                    new ParticleScriptExplosion
                    {
                        explosionPreset = Explosions.Fire,
                        explosionPrefab = Explosions.Explosion,
                    }
                );
                // Two knocks hard enough to dent it it stands; the third, and every one after, sets it off.
                var barrel = node.Add(new BarrelValuable { Center = node.Child("Center", Vector3.Up * 0.46f) });
                // Only heavy breaks are passed on; lighter damage does not reach PotentialExplode
                // through this hook.
                node.Impacts.onBreakHeavy += barrel.PotentialExplode;
            }
        );

    public static Template ShipsWheel { get; } =
        Valuable.Big("Valuable Ship's Wheel", new(Stuff.Wood, 3600, 5000, Palette.Coral, Palette.Gold), node =>
        {
            // The wheel is built lying flat, because Ring spreads its copies around the vertical
            // axis. This stands it up and moves it in front of the column; what was y in the flat
            // wheel then points forwards.
            static Shape Upright(Shape flat) => flat.Turned(x: 90).At(0, 0.74f, 0.12f);
            // Turned to lie flat before Ring copies it. At 0.51 long it passes through the rim at
            // 0.34, and the rest forms the grip. With the hub at 0.74 the lowest grip still clears
            // the floor by 0.23.
            var spoke = Shape
                .Lathe([(0, 0), (0.02f, 0), (0.028f, 0.18f), (0.016f, 0.38f), (0.03f, 0.46f), (0, 0.51f)], 6)
                .Turned(x: 90);
            // The thin gold ring is raised by 0.032 in the flat wheel, which becomes an inlay on
            // the rim's front once Upright has turned it.
            node.GrabModel(
                new Parts
                {
                    { Upright(spoke.Ring(8) + Shape.Torus(0.34f, 0.036f, 20)), Finish.Mahogany.Tinted(0xD06A2C) },
                    {
                        Upright(
                            Shape.Cylinder(0.075f, 0.12f, 10, 0.02f) + Shape.Torus(0.34f, 0.012f, 20).At(y: 0.032f)
                        ),
                        Finish.Gold
                    },
                    {
                        Shape.Lathe([(0, 0), (0.3f, 0), (0.28f, 0.05f), (0.09f, 0.14f), (0.07f, 0.8f), (0, 0.84f)]),
                        Finish.Gold
                    },
                }
            );
            // About half the hub's height, to offset the weight of a wheel that sits high and
            // forward of the column.
            node.BalanceAt(new(0, 0.35f, 0));
        });

    public static Template Swordfish { get; } =
        Valuable.Wide(
            "Valuable Stuffed Swordfish",
            new(Stuff.Plastic, 4600, 6400, Palette.Cobalt, Palette.Ivory) { Mass = 2.7f },
            node =>
            {
                // Body and eyes have different finishes and are added apart, so both must go
                // through this one function to stay aligned. The bill's tip at x 1.04 ends up near
                // (0.87, 0.87), clear of the board.
                static Shape Leaping(Shape part) => part.Turned(z: 14).At(-0.14f, 0.62f, 0);
                var sail = Shape.Extrude(
                    [(-0.25f, 0.1f), (0.38f, 0.1f), (0.3f, 0.46f), (0.16f, 0.33f), (0.05f, 0.36f), (-0.08f, 0.24f)],
                    0.02f
                );
                // The colours are set on the shapes themselves, graded for the body and plain
                // cobalt for sail and bill, so one untinted finish can serve them all. The gold
                // rods start at 0.05, inside the board whose top is at 0.07.
                node.GrabModel(
                    new Parts
                    {
                        {
                            Leaping(
                                Fish(1.3f).Graded(Palette.Ivory, Palette.Cobalt)
                                    + (sail + Shape.Rod(new(0.6f, 0, 0), new(1.04f, 0, 0), 0.035f, 0.004f)).Tinted(
                                        Palette.Cobalt
                                    )
                            ),
                            Finish.Porcelain
                        },
                        {
                            Leaping(Shape.Sphere(0.026f, 6).At(0.5f, 0.03f, 0.058f).MirroredZ()),
                            Finish.Porcelain.Tinted(Palette.Soot)
                        },
                        { Shape.Cylinder(0.018f, 0.5f, 6).On(0.24f, 0.05f, 0).MirroredX(), Finish.Gold },
                        { Shape.Box(1.1f, 0.07f, 0.46f).On(), Finish.Mahogany },
                    }
                );
                node.BalanceAt(new(0, 0.25f, 0));
            }
        );

    public static Template Generator { get; } =
        Valuable.Wide(
            "Valuable Generator",
            new(Stuff.Metal, 8000, 11000, Palette.Warning, Palette.Soot) { Mass = 5.2f, Pitch = 0.75f },
            node =>
            {
                // The first point is repeated at the end to close the loop, and curved is off so
                // the corners stay square. The frame must be moved to z 0.33 before MirroredZ,
                // otherwise both copies would lie in the same plane.
                var cage = Shape
                    .Tube(
                        [
                            (-0.66f, 0.03f, 0),
                            (-0.66f, 0.82f, 0),
                            (0.66f, 0.82f, 0),
                            (0.66f, 0.03f, 0),
                            (-0.66f, 0.03f, 0),
                        ],
                        0.03f,
                        curved: false
                    )
                    .At(z: 0.33f)
                    .MirroredZ();
                // The fins are 0.1 wider and deeper than the block they surround, so each stands
                // out by 0.05. The exhaust rises to 1.02, above the cage.
                var engine =
                    Shape.Box(0.46f, 0.025f, 0.5f).Row(8, y: 0.05f).At(-0.3f, 0.34f, 0)
                    + Shape.Box(0.36f, 0.44f, 0.4f).At(-0.3f, 0.3f, 0)
                    + Shape.Tube([(-0.45f, 0.4f, -0.2f), (-0.56f, 0.5f, -0.24f), (-0.56f, 1.02f, -0.24f)], 0.04f);
                // The gauges are at z 0.307, just in front of the yellow panel, whose face is at
                // 0.28 + 0.025 = 0.305.
                node.Model(
                    new Parts
                    {
                        { cage + Shape.Box(1.3f, 0.06f, 0.66f).On(y: 0.03f), Finish.Iron },
                        {
                            Shape.RoundedBox(1.16f, 0.26f, 0.56f, 0.08f).At(y: 0.72f)
                                + Shape.Box(0.46f, 0.3f, 0.05f).At(0.3f, 0.38f, 0.28f),
                            Finish.Paint.Tinted(Palette.Warning)
                        },
                        { engine + Shape.Cylinder(0.06f, 0.05f, 8).At(0.3f, 0.87f, 0), Finish.Silver },
                        { Shape.Cylinder(0.23f, 0.56f).Turned(z: 90).At(0.28f, 0.33f, 0), Finish.Copper },
                        { Shape.Disc(0.085f).Row(2, x: 0.21f).At(0.3f, 0.39f, 0.307f), Finish.Picture(Pictures.Gauge) },
                    }
                );
                // Width and depth match the outside of the cage, for example 2 * (0.66 + 0.03) =
                // 1.38. The exhaust sticks out above it.
                node.GrabBox(new(1.38f, 0.86f, 0.72f), new(0, 0.43f, 0));
            }
        );

    public static Template GasBottle { get; } =
        Valuable.Tall(
            "Valuable Gas Bottle",
            new(Stuff.Metal, 3800, 5200, Palette.Emerald, Palette.Gold) { Mass = 2.6f },
            node =>
            {
                // The arc stops at 78 degrees, near radius 0.04 and height 1.34, and leaves a
                // small hole that the gold valve stem fills. It starts at the wall's own radius of
                // 0.19, so the shoulder joins without a step.
                var bottle = Shape.Lathe(
                    [(0, 0), (0.23f, 0), (0.23f, 0.06f), (0.19f, 0.08f), .. Outline.Arc(0.19f, 0, 78, 4, y: 1.15f)],
                    14
                );
                // The hazard band's radius is 0.004 more than the wall's, which keeps the two
                // surfaces from coinciding. The hand wheel faces forwards as built, so it is
                // turned to lie flat on the stem, whose top is at 1.52.
                node.GrabModel(
                    new Parts
                    {
                        { bottle, Finish.PaintedMetal.Tinted(Palette.Emerald) },
                        { Shape.Cylinder(0.194f, 0.16f, 14).At(y: 0.95f), Finish.Hazard },
                        {
                            Shape.Cylinder(0.035f, 0.2f, 6).At(y: 1.42f)
                                + Shape.Cylinder(0.07f, 0.05f).Turned(x: 90).At(0.11f, 1.43f, 0),
                            Finish.Gold
                        },
                        { Shape.Disc(0.06f).At(0.11f, 1.43f, 0.027f), Finish.Picture(Pictures.Gauge) },
                        { Joinery.HandWheel(0.08f).Turned(x: 90).At(y: 1.53f), Finish.Paint.Tinted(Palette.Ruby) },
                    }
                );
                node.BalanceAt(new(0, 0.4f, 0));
            }
        );

    public static Template Telegraph { get; } =
        Valuable.Tall(
            "Valuable Engine Telegraph",
            new(Stuff.Metal, 5600, 7600, Palette.Gold, Palette.Ivory) { Durability = Durabilities.Sturdy },
            node =>
            {
                // Centre of the drum and pivot of the lever; everything on the head is built
                // around the origin and then moved here.
                var dial = new Vector3(0, 1.15f, 0);
                // Rises from the origin, so the later turn of -32 degrees swings it about the
                // dial's centre and the grip ends near x 0.24, y 1.54. At z 0.14 it passes in
                // front of the dial.
                var lever =
                    Shape.Box(0.04f, 0.42f, 0.02f).On(z: 0.14f) + Shape.Capsule(0.032f, 0.18f, 8).At(0, 0.46f, 0.14f);
                // The rims are mirrored before the drum is turned, while its axis is still y.
                // Ring(2) repeats the disc half a turn round, so both ends of the drum show a
                // dial, each just off the faces at 0.11.
                node.GrabModel(
                    new Parts
                    {
                        {
                            Shape.Lathe(
                                [(0, 0), (0.27f, 0), (0.26f, 0.05f), (0.11f, 0.16f), (0.07f, 0.82f), (0.12f, 0.95f)],
                                14
                            ),
                            Finish.Gold
                        },
                        {
                            (Shape.Cylinder(0.25f, 0.22f, 18) + Shape.Torus(0.24f, 0.022f, 18).At(y: 0.11f).MirroredY())
                                .Turned(x: 90)
                                .At(dial),
                            Finish.Gold
                        },
                        { Shape.Disc(0.23f).At(z: 0.113f).Ring(2).At(dial), Finish.Picture(Pictures.Gauge) },
                        { lever.Turned(z: -32).At(dial), Finish.Paint.Tinted(Palette.Ruby) },
                    }
                );
                node.BalanceAt(new(0, 0.45f, 0));
            }
        );

    public static Template DivingSuit { get; } =
        Valuable.VeryTall(
            "Valuable Diving Suit",
            new(Stuff.Cloth, 7000, 9500, Palette.Warning, Palette.Coral) { Mass = 4.2f },
            node =>
            {
                // One leg and one arm on the right side; both are mirrored below.
                var limbs =
                    Shape.Tube([(0.16f, 0.2f, 0), (0.16f, 0.6f, 0.03f), (0.12f, 1f, 0)], 0.11f, 0.15f, 8)
                    + Shape.Tube([(0.24f, 1.5f, 0), (0.37f, 1.25f, 0), (0.38f, 0.95f, 0.1f)], 0.11f, 0.075f, 8);
                // Placed at the ends of the limbs, as a boot around the foot of the leg and a ball
                // over the end of the sleeve, so they have to follow any change to those end
                // points.
                var weights =
                    Shape.RoundedBox(0.24f, 0.2f, 0.42f, 0.06f).On(0.16f, 0.02f, 0.06f)
                    + Shape.Sphere(0.085f, 8).At(0.38f, 0.88f, 0.12f);
                // Roughening comes after mirroring and joining, so the creases are made across the
                // whole suit and not copied from side to side. The belt's ring is flattened to
                // 0.85 to stay just outside a torso flattened to 0.8. Helmet() is paired with a
                // position, where the other entries give a finish.
                node.Model(
                    new Parts
                    {
                        {
                            (limbs.MirroredX() + Shape.Capsule(0.28f, 0.85f).Scaled(z: 0.8f).At(y: 1.22f)).Roughened(
                                0.015f,
                                0.1f
                            ),
                            Finish.Cloth.Tinted(Palette.Warning)
                        },
                        {
                            weights.MirroredX()
                                + Shape.Box(0.12f, 0.13f, 0.06f).Ring(8, 0.26f).Scaled(z: 0.85f).At(y: 1.02f)
                                + Shape.Box(0.7f, 0.04f, 0.62f).On(),
                            Finish.Iron
                        },
                        {
                            Shape.Tube(
                                [(0, 1.85f, -0.2f), (0.1f, 1.7f, -0.36f), (0.2f, 1.2f, -0.3f), (0.1f, 1.02f, -0.22f)],
                                0.03f
                            ),
                            Finish.Rubber
                        },
                        { Helmet(), new Vector3(0, 1.5f, 0) },
                    }
                );
                node.GrabBox(new(0.7f, 0.2f, 0.62f), new(0, 0.1f, 0));
                // Begins at 0.2, where the lower box ends, and reaches 2.04. The two together
                // cover the suit from the iron base to the helmet without a gap.
                node.GrabBox(new(0.7f, 1.84f, 0.46f), new(0, 1.12f, 0));
                node.BalanceAt(new(0, 0.55f, 0));
            }
        );

    public static Template Anchor { get; } =
        Valuable.VeryTall(
            "Valuable Gilded Anchor",
            new(Stuff.Metal, 8500, 11500, Palette.Gold, Palette.Cobalt) { Mass = 5.4f, Pitch = 0.7f },
            node =>
            {
                // The right arm, rising from the shank's foot to a fluke. The four-sided cone is
                // flattened before it is tilted, so it stays a thin blade along the anchor's own
                // plane.
                var arm =
                    Shape.Tube([(0, 0.24f, 0), (0.25f, 0.34f, 0), (0.39f, 0.66f, 0)], 0.075f, 0.04f, 8)
                    + Shape.Cone(0.1f, 0.26f, sides: 4).Scaled(z: 0.4f).Turned(z: -12).At(0.39f, 0.72f, 0);
                var stock =
                    Shape.Rod(new(0, 1.68f, 0), new(0.36f, 1.68f, 0), 0.055f, 0.035f, 8)
                    + Shape.Sphere(0.06f, 8).At(0.37f, 1.68f, 0);
                // The shank starts at 0.15, inside the marble block whose top is at 0.18, so no
                // gap shows. The ring's lower edge overlaps the shank's top at 1.88 in the same
                // way.
                node.Model(
                    new Parts
                    {
                        {
                            (arm + stock).MirroredX()
                                + Shape.Rod(new(0, 0.15f, 0), new(0, 1.88f, 0), 0.075f, 0.05f, 8)
                                + Shape.Torus(0.12f, 0.03f).Turned(x: 90).At(y: 1.98f),
                            Finish.Gold
                        },
                        { Shape.Helix(0.095f, 1.2f, 4, 0.025f).At(y: 0.45f), Finish.Rope.Tinted(Palette.Ivory) },
                        { Shape.Box(0.8f, 0.18f, 0.62f).On(), Finish.Marble.Tinted(Palette.Cobalt) },
                    }
                );
                node.GrabBox(new(0.8f, 0.18f, 0.62f), new(0, 0.09f, 0));
                // Stands on the block's box at 0.18 and ends at 2.10. It is only 0.2 deep, since
                // the anchor is flat, and fills the open space between arms and stock.
                node.GrabBox(new(0.84f, 1.92f, 0.2f), new(0, 1.14f, 0));
                // A quarter of the way up, low because the heavy-looking stock and ring are at the
                // top.
                node.BalanceAt(new(0, 0.5f, 0));
            }
        );
}
