/*
 * Builds two fixed astronomical instruments, an orrery and a telescope, on stone supports. Each
 * method first works out a few key heights and sizes, then places its pieces from those, so that
 * changing one carries the dependent pieces along. Both fall back on the same tarnished finish for
 * their metalwork and use the dark bolt finish for fixings whatever metal is asked for. Moving
 * groups are shaped around the origin, turned as a whole and only then moved to their hub or
 * pivot.
 */
using static Vosk.Content.Joinery;

namespace Vosk.Content;

public static partial class Furniture
{
    // The fixed instruments are old, dull and bolted down, so that nobody takes them for something to carry off.
    private static readonly Finish Tarnished = Finish.Bronze.Tinted(0x5C5A46) with { Gloss = 0.18f, Metal = 0.35f };
    private static readonly Finish Bolts = Finish.Iron.Darkened(0.7f) with { Gloss = 0.2f };

    /// <summary>
    /// A tarnished clockwork model of the heavens, bolted to a stone drum on a stepped base: a sun, its wandering worlds
    /// and the rings they keep to, driven by the gear wheel under them.
    /// </summary>
    public static Furnishing Orrery(float radius = 0.9f, Finish? metal = null)
    {
        // The metal argument reaches only the gear, rings, arms and globes; stone and fixings keep
        // their own finishes.
        var bronze = metal ?? Tarnished;
        // Heights stack up from the floor: base top 0.16, drum top 0.86, hub 1.36. They don't
        // depend on radius, so a larger orrery grows wider but not taller on its stand.
        var step = 0.16f;
        var drum = step + 0.7f;
        var hub = drum + 0.5f;
        var half = radius * 0.66f;
        var arms = Shape.Many(5, i =>
        {
            // Reach goes from 0.3 to 0.94 of the radius as i runs from 0 to 4, so the arms stay
            // inside the great ring.
            var reach = radius * (0.3f + 0.16f * i);
            // Gives 20, 171, 322, 113 and 264 degrees once whole turns are dropped, which scatters
            // the arms around the hub.
            var turn = i * 151f + 20;
            // Steps of 0.04 put the rods, 0.024 thick, on separate levels, so they pass over one
            // another without touching.
            var height = hub + 0.04f * i;
            var world = Shape.Sphere(0.05f + 0.025f * (i % 3), 10).At(reach, height);
            var arm = Shape.Rod(new(0, height, 0), new(reach, height, 0), 0.012f);
            return (arm + world).Turned(y: turn);
        });
        // The cubes are centred on the gear wheel's rim, so about half of each stands out as a
        // tooth. Their number is fixed, so the gaps widen with radius.
        var teeth = Shape.Box(0.05f, 0.05f, 0.05f, 0).Ring(18, radius * 0.3f).At(y: drum + 0.1f);
        return new(
            nameof(Orrery),
            Mount.Floor,
            new Parts
            {
                { Slab(half * 2, step, half * 2), Finish.Stone.Darkened(0.7f) },
                {
                    Shape.Lathe(
                        [
                            (0, step),
                            (radius * 0.55f, step),
                            (radius * 0.5f, step + 0.12f),
                            (radius * 0.42f, drum - 0.08f),
                            (radius * 0.5f, drum),
                            (0, drum),
                        ],
                        16
                    ),
                    Finish.Stone
                },
                {
                    Shape.Cylinder(radius * 0.47f, 0.05f, 16).At(y: drum + 0.025f)
                        + Shape.Cylinder(0.035f, 0.04f, 6).Ring(8, radius * 0.4f).At(y: drum + 0.06f)
                        + Shape.Box(0.2f, 0.05f, 0.2f).AtCorners(half - 0.16f, half - 0.16f).At(y: step + 0.025f)
                        + Shape.Cylinder(0.03f, 0.05f, 6).AtCorners(half - 0.16f, half - 0.16f).At(y: step + 0.07f)
                        + Shape.Cylinder(0.07f, hub - drum, 10).At(y: (drum + hub) / 2),
                    Bolts
                },
                {
                    Shape.Cylinder(radius * 0.3f, 0.05f, 18).At(y: drum + 0.1f)
                        + teeth
                        + Shape.Cylinder(0.04f, 0.5f, 8).At(y: hub - 0.25f)
                        + Shape.Torus(radius, 0.018f, 24).At(y: hub - 0.27f)
                        + Shape.Rod(new(-radius, hub - 0.27f, 0), new(radius, hub - 0.27f, 0), 0.015f)
                        + Shape.Rod(new(0, hub - 0.27f, -radius), new(0, hub - 0.27f, radius), 0.015f)
                        + Shape.Torus(radius * 0.8f, 0.012f, 24).Turned(x: 90, y: 35).At(y: hub)
                        + Shape.Torus(radius * 0.7f, 0.012f, 24).Turned(x: 66).At(y: hub)
                        + arms
                        + Shape.Sphere(0.13f, 14).At(y: hub),
                    bronze
                },
            }
        )
        {
            // Three boxes stacked without gaps: the base up to 0.16, the drum up to 0.86 and the
            // rings up to 1.56. With a radius of 0.9 the last is 1.8 wide and overhangs the base,
            // which is about 1.19 wide.
            Solids =
            [
                Solid(half * 2, step, half * 2),
                Solid(radius * 1.1f, drum - step, radius * 1.1f, y: step),
                Solid(radius * 2, 0.7f, radius * 2, y: drum),
            ],
        };
    }

    /// <summary>A great iron telescope in a fork on a stone pier, bolted down and tipped up at the sky.</summary>
    public static Furnishing Telescope(float length = 1.6f, Finish? metal = null)
    {
        var tilt = 35f;
        var pier = 1.15f;
        // The barrel, its rings and the block slung beneath it are built level around the origin,
        // then given the same turn and this same offset. A different turn or offset for one of
        // them would pull it away from the others.
        var pivot = new Vector3(0, pier + 0.36f, 0);
        // A length of 1.6 gives a radius of 0.102. The fork's spacing is measured from this, so it
        // opens up for a thicker barrel.
        var bore = 0.045f * length + 0.03f;
        var bands = metal ?? Tarnished;
        // The barrel lies along z with its high end at +z. The eyepiece starts 0.01 inside the
        // rear end, which leaves no gap at the joint.
        var barrel =
            Shape.Cylinder(bore, length, 14).Turned(x: 90)
            + Shape.Cylinder(bore * 0.55f, 0.3f, 10).Turned(x: 90).At(z: -length / 2 - 0.14f);
        var rings =
            Shape.Cylinder(bore * 1.22f, 0.16f, 14).Turned(x: 90).At(z: length / 2 - 0.06f)
            + Shape.Cylinder(bore * 1.12f, 0.08f, 14).Turned(x: 90).At(z: -length / 2 + 0.06f)
            + Shape.Cylinder(bore * 1.15f, 0.2f, 14).Turned(x: 90)
            + Shape.Cylinder(0.05f, 0.08f, 10).Turned(z: 90).At(x: bore + 0.04f).MirroredX();
        return new(
            nameof(Telescope),
            Mount.Floor,
            new Parts
            {
                {
                    Shape.Lathe(
                        [
                            (0, 0),
                            (0.36f, 0),
                            (0.36f, 0.12f),
                            (0.27f, 0.22f),
                            (0.23f, pier - 0.1f),
                            (0.31f, pier - 0.04f),
                            (0.31f, pier),
                            (0, pier),
                        ],
                        12
                    ),
                    Finish.Stone
                },
                {
                    Shape.Cylinder(0.26f, 0.04f, 12).At(y: pier + 0.02f)
                        + Shape.Cylinder(0.025f, 0.04f, 6).Ring(6, 0.21f).At(y: pier + 0.05f)
                        + Slab(0.05f, 0.46f, 0.2f, x: bore + 0.06f, y: pier).MirroredX()
                        + Slab(0.04f, 0.06f, 0.16f, y: 0).AtCorners(0.3f, 0.3f).Turned(y: 45)
                        + Shape
                            .Box(0.16f, 0.22f, 0.16f)
                            .At(y: -bore - 0.14f, z: -length * 0.3f)
                            .Turned(x: -tilt)
                            .At(pivot),
                    Bolts
                },
                { barrel.Turned(x: -tilt).At(pivot), Finish.Iron.Tinted(0x3A4048) with { Gloss = 0.25f } },
                { rings.Turned(x: -tilt).At(pivot), bands },
            }
        )
        {
            // The second box encloses the tipped barrel: sin 35 is about 0.57 and cos 35 about
            // 0.82, hence the factors 0.6 for height and 0.85 for depth. They don't follow tilt,
            // so a new angle needs new factors.
            Solids = [Solid(0.72f, pier, 0.72f), Solid(bore * 2 + 0.2f, length * 0.6f, length * 0.85f, y: pier - 0.1f)],
        };
    }
}
