namespace Vosk.Content;

/// <summary>The glass orbs that killed monsters leave behind.</summary>
public static class EnemyOrbs
{
    public static Template Small { get; } =
        Valuable.Tiny("Enemy Valuable Small", Worth(2000, 3000), node => Build(node, 0.12f));

    public static Template Medium { get; } =
        Valuable.Small("Enemy Valuable Medium", Worth(3500, 4500), node => Build(node, 0.18f));

    public static Template Big { get; } =
        Valuable.Medium("Enemy Valuable Big", Worth(5500, 7500), node => Build(node, 0.26f));

    private static Appraisal Worth(int least, int most) =>
        new(Stuff.Glass, least, most, Palette.Amethyst, Palette.Rose);

    private static void Build(Node node, float radius)
    {
        var center = node.Child("Orb", Vector3.Up * radius);
        node.GrabBall(radius, center.LocalPosition);
        var glass = Finish.Glass.Tinted(Palette.Amethyst) with { Rim = Palette.Amethyst };
        var heart = Shape.Sphere(radius * 0.45f, sides: 6).Flat();

        var orb = node.Add(
            new EnemyValuable
            {
                outerMeshRenderer = center.Model(Shape.Sphere(radius, sides: 16), glass, "Shell"),
                innerTransform = center.Model(heart, Finish.Glow(Palette.Arcane), "Heart").Node,
                speckSmallTransform = Specks(center, count: 7, radius * 0.05f, orbit: radius * 0.8f, tilt: 30f),
                speckBigTransform = Specks(center, count: 3, radius * 0.1f, orbit: radius * 0.65f, tilt: -20f),
                fresnelColorIndestructible = Palette.Warning.Shaded(2f),
                fresnelPowerIndestructible = 0.8f,
                indestructibleCurve = Curve.EaseInOut,
                particleSystems = [center.Glitter(Palette.Arcane).Burst(30), center.Flash(Palette.Arcane).Burst(1)],
            }
        );
        node.Impacts.destroyDisable = true;
        node.Impacts.onDestroy += orb.DestroyImpulse;
    }

    private static Node Specks(Node center, int count, float size, float orbit, float tilt) =>
        center
            .Model(Shape.Sphere(size, sides: 4).Ring(count, orbit).Turned(z: tilt), Finish.Glow(Palette.Rose), "Specks")
            .Node;
}
