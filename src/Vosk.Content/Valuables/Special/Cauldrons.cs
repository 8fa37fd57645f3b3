namespace Vosk.Content;

/// <summary>A cauldron of the tower that cooks whoever climbs in, and whatever is dropped in, until it blows up.</summary>
public static class Cauldrons
{
    private const float Rim = 0.82f;
    private const float Surface = 0.7f;
    private const int WallCount = 8;

    // Longer than the half second the blast's damage volume stays, so that one blast hits each thing once.
    private const float BlastCooldown = 1f;

    private static readonly Color Brew = new(0.35f, 1f, 0.25f);

    /// <summary>What it stands on, for a floor plan to keep free.</summary>
    public static readonly Bounds Footprint = Joinery.Solid(1.1f, 1f, 1.1f);

    /// <summary>Builds it standing on a node, for a floor plan's <c>Add</c>.</summary>
    public static void Cauldron(Node node)
    {
        node.Add(new NetworkView());
        node.Place(Furniture.Cauldron(Brew) with { Solids = [] });

        // Hollow, so that what falls in sinks into the brew.
        node.Box(new Vector3(0.7f, 0.4f, 0.7f), Vector3.Up * 0.4f);
        for (var side = 0; side < WallCount; side++)
        {
            var angle = side * 360f / WallCount;
            var wall = node.Child(
                "Wall",
                Quaternion.Euler(0, angle, 0) * new Vector3(0, Rim / 2f, 0.44f),
                new(0, angle, 0)
            );
            wall.Box(new Vector3(0.38f, Rim, 0.08f));
        }

        var liquid = node.Child("Liquid", Vector3.Up * Surface);
        liquid.Bubbles(Brew, size: 0.1f).Stream(6).Toward(EmitterShape.Circle(0.34f, hollow: false)).Playing();
        liquid.Steam(Brew.Shaded(0.8f).WithAlpha(0.25f), size: 0.5f).Stream(2).Playing();
        var sparks = liquid
            .Sparks(Brew, size: 0.05f)
            .Stream(30)
            .Toward(EmitterShape.Cone(25f, 0.3f).Upward(), (1.5f, 3.5f));
        var wind = liquid.Swirl(Brew.Shaded(1.2f), radius: 0.45f, size: 0.16f).Stream(24);
        var glow = node.PointLight(Brew, 4f, 0f, Vector3.Up * (Surface + 0.4f));
        glow.WithHalo(0.8f, 0.4f);
        glow.Node.Active = false;

        var blast = node.Child("Explosion", Vector3.Up * Surface);
        blast.Flash(Brew, size: 2.4f).Burst(2).Playing();
        blast.Fire(Brew, size: 0.9f).Burst(40).Toward(EmitterShape.Sphere(0.3f), (2f, 5f)).Playing();
        blast.Smoke(new Color(0.2f, 0.35f, 0.15f, 0.7f), size: 1.2f).Burst(14).Playing();
        blast.Droplets(Brew, size: 0.08f).Burst(40).Playing();
        blast.Active = false;

        var hurt = node.HurtBall(1.6f, Vector3.Up * Surface)
            .HurtsPlayers(40, force: 10f, tumbleSeconds: 2f, torque: 10f, cooldown: BlastCooldown)
            .KnocksThings(HurtCollider.BreakImpact.Medium, force: 8f, torque: 4f, cooldown: BlastCooldown)
            .HurtsEnemies(60, force: 8f, stunSeconds: 2f, cooldown: BlastCooldown)
            .StoppedByWalls()
            .Off();

        var checker = node.Child("Sphere Checker", Vector3.Up * (Rim + 0.08f));
        checker.LocalScale = new Vector3(0.8f);
        var speaker = liquid.Speaker(range: 12f);
        node.Add(
            new Cauldron
            {
                sphereChecker = checker,
                sparkParticles = sparks,
                windParticles = wind,
                lightGreen = glow,
                explosion = blast,
                hurtCollider = hurt.Node,
                liquid = liquid,
                soundExplosion = Foley.Layered((Foley.Explosion(1.3f), 0f), (Foley.Splash(1.5f), 0.05f)).Loud(0.9f),
                soundLoop = Foley.BubbleLoop(1.3f, rate: 22f).Loud(0.7f).On(speaker),
            }
        );
    }
}
