namespace Vosk.Content;

/// <summary>
/// The glass orbs that killed monsters leave behind. Each size has its own colour, so a player knows the prize before
/// he reads its price: a glass shell with a bright rim, a crystal heart, a hoop of beads and a halo of shards that turn
/// at their own speeds, and a lamp inside that lights the floor around it. Broken, it bursts into glitter and glass.
/// </summary>
public static class EnemyOrbs
{
    public static Template Small { get; } =
        Valuable.Tiny("Enemy Valuable Small", Worth(2000, 3000, Palette.Arcane), node =>
            Build(node, new Look(0.12f, Palette.Arcane, Beads: 7, Shards: 3))
        );

    public static Template Medium { get; } =
        Valuable.Small("Enemy Valuable Medium", Worth(3500, 4500, Teal), node =>
            Build(node, new Look(0.18f, Teal, Beads: 9, Shards: 4))
        );

    public static Template Big { get; } =
        Valuable.Medium("Enemy Valuable Big", Worth(5500, 7500, Crimson), node =>
            Build(node, new Look(0.26f, Crimson, Beads: 12, Shards: 5))
        );

    private static readonly Color Teal = Color.Hex(0x38E8D2);
    private static readonly Color Crimson = Color.Hex(0xFF3C78);

    private readonly record struct Look(float Radius, Color Color, int Beads, int Shards);

    private static Appraisal Worth(int least, int most, Color color) =>
        new(Stuff.Glass, least, most, color, Palette.Rose);

    private static void Build(Node node, Look look)
    {
        var radius = look.Radius;
        var center = node.Child("Orb", Vector3.Up * radius);
        node.GrabBall(radius, center.LocalPosition);

        // Clear glass whose edge glows, so that the ball reads against any floor.
        var glass = Finish.Glass.Tinted(look.Color.WithAlpha(0.16f)) with
        {
            Rim = look.Color.Shaded(1.3f),
            Gloss = 1f,
        };
        var orb = node.Add(
            new EnemyValuable
            {
                outerMeshRenderer = center.Model(Shape.Sphere(radius, sides: 20), glass, "Shell"),
                innerTransform = Heart(center, look),
                speckSmallTransform = Beads(center, look),
                speckBigTransform = Shards(center, look),
                fresnelColorIndestructible = Palette.Warning.Shaded(2f),
                fresnelPowerIndestructible = 0.8f,
                indestructibleCurve = Curve.EaseInOut,
                particleSystems =
                [
                    center.Glitter(look.Color.Shaded(1.4f), size: radius * 1.6f, radius: radius * 1.5f).Burst(40),
                    center.Shards(look.Color, size: radius * 0.35f).Burst(18),
                    center.Flash(look.Color, size: radius * 9f).Burst(1),
                ],
            }
        );
        center.PointLight(look.Color, range: 1.2f + radius * 6f, intensity: 0.9f).WithHalo(radius * 2.2f, 0.3f);
        node.Impacts.destroyDisable = true;
        node.Impacts.onDestroy += orb.DestroyImpulse;
    }

    /// <summary>A long faceted crystal, turning on its own axis.</summary>
    private static Node Heart(Node center, Look look) =>
        center
            .Model(
                Shape.Sphere(look.Radius * 0.34f, sides: 6).Scaled(y: 1.7f).Flat(),
                Finish.Glow(look.Color, 0.8f) with
                {
                    Gloss = 0.8f,
                },
                "Heart"
            )
            .Node;

    /// <summary>A tilted hoop of small glowing beads, the quickest of the three.</summary>
    private static Node Beads(Node center, Look look) =>
        center
            .Model(
                Shape.Sphere(look.Radius * 0.06f, sides: 6).Ring(look.Beads, look.Radius * 0.78f).Turned(z: 28f),
                Finish.Glow(look.Color.Shaded(1.2f), 1.4f),
                "Beads"
            )
            .Node;

    /// <summary>A slow, backward halo: a thin band with a few shards standing on it.</summary>
    private static Node Shards(Node center, Look look)
    {
        var halo = center.Child("Shards");
        var tilt = Quaternion.Euler(-22f, 0f, 12f);
        halo.Model(
            Shape.Torus(look.Radius * 0.6f, look.Radius * 0.025f, sides: 24).Turned(tilt),
            Finish.Glow(Palette.Rose, 0.9f),
            "Band"
        );
        halo.Model(
            Shape
                .Sphere(look.Radius * 0.09f, sides: 4)
                .Scaled(y: 1.8f)
                .Flat()
                .Ring(look.Shards, look.Radius * 0.6f)
                .Turned(tilt),
            Finish.Glow(Palette.Rose, 1.3f),
            "Shards"
        );
        return halo;
    }
}
