/*
 * Hangs what a level needs on one root node, with a child node for each concern. Build sets up the
 * generator first, then the warm-up, the lighting and the ambience, and last the map. The
 * generator is given separate parents for rooms, enemies and items, so what it makes is sorted by
 * kind under the root.
 */
namespace Vosk.Content;

/// <summary>What the main scene needs to build, light and map whichever level is next.</summary>
public static class LevelServices
{
    // In 2,000 seeds a grid of 9 by 9 once had no room for all its extraction tiles.
    private const int GridSize = 12;

    public static void Build(Node root)
    {
        BuildGenerator(root);
        root.Child("Warm Up").Add(new LevelWarmUp());
        root.Child("Environment").Add(new EnvironmentDirector());
        root.Child("Light Manager").Add(new LightManager { fadeCullCurve = Curve.EaseInOut });

        var breakers = root.Child("Ambience Breakers");
        breakers.Add(new NetworkView());
        breakers.Add(new AmbienceBreakers { sound = Foley.Distant(Foley.Creak()).Pitched(1, 0.08f).Reach(2.5f) });

        // Down times Depth puts the map's node 500 below the root, so the miniature shares the
        // scene with the level without standing among its rooms.
        MapMiniature.Build(root.Child("Map", Vector3.Down * MapMiniature.Depth));
    }

    private static void BuildGenerator(Node root)
    {
        var node = root.Child("Level Generator");
        node.Add(new NetworkView());
        node.Add(new NavMeshSurface { Layers = LayerMask.Of(Layers.Default, Layers.NavmeshOnly) });
        node.Add(
            new LevelGenerator
            {
                LevelParent = root.Child("Level"),
                EnemyParent = root.Child("Enemies"),
                ItemParent = root.Child("Items"),
                LevelWidth = GridSize,
                LevelHeight = GridSize,
                DifficultyCurve1 = Curve.Lines((0, 1), (1, 0.4f)),
                DifficultyCurve2 = Curve.Lines((0, 0.6f), (0.4f, 1), (1, 0.8f)),
                DifficultyCurve3 = Curve.Lines((0, 0), (0.1f, 0.3f), (0.7f, 1)),
                PlayerDeathHeadPrefab = PlayerBodies.DeathHead,
                PlayerTumblePrefab = PlayerBodies.Tumble,
            }
        );
    }
}
