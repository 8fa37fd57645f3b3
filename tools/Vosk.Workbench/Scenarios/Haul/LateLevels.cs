namespace Vosk.Workbench;

/// <summary>
/// The fifth, eighth, twelfth and twentieth levels of a run, each generated straight away with its monsters while the
/// player waits in the truck: what each holds and asks for, which monsters it gets, and how far from the player each
/// first comes in. The seed picks the buildings.
/// </summary>
public sealed class LateLevels : Scenario
{
    private const float WatchedSeconds = 120f;

    private static readonly int[] LevelNumbers = [5, 8, 12, 20];
    private static readonly Preset<Level>[] Buildings = [Levels.AuctionHouse, Levels.Cannery, Levels.Tower];

    public override bool IsTest => false;

    protected override void Play(Stage stage)
    {
        foreach (var number in LevelNumbers)
        {
            Visit(stage, number, Buildings[(number + stage.Options.Seed) % Buildings.Length]);
        }
    }

    private static void Visit(Stage stage, int number, Preset<Level> building)
    {
        stage.BeginLevel(building, levelsCompleted: number - 1, enemies: true);
        var round = RoundDirector.instance;
        stage.WaitUntil(() => round.extractionPointsFetched, "the quota");
        var valuables = Scene.FindAll<ValuableObject>();
        var sizes = valuables.CountBy(valuable => valuable.volumeType).OrderBy(size => size.Key);
        stage.Say(
            $"level {number}, {LevelGenerator.Instance.Level.NarrativeName}: {round.extractionPoints} point(s), "
                + $"{valuables.Count} valuables ({string.Join(", ", sizes.Select(size => $"{size.Value} {size.Key}"))}) "
                + $"worth ${round.haulGoalMax}, a quota of ${round.haulGoal}"
        );
        stage.Expect(
            valuables.Count == ValuableDirector.instance.totalMaxAmount,
            $"the building to hold all {ValuableDirector.instance.totalMaxAmount} valuables of its level"
        );

        var director = EnemyDirector.instance;
        stage.Say(
            $"  {director.amountCurve3Value}/{director.amountCurve2Value}/{director.amountCurve1Value} monsters "
                + $"of the hardest to the mildest tier, {director.enemiesSpawned.Count} in all: "
                + string.Join(", ", director.enemiesSpawned.Select(parent => parent.enemyName))
                + $"; they hold back for {director.spawnIdlePauseTimer:0} s"
        );

        // A bite would end the level before its monsters are all seen.
        var player = PlayerAvatar.instance;
        player.playerHealth.godMode = true;
        stage.Run(3f);
        stage.Shot($"level-{number}");
        var seen = new HashSet<EnemyParent>();
        stage.Run(WatchedSeconds, () =>
        {
            foreach (var parent in director.enemiesSpawned.Where(parent => parent.Spawned && seen.Add(parent)))
            {
                var distance = Vector3.Distance(parent.Enemy.Node.Position, player.Node.Position);
                stage.Say($"  the {parent.enemyName} comes in {distance:0} m from the player");
            }
        });
        var nearest = director
            .enemiesSpawned.Where(parent => parent.Spawned)
            .Select(parent => Vector3.Distance(parent.Enemy.Node.Position, player.Node.Position))
            .DefaultIfEmpty(float.PositiveInfinity)
            .Min();
        stage.Say($"  after {WatchedSeconds:0} s, the nearest monster is {nearest:0} m away");
        stage.Shot($"level-{number}-later");
    }
}
