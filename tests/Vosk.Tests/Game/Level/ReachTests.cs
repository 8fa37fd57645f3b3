namespace Vosk.Tests;

public sealed class ReachTests
{
    /// <summary>How far from where the paths end a valuable may lie: a beam's reach from one standing there.</summary>
    private const float Reach = 2.5f;

    private static readonly LayerMask Ground = LayerMask.Of(Layers.Default, Layers.NavmeshOnly);

    // What lies beyond a gap that is crawled through is out of the paths' reach, as it is meant to be, but not out of
    // a player's. A pillar stood in the landing at the top of the saleroom gallery's stairs, a crate and a bench barred the foot
    // of the carriage bay's and the porters' hall's, a crate cut the retort hall's gantry off from its landing, and
    // what lay on those galleries was out of every path's reach.
    [Theory]
    [InlineData("auction house", 2)]
    [InlineData("auction house", 3)]
    [InlineData("cannery", 1)]
    [InlineData("tower", 1)]
    public void Every_valuable_of_a_level_lies_within_reach_of_the_paths_from_the_truck(string name, int seed)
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
