/*
 * Makes the things that dress a room's surfaces: rugs, pictures, shelves, curtains, windows,
 * banners and a fireplace. Each method returns a new Furnishing and keeps no state; the portrait,
 * landscape and star chart all go through Framed and then replace its name. Wall pieces start at z
 * = 0 and grow along +z, so the small z offsets decide which layer covers which. Variation comes
 * from Grit.Hash and from seeds, not from a running random generator. The window and the fireplace
 * carry lights, and the shelf and the fireplace have collision boxes.
 */
using static Vosk.Content.Joinery;

namespace Vosk.Content;

/// <summary>What is fixed to a room's floor, walls and ceiling.</summary>
public static partial class Fittings
{
    /// <summary>Designs 0 to 2 are red, green and violet.</summary>
    public static Furnishing Rug(float width = 3.2f, float depth = 2.4f, int design = 0) =>
        new(
            nameof(Rug),
            Mount.Floor,
            new Parts
            {
                {
                    Shape.Quad(width, depth).Turned(x: -90).At(y: 0.012f),
                    Finish.Picture(Pictures.Rugs[design % Pictures.Rugs.Count]) with
                    {
                        Gloss = 0,
                    }
                },
                {
                    Shape
                        .Sheet(0.09f, 0.022f)
                        .Turned(x: -90)
                        .Row((int)(depth / 0.05f), z: 0.05f)
                        .At(width / 2 + 0.04f, 0.008f)
                        .MirroredX(),
                    Finish.Cloth.Darkened(0.7f)
                },
            }
        );

    /// <summary>
    /// The index wraps around the list, so any number from 0 up picks a picture; a negative one
    /// keeps its sign under % and can fall outside the list. The height follows from a 3:4 picture:
    /// width 0.9 gives 1.2. The name is replaced because Furnishings.Place names the node after it.
    /// </summary>
    public static Furnishing Portrait(int picture = 0, float width = 0.9f) =>
        Framed(Pictures.Portraits[picture % Pictures.Portraits.Count], width, width * 4 / 3) with
        {
            Name = nameof(Portrait),
        };

    /// <summary>
    /// Wraps its index as Portrait does, but at 4:3, so width 1.5 gives a height of 1.125.
    /// </summary>
    public static Furnishing Landscape(int picture = 0, float width = 1.5f) =>
        Framed(Pictures.Landscapes[picture % Pictures.Landscapes.Count], width, width * 3 / 4) with
        {
            Name = nameof(Landscape),
        };

    /// <summary>
    /// Square, and the one picture here that asks for a wooden frame instead of Framed's brass.
    /// </summary>
    public static Furnishing StarChart(float size = 1.3f) =>
        Framed(Pictures.StarChart, size, size, Finish.DarkWood) with
        {
            Name = nameof(StarChart),
        };

    /// <summary>Any picture in a moulded frame of the given outer size.</summary>
    public static Furnishing Framed(Texture picture, float width, float height, Finish? frame = null)
    {
        frame ??= Finish.Brass.Darkened(0.85f);
        // One rosette is set in the upper right corner and mirrored twice to make four. The two
        // shifts add up to z = 0.08, the front face of the outer frame.
        var rosettes = Shape
            .Cone(0.07f, 0.04f, 0.025f, 6)
            .Turned(x: 90)
            .At(z: 0.02f)
            .At(width / 2 - 0.045f, height / 2 - 0.045f, 0.06f)
            .MirroredX()
            .MirroredY();
        // The darker inner frame is 0.04 smaller on each side and so tucks under the outer one,
        // which is 0.05 wide. The picture is 0.18 smaller than the whole, against an opening 0.2
        // smaller, so its edge hides 0.01 behind the frame on each side. Width and height must
        // therefore be above 0.2.
        return new(
            nameof(Framed),
            Mount.Wall,
            new Parts
            {
                {
                    Shape.Frame(width, height, 0.05f, 0.08f).At(z: 0.04f)
                        + Shape.Frame(width - 0.08f, height - 0.08f, 0.06f, 0.05f).At(z: 0.025f).Darkened(0.7f)
                        + rosettes,
                    frame
                },
                { Shape.Quad(width - 0.18f, height - 0.18f).At(z: 0.025f), Finish.Picture(picture) },
            }
        );
    }

    /// <summary>
    /// Five sheets run from x -0.44 to 0.44, alternately low and high. They overlap, so each lies
    /// 0.002 further out than the last; in one plane they would flicker. The seed changes only the
    /// tilts: a hash of 0.5 hangs a sheet straight, and 0.75 turns it by 6 degrees.
    /// </summary>
    public static Furnishing NoticeBoard(int seed = 0) =>
        new(
            nameof(NoticeBoard),
            Mount.Wall,
            new Parts
            {
                { Shape.Frame(1.3f, 0.9f, 0.05f, 0.05f).At(z: 0.025f), Finish.Wood },
                { Shape.Sheet(1.25f, 0.85f).At(z: 0.015f), Finish.Cardboard.Darkened(0.7f) },
                {
                    Shape.Many(5, i =>
                        Shape
                            .Quad(0.24f, 0.34f)
                            .Turned(z: Grit.Hash(i, 0, seed) * 24 - 12)
                            .At(i * 0.22f - 0.44f, (i % 2 - 0.5f) * 0.32f, 0.02f + i * 0.002f)
                    ),
                    Finish.Picture(Pictures.Notice)
                },
            }
        );

    /// <summary>
    /// The origin is the shelf's upper surface: the board fills -0.04 to 0, and the jars stand at
    /// 0. The bracket's profile is drawn along x, and the turn of -90 makes it point away from the
    /// wall.
    /// </summary>
    public static Furnishing WallShelf(float width = 1.2f, Finish? wood = null, int seed = 0) =>
        new(
            nameof(WallShelf),
            Mount.Wall,
            new Parts
            {
                {
                    Slab(width, 0.04f, 0.28f, y: -0.04f, z: 0.14f)
                        + Shape
                            .Extrude([(0, 0), (0.23f, 0), (0.2f, -0.06f), (0.08f, -0.1f), (0, -0.24f)], 0.04f)
                            .Turned(y: -90)
                            .At(width * 0.36f, -0.04f)
                            .MirroredX(),
                    wood ?? Finish.Wood
                },
                { Jars(width, seed), new Vector3(0, 0, 0.14f) },
            }
        )
        {
            // The box's top is level with the shelf's surface. The brackets and jars have no boxes
            // of their own.
            Solids = [Solid(width, 0.05f, 0.28f, y: -0.05f, z: 0.14f)],
        };

    /// <summary>A pair of curtains, tied back, on a pole at the given height.</summary>
    public static Furnishing Curtains(float width = 2.2f, float height = 3.2f, Finish? cloth = null)
    {
        cloth ??= Finish.Velvet;
        // The tie height is shared by the pleats and the brass rings, which keeps each ring at the
        // gathered spot. Height 3.2 puts it at 1.152.
        var (tie, edge) = (height * 0.36f, width / 2);
        // Builds the right-hand curtain, from the outermost pleat inward; the left one is its
        // mirror image. The step between pleats is smallest at the tie, which gathers the cloth:
        // at width 2.2 the innermost pleat lies 0.375 in from the outermost at the floor, 0.2 at
        // the tie and 0.682 at the top. Every other pleat is darker, so that the folds show.
        var pleats = Shape.Many(6, i =>
            Shape
                .Tube(
                    [
                        (edge - 0.04f - i * 0.075f, 0, 0.1f),
                        (edge - 0.04f - i * 0.06f, tie * 0.6f, 0.1f),
                        (edge - 0.04f - i * 0.04f, tie, 0.1f),
                        (edge - 0.05f - i * width * 0.033f, height * 0.48f, 0.1f),
                        (edge - 0.05f - i * width * 0.05f, height * 0.68f, 0.1f),
                        (edge - 0.06f - i * width * 0.062f, height - 0.05f, 0.1f),
                    ],
                    0.05f,
                    width * 0.04f,
                    sides: 5,
                    curved: false
                )
                .Darkened(i % 2 == 0 ? 1 : 0.78f)
        );
        // The outline goes along the top from right to left and back along the scalloped lower
        // edge. The sine is 0 at every sixth step, so 18 steps make three scallops, from 0.2 deep
        // at the ends to 0.34 in their middles.
        var pelmet = Shape.Extrude(
            [
                (edge, 0),
                (-edge, 0),
                .. Enumerable
                    .Range(0, 19)
                    .Select(i => (-edge + width * i / 18, -0.2f - 0.14f * MathF.Abs(MathF.Sin(i * MathF.PI / 6)))),
            ],
            0.03f
        );
        // There are no solids, so the cloth blocks nothing, and Furnishing leaves out the floor
        // shading.
        return new(
            nameof(Curtains),
            Mount.AgainstWall,
            new Parts
            {
                { pleats.MirroredX() + pelmet.At(0, height, 0.21f), cloth },
                {
                    (
                        Shape.Torus(0.09f, 0.018f, 10).Scaled(x: 1.9f).Turned(z: 20).At(edge - 0.14f, tie, 0.1f)
                        + Shape.Sphere(0.06f, 8).At(edge + 0.12f, height, 0.2f)
                    ).MirroredX() + Shape.Cylinder(0.028f, width + 0.2f, 8).Turned(z: 90).At(0, height, 0.2f),
                    Finish.Brass
                },
            }
        );
    }

    /// <summary>A round-headed window on the night, which lays moonlight into the room. Its origin is at its sill.</summary>
    public static Furnishing Window(float width = 1.3f, float height = 2.1f, Finish? frame = null)
    {
        // The height at which the round head begins. Its radius is half the width, so the defaults
        // give 2.1 - 0.65 = 1.45; the height must be more than half the width.
        var spring = height - width / 2;
        // The outline runs from the lower right corner over the arc to the lower left, and closes
        // along the sill.
        var panes = Shape
            .Extrude([(width / 2, 0), .. Outline.Arc(width / 2, 0, 180, 10, y: spring), (-width / 2, 0)], 0.01f)
            .Fitted();
        // The three crossbars land at a third, two thirds and the whole of the spring height:
        // 0.483, 0.967 and 1.45 by default. The slanting bars are turned before they are raised,
        // so they fan out from the centre of the arch.
        var bars =
            Slab(0.04f, height, 0.04f)
            + Shape.Box(width, 0.035f, 0.035f).Row(3, y: spring / 3).At(y: spring * 2 / 3)
            + Slab(0.03f, width / 2, 0.03f).Turned(z: 48).At(y: spring).MirroredX();
        return new(
            nameof(Window),
            Mount.Wall,
            new Parts
            {
                {
                    Shape.Arch(width, height, 0.11f, 0.1f).At(z: 0.04f)
                        + bars.At(z: 0.03f)
                        + Slab(width + 0.34f, 0.07f, 0.18f, y: -0.06f, z: 0.08f),
                    frame ?? Finish.DarkWood
                },
                { panes.At(z: 0.012f), Finish.Screen(Pictures.Night, 0.85f) },
            }
        )
        {
            // The light hangs 0.9 in front of the wall, so it falls into the room.
            // OutlastsBlackout makes Furnishing.Glow exempt both the pane's glow and this light
            // from culling.
            Light = new(new(0, height * 0.55f, 0.9f), Palette.Moonlight, 4.5f, 0.7f, HaloRadius: 0),
            OutlastsBlackout = true,
        };
    }

    /// <summary>A hanging with a gilt star. Its origin is at its pole.</summary>
    public static Furnishing Banner(float height = 2, Finish? cloth = null) =>
        new(
            nameof(Banner),
            Mount.Wall,
            new Parts
            {
                {
                    Shape
                        .Extrude(
                            [(0.42f, 0), (-0.42f, 0), (-0.42f, -height), (0, 0.3f - height), (0.42f, -height)],
                            0.012f
                        )
                        .Rippled(0.014f, 0.3f)
                        .At(z: 0.05f),
                    cloth ?? Finish.Velvet.Tinted(Palette.Violet)
                },
                {
                    Shape.Capsule(0.025f, 1.05f, 6).Turned(z: 90).At(z: 0.05f)
                        + (
                            Shape.Extrude(Outline.Star(8, 0.24f, 0.09f), 0.01f) + Shape.Torus(0.3f, 0.01f).Turned(x: 90)
                        ).At(0, -height * 0.38f, 0.075f),
                    Finish.Brass
                },
            }
        );

    /// <summary>
    /// The flames are a separate part with the finish Lamps.Fire, which Furnishing.Unlit leaves
    /// out, so a dead fireplace keeps its logs and grate.
    /// </summary>
    public static Furnishing Fireplace(Finish? stone = null)
    {
        // The turn of 84 lays the upright cylinder 6 degrees short of level, so the log and its
        // mirror image cross.
        var logs = Shape.Cylinder(0.06f, 0.7f, 7).Turned(0, 14, 84).At(0, 0.17f, 0.26f).MirroredX();
        // The middle flame, i = 3, is the tallest on average, as each step away from it takes 0.6
        // off the scale. With a hash of 0.5 the middle gets 5.75 and the outer ones 3.95. No seed
        // enters the hash, so all fireplaces burn with the same shape. Alternate flames stand 0.08
        // further forward.
        var flames = Shape.Many(7, i =>
            Lamps
                .Flame.Scaled(4 + 3.5f * Grit.Hash(i) - MathF.Abs(i - 3) * 0.6f)
                .Turned(z: Grit.Hash(i, 1) * 24 - 12)
                .At(i * 0.085f - 0.255f, 0.17f, 0.22f + i % 2 * 0.08f)
        );
        return new(
            nameof(Fireplace),
            Mount.AgainstWall,
            new Parts
            {
                {
                    (
                        Slab(0.28f, 1.2f, 0.42f, 0.72f, z: 0.21f)
                        + Slab(0.34f, 0.2f, 0.48f, 0.72f, z: 0.24f)
                        + Panel(0.2f, 0.75f).At(0.72f, 0.62f, 0.42f)
                    ).MirroredX()
                        + Slab(1.76f, 0.28f, 0.45f, y: 1.02f, z: 0.225f)
                        + Panel(1.1f, 0.19f).At(0, 1.16f, 0.45f)
                        + Cornice(1.8f, 0.46f).At(0, 1.29f, 0.27f)
                        + Slab(2, 0.06f, 0.8f, z: 0.4f),
                    stone ?? Finish.Marble.Darkened(0.7f)
                },
                { Slab(1.2f, 1.1f, 0.06f, z: 0.03f), Finish.Brick.Darkened(0.4f) },
                {
                    logs
                        + Slab(0.02f, 0.24f, 0.02f, y: 0.05f, z: 0.45f).Row(9, x: 0.11f)
                        + Slab(0.95f, 0.025f, 0.025f, y: 0.22f, z: 0.45f),
                    Finish.Iron.Darkened(0.6f)
                },
                { flames, Lamps.Fire },
            }
        )
        {
            // One box fills the opening too, so nobody can step into the fire; the low hearth slab
            // runs on past its front. Top must match the mantel: its cornice sits at 1.29 and is
            // 0.105 high. The light hangs in front of the box, at z 0.7 against 0.52.
            Solids = [Solid(1.8f, 1.395f, 0.52f, z: 0.26f)],
            Top = 1.395f,
            Light = new(new(0, 0.5f, 0.7f), Calc.Lerp(Palette.Flame, Palette.Candle, 0.6f), 4.5f, 1.3f, 0.8f),
        };
    }
}
