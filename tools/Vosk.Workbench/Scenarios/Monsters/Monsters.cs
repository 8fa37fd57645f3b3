namespace Vosk.Workbench;

/// <summary>
/// The head and the Bowtie in a generated level: they appear and roam between rooms; the player walks up to each,
/// the head scares, chases and bites him, and the Bowtie stops and bellows at him.
/// </summary>
public sealed class Monsters : Scenario
{
    private const float Patience = 120f;

    protected override void Play(Stage stage)
    {
        stage.BeginLevel(Levels.AuctionHouse, levelsCompleted: 2, enemies: true);
        var parents = Scene.FindAll<EnemyParent>();
        stage.Say($"enemies: {string.Join(", ", parents.Select(parent => parent.enemyName))}");
        var head = parents.First(parent => parent.Enemy.Node.Has<EnemyHeadController>());
        var bowtie = parents.First(parent => parent.Enemy.Node.Has<EnemyBowtie>());
        var rooms = parents.ToDictionary(parent => parent, _ => new HashSet<RoomVolume>());
        void Track() => parents.ForEach(parent => rooms[parent].UnionWith(parent.currentRooms));

        stage.WaitUntil(() => head.Spawned && head.EnableObject.Active, "the head to spawn", Patience);
        stage.WaitUntil(() => bowtie.Spawned && bowtie.EnableObject.Active, "the Bowtie to spawn", Patience);
        stage.RunUntil(() => rooms.Values.All(seen => seen.Count >= 2), 150f, Track);
        foreach (var (parent, seen) in rooms)
        {
            stage.Say($"{parent.enemyName} roamed through {seen.Count} rooms");
        }

        stage.Expect(rooms[head].Count >= 2, "the head to roam from room to room");
        stage.Expect(rooms[bowtie].Count >= 2, "the Bowtie to roam from room to room");
        MeetHead(stage, new Pilot(stage), head.Enemy);
        MeetBowtie(stage, new Pilot(stage), bowtie.Enemy.Get<EnemyBowtie>());
    }

    private static void MeetHead(Stage stage, Pilot pilot, Enemy head)
    {
        var health = pilot.Avatar.playerHealth;
        var before = health.health;
        var scared = stage.RunUntil(
            () => head.CurrentState is EnemyState.ChaseBegin or EnemyState.Chase,
            Patience,
            () => Approach(pilot, head.CenterTransform.Position)
        );
        pilot.Halt();
        stage.Expect(scared, $"the head to see the standing player, but it is in {head.CurrentState}");
        stage.Shot("head-sees");
        var bitten = stage.RunUntil(
            () => health.health < before,
            30f,
            () => pilot.LookAt(head.CenterTransform.Position)
        );
        stage.Shot("head-bites");
        stage.Say($"the head took the player from {before} to {health.health}");
        stage.Expect(bitten, "the head to bite the player");
        stage.Run(3);
    }

    private static void MeetBowtie(Stage stage, Pilot pilot, EnemyBowtie bowtie)
    {
        var noticed = stage.RunUntil(
            () => bowtie.currentState is EnemyBowtie.State.PlayerNotice or EnemyBowtie.State.Yell,
            Patience,
            () => Approach(pilot, bowtie.enemy.CenterTransform.Position)
        );
        pilot.Halt();
        stage.Expect(noticed, $"the Bowtie to notice the player, but it is in {bowtie.currentState}");
        var yelled = stage.RunUntil(
            () => bowtie.currentState == EnemyBowtie.State.Yell,
            5f,
            () => pilot.TurnToward(bowtie.enemy.CenterTransform.Position)
        );
        stage.Run(1.2f, () => pilot.TurnToward(bowtie.enemy.CenterTransform.Position));
        stage.Shot("bowtie-yells");
        stage.Expect(yelled, "the Bowtie to yell");
    }

    public override bool IsTest => true;

    /// <summary>
    /// Walks a step of the way toward a monster, turning toward it. A head that knocks him down on the way keeps his
    /// view from turning for a while, so the pilot does not insist.
    /// </summary>
    private static void Approach(Pilot pilot, Vector3 monster) =>
        pilot.Pursue(monster with { Y = pilot.Feet.Y }, 3f, monster);
}
