/*
 * Builds storage furniture, from bookcases to a glass display case. The sideboard, drawers,
 * wardrobe and card index hand their fronts and handles to Carcass, which adds the body, the
 * collision box and the top. The bookcase and the jar shelves give Shelved a callback, which it
 * runs for each shelf to fill it. The others assemble their own parts. Top tells where things can
 * stand, so it has to agree with the shapes and the solids. Contents depend on the seed alone, so
 * the same arguments give the same piece.
 */
using static Vosk.Content.Joinery;

namespace Vosk.Content;

public static partial class Furniture
{
    /// <summary>
    /// Every seed has 16 numbers for its shelves, so seed 2, shelf 3 fills from 35, and
    /// neighbouring seeds share none up to 16 shelves. The 0.14 taken off the width is the two
    /// sides, 0.06 each, and a little slack.
    /// </summary>
    public static Furnishing Bookcase(float width = 1.4f, float height = 2.4f, Finish? wood = null, int seed = 0) =>
        Shelved(nameof(Bookcase), width, height, wood ?? Finish.DarkWood, (shelf, room) =>
            Books(width - 0.14f, room, seed * 16 + shelf)
        );

    /// <summary>An apothecary's shelves.</summary>
    public static Furnishing JarShelves(float width = 1.4f, float height = 2, Finish? wood = null, int seed = 0) =>
        Shelved(nameof(JarShelves), width, height, wood ?? Finish.Wood, (shelf, _) =>
            Jars(width - 0.14f, seed * 16 + shelf).Map(jar => jar.At(z: -0.08f))
        );

    /// <summary>A low cupboard with drawers above its doors.</summary>
    public static Furnishing Sideboard(float width = 1.7f, Finish? wood = null)
    {
        // One bay for each full 0.5 of width, and never fewer than one, since the next line
        // divides by it: 1.7 gives 3.
        var bays = Math.Max(1, (int)(width / 0.5f));
        // The bays share what the margins leave: (1.7 - 0.14) / 3 = 0.52.
        var bay = (width - 0.14f) / bays;
        // Fronts and handles repeat with the same spacing, so every bay gets its own drawer, door,
        // handle and knob.
        return Carcass(
            nameof(Sideboard),
            width,
            1,
            0.55f,
            wood ?? Finish.Mahogany,
            (Panel(bay - 0.03f, 0.5f).At(y: 0.43f) + Panel(bay - 0.03f, 0.17f).At(y: 0.79f)).Row(bays, x: bay),
            (Handle().At(y: 0.79f) + Knob().At(bay / 2 - 0.05f, 0.5f)).Row(bays, x: bay)
        );
    }

    public static Furnishing Drawers(float width = 1.05f, int count = 4, Finish? wood = null)
    {
        // The centre of the stack: it starts at 0.17 and each drawer takes 0.23, so 4 drawers are
        // centred on 0.63.
        var middle = 0.17f + count * 0.115f;
        // The height grows with the count: 4 drawers make 1.21. They end at 1.09, which leaves
        // 0.12 for the top and its cornice. Each front is 0.02 shorter than its share, and that
        // gap parts it from the next.
        return Carcass(
            nameof(Drawers),
            width,
            0.29f + count * 0.23f,
            0.52f,
            wood ?? Finish.Wood,
            Panel(width - 0.16f, 0.21f).Row(count, y: 0.23f).At(y: middle),
            Handle().Row(count, y: 0.23f).At(width / 4.5f, middle).MirroredX()
        );
    }

    public static Furnishing Wardrobe(float width = 1.35f, Finish? wood = null)
    {
        // The width of one door. It is set 0.005 off the middle, so the mirrored pair leaves a gap
        // of 0.01.
        var door = width / 2 - 0.08f;
        // Gives the right half of the outline, from the outer edge up to the peak; Symmetric
        // supplies the other.
        var pediment = Shape.Extrude(
            Outline.Symmetric([(width / 2, 0), (width * 0.3f, 0.06f), (width * 0.14f, 0.18f), (0.04f, 0.22f)]),
            0.05f,
            0.01f
        );
        // The pediment travels with the fronts, so it takes their finish and lies in their plane.
        // It starts at 2.19, just under the top, and rises above the 2.2 that Carcass uses for the
        // solid and for Top.
        return Carcass(
            nameof(Wardrobe),
            width,
            2.2f,
            0.62f,
            wood ?? Finish.DarkWood,
            (Panel(door, 1.25f).At(y: 1.42f) + Panel(door, 0.58f).At(y: 0.49f))
                .CrossGrained()
                .At(door / 2 + 0.005f)
                .MirroredX() + pediment.At(y: 2.19f),
            Handle(0.16f).Turned(z: 90).At(0.045f, 1.1f).MirroredX()
        );
    }

    /// <summary>An archive's many small drawers.</summary>
    public static Furnishing CardIndex(int columns = 5, int rows = 6, Finish? wood = null)
    {
        // Copies one shape into every cell. The fronts and the pulls both go through it, so they
        // can't drift apart. Six rows are centred on 0.17 + 0.57 = 0.74.
        Shape Grid(Shape one) => one.Row(columns, x: 0.23f).Row(rows, y: 0.19f).At(y: 0.17f + rows * 0.095f);
        // The size follows the grid: 5 columns and 6 rows make 1.31 by 1.43. Each front is 0.025
        // smaller than its cell both ways, which leaves the lines between the drawers.
        return Carcass(
            nameof(CardIndex),
            columns * 0.23f + 0.16f,
            rows * 0.19f + 0.29f,
            0.5f,
            wood ?? Finish.Wood,
            Grid(Shape.Moulding(0.205f, 0.165f, [(0, 0), (0.012f, 0.02f)], filled: true)),
            Grid(
                Shape.Sheet(0.09f, 0.04f).At(0, 0.035f, 0.008f)
                    + Shape.Moulding(0.05f, 0.018f, [(0, 0), (0, 0.03f)], filled: true).At(y: -0.03f)
            )
        );
    }

    public static Furnishing Lockers(int count = 3, Finish? paint = null)
    {
        paint ??= Finish.PaintedMetal;
        // Each door is 0.4 wide on a spacing of 0.44, so 3 lockers make 1.36, with 0.04 between
        // the doors and at both ends.
        var width = count * 0.44f + 0.04f;
        var vents = Shape.Sheet(0.24f, 0.018f).Row(4, y: 0.045f);
        // The casing is darker than the doors, so the gaps between them read as shadow. The door
        // fronts lie at z 0.5 and the vents at 0.502, just clear of them; in the same plane they
        // would flicker.
        return new(
            nameof(Lockers),
            Mount.AgainstWall,
            new Parts
            {
                { Slab(width, 1.9f, 0.48f, y: 0.08f, z: 0.24f), paint.Darkened(0.7f) },
                { Slab(0.4f, 1.78f, 0.03f, y: 0.14f, z: 0.485f).Row(count, x: 0.44f).Mapped(), paint },
                {
                    (vents.At(y: 1.72f) + vents.At(y: 0.36f)).At(z: 0.502f).Row(count, x: 0.44f)
                        + Slab(width - 0.06f, 0.08f, 0.42f, z: 0.22f),
                    Finish.Steel.Darkened(0.2f)
                },
                {
                    (Handle(0.15f).Turned(z: 90).At(-0.14f, 1.05f) + Shape.Box(0.1f, 0.06f, 0.01f).At(y: 1.48f))
                        .At(z: 0.5f)
                        .Row(count, x: 0.44f),
                    Finish.Steel
                },
            }
        )
        {
            // The casing starts at 0.08, above its plinth, and is 1.9 tall, hence 1.98 for both
            // the box and the top.
            Solids = [Solid(width, 1.98f, 0.5f, z: 0.25f)],
            Top = 1.98f,
        };
    }

    /// <summary>Warehouse shelves with tins and cartons. The shelf at its top height is left free.</summary>
    public static Furnishing Rack(float width = 1.9f, Finish? metal = null, int seed = 0)
    {
        metal ??= Finish.PaintedMetal.Tinted(Palette.Slate);
        // Where the posts stand to either side. The braces end here and the side boxes are centred
        // here, so they all move together.
        var x = width / 2 - 0.03f;
        // The three shelves have their upper faces at 0.2, 1 and 1.8. The loop below and Top rely
        // on these heights.
        var parts = new Parts
        {
            {
                (
                    Slab(0.055f, 2.3f, 0.055f).AtCorners(x, 0.3f)
                    + Slab(width, 0.05f, 0.64f).Row(3, y: 0.8f).At(y: 0.95f)
                    + Shape.Rod(new(-x, 0.2f, -0.31f), new(x, 1.75f, -0.31f), 0.012f, sides: 4).MirroredX()
                ).At(z: 0.33f),
                metal
            },
        };
        // Three tins with two on top. The upper ones start at 0.155, just clear of the lower tins,
        // which are 0.15 tall.
        var tins =
            Shape.Cylinder(0.065f, 0.15f, 8).On().Row(3, x: 0.14f)
            + Shape.Cylinder(0.065f, 0.15f, 8).On(y: 0.155f).Row(2, x: 0.14f);
        // Stacks that fit side by side on one shelf: width 1.9 gives 3. A rack narrower than 0.55
        // stays empty.
        var places = (int)(width / 0.55f);
        for (var i = 0; i < places * 2; i++)
        {
            // Integer division pairs the indexes: 0 and 1 share the first place, at x -0.56 when
            // there are 3. Even indexes go on the bottom shelf and odd ones on the top shelf, so
            // the middle shelf stays free.
            var place = new Vector3((i / 2 - (places - 1) / 2f) * 0.56f, i % 2 == 0 ? 0.2f : 1.8f, 0.36f);
            var luck = Grit.Hash(i, 0, seed);
            // One number decides the goods, their size and their turn. At 0.8 it gives a carton
            // 0.39 tall and a last argument of 9; at 0.4 or below it gives tins.
            parts.Add(
                luck > 0.4f ? Carton(0.42f, 0.15f + 0.3f * luck, 0.4f) : new Parts { { tins, Finish.Steel } },
                place,
                luck * 30 - 15
            );
        }

        // The first box ends at the middle shelf's surface, which is also Top. The second starts
        // under the top shelf and takes in its goods. Between them, from 1 to 1.75, the rack stays
        // open so that things can stand there, with only the posts' sides closed off.
        return new(nameof(Rack), Mount.AgainstWall, parts)
        {
            Solids =
            [
                Solid(width, 1, 0.64f, z: 0.33f),
                Solid(width, 0.5f, 0.64f, y: 1.75f, z: 0.33f),
                Solid(0.06f, 2.3f, 0.64f, x, z: 0.33f),
                Solid(0.06f, 2.3f, 0.64f, -x, z: 0.33f),
            ],
            Top = 1,
        };
    }

    /// <summary>
    /// All parts are laid out around z = 0, and the final Map moves them 0.22 forward, which brings
    /// the back of the 0.42 deep base up to the wall. New parts belong inside that block, in the
    /// same coordinates.
    /// </summary>
    public static Furnishing LongcaseClock(Finish? wood = null)
    {
        // A box with a half-round top: the arc starts at 0.4 and peaks at 0.67, which is 2.33 once
        // the hood is raised.
        var hood = Shape.Extrude([(0.27f, 0), .. Outline.Arc(0.27f, 0, 180, 8, y: 0.4f), (-0.27f, 0)], 0.38f, 0.02f);
        // Turned while their feet are still at the origin, so both hands meet at the dial's centre
        // when they are moved there. The time never changes.
        var hands = Slab(0.018f, 0.15f, 0.006f).Turned(z: 50) + Slab(0.024f, 0.1f, 0.006f).Turned(z: -55);
        return new(
            nameof(LongcaseClock),
            Mount.AgainstWall,
            new Parts
            {
                {
                    Slab(0.56f, 0.1f, 0.42f)
                        + Slab(0.5f, 0.5f, 0.36f)
                        + Cornice(0.44f, 0.3f).At(y: 0.45f)
                        + Slab(0.4f, 1.1f, 0.28f, y: 0.5f).CrossGrained()
                        + Cornice(0.46f, 0.32f).At(y: 1.56f)
                        + hood.At(y: 1.66f)
                        + Panel(0.38f, 0.28f).At(0, 0.28f, 0.18f)
                        + Shape.Frame(0.32f, 0.9f, 0.04f, 0.07f).At(0, 1.07f, 0.14f),
                    wood ?? Finish.Mahogany
                },
                { Shape.Sheet(0.26f, 0.84f).At(0, 1.07f, 0.142f) + hands.At(0, 2, 0.2f), Finish.Brass.Darkened(0.1f) },
                {
                    Shape.Torus(0.195f, 0.018f).Turned(x: 90).At(0, 2, 0.19f)
                        + Slab(0.015f, 0.65f, 0.01f, y: 0.82f, z: 0.15f)
                        + Shape.Ellipsoid(0.17f, 0.17f, 0.04f).At(0, 0.82f, 0.155f)
                        + Shape.Sphere(0.04f, 8).At(y: 2.36f),
                    Finish.Brass
                },
                { Shape.Disc(0.19f).At(0, 2, 0.193f), Finish.Picture(Pictures.ClockFace) },
            }.Map(shape => shape.At(z: 0.22f))
        )
        {
            // The box shares the 0.22 shift of the parts. It stops at 2.3, a little below the
            // hood's peak and the brass ball.
            Solids = [Solid(0.55f, 2.3f, 0.42f, z: 0.22f)],
        };
    }

    /// <summary>A table under a glass hood, with a few coins and papers locked inside.</summary>
    public static Furnishing DisplayCase(float width = 1.3f, Finish? wood = null)
    {
        // Built just for its parts and solids, which are copied into this piece; the table itself
        // is never placed.
        var table = Table(width, 0.7f, wood ?? Finish.Mahogany);
        // Half the glass hood's width and depth. The cloth, the corner posts, the brass rim and
        // the glass all use them and so stay in line.
        var (x, z) = (width / 2 - 0.05f, 0.3f);
        // The cloth and the posts start from TableHeight, but the glass, the rim, the coins and
        // the paper use fixed heights. A new table height means moving those by hand.
        return new(
            nameof(DisplayCase),
            Mount.Floor,
            new Parts
            {
                { table.Parts, Vector3.Zero },
                { Slab(x * 2, 0.02f, z * 2, y: TableHeight), Finish.Velvet.Tinted(Palette.Navy) },
                {
                    Slab(0.022f, 0.28f, 0.022f, y: TableHeight).AtCorners(x, z)
                        + Shape.Frame(x * 2 + 0.03f, z * 2 + 0.03f, 0.028f, 0.024f).Turned(x: 90).At(y: 1.14f),
                    Finish.Brass
                },
                {
                    Shape.Cylinder(0.035f, 0.01f, 8).Row(3, x: 0.12f).Row(2, z: 0.16f).At(x * 0.45f, 0.885f),
                    Finish.Brass.Tinted(0x8C6A3C)
                },
                { Shape.Quad(0.24f, 0.34f).Turned(-90, 10).At(-x * 0.45f, 0.885f), Finish.Picture(Pictures.Notice) },
                { Shape.Box(x * 2, 0.28f, z * 2, bevel: 0).At(y: 1), Finish.Glass },
            }
        )
        {
            // The table keeps its own boxes, and the hood adds one as wide as the table. Top is
            // the upper side of the rim, so things can stand on the case.
            Solids = [.. table.Solids, Solid(width, 0.29f, 0.7f, y: TableHeight)],
            Top = 1.15f,
        };
    }

    /// <summary>
    /// Callers draw fronts and handles in the plane z = 0, centred on x and with y counted from the
    /// floor. This moves them to the face of the body, so callers needn't know the depth.
    /// </summary>
    private static Furnishing Carcass(
        string name,
        float width,
        float height,
        float depth,
        Finish wood,
        Shape fronts,
        Shape handles
    )
    {
        // The body is 0.05 smaller on each side than the given size, which leaves room for the
        // base and the cornice to jut out.
        var (across, deep) = (width - 0.1f, depth - 0.1f);
        // The body starts at 0.08, and ball feet fill the space below. The side panel is made
        // facing forward, turned to face along x and then mirrored to the other side.
        var body =
            Slab(across, height - 0.15f, deep, y: 0.08f)
            + Slab(width - 0.04f, 0.08f, depth - 0.04f, y: 0.08f)
            + Cornice(across, deep).At(y: height - 0.105f)
            + Shape.Sphere(0.055f, 7).On().AtCorners(across / 2 - 0.04f, deep / 2 - 0.04f)
            + Panel(deep - 0.06f, height - 0.34f)
                .CrossGrained()
                .Turned(y: 90)
                .At(across / 2 - 0.005f, height / 2 + 0.025f)
                .MirroredX();
        // The fronts lie exactly on the body's face, at depth - 0.05, and the handles 0.015
        // further out: 0.5 and 0.515 for a depth of 0.55. The darker body sets off the fronts.
        return new(
            name,
            Mount.AgainstWall,
            new Parts
            {
                { body.At(z: depth / 2), wood.Darkened(0.88f) },
                { fronts.At(z: depth - 0.05f), wood },
                { handles.At(z: depth - 0.035f), Finish.Brass },
            }
        )
        {
            Solids = [Solid(width, height, depth, z: depth / 2)],
            Top = height,
        };
    }

    /// <summary>
    /// The callback gets the shelf's index, from 0 at the bottom, and the clear height above it.
    /// What it returns should stand on y = 0 and be centred on x.
    /// </summary>
    private static Furnishing Shelved(string name, float width, float height, Finish wood, Func<int, float, Parts> fill)
    {
        // The 0.25 is kept for the base and the cornice. A height of 2.4 gives 5 shelves; the
        // minimum of one guards the division in the next line.
        var count = Math.Max(1, (int)((height - 0.25f) / 0.38f));
        // Spreads the shelves over the whole height, so they are at least 0.38 apart unless the
        // case is very low: here 2.15 / 5 = 0.43.
        var pitch = (height - 0.25f) / count;
        var parts = new Parts
        {
            {
                Slab(0.06f, height - 0.05f, 0.38f, width / 2 - 0.03f, z: 0.19f).CrossGrained().MirroredX()
                    + Slab(width + 0.03f, 0.14f, 0.41f, z: 0.205f)
                    + Cornice(width - 0.04f, 0.36f).At(0, height - 0.105f, 0.22f),
                wood
            },
            { Slab(width - 0.04f, height - 0.1f, 0.03f, z: 0.02f), wood.Darkened(0.4f) },
        };
        for (var shelf = 0; shelf < count; shelf++)
        {
            // The surface of the shelf; the board lies just below it. For height 2.4 the surfaces
            // run from 0.16 to 1.88.
            var y = 0.16f + shelf * pitch;
            parts.Add(Slab(width - 0.1f, 0.04f, 0.34f, y: y - 0.04f, z: 0.19f), wood);
            // The clear height is the pitch less the 0.04 board and 0.02 of air, so 0.37 at a
            // pitch of 0.43. The contents are set near the front edge.
            parts.Add(fill(shelf, pitch - 0.06f), new Vector3(0, y, 0.33f));
        }

        // A single box covers the whole case, so the shelves and their contents can't be reached
        // into; things can stand only on top.
        return new(name, Mount.AgainstWall, parts) { Solids = [Solid(width, height, 0.4f, z: 0.2f)], Top = height };
    }
}
