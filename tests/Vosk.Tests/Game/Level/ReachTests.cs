namespace Vosk.Tests;

public sealed class ReachTests
{
    /// <summary>How far from where the paths end a valuable may lie: a beam's reach from one standing there.</summary>
    private const float Reach = 2.5f;

    private static readonly LayerMask Ground = LayerMask.Of(Layers.Default, Layers.NavmeshOnly);

    // A pillar stood in the landing at the top of the saleroom gallery's stairs, a crate and a bench barred the foot
    // of the carriage bay's and the porters' hall's, a crate cut the retort hall's gantry off from its landing, and
    // what lay on those galleries was out of every path's reach. What lies beyond a gap to crawl through is out of the
    // paths' reach by design, but must be in a player's.
    [Theory]
    [InlineData("auction house", 1)]
    [InlineData("auction house", 2)]
    [InlineData("auction house", 3)]
    [InlineData("auction house", 4)]
    [InlineData("cannery", 1)]
    [InlineData("cannery", 2)]
    [InlineData("cannery", 3)]
    [InlineData("tower", 1)]
    [InlineData("tower", 2)]
    [InlineData("tower", 3)]
    public void Every_valuable_of_a_level_lies_within_reach_of_the_paths_or_a_crawl_from_the_truck(
        string name,
        int seed
    )
    {
        using var stage = new Stage(new StageOptions { Seed = seed });
        stage.BeginLevel(
            name switch
            {
                "cannery" => Levels.Cannery,
                "tower" => Levels.Tower,
                _ => Levels.AuctionHouse,
            },
            levelsCompleted: 2
        );
        var truck = PlayerController.instance.Node.Position;
        var path = new NavPath();

        var beyond = Scene
            .FindAll<ValuableObject>()
            .Where(valuable =>
                !NavMesh.Sample(valuable.Node.Position, out var floor, 4f)
                || !NavMesh.CalculatePath(truck, floor, path)
                || (path.Corners[^1] - valuable.Node.Position).Length() > Reach
            )
            .ToList();
        PlayerReach.Bake(Node.Create("Player Navigation").Add(new NavMeshSurface { Layers = Ground }));
        var unreached = beyond
            .Where(valuable => !PlayerReach.Reaches(truck, valuable.physGrabObject.midPoint))
            .Select(Describe)
            .ToList();

        Assert.True(unreached.Count == 0, string.Join("; ", unreached));
    }

    /// <summary>Where a valuable lies on its module's plan, for the one who moves it.</summary>
    private static string Describe(ValuableObject valuable)
    {
        var module = valuable.Node.FindAbove<Module>()!.Node;
        return $"{valuable.Node.Name} at {module.ToLocalPoint(valuable.Node.Position):0.0} in {module.Name}";
    }
}
