/*
 * Builds storage pieces and heaps: crates, barrels, sacks, cartons, nets, books and the like.
 * Fixed shapes are listed outright, while piles are assembled in loops that add a small Parts list
 * per item with its own place and turn. Variation comes from Grit.Hash, fed with an item's index
 * and sometimes a seed, so no random generator has to be carried around. Top is set where there is
 * a flat upper surface, and left out for the sacks, the nets and the sheeted figure.
 */
using static Vosk.Content.Joinery;

namespace Vosk.Content;

public static partial class Furniture
{
    public static Furnishing Crate(float width = 0.9f, float height = 0.8f, float depth = 0.8f, Finish? wood = null)
    {
        wood ??= Finish.PaleWood.Darkened(0.85f);
        // A frame with one diagonal brace. The brace's length and angle come from the opening left
        // after taking 0.16 off both sides: a span of 0.89 and a height of 0.8 give 0.73 by 0.64,
        // so 0.97 long at about 41 degrees.
        Shape Side(float span) =>
            Shape.Frame(span, height, 0.1f, 0.04f)
            + Shape
                .Box(float.Hypot(span - 0.16f, height - 0.16f), 0.09f, 0.03f)
                .Turned(z: float.RadiansToDegrees(MathF.Atan2(height - 0.16f, span - 0.16f)));

        // The inner box is cut back further than the frames, so they stand proud of the planks.
        // The planks take their tint from wood, so one argument recolours the whole crate.
        return new(
            nameof(Crate),
            Mount.Floor,
            new Parts
            {
                {
                    Shape.Box(width - 0.05f, height - 0.02f, depth - 0.05f, bevel: 0).On(),
                    Finish.Planks.Tinted(wood.Color.Shaded(0.8f)) with
                    {
                        Metres = 1.4f,
                    }
                },
                {
                    (
                        Side(width - 0.01f).At(z: depth / 2 - 0.02f).MirroredZ()
                        + Side(depth - 0.01f).Turned(y: 90).At(width / 2 - 0.02f).MirroredX()
                    ).At(y: height / 2),
                    wood
                },
            }
        )
        {
            Solids = [Solid(width, height, depth)],
            Top = height,
        };
    }

    /// <summary>
    /// Modelled one unit tall and then scaled evenly, so height sets the girth as well: a barrel of
    /// 0.5 is also half as wide.
    /// </summary>
    public static Furnishing Barrel(float height = 1, Finish? wood = null)
    {
        // Each stave is a single lathe segment of 360 / 14 degrees, turned by its index to close
        // the circle. Making them one by one lets them differ in shade.
        var staves = Shape.Many(14, i =>
            Shape
                .Lathe(
                    [
                        (0.3f, 0),
                        (0.365f, 0.25f),
                        (0.385f, 0.5f),
                        (0.365f, 0.75f),
                        (0.3f, 1),
                        (0.27f, 1),
                        (0.27f, 0.96f),
                    ],
                    1,
                    360f / 14
                )
                .CrossGrained()
                .Turned(y: i * 360f / 14)
                .Darkened(0.72f + 0.28f * Grit.Hash(i))
        );
        // Heights here are measured from the barrel's middle, so mirroring turns two hoops into
        // four. The lift of 0.5 has to come afterwards: 0.18 then lands at 0.68 and 0.32.
        var hoops = (
            Shape.Lathe([(0.37f, 0.18f), (0.382f, 0.185f), (0.375f, 0.245f), (0.36f, 0.25f)], 14)
            + Shape.Lathe([(0.32f, 0.39f), (0.338f, 0.395f), (0.322f, 0.455f), (0.3f, 0.46f)], 14)
        ).MirroredY();
        return new(
            nameof(Barrel),
            Mount.Floor,
            new Parts
            {
                { staves + Shape.Cylinder(0.28f, 0.02f, 14).At(y: 0.96f).Darkened(0.75f), wood ?? Finish.Wood },
                // A little wider than the staves' own curve, which the end hoops' faces would otherwise share.
                { hoops.Scaled(1.02f, 1, 1.02f).At(y: 0.5f), Finish.Iron },
            }.Map(shape => shape.Scaled(height))
        )
        {
            // The lid is centred at 0.96 and 0.02 thick, so its top is at 0.97, a little below the
            // stave ends.
            Solids = [Solid(0.66f * height, 0.97f * height, 0.66f * height)],
            Top = 0.97f * height,
        };
    }

    /// <summary>A steel oil drum.</summary>
    public static Furnishing Drum(Finish? paint = null) =>
        new(
            nameof(Drum),
            Mount.Floor,
            new Parts
            {
                {
                    Shape.Cylinder(0.31f, 0.93f, 14).On()
                        + Shape.Torus(0.308f, 0.016f, 14).Row(4, y: 0.305f).At(y: 0.475f),
                    paint ?? Finish.PaintedMetal.Tinted(0x44647E)
                },
                { Shape.Cylinder(0.04f, 0.03f, 6).At(0.17f, 0.94f), Finish.Iron },
                { Shape.Lathe([(0.313f, 0.4f), (0.313f, 0.55f)], 14), Finish.Hazard },
            }
        )
        {
            // The shell is 0.93 tall and the top rib is centred at 0.475 + 1.5 * 0.305 = 0.9325,
            // so 0.94 takes in the rib's slight rise.
            Solids = [Solid(0.57f, 0.94f, 0.57f)],
            Top = 0.94f,
        };

    /// <summary>A travelling trunk with straps.</summary>
    public static Furnishing Trunk(float width = 1.05f, Finish? cover = null) =>
        new(
            nameof(Trunk),
            Mount.Floor,
            new Parts
            {
                {
                    Slab(width, 0.4f, 0.58f) + Shape.RoundedBox(width, 0.2f, 0.58f, 0.06f).At(y: 0.49f),
                    cover ?? Finish.Leather.Tinted(Palette.Navy)
                },
                {
                    Shape.RoundedBox(0.07f, 0.6f, 0.6f, 0.06f).At(width * 0.3f, 0.3f).MirroredX()
                        + Slab(width + 0.02f, 0.04f, 0.6f, y: 0.38f),
                    Finish.Leather
                },
                {
                    Slab(0.1f, 0.1f, 0.1f).AtCorners(width / 2 - 0.04f, 0.25f)
                        + Slab(0.09f, 0.12f, 0.03f, y: 0.32f, z: 0.3f)
                        + Shape.Frame(0.1f, 0.08f, 0.016f, 0.02f).At(width * 0.3f, 0.28f, 0.305f).MirroredX()
                        + Handle(0.18f).Turned(y: 90).At(width / 2, 0.28f).MirroredX(),
                    Finish.Brass
                },
            }
        )
        {
            // Height and depth are those of the straps, which stand slightly proud of the lid and
            // sides.
            Solids = [Solid(width, 0.6f, 0.6f)],
            Top = 0.6f,
        };

    /// <summary>Cartons stacked on a pallet, up to five.</summary>
    public static Furnishing Pallet(int cartons = 5)
    {
        var parts = new Parts
        {
            {
                Slab(1.2f, 0.025f, 0.13f, y: 0.11f).Row(6, z: 0.195f)
                    + Slab(0.1f, 0.11f, 1.1f).Row(3, x: 0.54f).Darkened(0.7f),
                Finish.PaleWood.Darkened(0.8f)
            },
        };
        // The pallet's own box goes in first, so the list has a last element even when there are
        // no cartons.
        List<Bounds> solids = [Solid(1.2f, 0.135f, 1.1f)];
        for (var i = 0; i < Math.Min(cartons, 5); i++)
        {
            // The first four fill a two by two layer, with i % 2 picking the column and the
            // whole-number i / 2 the row: i = 2 gives x = -0.28, z = 0.26. The fifth sits on top,
            // at 0.135 + 0.44 = 0.575.
            var place =
                i < 4
                    ? new Vector3(i % 2 * 0.56f - 0.28f, 0.135f, i / 2 * 0.52f - 0.26f)
                    : new Vector3(0.1f, 0.575f, -0.1f);
            parts.Add(Carton(0.5f, 0.44f, 0.46f), place, i < 4 ? Grit.Hash(i) * 10 - 5 : 24);
            // Boxes don't turn with the cartons, so they are 0.04 larger each way. A carton 0.5 by
            // 0.46 turned by 5 degrees is about 0.54 wide.
            solids.Add(Solid(0.54f, 0.44f, 0.5f, place.X, place.Y, place.Z));
        }

        // Takes the last box as the highest, which the filling order ensures: 0.135 when empty,
        // 0.575 for one to four cartons, 1.015 for five.
        return new(nameof(Pallet), Mount.Floor, parts) { Solids = solids, Top = solids[^1].Max.Y };
    }

    public static Furnishing Sacks()
    {
        // The profile narrows to a neck at 0.66 and flares again without closing, so the inside
        // shows at the mouth and needs both faces. The tie goes around that neck.
        var sack = Shape
            .Lathe(
                Outline.Smooth(
                    [(0, 0), (0.25f, 0.05f), (0.28f, 0.3f), (0.19f, 0.56f), (0.05f, 0.66f), (0.11f, 0.77f)],
                    2
                ),
                10
            )
            .TwoSided()
            .Roughened(0.018f, 0.15f);
        var tied = new Parts
        {
            { sack, Finish.Burlap },
            { Shape.Torus(0.06f, 0.018f, 8).At(y: 0.66f), Finish.Burlap.Darkened(0.5f) },
        };
        // One tied sack serves three times. The last is flattened to 0.6 in z and then tipped
        // over, so that z becomes its height: 0.28 * 0.6 is about 0.17, and lifting it by 0.16
        // rests it on the floor.
        return new(
            nameof(Sacks),
            Mount.Floor,
            new Parts
            {
                { tied, new Vector3(-0.24f, 0, -0.14f) },
                {
                    tied.Map(shape => shape.Scaled(1, 0.85f, 1).Turned(x: 10).Darkened(0.85f)),
                    new Vector3(0.27f, 0, -0.1f),
                    -80
                },
                { tied.Map(shape => shape.Scaled(0.9f, 1, 0.6f).Turned(x: 88)), new Vector3(-0.3f, 0.16f, 0.28f), 85 },
            }
        )
        {
            Solids = [Solid(1, 0.55f, 0.85f)],
        };
    }

    /// <summary>Fishing nets heaped where they were dropped, the cork line of floats still strung along the top.</summary>
    public static Furnishing Nets(float width = 1.7f, int seed = 0)
    {
        var heap = Shape
            .Lathe(Outline.Smooth([(0.5f, 0), (0.46f, 0.14f), (0.36f, 0.3f), (0.2f, 0.4f), (0, 0.44f)], 2), 16)
            .Scaled(width, 1.4f, width * 0.65f)
            .Roughened(0.06f, 0.18f, seed)
            .Smooth(30);
        var floats = new Shape[5];
        for (var i = 0; i < floats.Length; i++)
        {
            // Runs -1, -0.5, 0, 0.5, 1. The divisor has to be a float, since whole-number division
            // would put three floats in the middle.
            var along = (i - 2) / 2f;
            var x = along * width * 0.36f;
            // The arc follows the heap: 0.65 in the middle, where the heap peaks at 0.44 * 1.4 =
            // 0.616, and 0.45 at the ends, where it is about 0.42 high.
            floats[i] = Shape.Sphere(0.07f, 8).Scaled(1.3f, 1, 1).At(x, 0.65f - along * along * 0.2f, 0.08f * along);
        }
        return new(
            nameof(Nets),
            Mount.Floor,
            new Parts
            {
                { heap, Finish.Rope.Tinted(0x5E7A5C).Darkened(0.7f) },
                { Shape.Join(floats), Finish.Plastic.Tinted(0xD8642A) },
            }
        )
        {
            Solids = [Solid(width * 0.8f, 0.55f, width * 0.55f)],
        };
    }

    /// <summary>Something tall under a dust sheet.</summary>
    public static Furnishing Shrouded(float width = 0.9f, float height = 1.5f, int seed = 0)
    {
        // A profile one unit tall, to be scaled later. Its 22 segments give two to each of the 11
        // pleats, so change both counts together.
        var figure = Shape.Lathe(
            [
                (0.48f, 0),
                (0.4f, 0.2f),
                (0.35f, 0.45f),
                (0.33f, 0.66f),
                (0.3f, 0.76f),
                (0.15f, 0.83f),
                (0.14f, 0.93f),
                (0.09f, 0.985f),
                (0, 1),
            ],
            22
        );
        var sheet = figure.Pleated(11, 0.16f);
        // Pleats are made before scaling, so they stretch with the figure; roughening comes after,
        // so its 0.03 isn't multiplied by the width or height.
        return new(
            nameof(Shrouded),
            Mount.Floor,
            new Parts
            {
                {
                    sheet.Scaled(width, height, width * 0.8f).Roughened(0.03f, 0.35f, seed).Smooth(40),
                    Finish.Cloth.Darkened(0.75f)
                },
            }
        )
        {
            Solids = [Solid(width * 0.75f, height * 0.9f, width * 0.6f)],
        };
    }

    /// <summary>A tottering pile of books.</summary>
    public static Furnishing BookPile(int count = 7, int seed = 0)
    {
        Color[] covers = [Palette.Oxblood, Palette.Navy, Palette.Tan, Palette.BottleGreen];
        var parts = new Parts();
        for (var i = 0; i < count; i++)
        {
            // The boards, 0.01 thick, fill 0 to 0.01 and 0.06 to 0.07, with the paper exactly
            // between. The colour index relies on Hash staying below 1 and on 4 matching the
            // length of covers.
            var book = new Parts
            {
                {
                    Shape.Box(0.26f, 0.01f, 0.35f, bevel: 0).Row(2, y: 0.06f).At(y: 0.035f)
                        + Slab(0.02f, 0.07f, 0.35f, -0.13f),
                    Finish.Paper.Tinted(covers[(int)(Grit.Hash(i, 0, seed) * 4)])
                },
                { Shape.Box(0.24f, 0.05f, 0.33f, bevel: 0).At(y: 0.035f), Finish.Paper },
            };
            // Books rise by their own thickness of 0.07, so they touch without overlapping. Turns
            // start at 50 degrees and span 70, which lays the long side roughly along x.
            parts.Add(book, new Vector3(0.04f * Grit.Hash(i, 1, seed), i * 0.07f, 0), Grit.Hash(i, 2, seed) * 70 + 50);
        }

        return new(nameof(BookPile), Mount.Floor, parts)
        {
            Top = count * 0.07f,
            Solids = [Solid(0.32f, count * 0.07f, 0.3f)],
        };
    }

    /// <summary>
    /// Stands on y = 0, centred in x and z, so a caller's place is the middle of its underside.
    /// Tape and label sit 0.002 proud, which keeps their faces from coinciding with the cardboard.
    /// </summary>
    private static Parts Carton(float width, float height, float depth) =>
        new()
        {
            { Slab(width, height, depth), Finish.Cardboard },
            {
                Shape.Box(0.07f, height * 0.4f, depth + 0.004f, bevel: 0).At(y: height * 0.8f + 0.002f),
                Finish.Cardboard.Darkened(0.65f)
            },
            {
                Shape.Sheet(0.13f, 0.08f).At(width * 0.24f, height * 0.35f, depth / 2 + 0.002f),
                Finish.Cardboard.Tinted(Palette.Bone)
            },
        };
}
