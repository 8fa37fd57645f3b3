namespace Vosk.Content;

/// <summary>
/// Roaches for damp floors: one that runs rings round where it was put, and one that roams and can be stamped on,
/// leaving a smear.
/// </summary>
public static class Roaches
{
    private const float Length = 0.06f;

    // Drawn larger than life, so that one on the floor reads from a player's height.
    private const float Largeness = 1.5f;
    private const float LegSwing = 28f;

    // Its feet patter many times a second; the body lies just clear of the floor.
    private const float StepsPerSecond = 42f;
    private const float BodyHeight = 0.011f;

    private static readonly Finish Shell = Finish.Leather.Tinted(0x4A2412) with { Gloss = 0.75f };
    private static readonly Finish Limb = Finish.Rubber.Tinted(0x2A160C);
    private static readonly Finish Goo = Finish.Paint.Tinted(0x3B3512) with { Gloss = 0.9f };
    private static readonly Finish Innards = Finish.Paint.Tinted(0xB8A64A) with { Gloss = 0.8f };

    public static Template Circler { get; } = new("Circling Roach", Circling);

    public static Template Roamer { get; } = new("Roaming Roach", Roaming);

    /// <summary>Runs round and round its starting point on its own; every player sees it somewhere else.</summary>
    public static void Circling(Node node)
    {
        // Rooms are narrower than the open floors the defaults were made for: these keep within a table's length.
        node.Add(
            new Roach
            {
                minOrbitDistance = 0.35f,
                maxOrbitDistance = 1.1f,
                minOrbitSpeed = 1f,
                maxOrbitSpeed = 2.5f,
                minRoachSpeed = 0.6f,
                maxRoachSpeed = 1.4f,
                turnMultiplier = 2.5f,
            }
        );
        Body(node.Child("Body", Vector3.Up * BodyHeight * Largeness));
        node.DistanceLoop(Foley.ChatterLoop(rate: 26f, size: 0.35f).Loud(0.05f), range: 3f);
    }

    /// <summary>Roams a few metres round its starting point, the same way for everybody, until a player stamps on it.</summary>
    public static void Roaming(Node node)
    {
        node.Add(new NetworkView());
        var orbit = node.Add(
            new RoachOrbit
            {
                roachSmashPrefab = Smash,
                squashSound = Foley
                    .Layered((Foley.Crack(Stuff.Wood, Heft.Light, 0.3f), 0), (Foley.Splat(0.35f), 0.01f))
                    .Loud(0.55f)
                    .Pitched(1.1f, 0.15f),
                roachLoopSound = Foley.ChatterLoop(rate: 30f, size: 0.3f).Loud(0.06f).On(node, range: 3.5f),
                radius = 1.6f,
                rotationSpeed = 8f,
            }
        );

        // It wanders side-on: the body's head lies along +x.
        Body(node.Child("Body", Vector3.Up * BodyHeight * Largeness, new(0, 90, 0)));
        var trigger = node.Child("Trigger", Vector3.Up * 0.02f);
        trigger.Layer = Layers.Triggers;
        trigger.Ball(0.06f).IsTrigger = true;
        trigger.Add(new RoachTrigger { RoachOrbit = orbit });

        // What a glance finds to take the sledgehammer up at: wider than the roach, which never keeps still.
        var marker = node.Child("Hammer Mark", Vector3.Up * 0.05f);
        marker.Layer = Layers.Interaction;
        marker.Ball(0.2f).IsTrigger = true;
        marker.Add(new Interaction { Type = Interaction.InteractionType.Sledgehammer });
    }

    /// <summary>What is left of a roach: a smear, a burst of goo, a squirt, and a gleam once it has been mopped up.</summary>
    public static Template Smash { get; } = new("Roach Smash", node =>
        {
            var splatter = Shape.Many(7, i =>
                Shape
                    .Disc(0.007f + 0.005f * (i % 3), 8)
                    .Scaled(1f, 0.7f + 0.2f * (i % 2), 1f)
                    .At(y: 0.04f + 0.016f * (i % 3))
                    .Turned(z: i * 53f)
            );
            var blotch = Shape.Many(3, i => Shape.Disc(0.03f - 0.006f * i, 12).At(0.012f * (i - 1), 0.01f * i, 0));
            var squashed = node.Child("Squashed");
            squashed.LocalScale = Vector3.One * Largeness;
            squashed.Model(
                new Parts
                {
                    { (blotch + splatter).Turned(x: -90).At(y: 0.002f), Goo },
                    { Shape.Ellipsoid(0.03f, 0.005f, 0.05f, 10).At(y: 0.004f), Shell },
                    { Shape.Ellipsoid(0.018f, 0.004f, 0.02f, 8).At(0.012f, 0.006f, -0.01f), Innards },
                    { SplayedLegs(), Limb },
                }
            );
            node.Droplets(Goo.Color, size: 0.02f).Burst(14).Playing().Node.LocalPosition = Vector3.Up * 0.01f;

            var gleam = node.Child("Clean Effect", Vector3.Up * 0.03f);
            var effect = gleam.Add(
                new CleanEffect
                {
                    CleanSound = Foley.Sparkle(0.6f, 1760f).Loud(0.25f),
                    GleamParticles = gleam.Glitter(size: 0.12f, radius: 0.1f).Burst(14),
                }
            );
            Squirt(gleam.Child("Squirt", Vector3.Up * 0.01f));
            node.Add(new RoachSmashCleanEffect { cleanEffect = effect, CleanEffectDelay = 0.6f });
        });

    private static void Body(Node node)
    {
        node.LocalScale = Vector3.One * Largeness;
        node.Model(
            new Parts
            {
                { Shape.Ellipsoid(0.026f, 0.012f, Length * 0.72f, 10).At(z: -0.004f), Shell },
                { Shape.Ellipsoid(0.02f, 0.009f, 0.012f, 8).At(y: 0.001f, z: Length * 0.3f), Shell.Darkened(0.6f) },
                { Antennae(), Limb },
            }
        );

        // Two tripods of legs, stepping in turn.
        for (var tripod = 0; tripod < 2; tripod++)
        {
            var legs = node.Child(tripod == 0 ? "Legs" : "Other Legs");
            legs.Model(Tripod(tripod == 0 ? 1f : -1f), Limb);
            legs.Add(
                new WiggleRotation
                {
                    maxRotation = LegSwing,
                    wiggleFrequency = StepsPerSecond,
                    wiggleOffsetPercentage = tripod * 50f,
                }
            );
        }
    }

    private static Shape Antennae() =>
        Shape
            .Rod(new(0.004f, 0.003f, Length * 0.34f), new(0.02f, 0.008f, Length * 0.95f), 0.0012f, 0.0006f, 4)
            .MirroredX();

    // Front and back on one side and the middle on the other, as a roach runs.
    private static Shape Tripod(float side)
    {
        var front = Leg(side, 0.012f, 0.02f);
        var middle = Leg(-side, 0f, 0.003f);
        var back = Leg(side, -0.014f, -0.024f);
        return front + middle + back;
    }

    private static Shape Leg(float side, float from, float to) =>
        Shape.Rod(new(side * 0.008f, 0f, from), new(side * 0.026f, -BodyHeight, to), 0.0016f, 0.001f, 4);

    private static Shape SplayedLegs() =>
        Shape
            .Many(3, i =>
                Shape.Rod(
                    new(0.012f, 0.004f, 0.012f * (i - 1)),
                    new(0.04f, 0.002f, 0.03f * (i - 1)),
                    0.0015f,
                    0.001f,
                    4
                )
            )
            .MirroredX();

    private static void Squirt(Node node)
    {
        // A spurt rather than a sheet: a long blob, seen from both sides.
        var plane = Shape.Disc(0.018f, 10).Scaled(1f, 2.4f, 1f);
        var look = Finish.Haze(Innards.Color.Shaded(0.7f), 0.6f);
        var first = node.Child("Squirt Plane");
        first.Model(plane + plane.Turned(y: 180), look);
        var second = node.Child("Other Squirt Plane", default, new(0, 90, 0));
        second.Model(plane + plane.Turned(y: 180), look);
        node.Add(new SquirtCode { SquirtPlane1 = first, SquirtPlane2 = second });
    }
}
