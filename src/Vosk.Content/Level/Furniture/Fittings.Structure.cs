/*
 * Composes columns, beams, rails and ladders out of simple shapes, sized by the caller. Each
 * method groups its shapes into Parts by finish and returns a new Furnishing; nothing is drawn or
 * given a collision box until Furnishing.Build runs on a node. Floor pieces rise from y = 0, while
 * the beam hangs down from it. Solids are listed by hand beside the shapes, so a change to a
 * measure usually needs a matching change there. The beam and the ladder list none, so Build adds
 * no box for them, and the ladder also misses the floor shading that Furnishing gives to standing
 * pieces with solids.
 */
using static Vosk.Content.Joinery;

namespace Vosk.Content;

public static partial class Fittings
{
    /// <summary>A fluted column.</summary>
    public static Furnishing Pillar(float height = 4, float radius = 0.26f, Finish? stone = null)
    {
        // The lathe profile starts at 0.16, the top of the square slab, and ends at 0.4. The same
        // shape serves as base and, turned over, as capital.
        var foot =
            Slab(radius * 2.8f, 0.16f, radius * 2.8f)
            + Shape.Lathe(
                [
                    (radius * 1.3f, 0.16f),
                    (radius * 1.35f, 0.22f),
                    (radius * 1.1f, 0.28f),
                    (radius * 1.18f, 0.33f),
                    (radius * 0.8f, 0.4f),
                ],
                16
            );
        // Taking 0.6 off the height leaves 0.3 free at each end. The foot is 0.4 tall, so shaft
        // and foot overlap by 0.1 and no gap shows. The height must stay above 0.6.
        var shaft = Shape
            .Extrude(Outline.Star(14, radius, radius * 0.9f), height - 0.6f)
            .Turned(x: 90)
            .Tapered(0.88f)
            .Mapped();
        // Lowering the foot by half the height puts the mirror plane at the column's middle, so
        // the mirrored copy lands on top. At height 4 the ends lie at -2 and 2, and the last shift
        // brings them to 0 and 4.
        return new(
            nameof(Pillar),
            Mount.Floor,
            new Parts
            {
                {
                    (foot.At(y: -height / 2).MirroredY() + shaft).At(y: height / 2),
                    stone ?? Finish.Marble.Darkened(0.8f)
                },
            }
        )
        {
            // The box is narrower than the foot: at radius 0.26 it is 0.572 wide against 0.728, so
            // the plinth's rim juts out of it.
            Solids = [Solid(radius * 2.2f, height, radius * 2.2f)],
        };
    }

    /// <summary>A riveted steel stanchion.</summary>
    public static Furnishing Girder(float height = 4, Finish? paint = null) =>
        new(
            nameof(Girder),
            Mount.Floor,
            new Parts
            {
                {
                    Slab(0.36f, height, 0.04f, z: 0.16f).MirroredZ()
                        + Slab(0.04f, height, 0.3f).Darkened(0.7f)
                        + Slab(0.56f, 0.05f, 0.56f)
                        + Slab(0.56f, 0.05f, 0.56f, y: height - 0.05f)
                        + Knob(0.016f)
                            .Row((int)(height / 0.5f), y: 0.5f)
                            .At(0.12f, height / 2, 0.165f)
                            .MirroredX()
                            .MirroredZ(),
                    paint ?? Finish.PaintedMetal
                },
                { Slab(0.38f, 0.7f, 0.38f, y: 0.05f), Finish.Hazard },
            }
        )
        {
            // The box fits the hazard band, 0.38 square. The end plates, 0.56 square, reach past
            // it.
            Solids = [Solid(0.38f, height, 0.38f)],
        };

    /// <summary>
    /// A ceiling beam along x, on corbels that reach so far below its top. Where players crawl under it, short corbels
    /// keep clear of their heads.
    /// </summary>
    public static Furnishing Beam(float length = 6, Finish? wood = null, float corbels = 0.75f) =>
        new(
            nameof(Beam),
            Mount.Ceiling,
            new Parts
            {
                {
                    Slab(length, 0.26f, 0.24f, y: -0.26f)
                        + Shape
                            .Extrude(
                                [(0, 0), (-0.55f, 0), (-0.5f, -0.12f), (-0.2f, -0.2f), (-0.1f, -0.45f), (0, -0.5f)],
                                0.18f,
                                0.015f
                            )
                            .Scaled(y: (corbels - 0.25f) / 0.5f)
                            .At(length / 2, -0.25f)
                            .MirroredX(),
                    wood ?? Finish.DarkWood
                },
            }
        );

    /// <summary>A balustrade along x.</summary>
    public static Furnishing Balustrade(float length = 2.4f, Finish? finish = null) =>
        new(
            nameof(Balustrade),
            Mount.Floor,
            new Parts
            {
                {
                    Slab(length, 0.07f, 0.13f, y: 0.93f)
                        + Slab(length, 0.08f, 0.11f)
                        + TurnedLeg(0.86f, 0.042f).At(y: 0.07f).Row((int)(length / 0.22f) - 1, x: 0.22f)
                        + (Slab(0.14f, 1.06f, 0.14f) + Shape.Sphere(0.07f, 8).At(y: 1.11f))
                            .At(length / 2 - 0.06f)
                            .MirroredX(),
                    finish ?? Finish.DarkWood
                },
            }
        )
        {
            // The box ends at the handrail's top, 0.93 + 0.07 = 1. It runs the whole length and so
            // closes the gaps between the balusters, but the end posts and their balls rise above
            // it.
            Solids = [Solid(length, 1, 0.14f)],
        };

    /// <summary>A tubular handrail along x.</summary>
    public static Furnishing Railing(float length = 2.4f, Finish? paint = null)
    {
        // At least one bay, because the post spacing below divides by this number. A length of 2.4
        // gives 2 bays, hence 3 posts, 1.17 apart.
        var bays = Math.Max(1, (int)(length / 1.1f));
        // The joint balls repeat the rails' own row, 0.48 apart around 0.78, which puts both at
        // 0.54 and 1.02. Change the two rows together.
        return new(
            nameof(Railing),
            Mount.Floor,
            new Parts
            {
                {
                    Shape.Cylinder(0.026f, length, 7).Turned(z: 90).Row(2, y: 0.48f).At(y: 0.78f)
                        + (
                            Shape.Cylinder(0.026f, 1.02f, 7).On()
                            + Shape.Sphere(0.042f, 7).Row(2, y: 0.48f).At(y: 0.78f)
                            + Shape.Cone(0.07f, 0.04f, 0.04f, 7).On()
                        ).Row(bays + 1, x: (length - 0.06f) / bays),
                    paint ?? Finish.PaintedMetal.Tinted(Palette.Mustard)
                },
            }
        )
        {
            // One box covers the rails and the open space under them, so nothing slips through
            // between the posts.
            Solids = [Solid(length, 1.05f, 0.1f)],
        };
    }

    /// <summary>A ladder that leans on the wall. It can't be climbed.</summary>
    public static Furnishing Ladder(float height = 2.8f, Finish? finish = null) =>
        new(
            nameof(Ladder),
            Mount.AgainstWall,
            new Parts
            {
                {
                    (
                        Slab(0.045f, height, 0.08f, 0.24f).CrossGrained().MirroredX()
                        + Shape
                            .Cylinder(0.02f, 0.48f, 6)
                            .Turned(z: 90)
                            .Row((int)(height / 0.31f), y: 0.3f)
                            .At(y: height / 2)
                    )
                        .Turned(x: -11)
                        .At(z: height * 0.2f + 0.02f),
                    finish ?? Finish.Wood
                },
            }
        );
}
