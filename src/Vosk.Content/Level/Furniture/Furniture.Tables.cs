/*
 * Builds floor-standing pieces with a flat upper surface, from tables and a desk to a conveyor, a
 * counter and a plinth. A method derives its offsets from the size it is given, pairs shapes from
 * Joinery with finishes in a Parts, and returns a Furnishing with box colliders in Solids and the
 * height of its surface in Top. Pieces on four legs pass their parts to Tabled, which adds the
 * colliders from the shared heights; the others list their own. Colliders are separate from the
 * drawn shapes, so a change to one has to be matched in the other.
 */
using static Vosk.Content.Joinery;

namespace Vosk.Content;

/// <summary>What stands in rooms. Each piece takes its size and finishes, and has handsome defaults.</summary>
public static partial class Furniture
{
    /// <summary>
    /// Desk, Workbench and SteelTable draw their tops with literals that add up to this, such as
    /// 0.8 + 0.06 and 0.78 + 0.08. Changing the constant alone would move their Top but not what is
    /// seen.
    /// </summary>
    private const float TableHeight = 0.86f;

    // What a table leaves beneath it: enough to crawl under.
    private const float Clearance = 0.72f;

    public static Furnishing Table(float width = 1.9f, float depth = 1, Finish? wood = null)
    {
        wood ??= Finish.DarkWood;
        // Leg centres, 0.84 and 0.39 at the default size. The apron reaches 0.035 past them and
        // the square leg blocks 0.055, so the blocks stand 0.02 proud of it. Both end at 0.805,
        // where the top's underside begins.
        var (x, z) = (width / 2 - 0.11f, depth / 2 - 0.11f);
        return Tabled(
            nameof(Table),
            width,
            depth,
            x,
            z,
            new Parts
            {
                { Slab(width, 0.055f, depth, y: TableHeight - 0.055f), wood },
                { Slab(x * 2 + 0.07f, 0.085f, z * 2 + 0.07f, y: Clearance), wood.Darkened(0.75f) },
                { (TurnedLeg(Clearance, 0.055f) + Slab(0.11f, 0.15f, 0.11f, y: 0.655f)).AtCorners(x, z), wood },
            }
        );
    }

    /// <summary>A round table on one stem.</summary>
    public static Furnishing SideTable(float radius = 0.42f, Finish? wood = null)
    {
        wood ??= Finish.Mahogany;
        var foot = Shape.Tube(
            [(0, 0.24f, 0.02f), (0, 0.2f, radius * 0.4f), (0, 0.05f, radius * 0.62f), (0, 0.02f, radius * 0.85f)],
            0.034f,
            0.022f
        );
        // The stem ends at 0.15 + 0.54 = 0.69, which sinks it 0.01 into the lower disc, and the
        // discs overlap by 0.005, so no gap shows.
        return new(
            nameof(SideTable),
            Mount.Floor,
            new Parts
            {
                {
                    Shape.Cylinder(radius, 0.045f, 20, 0.012f).On(y: 0.715f)
                        + Shape.Cylinder(radius * 0.85f, 0.04f, 20).On(y: 0.68f),
                    wood
                },
                { TurnedLeg(0.54f, 0.07f).At(y: 0.15f) + foot.Ring(3), wood },
            }
        )
        {
            // The square is 1.7 radii wide: its sides fall 0.15 radii short of the round edge,
            // while its corners reach about 1.2 radii. The splayed feet have no collider.
            Solids = [Solid(radius * 1.7f, 0.08f, radius * 1.7f, y: 0.68f), Solid(0.16f, 0.68f, 0.16f)],
            Top = 0.76f,
        };
    }

    public static Furnishing Desk(float width = 1.8f, Finish? wood = null)
    {
        wood ??= Finish.Mahogany;
        // The centre of a pedestal: 0.65 at the default width, so the carcass spans 0.44 to 0.86
        // under a top that ends at 0.9.
        var x = width / 2 - 0.25f;
        // Drawer fronts and handles share a step of 0.225 around y = 0.45 and must move together.
        // The handles start at z = 0.385, which is the carcass front at 0.37 plus the 0.015 by
        // which a Panel's middle is raised. The leather is sunk 0.002 into the top and shows 0.004
        // above it.
        return new(
            nameof(Desk),
            Mount.Floor,
            new Parts
            {
                {
                    Slab(width, 0.06f, 0.85f, y: 0.8f)
                        + (Slab(0.42f, 0.8f, 0.74f, x) + Slab(0.46f, 0.09f, 0.78f, x)).MirroredX(),
                    wood
                },
                {
                    Panel(0.36f, 0.2f).Row(3, y: 0.225f).At(x, 0.45f, 0.37f).MirroredX()
                        + Panel(0.36f, 0.62f).Turned(y: 180).At(x, 0.45f, -0.37f).MirroredX(),
                    wood
                },
                { Slab(x * 2, 0.08f, 0.7f, y: Clearance), wood.Darkened(0.7f) },
                { Slab(width - 0.3f, 0.006f, 0.6f, y: 0.858f), Finish.Leather.Tinted(Palette.BottleGreen) },
                { Handle().Row(3, y: 0.225f).At(x, 0.45f, 0.385f).MirroredX(), Finish.Brass },
            }
        )
        {
            // The knee space stays open below Clearance: 2 * 0.65 - 0.44 = 0.86 wide by default.
            // It narrows with the desk and closes at a width of 0.94.
            Solids =
            [
                Solid(width, 0.14f, 0.85f, y: Clearance),
                Solid(0.44f, Clearance, 0.76f, x),
                Solid(0.44f, Clearance, 0.76f, -x),
            ],
            Top = TableHeight,
        };
    }

    /// <summary>A heavy plank bench with a vice.</summary>
    public static Furnishing Workbench(float width = 2.1f, Finish? wood = null)
    {
        wood ??= Finish.Wood;
        var x = width / 2 - 0.15f;
        // Four planks 0.22 deep on a step of 0.225 leave gaps of 0.005 and run from -0.4475 to
        // 0.4475, within the depth of 0.9. The vice sticks out past the collider, which ends at z
        // = 0.45.
        return Tabled(
            nameof(Workbench),
            width,
            0.9f,
            x,
            0.35f,
            new Parts
            {
                {
                    Shape.Many(4, i =>
                        Slab(width, 0.08f, 0.22f, y: 0.78f, z: i * 0.225f - 0.3375f)
                            .Darkened(0.8f + 0.2f * Grit.Hash(i))
                    ),
                    wood
                },
                {
                    Slab(0.11f, 0.78f, 0.11f).CrossGrained().AtCorners(x, 0.35f)
                        + Slab(0.07f, 0.09f, 0.7f, x, 0.2f).MirroredX()
                        + Slab(x * 2, 0.06f, 0.76f, y: Clearance),
                    wood.Darkened(0.75f)
                },
                {
                    Slab(0.24f, 0.16f, 0.045f, x - 0.3f, 0.72f, 0.5f)
                        + Shape.Rod(new(x - 0.3f, 0.76f, 0.4f), new(x - 0.3f, 0.76f, 0.6f), 0.018f)
                        + Shape.Capsule(0.012f, 0.24f, 6).Turned(z: 25).At(x - 0.3f, 0.74f, 0.59f),
                    Finish.Iron
                },
            }
        );
    }

    public static Furnishing SteelTable(float width = 2, float depth = 0.95f, Finish? metal = null)
    {
        metal ??= Finish.Steel;
        var (x, z) = (width / 2 - 0.08f, depth / 2 - 0.08f);
        // Rails join the legs only from front to back, so the long sides stay open. With no apron
        // the drawn underside is at 0.8, but the collider from Tabled already starts at Clearance.
        return Tabled(
            nameof(SteelTable),
            width,
            depth,
            x,
            z,
            new Parts
            {
                {
                    Slab(width, 0.06f, depth, y: 0.8f)
                        + Shape.Frame(width, depth, 0.03f, 0.03f).Turned(x: 90).At(y: 0.86f),
                    metal
                },
                {
                    (
                        Shape.Cylinder(0.03f, 0.8f, 8).On()
                        + Shape.Cone(0.055f, 0.05f, 0.03f, 8).On()
                        + Shape.Cone(0.03f, 0.1f, 0.06f, 8).On(y: 0.7f)
                    ).AtCorners(x, z) + Shape.Rod(new(x, 0.25f, -z), new(x, 0.25f, z), 0.02f).MirroredX(),
                    metal.Darkened(0.7f)
                },
            }
        );
    }

    /// <summary>A stretch of roller conveyor along x, which can be crawled under.</summary>
    public static Furnishing Conveyor(float length = 3, Finish? paint = null)
    {
        var x = length / 2 - 0.2f;
        // Roller centres at 0.805 plus a radius of 0.055 bring their tops to TableHeight, and the
        // side rails rise 0.02 above that. The count is cut to whole steps of 0.15, so a length of
        // 2 gives 13 rollers. Their ends are buried 0.01 in the rails.
        return Tabled(
            nameof(Conveyor),
            length,
            0.85f,
            x,
            0.38f,
            new Parts
            {
                {
                    Slab(length, 0.16f, 0.06f, y: Clearance, z: 0.4f).MirroredZ()
                        + (Slab(0.08f, Clearance, 0.06f) + Slab(0.18f, 0.025f, 0.14f)).AtCorners(x, 0.38f)
                        + Shape.Box(0.04f, 0.9f, 0.04f).Turned(x: 55).At(x, 0.4f).MirroredZ().MirroredX(),
                    paint ?? Finish.PaintedMetal
                },
                {
                    Shape.Cylinder(0.055f, 0.76f, 8).Turned(x: 90).Row((int)(length / 0.15f), x: 0.15f).At(y: 0.805f),
                    Finish.Steel
                },
                { Slab(length - 0.3f, 0.06f, 0.01f, y: 0.77f, z: 0.432f).MirroredZ(), Finish.Hazard },
            }
        );
    }

    /// <summary>A panelled counter, or with a smaller width an auctioneer's rostrum.</summary>
    public static Furnishing Counter(float width = 2.4f, Finish? wood = null, Finish? top = null)
    {
        // A width under 0.55 would give no bays and a division by zero in the next line, hence the
        // minimum of one.
        var bays = Math.Max(1, (int)(width / 0.55f));
        // At the default width, (2.4 - 0.16) / 4 = 0.56. Each panel is 0.04 narrower than its bay,
        // which leaves a strip between neighbours.
        var bay = (width - 0.16f) / bays;
        return new(
            nameof(Counter),
            Mount.Floor,
            new Parts
            {
                {
                    Slab(width - 0.1f, 1, 0.6f)
                        + Slab(width - 0.04f, 0.14f, 0.67f)
                        + Panel(bay - 0.04f, 0.72f).Row(bays, x: bay).At(0, 0.57f, 0.3f)
                        + Panel(0.5f, 0.72f).Turned(y: 90).At(width / 2 - 0.05f, 0.57f).MirroredX(),
                    wood ?? Finish.DarkWood
                },
                { Slab(width, 0.06f, 0.74f, y: 0.99f), top ?? Finish.Marble.Darkened(0.8f) },
            }
        )
        {
            Solids = [Solid(width, 1.05f, 0.7f)],
            Top = 1.05f,
        };
    }

    /// <summary>A square stand for one thing.</summary>
    public static Furnishing Plinth(float height = 1, float width = 0.5f, Finish? stone = null)
    {
        // The cornice's upper step is 0.11 wider than its carcass, so this brings it out flush
        // with the base. Its two steps are 0.105 tall together, which is why it starts at height -
        // 0.105.
        var core = width - 0.11f;
        // The panels are height - 0.38 tall, so height has to stay above 0.38. At a height of 1
        // they span 0.21 to 0.83, between the foot mouldings and the cornice.
        return new(
            nameof(Plinth),
            Mount.Floor,
            new Parts
            {
                {
                    Slab(width, 0.1f, width)
                        + Slab(core + 0.05f, 0.06f, core + 0.05f, y: 0.095f)
                        + Slab(core, height - 0.1f, core)
                        + Cornice(core, core).At(y: height - 0.105f)
                        + Panel(core * 0.8f, height - 0.38f).At(y: height / 2 + 0.02f).Ring(4, core / 2),
                    stone ?? Finish.Marble.Darkened(0.8f)
                },
            }
        )
        {
            Solids = [Solid(width, height, width)],
            Top = height,
        };
    }

    /// <summary>
    /// legX and legZ are distances from the middle to a leg's centre, not spacings. The top's box
    /// fills only the band from Clearance to TableHeight and the leg boxes end where it begins,
    /// which keeps the space between them open. The parts are passed on unchanged, so the caller
    /// must draw its surface and legs to match.
    /// </summary>
    private static Furnishing Tabled(string name, float width, float depth, float legX, float legZ, Parts parts) =>
        new(name, Mount.Floor, parts)
        {
            Solids = [Solid(width, TableHeight - Clearance, depth, y: Clearance), .. Legs(legX, legZ, Clearance)],
            Top = TableHeight,
        };
}
