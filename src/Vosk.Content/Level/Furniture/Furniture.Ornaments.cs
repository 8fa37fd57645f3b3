/*
 * Models floor-standing ornaments by joining primitive shapes and returning them as furnishings. A
 * method shapes its pieces around the origin, turns them, moves them into place and pairs them
 * with finishes in a Parts list. It then gives Solids, plain boxes that stand for the piece more
 * coarsely than the drawn shapes do. Those boxes repeat the dimensions by hand, so a changed shape
 * needs its box changed too. The methods keep no state and don't call one another.
 */
using static Vosk.Content.Joinery;

namespace Vosk.Content;

public static partial class Furniture
{
    /// <summary>A palm in an urn.</summary>
    public static Furnishing Palm(Finish? pot = null)
    {
        // The leaflets are cut out of a picture, since hundreds of slivers would be slow to draw.
        var frond = Shape.Quad(0.55f, 1.3f).On();
        // Frond i is turned through i * 137 degrees: 0, 137, 274, then 411, which is 51, so no two
        // of the ten line up. Separate Hash channels keep size, bend and shade from rising and
        // falling together.
        return new(
            nameof(Palm),
            Mount.Floor,
            new Parts
            {
                {
                    Shape.Lathe(
                        [
                            (0.19f, 0),
                            (0.19f, 0.05f),
                            (0.1f, 0.11f),
                            (0.22f, 0.24f),
                            (0.25f, 0.44f),
                            (0.29f, 0.5f),
                            (0.24f, 0.5f),
                            (0.22f, 0.44f),
                        ],
                        12
                    ),
                    pot ?? Finish.Bronze
                },
                { Shape.Cylinder(0.23f, 0.02f).At(y: 0.45f), Finish.Earth },
                {
                    Shape
                        .Many(10, i =>
                            frond
                                .Scaled(0.9f + 0.4f * Grit.Hash(i))
                                .Bent(40 + 60 * Grit.Hash(i, 1))
                                .Turned(y: i * 137)
                                .Darkened(0.95f + 0.4f * Grit.Hash(i, 2))
                        )
                        .At(y: 0.44f),
                    Finish.Leaf with
                    {
                        Texture = Pictures.Frond,
                        Metres = 1,
                        Blend = BlendMode.Cutout,
                    }
                },
            }
        )
        {
            // The box ends at the urn's lip, 0.5 up; the fronds above it get none.
            Solids = [Solid(0.48f, 0.5f, 0.48f)],
        };
    }

    public static Furnishing Easel(int picture = 0)
    {
        // Turned before it is moved, so the picture tips about its own origin and not about the
        // floor. The front legs run back 0.33 over a height of 1.95, about 10 degrees, which the
        // -10 matches.
        var painting = Fittings.Landscape(picture, 1).Parts.Map(shape => shape.Turned(x: -10).At(0, 1.27f, 0.1f));
        return new(
            nameof(Easel),
            Mount.Floor,
            new Parts
            {
                {
                    Shape.Rod(new(0.38f, 0, 0.28f), new(0.04f, 1.95f, -0.05f), 0.028f, sides: 4).MirroredX()
                        + Shape.Rod(new(0, 0, -0.55f), new(0, 1.85f, -0.05f), 0.026f, sides: 4)
                        + Slab(0.95f, 0.04f, 0.14f, y: 0.83f, z: 0.2f),
                    Finish.Wood
                },
                { painting, Vector3.Zero },
            }
        )
        {
            Solids = [Solid(0.9f, 1.7f, 0.5f)],
        };
    }

    /// <summary>Two brass posts and a sagging rope, along x.</summary>
    public static Furnishing RopeBarrier(float length = 1.6f)
    {
        var x = length / 2;
        var post =
            Shape.Lathe(
                [
                    (0.16f, 0),
                    (0.15f, 0.03f),
                    (0.04f, 0.07f),
                    (0.02f, 0.12f),
                    (0.02f, 0.86f),
                    (0.04f, 0.88f),
                    (0.015f, 0.92f),
                ],
                10
            ) + Shape.Sphere(0.045f, 8).At(y: 0.95f);
        // The rope's heights are fixed, 0.85 at the posts and 0.58 in the middle, so a longer
        // barrier still sags by 0.27.
        return new(
            nameof(RopeBarrier),
            Mount.Floor,
            new Parts
            {
                { post.At(x).MirroredX(), Finish.Brass },
                {
                    Shape.Tube(
                        [(-x, 0.85f, 0), (-x / 2, 0.64f, 0), (0, 0.58f, 0), (x / 2, 0.64f, 0), (x, 0.85f, 0)],
                        0.024f
                    ),
                    Finish.Velvet
                },
            }
        )
        {
            // The posts alone get boxes; the gap under the rope has none.
            Solids = [Solid(0.1f, 1, 0.1f, x), Solid(0.1f, 1, 0.1f, -x)],
        };
    }

    /// <summary>A reading stand with an open book.</summary>
    public static Furnishing Lectern(Finish? wood = null)
    {
        // The desk, the paper and the printed pages go through this same turn and lift, which
        // keeps them flush on one slope. Lifting first would swing them forward about the floor.
        static Shape OnSlope(Shape shape) => shape.Turned(x: 28).At(y: 1.12f);
        // The paper's top is at 0.02 + 0.04 = 0.06, so 0.062 holds the printed page just clear of
        // it. The facing page is this leaf moved by -0.25, to x = -0.125.
        var leaf = Shape.Quad(0.24f, 0.34f).Turned(x: -90).At(0.125f, 0.062f);
        return new(
            nameof(Lectern),
            Mount.Floor,
            new Parts
            {
                {
                    Shape.Cone(0.3f, 0.1f, 0.2f, 6).On()
                        + TurnedLeg(1.04f, 0.085f).At(y: 0.08f)
                        + OnSlope(Shape.Box(0.66f, 0.04f, 0.48f) + Slab(0.66f, 0.06f, 0.03f, z: 0.23f)),
                    wood ?? Finish.DarkWood
                },
                { OnSlope(Slab(0.25f, 0.04f, 0.36f, 0.127f, 0.02f).MirroredX()), Finish.Paper },
                { OnSlope(leaf + leaf.At(-0.25f)), Finish.Picture(Pictures.Notice) },
            }
        )
        {
            Solids = [Solid(0.5f, 1.15f, 0.45f)],
        };
    }

    /// <summary>A pot-bellied cauldron with a glowing brew.</summary>
    public static Furnishing Cauldron(Color? brew = null) =>
        new(
            nameof(Cauldron),
            Mount.Floor,
            new Parts
            {
                {
                    Shape
                        .Lathe(Outline.Smooth([(0, 0.14f), (0.36f, 0.22f), (0.5f, 0.5f), (0.41f, 0.78f)]), 14)
                        .TwoSided()
                        + Shape.Torus(0.43f, 0.04f, 14).At(y: 0.79f)
                        + Shape.Rod(new(0, 0, 0.4f), new(0, 0.3f, 0.3f), 0.03f, 0.06f).Ring(3)
                        + Shape.Torus(0.09f, 0.016f, 10).Turned(z: 90).At(0.51f, 0.6f).MirroredX(),
                    Finish.Iron
                },
                {
                    Shape.Cylinder(0.43f, 0.01f, 14).At(y: 0.7f) + Shape.Dome(0.05f, 8).Ring(3, 0.2f).At(0.05f, 0.7f),
                    Finish.Glow(brew ?? Palette.Arcane, 0.8f)
                },
            }
        )
        {
            // The light hangs 0.4 above the brew's surface at 0.7, clear of the rim. It repeats
            // the brew's fallback colour, so a new default has to go in both places.
            Solids = [Solid(0.88f, 0.82f, 0.88f)],
            Light = new(new(0, 1.1f, 0), brew ?? Palette.Arcane, 5),
        };
}
