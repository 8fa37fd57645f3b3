namespace Vosk.Workbench;

/// <summary>
/// The head and the Bowtie in a generated level: they appear and roam between rooms; the player walks up to each,
/// keeping clear of the head on his way to the Bowtie, which stops and bellows at him, and then the head scares,
/// chases and bites him.
/// </summary>
public sealed class Monsters : Scenario
{
    private const float Patience = 120f;

    /// <summary>Long enough for a head that has left to come back.</summary>
    private const float HeadPatience = 240f;

    /// <summary>How near a chasing head is to a player whom it has just bitten.</summary>
    private const float Mouth = 2.5f;

    /// <summary>How near a Bowtie that runs off may come before the player steps out of its way.</summary>
    private const float BowtieBerth = 5f;

    /// <summary>How near a head may come before the player turns away from it.</summary>
    private const float Berth = 9f;

    /// <summary>How far off he looks for a refuge from a head, and how often he chooses again on the way.</summary>
    private const float Farthest = 25f;

    private const float Rethink = 1f;

    private Vector3? refuge;
    private float refugeChosen;

    protected override void Play(Stage stage)
    {
        // The director picks each kind at random and may leave one out; this level sends one of each.
        stage.BeginLevel(Levels.AuctionHouse, levelsCompleted: 2, enemies: true, prepare: () =>
            EnemyDirector.instance.debugEnemy = [
                new EnemySetup { spawnObjects = [Heads.Head] },
                new EnemySetup { spawnObjects = [Bowties.Bowtie] },
            ]
        );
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
        var heads = parents.Where(parent => parent.Enemy.Node.Has<EnemyHeadController>()).ToList();
        MeetBowtie(stage, new Pilot(stage), bowtie.Enemy.Get<EnemyBowtie>(), heads);
        MeetHead(stage, new Pilot(stage), head.Enemy, bowtie);
    }

    /// <summary>
    /// Goes to find the Bowtie wherever it roams, keeping out of the head's way: one that sees him chases him, and
    /// its bites would leave him dead before he gets there.
    /// </summary>
    private void MeetBowtie(Stage stage, Pilot pilot, EnemyBowtie bowtie, List<EnemyParent> heads)
    {
        var noticed = stage.RunUntil(
            () =>
                bowtie.currentState is EnemyBowtie.State.PlayerNotice or EnemyBowtie.State.Yell
                || pilot.Avatar.playerHealth.health <= 0,
            Patience,
            () =>
            {
                if (pilot.Avatar.isTumbling || Nearest(pilot, heads) is not null)
                {
                    Escape(stage, pilot, heads, bowtie.enemy.CenterTransform.Position);
                }
                else
                {
                    stage.Hands.Hold(KeyCode.LeftShift, false);
                    Approach(pilot, bowtie.enemy.CenterTransform.Position);
                }
            }
        );
        stage.Hands.Hold(KeyCode.LeftShift, false);
        pilot.Halt();
        stage.Say($"the player met the Bowtie with {pilot.Avatar.playerHealth.health} health");
        stage.Expect(pilot.Avatar.playerHealth.health > 0, "the player to reach the Bowtie alive");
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

    /// <summary>
    /// Walks up to the head and lets it see him and bite him, going to meet it while it comes, since a head that
    /// chases too long leaves for a while; then he goes up to it again where it comes back. Meanwhile he steps out of
    /// the way of the Bowtie when it runs off, since it knocks down and hurts whoever stands in its way. This comes
    /// last: a head goes on biting a player who lies at its mouth, and its next bites come sooner than he can get up
    /// and away.
    /// </summary>
    private void MeetHead(Stage stage, Pilot pilot, Enemy head, EnemyParent bowtie)
    {
        var bowtieMood = bowtie.Enemy.Get<EnemyBowtie>();
        var health = pilot.Avatar.playerHealth;
        var before = health.health;
        var scared = false;
        bool AtItsMouth() =>
            head.EnemyParent.Spawned
            && head.CurrentState == EnemyState.Chase
            && pilot.DistanceTo(head.CenterTransform.Position) < Mouth;
        var bitten = stage.RunUntil(
            () => health.health < before && AtItsMouth(),
            HeadPatience,
            () =>
            {
                // A blow from the Bowtie is no bite.
                before = Math.Min(before, health.health);
                if (!scared && head.CurrentState is EnemyState.ChaseBegin or EnemyState.Chase)
                {
                    scared = true;
                    stage.Shot("head-sees");
                }

                if (
                    pilot.Avatar.isTumbling
                    || bowtieMood.currentState == EnemyBowtie.State.Leave
                        && Nearest(pilot, [bowtie], BowtieBerth) is not null
                )
                {
                    Escape(stage, pilot, [bowtie], head.CenterTransform.Position, BowtieBerth);
                }
                else if (head.EnemyParent.Spawned)
                {
                    Approach(pilot, head.CenterTransform.Position);
                }
                else
                {
                    pilot.Halt();
                }
            }
        );
        pilot.Halt();
        stage.Shot("head-bites");
        stage.Say($"the head took the player from {before} to {health.health}");
        stage.Expect(scared, $"the head to see the standing player, but it is in {head.CurrentState}");
        stage.Expect(bitten, "the head to bite the player");
    }

    public override bool IsTest => true;

    /// <summary>The nearest of some monsters that is out, or still on its way out, within a berth, if any.</summary>
    private static Enemy? Nearest(Pilot pilot, List<EnemyParent> monsters, float berth = Berth) =>
        monsters
            .Where(parent => parent.Spawned && parent.EnableObject.Active)
            .Select(parent => parent.Enemy)
            .Where(monster => pilot.DistanceTo(monster.CenterTransform.Position) < berth)
            .MinBy(monster => pilot.DistanceTo(monster.CenterTransform.Position));

    /// <summary>
    /// A frame of getting away from some monsters: up off the floor as soon as he can, then off toward a refuge on
    /// the far side from the nearest one within the berth, sprinting while it chases him.
    /// </summary>
    private void Escape(Stage stage, Pilot pilot, List<EnemyParent> monsters, Vector3 watch, float berth = Berth)
    {
        if (pilot.Avatar.isTumbling)
        {
            if (!pilot.Avatar.tumble.tumbleOverride)
            {
                stage.Hands.Tap(KeyCode.Space);
            }

            return;
        }

        var near = Nearest(pilot, monsters, berth);
        stage.Hands.Hold(
            KeyCode.LeftShift,
            near is { CurrentState: EnemyState.ChaseBegin or EnemyState.Chase or EnemyState.ChaseSlow }
        );
        if (near is null)
        {
            refuge = null;
            pilot.Halt();
            return;
        }

        var monster = near.CenterTransform.Position;
        if (refuge is not { } goal || stage.Seconds - refugeChosen > Rethink || pilot.DistanceTo(goal) < 1f)
        {
            refuge = Refuge(pilot, monster);
            refugeChosen = stage.Seconds;
        }

        if (refuge is { } way)
        {
            pilot.Pursue(way, 0.5f, watch);
        }
        else
        {
            // No way along the mesh at all, as on a crate he was thrown onto: straight off from the monster.
            pilot.SteerToward(pilot.Feet + (pilot.Feet - monster).Flat.Normalized);
            pilot.TurnToward(watch);
        }
    }

    /// <summary>
    /// The farthest of the level's roaming points from a monster, within reach: first among those nearer to him than
    /// to it whose way along the mesh starts away from it; where it has him in a corner, any, to slip past it.
    /// </summary>
    private static Vector3? Refuge(Pilot pilot, Vector3 monster)
    {
        var away = (pilot.Feet - monster).Flat;
        var path = new NavPath();
        var reachable = Scene
            .FindAll<LevelPoint>()
            .Select(point => point.Node.Position)
            .Where(point => pilot.DistanceTo(point) < Farthest)
            .OrderByDescending(point => (point - monster).Flat.Length())
            .Where(point => NavMesh.CalculatePath(pilot.Feet, point, path) && path.Corners.Length >= 2)
            .Select(point => (Point: point, First: path.Corners[1]))
            .ToList();
        var clear = reachable.Where(way =>
            (way.Point - monster).Flat.Length() > pilot.DistanceTo(way.Point)
            && Vector3.Dot((way.First - pilot.Feet).Flat, away) > 0f
        );
        return clear.Concat(reachable).Select(way => (Vector3?)way.Point).FirstOrDefault();
    }

    /// <summary>
    /// Walks a step of the way toward a monster, turning toward it. A head that knocks him down on the way keeps his
    /// view from turning for a while, so the pilot does not insist.
    /// </summary>
    private static void Approach(Pilot pilot, Vector3 monster) =>
        pilot.Pursue(monster with { Y = pilot.Feet.Y }, 3f, monster);
}
