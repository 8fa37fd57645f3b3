/*
 * Defines the three surplus bags as templates that share one appraisal and one builder, and differ
 * in size and coin multiplier. Build models a unit-high bag and scales each part, then adds the
 * SurplusValuable and connects the node's impact events to it, so that component answers every
 * break and the destruction.
 */
namespace Vosk.Content;

/// <summary>The bags in which an extraction point pays back what was brought beyond its quota.</summary>
public static class MoneyBags
{
    // The extraction point writes each bag's real worth.
    private static readonly Appraisal Sack = new(Stuff.Cloth, 1000, 1000, Palette.Tan, Palette.Gold);

    /// <summary>
    /// Sack has to stay declared above the templates: static initialisers run in the order they are
    /// written, and these read it.
    /// </summary>
    public static Template Small { get; } =
        Valuable.Small("Surplus Valuable Small", Sack, node => Build(node, 0.38f, 1f));

    public static Template Medium { get; } =
        Valuable.Medium("Surplus Valuable Medium", Sack, node => Build(node, 0.56f, 2f));

    public static Template Big { get; } = Valuable.Big("Surplus Valuable Big", Sack, node => Build(node, 0.85f, 3f));

    /// <summary>The dollar sign struck on the seal, standing out of it along z and read from there.</summary>
    private static Shape Dollar()
    {
        // Seen from +z, x runs to the left, so the first point is the upper right tip of the S.
        // Each point has its negative at the other end of the list, which keeps the two halves
        // alike.
        var curve = Shape.Tube(
            [
                (-0.08f, 0.09f, 0f),
                (0f, 0.135f, 0f),
                (0.08f, 0.08f, 0f),
                (0.035f, 0.015f, 0f),
                (-0.035f, -0.015f, 0f),
                (-0.08f, -0.08f, 0f),
                (0f, -0.135f, 0f),
                (0.08f, -0.09f, 0f),
            ],
            0.02f
        );
        return curve + Shape.Rod(new(0f, -0.175f, 0f), new(0f, 0.175f, 0f), 0.016f);
    }

    private static void Build(Node node, float size, float coins)
    {
        // Pairs of radius and height for a bag one unit high. The neck is narrowest at 0.82, where
        // the cord is tied.
        var profile = Outline.Smooth([(0.3f, 0f), (0.46f, 0.2f), (0.4f, 0.55f), (0.13f, 0.82f), (0.25f, 1f)]);
        // The added points on the axis close the bottom and the mouth; the last lies at 0.92,
        // below the rim at 1, so the mouth is dished.
        var sack = Shape.Lathe([(0f, 0f), .. profile, (0f, 0.92f)], sides: 14).Scaled(size);
        var cord = Shape.Torus(0.15f, 0.035f).At(y: 0.82f).Scaled(size);
        // Scaling comes last so that positions shrink with the parts. A turn of 80 tips the disc's
        // axis to 10 degrees above z, matching the dollar sign's turn of -10.
        var seal = Shape.Cylinder(0.2f, 0.05f).Turned(x: 80).At(y: 0.38f, z: 0.44f).Scaled(size);
        node.Model(
            new Parts
            {
                { sack, Finish.Burlap },
                { cord + seal, Finish.Gold },
                { Dollar().Turned(x: -10).At(y: 0.38f, z: 0.475f).Scaled(size), Finish.Gold.Darkened(0.45f) },
            }
        );
        node.GrabHull(sack);

        var coin = Shape.Cylinder(0.5f, 0.12f, sides: 8).Mesh;
        // The coins start at y equal to size, the height of the bag's mouth, but keep one coin
        // size for all three bags.
        var bag = node.Add(
            new SurplusValuable
            {
                coinParticles = node.Debris("Coins", coin, Palette.Gold, size: 0.07f).At(y: size),
                spawnSound = Foley.Coins(10),
                coinMultiplier = coins,
            }
        );
        var impacts = node.Impacts;
        impacts.destroyDisable = true;
        impacts.onBreakLight += bag.BreakLight;
        impacts.onBreakMedium += bag.BreakMedium;
        impacts.onBreakHeavy += bag.BreakHeavy;
        impacts.onDestroy += bag.DestroyImpulse;
    }
}
