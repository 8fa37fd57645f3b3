namespace Vosk.Workbench;

/// <summary>
/// Half an hour of a level with its monsters and a player who stands in the truck: none may stay stuck, leave the
/// level or log an error. Pass --seed for other levels.
/// </summary>
public sealed class MonstersLongRun : Scenario
{
    private const float Minutes = 30f;
    private const float Sample = 10f;

    // A spawned monster that has not moved this far in a minute is stuck.
    private const float StuckDistance = 0.5f;
    private const int StuckSamples = 6;

    public override bool IsTest => false;

    protected override void Play(Stage stage)
    {
        stage.BeginLevel(Levels.AuctionHouse, levelsCompleted: 5, enemies: true);
        var parents = Scene.FindAll<EnemyParent>();
        var points = LevelGenerator.Instance.LevelPathPoints.Select(point => point.Node.Position).ToList();
        var trails = parents.ToDictionary(parent => parent, _ => new List<Vector3?>());
        var (stalls, strays, spawns) = (0, 0, 0);
        var wasSpawned = parents.ToDictionary(parent => parent, parent => parent.Spawned);
        for (var time = 0f; time < Minutes * 60f; time += Sample)
        {
            stage.Run(Sample);
            foreach (var parent in parents)
            {
                var body = parent.Enemy.Rigidbody.Node.Position;
                var away =
                    !parent.Spawned
                    || KelmFunc.EnemySpawnIdlePause()
                    || parent.Enemy.CurrentState is EnemyState.Despawn or EnemyState.Stunned;
                spawns += parent.Spawned && !wasSpawned[parent] ? 1 : 0;
                wasSpawned[parent] = parent.Spawned;
                var trail = trails[parent];
                trail.Add(away ? null : body);
                if (!away && points.Min(point => Vector3.Distance(point, body)) > 15f)
                {
                    strays++;
                    stage.Say($"{parent.enemyName} strayed to {body}");
                }

                if (trail.Count > StuckSamples && trail[^(StuckSamples + 1)..].All(place => place.HasValue))
                {
                    var start = trail[^(StuckSamples + 1)]!.Value;
                    if (trail[^StuckSamples..].All(place => Vector3.Distance(place!.Value, start) < StuckDistance))
                    {
                        stalls++;
                        stage.Say($"{parent.enemyName} stuck at {body} in {parent.Enemy.CurrentState}");
                        trail.Clear();
                    }
                }
            }
        }

        stage.Say($"{parents.Count} monsters, {spawns} returns, {stalls} stalls, {strays} strays in {Minutes} minutes");
        stage.Expect(stalls == 0 && strays == 0, "no monster to stay stuck or leave the level");
    }
}
