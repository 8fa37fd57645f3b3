namespace Vosk.Workbench;

/// <summary>
/// No drawn solid in a place that players walk lets an eye inside it: the run levels over their seeds, with what the
/// generator joins between the modules, and the places that are always the same. Each module by itself is asked by
/// the module check.
/// </summary>
public sealed class HollowCheck : ContentCheck
{
    private static readonly (string Name, Preset<Level> Level)[] Places =
    [
        ("the truck on the road", Levels.Lobby),
        ("the shop", Levels.Shop),
        ("the arena", Levels.Arena),
        ("the training hall", Levels.Tutorial),
    ];

    public override IEnumerable<Case> Cases(int seeds) =>
        (
            from level in LevelCheck.RunLevels
            from seed in Enumerable.Range(1, seeds)
            select new Case($"hollows of {level.Name}", seed, stage => Try(stage, level.Level, 3))
        ).Concat(Places.Select(place => new Case($"hollows of {place.Name}", 1, stage => Try(stage, place.Level, 0))));

    private static void Try(Stage stage, Preset<Level> level, int completed)
    {
        stage.BeginLevel(level, completed);

        // Loose things settle where they rest.
        stage.Run(1.5f);
        var start = Scene.Find<PlayerController>().Node.Position;
        PlayerReach.Bake(Scene.Find<NavMeshSurface>());
        var path = new NavPath();
        var finds = HollowSurvey
            .Entered(Scene.FindAll<MeshRenderer>().Where(Stays), feet => Reaches(start, feet, path))
            .Select(Describe)
            .ToList();
        stage.Expect(finds.Count == 0, $"no eye gets inside a model, but:\n  {string.Join("\n  ", finds)}");
    }

    /// <summary>Whether a player walks, crawls or jumps from a place to where his feet are.</summary>
    public static bool Reaches(Vector3 start, Vector3 feet, NavPath path) =>
        NavMesh.Sample(feet, out var near, PlayerSize.Radius + 0.05f)
        && MathF.Abs(near.Y - feet.Y) < 0.25f
        && NavMesh.Leads(start, near, path);

    // Monsters and players move, and are drawn around their own bodies.
    private static bool Stays(MeshRenderer renderer) =>
        renderer.Node.FindAbove<EnemyParent>() == null
        && renderer.Node.FindAbove<PlayerAvatar>() == null
        && renderer.Node.FindAbove<PlayerController>() == null;

    public static string Describe(HollowSurvey.Find find) =>
        $"the {find.Name}, {find.Size.X:0.00} by {find.Size.Y:0.00} by {find.Size.Z:0.00} m, {find.Depth * 100:0} cm deep to "
        + $"an eye {find.Posture} at ({find.Eye.X:0.##}, {find.Eye.Y:0.##}, {find.Eye.Z:0.##}) on the {find.Floor}";
}
