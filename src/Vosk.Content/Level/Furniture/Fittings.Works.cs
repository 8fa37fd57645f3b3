/*
 * Builds pipework, vents, tanks, a boiler and similar machinery as Furnishing values, with sizes
 * worked out from the arguments. Floor pieces count y up from 0, ceiling pieces hang below 0, and
 * wall pieces are centred on their origin and grow from the wall along +z. Dial differs from the
 * rest: it returns bare Parts, which the standpipe, switchboard, tank and boiler set onto their
 * own fronts. Collision boxes are written out separately from the shapes, and the duct, the vent
 * and the hook have none. The boiler alone carries a light. The methods share no state and can be
 * called in any order.
 */
using static Vosk.Content.Joinery;

namespace Vosk.Content;

public static partial class Fittings
{
    /// <summary>Flanged pipes along x, one above another, with a valve on the lowest.</summary>
    public static Furnishing Pipes(float length = 3, int count = 3, Finish? metal = null)
    {
        // Goes to the pipes with an even index; the odd ones are rusty whatever the caller passes.
        metal ??= Finish.PaintedMetal;
        // The valve's height, (1 - count) * 0.13, is the height the loop below gives to pipe 0:
        // for 3 pipes, -0.26. Its spindle spans z 0.11 to 0.29 and so joins the pipe at 0.13 to
        // the wheel at 0.3. The iron brackets reach from the wall to z 0.08, where the backs of
        // the thin pipes touch them.
        var parts = new Parts
        {
            { Shape.Box(0.06f, count * 0.26f, 0.08f).At(length * 0.36f, 0, 0.04f).MirroredX(), Finish.Iron },
            {
                HandWheel(0.13f).At(0.3f, (1 - count) * 0.13f, 0.3f)
                    + Shape.Cylinder(0.04f, 0.18f, 6).Turned(x: 90).At(0.3f, (1 - count) * 0.13f, 0.2f),
                Finish.PaintedMetal.Tinted(Palette.Oxblood)
            },
        };
        // Works from the lowest pipe upward, so index 0 is the one with the valve.
        for (var i = 0; i < count; i++)
        {
            // Thick and thin pipes alternate, starting with a thick one, so the valve sits on a
            // thick pipe for any count. Three pipes get 0.08, 0.05 and 0.08.
            var radius = i % 2 == 0 ? 0.08f : 0.05f;
            // The flange spacing shrinks by 0.2 per pipe (1.3, 1.1, 0.9), so flanges on
            // neighbouring pipes don't line up. A length of 3 gives 3 flanges, which span 2.6 on
            // the lowest pipe. They are spaced along y because the pipe still stands upright here
            // and is laid along x afterwards.
            var pipe =
                Shape.Cylinder(radius, length, 8)
                + Shape.Cylinder(radius + 0.03f, 0.06f, 8).Row((int)(length / 1.4f) + 1, y: 1.3f - 0.2f * i);
            // Dividing by 2f keeps the half step for even counts: 4 pipes lie at -0.39, -0.13,
            // 0.13 and 0.39. Integer division would push such a stack off centre.
            parts.Add(
                pipe.Turned(z: 90).At(0, (i - (count - 1) / 2f) * 0.26f, 0.13f),
                i % 2 == 0 ? metal : Finish.Rust
            );
        }

        // The y of a solid is its underside, so half the stack's height is taken off to centre the
        // box on the pipes: 3 pipes fill -0.39 to 0.39. Its depth of 0.22 just covers the thick
        // pipes, whose fronts lie at 0.21, and leaves the hand wheel outside.
        return new(nameof(Pipes), Mount.Wall, parts)
        {
            Solids = [Solid(length, count * 0.26f, 0.22f, y: -count * 0.13f, z: 0.11f)],
        };
    }

    /// <summary>A thick pipe that rises from the floor and turns into the wall.</summary>
    public static Furnishing Standpipe(float height = 3, Finish? metal = null) =>
        new(
            nameof(Standpipe),
            Mount.AgainstWall,
            new Parts
            {
                {
                    Shape.Tube(
                        [(0, 0, 0.25f), (0, height - 0.18f, 0.25f), (0, height - 0.05f, 0.18f), (0, height, 0)],
                        0.12f,
                        sides: 10,
                        curved: false
                    )
                        + Shape
                            .Cylinder(0.17f, 0.07f, 10)
                            .Row(3, y: (height - 0.5f) / 2)
                            .At(0, height / 2 - 0.21f, 0.25f),
                    metal ?? Finish.Rust
                },
                { Dial(0.11f), new Vector3(0, height * 0.58f, 0.39f) },
            }
        )
        {
            // The box starts at the wall and so fills the gap behind the pipe, whose axis is 0.25
            // out. Its front at 0.4 covers the pipe, which ends at 0.37, but not quite the
            // collars, which end at 0.42.
            Solids = [Solid(0.3f, height, 0.4f, z: 0.2f)],
        };

    /// <summary>A square air duct along x.</summary>
    public static Furnishing Duct(float length = 4) =>
        new(
            nameof(Duct),
            Mount.Ceiling,
            new Parts
            {
                {
                    Slab(length, 0.4f, 0.6f, y: -0.55f)
                        + (
                            Slab(0.05f, 0.46f, 0.66f, y: -0.58f)
                            + Slab(0.025f, 0.15f, 0.025f, y: -0.15f, z: 0.3f).MirroredZ()
                        )
                            .Row((int)length + 1, x: 0.98f)
                            .Darkened(0.7f),
                    Finish.Steel
                },
            }
        );

    /// <summary>
    /// A shallow box with no real opening: the dark sheet near the wall shows between the tilted
    /// slats and passes for depth. The slats are counted at 0.12 but set 0.11 apart, so they stay
    /// inside the frame: size 0.8 gives 6 slats, whose centres span 0.55.
    /// </summary>
    public static Furnishing Vent(float size = 0.8f) =>
        new(
            nameof(Vent),
            Mount.Wall,
            new Parts
            {
                {
                    Shape.Frame(size, size, 0.06f, 0.12f).At(z: 0.06f)
                        + Shape
                            .Box(size - 0.1f, 0.08f, 0.012f)
                            .Turned(x: -40)
                            .Row((int)(size / 0.12f), y: 0.11f)
                            .At(z: 0.07f),
                    Finish.Steel
                },
                { Shape.Sheet(size - 0.1f, size - 0.1f).At(z: 0.01f), Finish.Steel.Darkened(0.1f) },
            }
        );

    /// <summary>
    /// Everything along x follows from the rib spacing of 0.09. The feet stand under the outermost
    /// ribs, at (ribs - 1) * 0.045, which is 0.405 for 10 ribs. The two cross pipes lie at heights
    /// 0.2 and 0.76 and stick out 0.04 past the rib spacing at each end. The hand wheel shares the
    /// upper pipe's height and sits just beyond its end, at 0.51 against 0.49, so a change to the
    /// pipes must move it too.
    /// </summary>
    public static Furnishing Radiator(int ribs = 10, Finish? paint = null) =>
        new(
            nameof(Radiator),
            Mount.AgainstWall,
            new Parts
            {
                {
                    (
                        Shape.Box(0.06f, 0.72f, 0.18f, bevel: 0.028f).Row(ribs, x: 0.09f).At(y: 0.48f)
                        + Shape
                            .Cylinder(0.035f, ribs * 0.09f + 0.08f, 7)
                            .Turned(z: 90)
                            .Row(2, y: 0.56f)
                            .At(y: 0.48f)
                            .Darkened(0.6f)
                        + Slab(0.05f, 0.14f, 0.16f, ribs * 0.045f - 0.045f).MirroredX()
                    ).At(z: 0.14f),
                    paint ?? Finish.PaintedMetal.Tinted(Palette.Ash)
                },
                { HandWheel(0.05f).Turned(y: 90).At(ribs * 0.045f + 0.06f, 0.76f, 0.14f), Finish.Brass },
            }
        )
        {
            // The ribs hang from 0.12 to 0.84, but the box goes down to the floor and back to the
            // wall, so the space under and behind them is closed as well.
            Solids = [Solid(ribs * 0.09f, 0.84f, 0.24f, z: 0.12f)],
        };

    /// <summary>A switch cabinet with dials and pilot lamps.</summary>
    public static Furnishing Switchboard(Finish? paint = null) =>
        new(
            nameof(Switchboard),
            Mount.Wall,
            new Parts
            {
                {
                    Shape.Box(0.8f, 1, 0.2f).At(z: 0.1f) + Shape.Box(0.72f, 0.92f, 0.04f).At(z: 0.2f),
                    paint ?? Finish.PaintedMetal.Tinted(Palette.Slate)
                },
                {
                    Shape.Cylinder(0.022f, 0.8f, 6).Row(3, x: 0.12f).At(0, 0.9f, 0.05f)
                        + (Shape.Box(0.07f, 0.16f, 0.03f) + Shape.Rod(default, new(0, 0.07f, 0.1f), 0.014f))
                            .Row(4, x: 0.15f)
                            .At(0, -0.17f, 0.23f),
                    Finish.Iron
                },
                { Dial(0.1f), new Vector3(-0.17f, 0.25f, 0.23f) },
                { Dial(0.1f), new Vector3(0.17f, 0.25f, 0.23f) },
                { Knob(0.018f).Row(4, x: 0.15f).At(0, 0.02f, 0.21f), Finish.Glow(Palette.Amber) },
                { Shape.Sheet(0.6f, 0.08f).At(0, -0.37f, 0.222f), Finish.Hazard },
            }
        )
        {
            // The cabinet is centred on its origin and a solid is placed by its underside, hence y
            // = -0.5 for a height of 1. The depth of 0.24 takes in the case and its door, which
            // ends at 0.22; the switch levers reach out further.
            Solids = [Solid(0.8f, 1, 0.24f, y: -0.5f, z: 0.12f)],
        };

    /// <summary>An upright tank on legs: a vat, or in copper, a still.</summary>
    public static Furnishing Tank(float radius = 0.7f, float height = 2.4f, Finish? metal = null) =>
        new(
            nameof(Tank),
            Mount.Floor,
            new Parts
            {
                {
                    Shape.Lathe(
                        [
                            (0, 0.25f),
                            (radius * 0.7f, 0.33f),
                            (radius, 0.55f),
                            (radius, height - 0.45f),
                            (radius * 0.85f, height - 0.25f),
                            (radius * 0.45f, height - 0.1f),
                            (0.18f, height - 0.07f),
                            (0.18f, height),
                            (0, height),
                        ],
                        16
                    ),
                    metal ?? Finish.RivetedMetal
                },
                {
                    Shape.Torus(radius, 0.03f).Row(2, y: height - 1.05f).At(y: height / 2 + 0.05f)
                        + (Slab(0.1f, 0.75f, 0.1f) + Slab(0.2f, 0.03f, 0.2f)).Ring(4, radius - 0.02f).Turned(y: 45)
                        + Shape.Tube(
                            [(0, 0.8f, radius - 0.05f), (0, 0.8f, radius + 0.14f), (0, 0.6f, radius + 0.2f)],
                            0.045f
                        ),
                    Finish.Iron
                },
                { HandWheel(0.16f).At(0, 1.1f, radius + 0.06f), Finish.PaintedMetal.Tinted(Palette.Oxblood) },
                { Dial(0.12f), new Vector3(0, height * 0.66f, radius + 0.03f) },
            }
        )
        {
            // A square box stands in for the round tank. Its sides lie a little inside the shell,
            // at 0.63 for radius 0.7, while its corners lie outside, about 0.89 from the axis. It
            // begins at the floor, so the space between the legs is closed too.
            Solids = [Solid(radius * 1.8f, height, radius * 1.8f)],
        };

    /// <summary>A boiler lying along z, with its fire door at the front and a flue up to the given height.</summary>
    public static Furnishing Boiler(float flueHeight = 4) =>
        new(
            nameof(Boiler),
            Mount.Floor,
            new Parts
            {
                {
                    Shape.Cylinder(0.85f, 2.4f, 16, 0.12f).Turned(x: 90).At(y: 1.15f),
                    Finish.RivetedMetal.Darkened(0.8f)
                },
                { Slab(1.5f, 0.6f, 0.4f, z: 0.8f).MirroredZ(), Finish.Brick },
                {
                    Shape.Torus(0.85f, 0.035f).Row(3, y: 0.95f).Turned(x: 90).At(y: 1.15f)
                        + Shape.Cylinder(0.22f, flueHeight - 1.9f, 10).On(0, 1.9f, -0.6f)
                        + Shape.Cone(0.34f, 0.25f, 0.22f, 10).On(0, 1.92f, -0.6f)
                        + (Shape.Frame(0.7f, 0.52f, 0.08f, 0.1f) + Shape.Box(0.05f, 0.4f, 0.05f).Row(5, x: 0.105f)).At(
                            0,
                            0.9f,
                            1.23f
                        ),
                    Finish.Iron
                },
                { Shape.Sheet(0.56f, 0.38f).At(0, 0.9f, 1.21f), Finish.Glow(Palette.Flame) },
                {
                    Shape.Tube(
                        [(0.3f, 1.9f, 0.7f), (0.3f, 2.25f, 0.7f), (0.95f, 2.25f, 0.7f), (0.95f, 0, 0.7f)],
                        0.05f,
                        curved: false
                    ),
                    Finish.Copper
                },
                { Dial(0.14f), new Vector3(-0.22f, 1.52f, 1.23f) },
                { HandWheel(0.15f).At(0.25f, 1.5f, 1.26f), Finish.PaintedMetal.Tinted(Palette.Oxblood) },
            }
        )
        {
            // The box wraps the drum, 1.7 wide and up to 1.15 + 0.85 = 2, and leaves out the flue
            // above it. The light hangs at the fire door's height, 0.9, but at z 1.6, clear of the
            // box's front at 1.25, so that it shines on the room and not from inside the boiler.
            Solids = [Solid(1.7f, 2, 2.5f)],
            Light = new(new(0, 0.9f, 1.6f), Palette.Flame, 5),
        };

    /// <summary>A hook on a chain.</summary>
    public static Furnishing Hook(float drop = 1.4f) =>
        new(
            nameof(Hook),
            Mount.Ceiling,
            new Parts
            {
                {
                    Lamps.Chain(drop - 0.3f)
                        + Shape
                            .Tube(
                                [
                                    (0, 0.32f, 0),
                                    (0, 0.18f, 0),
                                    (0.08f, 0.08f, 0),
                                    (0, 0, 0),
                                    (-0.09f, 0.05f, 0),
                                    (-0.09f, 0.15f, 0),
                                ],
                                0.022f,
                                0.006f
                            )
                            .At(y: -drop),
                    Finish.Steel.Darkened(0.7f)
                },
            }
        );

    /// <summary>A pressure gauge facing +z, to add to other parts.</summary>
    public static Parts Dial(float radius) =>
        new()
        {
            {
                (Shape.Cylinder(radius, 0.06f) + Shape.Torus(radius, radius * 0.12f, 12).At(y: 0.03f)).Turned(x: 90),
                Finish.Brass
            },
            { Shape.Disc(radius).At(z: 0.032f), Finish.Picture(Pictures.Gauge) },
            { Slab(radius * 0.09f, radius * 0.75f, 0.004f).Turned(z: 35).At(z: 0.036f), Finish.Brass.Darkened(0.1f) },
        };
}
