/*
 * Builds seats and a bed, with sizes chosen so that neighbouring pieces overlap slightly or meet.
 * The seats face +z, with their backs at negative z, while the bed runs out from the wall at z =
 * 0. Solids splits most of the seats into a low box and a taller one for the back, and Top gives
 * the height of the sitting or lying surface. The armchair is a sofa with one seat under another
 * name, so changes to the sofa reach it too.
 */
using static Vosk.Content.Joinery;

namespace Vosk.Content;

public static partial class Furniture
{
    public static Furnishing Chair(Finish? wood = null, Finish? cover = null)
    {
        wood ??= Finish.DarkWood;
        // Rear leg and back post are one piece, bent at seat height; curved: false keeps that bend
        // sharp. Above it the post leans back 0.09 over 0.57, about 9 degrees, which the back
        // pad's turn of -9 matches.
        var post = Shape.Tube(
            [(0.21f, 0, -0.27f), (0.21f, 0.45f, -0.21f), (0.22f, 1.02f, -0.3f)],
            0.028f,
            sides: 4,
            curved: false
        );
        var crest = Shape.Extrude(
            Outline.Symmetric([(0.25f, 0), (0.26f, 0.07f), (0.12f, 0.08f), (0.05f, 0.12f)]),
            0.045f,
            0.008f
        );
        return new(
            nameof(Chair),
            Mount.Floor,
            new Parts
            {
                {
                    TurnedLeg(0.42f, 0.033f).At(0.2f, 0, 0.19f).MirroredX()
                        + post.MirroredX()
                        + Slab(0.49f, 0.06f, 0.48f, y: 0.4f)
                        + crest.At(0, 0.97f, -0.295f)
                        + Slab(0.42f, 0.04f, 0.035f, y: 0.58f, z: -0.225f),
                    wood
                },
                {
                    Shape.RoundedBox(0.45f, 0.08f, 0.43f, 0.04f).At(0, 0.475f, 0.01f)
                        + Shape.Box(0.3f, 0.38f, 0.05f, bevel: 0.02f).Smooth().Turned(x: -9).At(0, 0.8f, -0.255f),
                    cover ?? Finish.Velvet
                },
            }
        )
        {
            // The back's box starts at 0.5, just below the seat box's top at 0.51, so no slit is
            // left between them.
            Solids = [Solid(0.49f, 0.51f, 0.48f), Solid(0.49f, 0.56f, 0.1f, y: 0.5f, z: -0.26f)],
            Top = 0.51f,
        };
    }

    /// <summary>
    /// Copies the one-seat sofa with a new name, keeping its solids and top. Leather is filled in
    /// here, before the sofa's own velvet default can apply.
    /// </summary>
    public static Furnishing Armchair(Finish? cover = null) =>
        Sofa(1, cover ?? Finish.Leather) with
        {
            Name = nameof(Armchair),
        };

    public static Furnishing Sofa(int seats = 3, Finish? cover = null)
    {
        cover ??= Finish.Velvet.Tinted(Palette.BottleGreen);
        var inner = seats * 0.62f;
        // Puts the arm's inner face at inner / 2 - 0.005, just inside the end of the seat, which
        // closes the joint. Three seats give inner = 1.86 and x = 1.01.
        var x = inner / 2 + 0.08f;
        var arm =
            Shape.RoundedBox(0.17f, 0.5f, 0.8f, 0.04f).At(x, 0.37f)
            + Shape.Cylinder(0.115f, 0.84f, 10, 0.025f).Turned(x: 90).At(x + 0.02f, 0.63f);
        var flutes = Shape.Many(seats * 3, i =>
        {
            // The half step centres the flutes: for three seats the first of nine is at 0.056 and
            // the last at 0.944. The sine then raises one hump across the whole back, from about
            // 0.60 high at the ends to 0.72 in the middle.
            var along = (i + 0.5f) / (seats * 3);
            return Shape
                .RoundedBox(0.225f, 0.58f + 0.14f * MathF.Sin(along * MathF.PI), 0.22f, 0.08f)
                .On()
                .Turned(x: -9)
                .At((along - 0.5f) * inner, 0.42f, -0.26f);
        });
        // Cushions 0.61 wide at a spacing of 0.62 leave a thin seam. Seven studs at 0.088 span
        // about one seat, so the stud row grows along with the sofa.
        return new(
            nameof(Sofa),
            Mount.Floor,
            new Parts
            {
                {
                    arm.MirroredX()
                        + Slab(inner, 0.24f, 0.78f, y: 0.12f)
                        + Slab(inner + 0.1f, 0.75f, 0.1f, y: 0.12f, z: -0.38f),
                    cover.Darkened(0.85f)
                },
                {
                    flutes + Shape.RoundedBox(0.61f, 0.17f, 0.66f, 0.06f).Row(seats, x: 0.62f).At(0, 0.43f, 0.1f),
                    cover
                },
                { Shape.Cone(0.03f, 0.13f, 0.055f, 8).On().AtCorners(x, 0.32f), Finish.DarkWood },
                {
                    Shape.Disc(0.011f, 5).Row(seats * 7, x: 0.088f).At(0, 0.16f, 0.393f)
                        + Knob(0.025f).At(x + 0.02f, 0.63f, 0.385f).MirroredX(),
                    Finish.Brass
                },
            }
        )
        {
            // The arm boxes reach 0.11 either side of x, so the whole width is inner + 0.38, or
            // 2.24 for three seats.
            Solids =
            [
                Solid(inner, 0.51f, 0.84f),
                Solid(inner, 1.05f, 0.25f, z: -0.32f),
                Solid(0.22f, 0.74f, 0.84f, x),
                Solid(0.22f, 0.74f, 0.84f, -x),
            ],
            Top = 0.51f,
        };
    }

    /// <summary>A pew with a high back.</summary>
    public static Furnishing Bench(float width = 1.9f, Finish? wood = null)
    {
        wood ??= Finish.Wood;
        // The points run in order around the panel: up the front edge, over the arm, up to the top
        // of the back and down behind. Out of order, the outline would cross itself.
        var end = Shape.Extrude(
            [
                (0.26f, 0),
                (0.22f, 0.4f),
                .. Outline.Arc(0.08f, -30, 120, 4, 0.19f, 0.6f),
                (-0.1f, 0.66f),
                .. Outline.Arc(0.07f, 10, 180, 4, -0.25f, 0.97f),
                (-0.26f, 0),
            ],
            0.06f,
            0.012f
        );
        // Turning by -90 swings the profile's +x side to the front, +z. The seat and slats stop
        // 0.04 short of the full width, which still takes them 0.02 into the end panels.
        return new(
            nameof(Bench),
            Mount.Floor,
            new Parts
            {
                { end.Turned(y: -90).At(width / 2 - 0.03f).MirroredX(), wood.Darkened(0.8f) },
                {
                    Slab(width - 0.08f, 0.05f, 0.44f, y: 0.42f)
                        + Shape.Box(width - 0.08f, 0.14f, 0.035f).Row(3, y: 0.165f).Turned(x: -7).At(0, 0.75f, -0.23f),
                    wood
                },
            }
        )
        {
            Solids = [Solid(width, 0.47f, 0.52f), Solid(width, 1, 0.12f, z: -0.24f)],
            Top = 0.47f,
        };
    }

    public static Furnishing Stool(Finish? finish = null) =>
        new(
            nameof(Stool),
            Mount.Floor,
            new Parts
            {
                {
                    Shape.Cylinder(0.2f, 0.06f, 14, 0.018f).On(y: 0.54f)
                        + Shape.Rod(new(0, 0, 0.23f), new(0, 0.55f, 0.12f), 0.02f, 0.028f).Ring(4)
                        + Shape.Torus(0.185f, 0.014f, 12).At(y: 0.22f),
                    finish ?? Finish.Wood
                },
            }
        )
        {
            // The legs lean in from 0.23 at the floor to 0.12 at 0.55, so at 0.22 up they are
            // 0.186 out, where the foot ring of radius 0.185 meets them.
            Solids = [Solid(0.38f, 0.6f, 0.38f)],
            Top = 0.6f,
        };

    /// <summary>An iron bedstead with its head to the wall.</summary>
    public static Furnishing Bed(Finish? blanket = null)
    {
        // Head and foot differ only in height, from which the rail and spindles are measured. It
        // has to exceed 0.42, or the spindles have no length left.
        static Shape End(float height) =>
            (Shape.Cylinder(0.025f, height, 7).On() + Shape.Sphere(0.045f, 7).At(y: height)).At(0.53f).MirroredX()
            + Shape.Tube([(-0.53f, height - 0.15f, 0), (0, height - 0.03f, 0), (0.53f, height - 0.15f, 0)], 0.018f)
            + Shape.Cylinder(0.01f, height - 0.42f, 5).On(y: 0.33f).Row(5, x: 0.17f);

        // Set against the wall, the bed is laid out from z = 0 rather than centred: head end at
        // 0.05, foot end at 2.1, with the frame spanning exactly between them.
        return new(
            nameof(Bed),
            Mount.AgainstWall,
            new Parts
            {
                {
                    End(1.2f).At(z: 0.05f) + End(0.88f).At(z: 2.1f) + Slab(1.06f, 0.05f, 2.05f, y: 0.3f, z: 1.075f),
                    Finish.Iron
                },
                {
                    Shape.RoundedBox(1, 0.18f, 1.98f, 0.06f).At(0, 0.43f, 1.075f)
                        + Shape.RoundedBox(0.66f, 0.14f, 0.38f, 0.07f).Turned(12, 6).At(0, 0.58f, 0.33f),
                    Finish.Cloth
                },
                {
                    Shape.RoundedBox(1.1f, 0.27f, 1.35f, 0.07f).Roughened(0.02f).At(0, 0.42f, 1.38f),
                    blanket ?? Finish.Cloth.Tinted(Palette.Slate)
                },
            }
        )
        {
            // One box up to the blanket's top; the iron ends rise above it to 1.2 and 0.88.
            Solids = [Solid(1.1f, 0.55f, 2.14f, z: 1.07f)],
            Top = 0.55f,
        };
    }
}
