/*
 * Builds the tower's scientific and ornamental valuables, which are plain models with no component
 * of their own. Each one shapes its parts around shared points or through a small local function,
 * so that pieces meant to fit stay in line, then passes them on with their finishes to be drawn
 * and grabbed. The telescope is the exception, with hulls for its grab shape. Each build ends by
 * setting a low balance point, which makes a tall or top-heavy thing harder to tip over.
 */
namespace Vosk.Content;

public static partial class TowerValuables
{
    /// <summary>
    /// Cloud values under 0.52 are sea and those over 0.54 are land, with a thin blended coast
    /// between: 0.53 gives an even mix. A finer cloud pattern then varies the land from gold to
    /// emerald.
    /// </summary>
    private static readonly Texture Continents = Bitmap.Picture(192, 96, (u, v) =>
        Calc.Lerp(
            Palette.Cobalt,
            Calc.Lerp(Palette.Gold, Palette.Emerald, Grit.Clouds(u, v, 8, 5)),
            Grit.Step(0.52f, 0.54f, Grit.Clouds(u, v, 4, 2))
        )
    );

    public static Template Globe { get; } =
        Valuable.Big(
            "Valuable Globe",
            new(Stuff.Wood, 3600, 5000, Palette.Cobalt, Palette.Emerald, Palette.Gold),
            node =>
            {
                // The ball, the ring and the axis share this centre. Ball and axis are also both
                // tilted by 23 degrees, which keeps the rod running through the poles; its half
                // length of 0.43 shows beyond the ball's 0.34.
                var middle = new Vector3(0, 0.78f, 0);
                node.GrabModel(
                    new Parts
                    {
                        {
                            Shape.Sphere(0.34f, 18).Wrapped().Turned(z: 23).At(middle),
                            Finish.Picture(Continents) with
                            {
                                Gloss = 0.6f,
                            }
                        },
                        {
                            (
                                Shape.Torus(0.38f, 0.018f, 24).Turned(x: 90)
                                + Shape.Capsule(0.022f, 0.86f, 6).Turned(z: 23)
                            ).At(middle),
                            Finish.Gold
                        },
                        { Pedestal(0.33f, 0.41f), Finish.Mahogany.Tinted(0xA8482A) },
                    }
                );
                node.BalanceAt(new(0, 0.36f, 0));
            }
        );

    public static Template Alembic { get; } =
        Valuable.Big(
            "Valuable Alembic",
            new(Stuff.Metal, 4600, 6400, Palette.Coral, Palette.Emerald) { Durability = Durabilities.Fragile },
            node =>
            {
                // The first point closes the bottom on the axis. The vessel's foot at 0.14 sinks
                // 0.04 into its stand, whose top is at 0.18, and its x of -0.22 is repeated by the
                // stand and by the pipe's first point.
                var still = Shape
                    .Lathe(
                        [
                            (0, 0.14f),
                            .. Outline.Smooth([
                                (0.16f, 0.14f),
                                (0.27f, 0.36f),
                                (0.08f, 0.62f),
                                (0.15f, 0.78f),
                                (0.03f, 0.98f),
                            ]),
                        ],
                        14
                    )
                    .At(x: -0.22f);
                // Starts at 0.95, a little inside the still's top at 0.98, so no gap shows. It
                // ends at the head of the coil, where y 0.86 is 0.44 plus the coil's 0.42 and z
                // 0.09 is the coil's radius. The coil's foot at 0.44 hangs just over the bottle,
                // whose mouth is at 0.42.
                var pipe =
                    Shape.Tube(
                        [(-0.22f, 0.95f, 0), (-0.1f, 1.1f, 0), (0.24f, 1f, 0), (0.3f, 0.86f, 0.09f)],
                        0.03f,
                        0.018f
                    ) + Shape.Helix(0.09f, 0.42f, 5, 0.016f).At(0.3f, 0.44f, 0);
                node.GrabModel(
                    new Parts
                    {
                        { still + pipe, Finish.Copper.Tinted(0xF08850) },
                        {
                            Shape.Box(1f, 0.06f, 0.56f).On() + Shape.Cone(0.22f, 0.12f, 0.17f).On(-0.22f, 0.06f, 0),
                            Finish.Marble.Tinted(Palette.Violet)
                        },
                        {
                            Bottle(
                                [(0, 0), (0.15f, 0), (0.16f, 0.04f), (0.1f, 0.18f), (0.04f, 0.3f), (0.04f, 0.36f)],
                                Palette.Emerald,
                                sides: 12
                            ),
                            new Vector3(0.3f, 0.06f, 0)
                        },
                    }
                );
                node.BalanceAt(new(0, 0.3f, 0));
            }
        );

    public static Template Telescope { get; } =
        Valuable.Wide(
            "Valuable Telescope",
            new(Stuff.Metal, 5200, 7200, Palette.Gold, Palette.Cobalt)
            {
                Mass = 2.8f,
                Durability = Durabilities.Sturdy,
            },
            node =>
            {
                // Parts of the barrel are drawn upright around the y axis and all go through this,
                // which keeps them in line. Leaning 72 degrees from upright leaves the barrel 18
                // above level, with its +y end forward: the lens, drawn at 0.79, lands near x 0.75
                // and y 1.10.
                static Shape Aimed(Shape upright) => upright.Turned(z: -72).At(y: 0.86f);
                // The eyepiece and the front ring overlap the ends of the blue tube, which runs
                // from -0.395 to 0.655, and hide its edges. The small cylinder at x -0.15 comes
                // out above the barrel once it is tilted.
                var brass =
                    Shape.Lathe([
                        (0, -0.88f),
                        (0.04f, -0.88f),
                        (0.03f, -0.7f),
                        (0.055f, -0.7f),
                        (0.055f, -0.45f),
                        (0.1f, -0.42f),
                        (0.1f, -0.36f),
                    ])
                    + Shape.Lathe([(0.11f, 0.6f), (0.14f, 0.62f), (0.14f, 0.84f), (0.12f, 0.84f), (0.12f, 0.78f)], 14)
                    + Shape.Torus(0.105f, 0.016f).Row(2, y: 0.2f)
                    + Shape.Cylinder(0.024f, 0.4f, 6).At(-0.15f, -0.2f, 0);
                // One leg is drawn and repeated around the axis. The 45 degree turn puts the feet
                // on the diagonals, about 0.325 out in both x and z.
                var legs = Shape.Rod(new(0, 0.72f, 0.03f), new(0, 0.02f, 0.46f), 0.035f, 0.024f).Ring(4).Turned(y: 45);
                var tube = Aimed(Shape.Cone(0.09f, 1.05f, 0.12f, 14).At(y: 0.13f));
                node.Model(
                    new Parts
                    {
                        { tube, Finish.Porcelain.Tinted(Palette.Cobalt) },
                        { Aimed(brass) + Shape.Sphere(0.08f, 8).At(y: 0.74f), Finish.Gold },
                        { Aimed(Shape.Cylinder(0.12f, 0.01f).At(y: 0.79f)), Gems.Of(Palette.Frost) },
                        { legs, Finish.Mahogany.Tinted(0xA8482A) },
                    }
                );
                // Two hulls, because a single one would fill the open space under the barrel. The
                // brass alone is enough for the second, as it reaches from the eyepiece to the
                // front ring and so takes in the tube between them.
                node.GrabHull(legs);
                node.GrabHull(Aimed(brass));
                node.BalanceAt(new(0, 0.4f, 0));
            }
        );

    public static Template Orrery { get; } =
        Valuable.Wide(
            "Valuable Orrery",
            new(Stuff.Metal, 8500, 12000, Palette.Gold, Palette.Coral, Palette.Turquoise)
            {
                Durability = Durabilities.Sturdy,
            },
            node =>
            {
                // Kept in a variable, since the loop below adds an arm and a planet for each
                // entry; the model is made only after that.
                var parts = new Parts
                {
                    {
                        Shape.Cylinder(0.44f, 0.2f, 12, 0.03f).On(),
                        Finish.Porcelain.Tinted(Palette.Amethyst.Shaded(0.7f))
                    },
                    {
                        Shape.Extrude(Outline.Gear(18, 0.34f, 0.3f), 0.04f).Turned(x: 90).At(y: 0.23f)
                            + Shape.Cylinder(0.04f, 0.6f, 8).At(y: 0.5f),
                        Finish.Gold
                    },
                    { Shape.Sphere(0.16f, 14).At(y: 0.9f), Gems.Of(Palette.Gold, 0.8f) },
                };
                (Color Color, float Radius, float Yaw)[] planets =
                [
                    (Palette.Rose, 0.05f, 200),
                    (Palette.Turquoise, 0.07f, 30),
                    (Palette.Ruby, 0.06f, 250),
                    (Palette.Cobalt, 0.09f, 280),
                    (Palette.Coral, 0.11f, 92),
                ];
                foreach (var (index, (color, radius, yaw)) in planets.Index())
                {
                    // Each planet further out has its arm leave the stem lower, so arms don't
                    // cross: index 0 gives 0.26 and 0.58, index 4 gives 0.76 and 0.30. Those
                    // heights must stay on the stem, which spans 0.2 to 0.8. Orbits are only 0.125
                    // apart, less than the 0.20 that the last two radii add up to, so it is the
                    // yaw that keeps neighbours from touching.
                    var (reach, height) = (0.26f + index * 0.125f, 0.58f - index * 0.07f);
                    parts.Add(
                        Shape
                            .Tube([(0, height, 0), (0, height, reach), (0, 0.85f, reach)], 0.012f, curved: false)
                            .Turned(y: yaw),
                        Finish.Gold
                    );
                    // Takes the same reach and yaw as its arm, so it sits on the arm's end. The
                    // arm stops at 0.85, which is inside even the smallest ball, centred at 0.88
                    // with radius 0.05.
                    parts.Add(Shape.Sphere(radius).At(0, 0.88f, reach).Turned(y: yaw), Finish.Porcelain.Tinted(color));
                }

                node.GrabModel(parts);
                node.BalanceAt(new(0, 0.25f, 0));
            }
        );

    public static Template Mirror { get; } =
        Valuable.Tall(
            "Valuable Scrying Mirror",
            new(Stuff.Glass, 5400, 7400, Palette.Frost, Palette.Gold)
            {
                Mass = 2.6f,
                Durability = Durabilities.Fragile,
            },
            node =>
            {
                // Frame and glass both go through this, so they keep the same oval. Stretching has
                // to come before lifting, or the height of 0.95 would double too. A radius of 0.32
                // becomes 0.64 upward, from 0.31 to 1.59.
                static Shape Oval(Shape round) => round.Scaled(y: 2f).At(y: 0.95f);
                // One side of the stand, mirrored for the other. The knob at 0.37 bridges the post
                // at 0.39 and the frame, whose outer edge is at 0.35.
                var post =
                    Shape.Capsule(0.025f, 1f, 6).On(x: 0.39f)
                    + Shape.RoundedBox(0.07f, 0.06f, 0.56f, 0.025f).On(x: 0.39f)
                    + Shape.Sphere(0.045f, 6).At(0.37f, 0.97f, 0);
                node.GrabModel(
                    new Parts
                    {
                        {
                            Oval(Shape.Torus(0.32f, 0.03f, 20).Turned(x: 90))
                                + post.MirroredX()
                                + Shape.Extrude(Outline.Star(8, 0.13f, 0.05f), 0.03f).At(y: 1.72f),
                            Finish.Gold
                        },
                        {
                            Oval(Shape.Disc(0.32f, 20).At(z: 0.01f).Ring(2)),
                            Finish.Screen(Pictures.StarChart, 0.9f) with
                            {
                                Gloss = 0.9f,
                            }
                        },
                    }
                );
                node.BalanceAt(new(0, 0.5f, 0));
            }
        );

    public static Template Owl { get; } =
        Valuable.Tall("Valuable Jade Owl", new(Stuff.Stone, 6000, 8200, Palette.Emerald, Palette.Gold), node =>
        {
            // Drawn for the +x side only and mirrored where it is used, so a change here alters
            // both wings and both ears.
            var wingAndEar =
                Shape.Ellipsoid(0.14f, 0.58f, 0.34f, 8).Turned(z: -7).At(0.22f, 0.98f, -0.04f)
                + Shape.Cone(0.06f, 0.18f, sides: 5).Turned(z: -25).At(0.17f, 1.6f, 0);
            // The gold rim, the gem and the pupil are all centred here and then mirrored. The rim
            // reaches 0.091 from its centre, just under the 0.095 offset, so the two rims don't
            // run into each other. The pupil is deeper than the gem, 0.07 against 0.05, and so
            // shows in front of it.
            var eye = new Vector3(0.095f, 1.42f, 0.165f);
            node.GrabModel(
                new Parts
                {
                    {
                        Shape.Ellipsoid(0.5f, 0.68f, 0.44f).At(y: 1f)
                            + Shape.Ellipsoid(0.46f, 0.36f, 0.38f).At(y: 1.4f)
                            + wingAndEar.MirroredX(),
                        Finish.Marble.Tinted(Palette.Emerald)
                    },
                    {
                        Pedestal(0.32f, 0.7f)
                            + Shape.Torus(0.075f, 0.016f, 12).Turned(x: 90).At(eye).MirroredX()
                            + Shape.Cone(0.035f, 0.11f, sides: 4).Turned(x: 150).At(0, 1.33f, 0.2f),
                        Finish.Gold
                    },
                    { Shape.Ellipsoid(0.13f, 0.13f, 0.05f).At(eye).MirroredX(), Gems.Of(Palette.Warning, 0.8f) },
                    { Shape.Ellipsoid(0.05f, 0.07f, 0.07f, 8).At(eye).MirroredX(), Finish.Paint.Tinted(Palette.Soot) },
                }
            );
            node.BalanceAt(new(0, 0.5f, 0));
        });

    public static Template Spire { get; } =
        Valuable.VeryTall(
            "Valuable Amethyst Spire",
            new(Stuff.Glass, 9500, 13000, Palette.Amethyst, Palette.Rose) { Durability = Durabilities.Sturdy },
            node =>
            {
                // The crystals start at 0.15, inside the rock whose top is at 0.24, which hides
                // their feet. The cluster is narrowed to 0.62 across but keeps its height.
                node.GrabModel(
                    new Parts
                    {
                        { Shape.Cone(0.46f, 0.24f, 0.36f, 7).Flat().On(), Finish.Stone },
                        {
                            Gems.Cluster(0.2f, 2.1f).Scaled(0.62f, 1f, 0.62f).At(y: 0.15f)
                                + Gems.Shard(0.19f, 1.7f).At(y: 0.15f),
                            Gems.Of(Palette.Amethyst)
                        },
                    }
                );
                node.BalanceAt(new(0, 0.5f, 0));
            }
        );

    public static Template MoonStandard { get; } =
        Valuable.VeryTall(
            "Valuable Moon Standard",
            new(Stuff.Metal, 6500, 9000, Palette.Frost, Palette.Cobalt) { Mass = 2.8f },
            node =>
            {
                // The outer arc runs from 50 to 310 degrees and the inner one back from 285 to 75,
                // so the outline goes round once without crossing itself. The inner centre is
                // moved by 0.14, which brings the arcs' ends within about 0.03 of each other at
                // the horns and leaves the middle 0.22 thick.
                var crescent = Shape
                    .Extrude(
                        [.. Outline.Arc(0.38f, 50, 310, 12), .. Outline.Arc(0.3f, 285, 75, 10, x: 0.14f)],
                        0.08f,
                        0.015f
                    )
                    .Turned(z: 35)
                    .At(y: 1.95f);
                // The lower edge rises to 0.85 in the middle between two tails at 0.7. At z 0.045
                // the cloth hangs clear of the pole, whose radius is 0.028.
                var banner = Shape
                    .Extrude([(-0.24f, 1.48f), (0.24f, 1.48f), (0.24f, 0.7f), (0, 0.85f), (-0.24f, 0.7f)], 0.02f)
                    .At(z: 0.045f);
                // The pole rises from 0.58 to 1.63, a little past the crescent's lowest edge at
                // 1.57, so the moon is seen to rest on it.
                node.GrabModel(
                    new Parts
                    {
                        { crescent, Gems.Of(Palette.Frost, 0.3f) },
                        {
                            Pedestal(0.36f, 0.6f)
                                + Shape.Cylinder(0.028f, 1.05f, 8).On(y: 0.58f)
                                + Shape.Capsule(0.02f, 0.6f, 6).Turned(z: 90).At(0, 1.49f, 0.04f),
                            Finish.Gold
                        },
                        {
                            Shape
                                .Extrude(Outline.Star(5, 0.13f, 0.055f), 0.04f)
                                .Row(2, y: 0.82f)
                                .At(0.02f, 1.6f, 0.05f),
                            Finish.Gold
                        },
                        { banner, Finish.Velvet.Tinted(Palette.Cobalt) },
                    }
                );
                node.BalanceAt(new(0, 0.5f, 0));
            }
        );
}
