namespace Vosk.Workbench;

/// <summary>
/// The head and the Bowtie in a generated level: they appear and roam between rooms; each comes to a helmet that
/// breaks out of the player's sight; the player walks up to each, keeping clear of the head on his way to the Bowtie,
/// which stops and bellows at him, and then the head scares, chases and bites him. Between the noises and the meetings,
/// he crawls under one of the level's tables and the head, drawn past it by helmets, misses him; then he stands up
/// beside it, it sees him, he dives back under as it comes, and it looks under the table for him.
/// </summary>
public sealed class Monsters : Scenario
{
    private const float Patience = 120f;

    /// <summary>Long enough for a head that has left to come back.</summary>
    private const float HeadPatience = 240f;

    /// <summary>How near a chasing head is to a player whom it has just bitten.</summary>
    private const float Mouth = 2.5f;

    /// <summary>How far through its bite the head's jaws hang widest open.</summary>
    private const float Gape = 0.4f;

    /// <summary>How near a Bowtie that runs off may come before the player steps out of its way.</summary>
    private const float BowtieBerth = 5f;

    /// <summary>How near a head may come before the player turns away from it.</summary>
    private const float Berth = 9f;

    /// <summary>How far off he looks for a refuge from a head, and how often he chooses again on the way.</summary>
    private const float Farthest = 25f;

    private const float Rethink = 1f;

    /// <summary>
    /// How far from a monster, along its way to the player, a helmet breaks for it to hear: well within a hard
    /// break's reach, and far enough that it has to go some way to it.
    /// </summary>
    private const float NoiseAhead = 6f;

    /// <summary>How high above the floor the helmet is let go, where the ceiling leaves room.</summary>
    private const float DropHeight = 2.5f;

    /// <summary>
    /// How far from the player a monster is when it hears a noise: well beyond its sight of him, and so far that going
    /// to the noise does not bring it upon him as he sets off to meet the Bowtie.
    /// </summary>
    private const float FarOff = 25f;

    /// <summary>How far a monster that comes to a noise walks at least, and how many helmets are let fall for it.</summary>
    private const float Walk = 2f;

    private const int MostHelmets = 3;

    /// <summary>How upright the floor under a falling helmet stands: a stair's slope is well below.</summary>
    private const float LevelFloor = 0.97f;

    /// <summary>How often he lets the head find him at the table, should a short chase leave it searching on.</summary>
    private const int Meetings = 2;

    /// <summary>How far a helmet falls from the monster that is to hear it: one that lands on a monster is not heard.</summary>
    private const float ClearOfMonster = 3f;

    /// <summary>
    /// How far the other monsters are from the noise: beyond the reach of a hard break, so that they neither come
    /// too nor end up beside this one, where keeping clear of one would keep the player from the other.
    /// </summary>
    private const float OthersOff = 15f;

    /// <summary>How near the noise's place a monster that comes to it gets: the Bowtie stops 2 m short of it.</summary>
    private const float AtNoise = 2.5f;

    /// <summary>How far from the table a helmet breaks to bring the head past it, with him well inside its range.</summary>
    private const float LureRing = 5f;

    private const float WellInRange = 0.75f;

    // Each lure draws it some 6 m nearer, so a table across the level takes a dozen just to bring it over; those that
    // no longer bring it nearer are cut short below.
    private const int MostLures = 30;

    /// <summary>How much open floor the table stands in: room for it and for him to go in at an end.</summary>
    private const float TableRoom = 3f;

    /// <summary>How long a table he sets is.</summary>
    private const float SetTableLength = 1.9f;

    /// <summary>
    /// How deep a table of the level must be for him to lie under it out of the head's path, and how far the mesh
    /// keeps from where he lies: more than a path that ends beside him, nor the mesh found under his feet, reaches.
    /// </summary>
    private const float DeepTable = 0.95f;

    private const float OutOfReach = 0.6f;

    /// <summary>How far from a table's end he stands before he dives in.</summary>
    private const float AtTableEnd = 0.8f;

    /// <summary>
    /// How far short of the far end of a table he lies when he dives under it from a chase: so deep that its top
    /// hides him from the head at the end he went in by, which comes to look under only once it has lost sight of him.
    /// </summary>
    private const float FarEndClearance = 0.45f;

    /// <summary>
    /// How many lures in a row may leave the head, still on its way, no nearer to the table before he gives that
    /// table up, and how many tables he tries: a door leaf that swung half shut can hold it up in a doorway.
    /// </summary>
    private const int StalledLures = 3;

    private const int MostTables = 3;

    private Vector3? refuge;
    private float refugeChosen;

    protected override void Play(Stage stage)
    {
        // The director picks each kind at random and may leave one out; this level sends one of each, and without the
        // pause of two or three minutes in which a fresh level's monsters stand about where they came.
        stage.BeginLevel(Levels.AuctionHouse, levelsCompleted: 2, enemies: true, prepare: () =>
        {
            var director = EnemyDirector.instance;
            director.debugEnemy =
            [
                new EnemySetup { spawnObjects = [Heads.Head] },
                new EnemySetup { spawnObjects = [Bowties.Bowtie] },
            ];
            director.debugNoSpawnIdlePause = true;
        });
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
        var bowtieMood = bowtie.Enemy.Get<EnemyBowtie>();
        ComesToNoise(
            stage,
            bowtie,
            parents,
            () => bowtieMood.currentState is EnemyBowtie.State.Idle or EnemyBowtie.State.Roam,
            () => bowtieMood.currentState == EnemyBowtie.State.Investigate,
            () => bowtieMood.currentState is EnemyBowtie.State.PlayerNotice or EnemyBowtie.State.Yell
        );
        ComesToNoise(
            stage,
            head,
            parents,
            () => head.Enemy.CurrentState == EnemyState.Roaming,
            () => head.Enemy.CurrentState == EnemyState.Investigate,
            () => head.Enemy.CurrentState is EnemyState.ChaseBegin or EnemyState.Chase
        );
        if (MissesHidden(stage, head.Enemy) is { } table)
        {
            LooksUnder(stage, head.Enemy, table);
        }

        var heads = parents.Where(parent => parent.Enemy.Node.Has<EnemyHeadController>()).ToList();
        MeetBowtie(stage, new Pilot(stage), bowtieMood, heads);
        MeetHead(stage, new Pilot(stage), head.Enemy, bowtie);
    }

    /// <summary>
    /// Once a monster roams far out of the player's sight, a helmet breaks some steps off the way it walks, toward him
    /// where it can: it hears it, turns and goes to look, without noticing him.
    /// </summary>
    private static void ComesToNoise(
        Stage stage,
        EnemyParent monster,
        List<EnemyParent> monsters,
        Func<bool> roams,
        Func<bool> investigates,
        Func<bool> noticed
    )
    {
        var pilot = new Pilot(stage);
        var enemy = monster.Enemy;
        Vector3 noise;
        float radius;
        float ToNoise() => (enemy.Node.Position - noise).Flat.Length();
        for (var helmets = 1; ; helmets++)
        {
            Vector3? place = null;
            stage.WaitUntil(
                () =>
                    monster.Spawned
                    && monster.EnableObject.Active
                    && roams()
                    // One that has stuck on its way often gives up a noise at once, having nothing in its way to attack.
                    && !GivesUp(enemy)
                    && pilot.DistanceTo(enemy.Node.Position) > FarOff
                    && (place = NoisePlace(pilot, enemy, monsters)) is not null,
                $"the {monster.enemyName} to roam {FarOff} m from the player",
                HeadPatience
            );
            (noise, radius) = FallingHelmet.Drop(stage, place!.Value);
            if (ToNoise() is var off && off < radius && off > AtNoise + Walk || helmets == MostHelmets)
            {
                break;
            }

            // It came too near while the helmet fell, or the helmet broke too softly to reach it.
            stage.Say($"a helmet broke {off:0.0} m from the {monster.enemyName}, heard {radius:0} m off: another");
        }

        var from = ToNoise();
        var heard = stage.RunUntil(investigates, 1f);
        stage.Say(
            $"a helmet broke {from:0.0} m from the {monster.enemyName}, off its way, heard {radius:0} m off, {pilot.DistanceTo(enemy.Node.Position):0} m from the player"
        );
        stage.Expect(heard, $"the {monster.enemyName} to hear the helmet break {from:0.0} m off");
        var heardAt = stage.Seconds;
        var nearest = from;
        var unaware = true;
        var came = stage.RunUntil(
            () => ToNoise() < AtNoise,
            15f,
            () => (nearest, unaware) = (MathF.Min(nearest, ToNoise()), unaware && !noticed())
        );
        ShotOfNoise(stage, $"{monster.enemyName.ToLowerInvariant()}-comes-to-noise", noise, enemy);
        stage.Say(
            $"the {monster.enemyName} came from {from:0.0} m to {ToNoise():0.0} m of the noise in {stage.Seconds - heardAt:0.0} s"
        );
        stage.Expect(came, $"the {monster.enemyName} to come to the noise, but it came no nearer than {nearest:0.0} m");
        stage.Expect(unaware, $"the {monster.enemyName} not to notice the player out of its sight");
    }

    private static bool GivesUp(Enemy monster) =>
        monster.HasAttackPhysObject && monster.StuckCount >= monster.AttackStuckPhysObject.StuckCount;

    /// <summary>
    /// The monster at the noise, seen from beyond the broken helmet, or else from a side of it, wherever there is room
    /// and a clear view of both; else from above it. The player is too far off to see anything of it.
    /// </summary>
    private static void ShotOfNoise(Stage stage, string name, Vector3 noise, Enemy monster)
    {
        // Where it is drawn: the head's skull follows its body, and its agent runs ahead of that.
        var face = monster.Rigidbody.physGrabObject.centerPoint;
        var look = Vector3.Lerp(face, noise, 0.25f);
        var beyond = (noise - face).Flat.Normalized;
        var eyes =
            from reach in new[] { 3f, 2.2f, 1.5f }
            from bearing in new[] { 0f, 30f, -30f, 60f, -60f, 90f, -90f }
            select (noise + Quaternion.AngleAxis(bearing, Vector3.Up) * beyond * reach).WithY(noise.Y + 1.5f);
        var from = ClearEye(eyes, face, noise) ?? noise + Vector3.Up * 1.7f;
        stage.ShotFrom(name, from, look);
    }

    /// <summary>The first of some places for an eye that has room about it and sees every one of some points.</summary>
    private static Vector3? ClearEye(IEnumerable<Vector3> eyes, params Vector3[] seen)
    {
        var walls = LayerMask.Of(Layers.Default);
        return eyes.Where(eye =>
                Physics.OverlapSphere(eye, 0.3f, walls, triggers: false).Count == 0
                && seen.All(point => !Physics.Linecast(eye, point, walls, triggers: false))
            )
            .Cast<Vector3?>()
            .FirstOrDefault();
    }

    /// <summary>
    /// Where a helmet is let go to break some steps along a monster's way to the player, or else to one of the level's
    /// roaming points, below the ceiling: none while each such place lies ahead of the monster as it walks on, for
    /// then it would come there anyway, or too near a monster.
    /// </summary>
    private static Vector3? NoisePlace(Pilot pilot, Enemy monster, List<EnemyParent> monsters)
    {
        var heading = monster.NavMeshAgent.AgentVelocity.Flat;
        var goals = Scene.FindAll<LevelPoint>().Select(point => point.Node.Position).Prepend(pilot.Feet);
        foreach (var goal in goals)
        {
            if (
                StepAlong(monster.Node.Position, goal) is { } floor
                && IsLevelFloor(floor)
                && Vector3.Dot(heading, (floor - monster.Node.Position).Flat) <= 0f
                && !monsters.Any(other =>
                    other.Spawned
                    && (other.Enemy.Node.Position - floor).Flat.Length()
                        < (other == monster.EnemyParent ? ClearOfMonster : OthersOff)
                )
            )
            {
                return Released(floor);
            }
        }

        return null;
    }

    /// <summary>The point of the floor some steps along the way from one place to another, unless the way is short.</summary>
    /// <summary>A helmet that lands on a flight of stairs glances off it and breaks too softly to be heard far.</summary>
    private static bool IsLevelFloor(Vector3 floor) =>
        Physics.Raycast(floor + Vector3.Up * 0.5f, -Vector3.Up, out var under, 1f, LayerMask.Of(Layers.Default), false)
        && under.Normal.Y > LevelFloor;

    private static Vector3? StepAlong(Vector3 from, Vector3 to)
    {
        var path = new NavPath();
        return NavMesh.CalculatePath(from, to, path) && path.Length >= NoiseAhead * 2f ? Along(path, NoiseAhead) : null;
    }

    /// <summary>The point some way along a path, if it is as long.</summary>
    private static Vector3? Along(NavPath path, float distance)
    {
        var corners = path.Corners;
        var left = distance;
        for (var i = 1; i < corners.Length; i++)
        {
            var leg = Vector3.Distance(corners[i - 1], corners[i]);
            if (leg >= left)
            {
                return Vector3.Lerp(corners[i - 1], corners[i], left / leg);
            }

            left -= leg;
        }

        return null;
    }

    /// <summary>Where a helmet is let go above a point of the floor, clear of a low ceiling wherever one is above.</summary>
    private static Vector3 Released(Vector3 floor)
    {
        var headroom = Physics.Raycast(
            floor,
            Vector3.Up,
            out var ceiling,
            DropHeight + 1f,
            LayerMask.Of(Layers.Default),
            false
        )
            ? ceiling.Distance - 1f
            : DropHeight;
        return floor + Vector3.Up * MathF.Min(DropHeight, headroom);
    }

    /// <summary>
    /// He crawls under a table, one of the level's own where he can reach one well out of the head's sight, and
    /// falling helmets draw the head on past him until it has had him in its view, well inside its range, for as many
    /// checks in a row as find a standing player: it misses him. Where something holds the head up on its way, he
    /// crawls out and tries another table. Answers the table, if he found one.
    /// </summary>
    private static Hideout? MissesHidden(Stage stage, Enemy head)
    {
        var pilot = new Pilot(stage);
        var needed = head.Vision.VisionsToTrigger + 1;
        var checks = new InViewChecks(pilot, head, head.Vision.VisionDistance * WellInRange);
        bool Done() => checks.Longest >= needed || Noticed(head);
        Hideout? chosen = null;
        var lures = 0;
        var jams = new List<Vector3>();
        for (var tables = 0; tables < MostTables; tables++)
        {
            if (chosen is { } before)
            {
                // He waits for it to roam off from where it was held up, out of sight of his way to the next table.
                stage.Say($"the head is held up on its way to the table, at {jams[^1]:0.0}: he tries another");
                stage.RunUntil(
                    () =>
                        !head.EnemyParent.Spawned
                        || (head.Node.Position - jams[^1]).Flat.Length() > Walk * 4f
                            && pilot.DistanceTo(head.Node.Position) > FarOff,
                    HeadPatience,
                    checks.Watch
                );
                stage.Hands.Press(KeyCode.LeftCtrl);
                pilot.WalkTo(before.Beside, within: 0.3f);
                stage.Hands.Release(KeyCode.LeftCtrl);
            }

            if (NextHideout(stage, pilot, head, jams) is not { } table)
            {
                break;
            }

            chosen = table;
            pilot.Travel(table.Beside);
            pilot.WalkTo(table.Beside, within: 0.3f);
            pilot.CrawlUnder(table.Under);
            checks.Restart();
            (lures, var stalled) = Lure(stage, pilot, head, table.Under, Done, checks.Watch, checks.Restart);
            if (!stalled)
            {
                break;
            }

            jams.Add(head.Node.Position);
        }

        stage.Expect(chosen is not null, "a table to crawl under within reach of the player");
        if (chosen is null)
        {
            return null;
        }

        stage.Shot("head-misses");
        stage.Say(
            $"after {lures} lures, the player under the table lay in the head's view, well inside its range, for {checks.Longest} checks in a row"
        );
        stage.Expect(!Noticed(head), $"the head to miss the player under the table, but it is in {head.CurrentState}");
        stage.Expect(!head.Vision.Sights(pilot.Avatar.View.Id), "the head not to sight the player under the table");
        stage.Expect(
            checks.Longest >= needed,
            $"the hidden player to lie in the head's view for the {needed} checks that find a standing one"
        );
        return chosen;
    }

    private static bool Noticed(Enemy head) =>
        head.CurrentState is EnemyState.ChaseBegin or EnemyState.Chase or EnemyState.Sneak;

    /// <summary>
    /// Lets helmets fall to draw the roaming head on toward a table, each once it roams again, until it is done;
    /// answers how many fell, and whether it stopped coming nearer while still on its way.
    /// </summary>
    private static (int Lures, bool Stalled) Lure(
        Stage stage,
        Pilot pilot,
        Enemy head,
        Vector3 table,
        Func<bool> done,
        Action watch,
        Action? unwatched = null
    )
    {
        var lures = 0;
        var nearest = float.MaxValue;
        var stalls = 0;
        for (; lures < MostLures && !done() && stalls < StalledLures; lures++)
        {
            var roams = stage.RunUntil(
                () => done() || head.EnemyParent.Spawned && head.CurrentState == EnemyState.Roaming && !GivesUp(head),
                HeadPatience,
                watch
            );
            if (done() || !roams || LurePlace(head, table) is not { } place)
            {
                break;
            }

            FallingHelmet.Drop(stage, Released(place));
            unwatched?.Invoke();
            if (stage.RunUntil(() => head.CurrentState == EnemyState.Investigate || done(), 1f, watch))
            {
                stage.RunUntil(() => head.CurrentState != EnemyState.Investigate || done(), 15f, watch);
            }

            // It stands a moment where the noise was before it roams on.
            stage.RunUntil(() => done() || head.NavMeshAgent.AgentVelocity.Length() > 0.5f, 4f, watch);
            var off = (head.Node.Position - table).Flat.Length();
            stage.Say(
                $"a helmet broke {(place - table).Flat.Length():0.0} m from the table; the head is {pilot.DistanceTo(head.Node.Position):0.0} m from him, in {head.CurrentState}"
            );
            stalls = off < nearest - 0.5f || off < LureRing + ClearOfMonster ? 0 : stalls + 1;
            nearest = MathF.Min(nearest, off);
        }

        return (lures, stalls >= StalledLures && !done());
    }

    /// <summary>
    /// He crawls out of his hiding place and stands at the end of the table while helmets draw the head back to him;
    /// it sees him, he dives under again as it comes, and it looks under the table for him. What follows is the
    /// chase's: it finds him there, or searches on, until the long chase sends it away and he crawls out. He is
    /// spared its bites meanwhile: what a bite does comes last.
    /// </summary>
    private static void LooksUnder(Stage stage, Enemy head, Hideout table)
    {
        var pilot = new Pilot(stage);
        var health = pilot.Avatar.playerHealth;
        var (under, beside) = (table.Under, table.Beside);
        void Watch() => pilot.TurnToward(head.CenterTransform.Position);
        health.godMode = true;
        var left = false;
        for (var meeting = 1; meeting <= Meetings && !left; meeting++)
        {
            stage.Hands.Press(KeyCode.LeftCtrl);
            pilot.WalkTo(beside, within: 0.3f, facing: () => head.CenterTransform.Position);
            stage.Hands.Release(KeyCode.LeftCtrl);
            var began = stage.Seconds;
            stage.RunUntil(() => Noticed(head), 2f, Watch);
            var (lures, _) = Lure(stage, pilot, head, under, () => Noticed(head), Watch);
            stage.Say(
                $"the head saw him at the end of the table after {stage.Seconds - began:0.0} s and {lures} lures, {pilot.DistanceTo(head.Node.Position):0.0} m off"
            );
            stage.Expect(Noticed(head), $"the head to see the player at the table, but it is in {head.CurrentState}");
            var search = new TableSearch(stage, pilot, head);
            var first = meeting == 1;
            left = search.Play(table.Deep, () =>
            {
                if (!first)
                {
                    return;
                }

                stage.Say(
                    $"it looks under from {pilot.DistanceTo(head.Node.Position):0.0} m off him, {(head.Node.Position - beside).Flat.Length():0.0} m from where he went in"
                );
                stage.Shot("head-looks-under");
                ShotOfSearch(stage, table.Deep, head);
            });
            if (!left && meeting < Meetings)
            {
                // A chase cut short by an early dive gives up before the rule's time is up; he shows himself again.
                stage.Say("the head gave up its search before its chases added up; he shows himself again");
            }
        }

        stage.Expect(left, "the chase-time rule to send the head away");
        health.godMode = false;

        stage.Hands.Press(KeyCode.LeftCtrl);
        pilot.WalkTo(beside, within: 0.3f);
        stage.Hands.Release(KeyCode.LeftCtrl);
        stage.Run(0.5f);
    }

    /// <summary>
    /// The head stooped at the table's end, seen from a little way off to a side, at the height of the table top,
    /// from the first place with room about it that has both the head and the space under the table in view.
    /// </summary>
    private static void ShotOfSearch(Stage stage, Vector3 under, Enemy head)
    {
        var face = head.CenterTransform.Position;
        var beneath = under + Vector3.Up * 0.4f;
        var look = Vector3.Lerp(face, beneath, 0.35f);
        var eyes =
            from bearing in new[] { 90f, -90f, 60f, -60f, 120f, -120f }
            select (look + Quaternion.AngleAxis(bearing, Vector3.Up) * (beneath - face).Flat.Normalized * 2.2f).WithY(
                under.Y + 1f
            );
        var from = ClearEye(eyes, face, beneath) ?? face + Vector3.Up * 1.5f + (face - under).Flat.Normalized;
        stage.ShotFrom("head-looks-under-beside", from, look);
    }

    /// <summary>
    /// The nearest table within his reach to hide under, of the level's own where one will do, else one he sets; none
    /// that the head would come to past a place where it was held up before.
    /// </summary>
    private static Hideout? NextHideout(Stage stage, Pilot pilot, Enemy head, List<Vector3> jams)
    {
        var path = new NavPath();
        bool Clear(Vector3 place) =>
            !NavMesh.Leads(head.Node.Position, place, path)
            || !path.Corners.ToArray().Any(corner => jams.Any(jam => (corner - jam).Flat.Length() < Walk));
        return LevelTables(head)
            .Where(table => NavMesh.Leads(pilot.Feet, table.Beside, path) && Clear(table.Beside))
            .OrderBy(table => pilot.DistanceTo(table.Beside))
            .Cast<Hideout?>()
            .FirstOrDefault()
            ?? SetTable(stage, pilot, head, Clear);
    }

    /// <summary>
    /// The level's own tables that he can crawl deep under, beyond where the head's path reaches, from open floor at
    /// an end well out of the head's sight with nothing in his way in.
    /// </summary>
    private static IEnumerable<Hideout> LevelTables(Enemy head)
    {
        var low = Vector3.Up * 0.4f;
        return from collider in Scene.FindAll<BoxCollider>()
            where collider.Node.Name == nameof(Furniture.Table)
            group collider by collider.Node into table
            let top = table.MaxBy(box => box.Size.X * box.Size.Z)!
            where top.Size.Z >= DeepTable
            let node = table.Key
            let under = node.Position + node.Rotation * top.Center.WithY(0f)
            where !NavMesh.Sample(under, out _, OutOfReach)
            from end in new[] { node.Right, -node.Right }
            let stand = under + end * (top.Size.X / 2f + AtTableEnd)
            where NavMesh.Sample(stand, out _, 0.3f) && Pilot.IsOpenFloor(stand, 0.7f)
            where (stand - head.Node.Position).Flat.Length() > head.Vision.VisionDistance * 1.5f
            where !Physics.Linecast(stand + low, under + low, LayerMask.Of(Layers.Default), triggers: false)
            select new Hideout(under, stand, under - end * (top.Size.X / 2f - FarEndClearance));
    }

    /// <summary>
    /// Where none of the level's tables will do, one set on open floor by a roaming point, and the level's mesh made
    /// again around it, as it would be for a table of its own.
    /// </summary>
    private static Hideout? SetTable(Stage stage, Pilot pilot, Enemy head, Func<Vector3, bool> clear)
    {
        if (TablePlace(pilot, head, clear) is not { } under)
        {
            return null;
        }

        stage.Say("no table of the level will do: one is set on open floor");
        Node.Create("Furniture").Place(Furniture.Table(SetTableLength), under);
        Scene.Find<NavMeshSurface>().Bake();
        return new Hideout(
            under,
            under + Vector3.Right * 1.7f,
            under - Vector3.Right * (SetTableLength / 2f - FarEndClearance)
        );
    }

    /// <summary>
    /// A table to hide under: where he lies, where he stands at its end, and where he lies deep toward its far end.
    /// </summary>
    private readonly record struct Hideout(Vector3 Under, Vector3 Beside, Vector3 Deep);

    /// <summary>
    /// The nearest of the level's roaming points to the player that stands in open floor, with a way to it and well
    /// out of the head's sight.
    /// </summary>
    private static Vector3? TablePlace(Pilot pilot, Enemy head, Func<Vector3, bool> clear)
    {
        var path = new NavPath();
        return Scene
            .FindAll<LevelPoint>()
            .Select(point => point.Node.Position)
            .Where(point => (point - head.Node.Position).Flat.Length() > head.Vision.VisionDistance * 1.5f)
            .Where(point => Pilot.IsOpenFloor(point, TableRoom) && Pilot.IsOpenFloor(point + Vector3.Right * 1.7f, 1f))
            .Where(clear)
            .OrderBy(pilot.DistanceTo)
            .Cast<Vector3?>()
            .FirstOrDefault(point => NavMesh.Leads(pilot.Feet, point!.Value, path));
    }

    /// <summary>
    /// Where a helmet breaks to draw the head on toward the table, a step at a time, and to stop it in his range; once
    /// it is that near, off to a side of the table, so that it comes past him rather than upon him.
    /// </summary>
    private static Vector3? LurePlace(Enemy head, Vector3 table)
    {
        var from = head.Node.Position;
        var path = new NavPath();
        if (NavMesh.CalculatePath(from, table, path) && path.Length > LureRing + ClearOfMonster)
        {
            return Along(path, MathF.Min(NoiseAhead, path.Length - LureRing));
        }

        // Among furniture and walls the ring is often taken up; then nearer the table, or round it the other way.
        var away = (from - table).Flat.Normalized;
        var sides =
            from ring in new[] { LureRing, LureRing * 0.7f }
            from turn in new[] { 90f, -90f, 135f, -135f, 45f, -45f, 180f }
            select table + Quaternion.AngleAxis(turn, Vector3.Up) * away * ring;
        foreach (var side in sides)
        {
            if (NavMesh.Sample(side, out var floor, 1f) && (floor - from).Flat.Length() > ClearOfMonster)
            {
                return floor;
            }
        }

        return null;
    }

    /// <summary>Counts the head's checks in a row that had the player in its view, in clear sight and within a range.</summary>
    private sealed class InViewChecks(Pilot pilot, Enemy head, float range)
    {
        private int seen;
        private int run;

        public int Longest { get; private set; }

        /// <summary>The checks made while nobody watched break the row.</summary>
        public void Restart() => (seen, run) = (head.Vision.Checks, 0);

        public void Watch()
        {
            pilot.TurnToward(head.CenterTransform.Position);
            var vision = head.Vision;
            if (vision.Checks == seen)
            {
                return;
            }

            seen = vision.Checks;
            var eye = vision.VisionTransform;
            var target = pilot.Avatar.PlayerVisionTarget.VisionTransform.Position;
            var cone = MathF.Acos(vision.VisionDotStanding) * Calc.RadiansToDegrees;
            // A wall or a cupboard between them would hide a standing player too.
            var inView =
                Vector3.Angle(eye.Forward, target - eye.Position) <= cone
                && Vector3.Distance(eye.Position, pilot.Avatar.Node.Position) <= range
                && !Physics.Linecast(eye.Position, target, LayerMask.Of(Layers.Default), triggers: false);
            run = inView ? run + 1 : 0;
            Longest = Math.Max(Longest, run);
        }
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
        var snapped = false;
        var animator = head.Get<EnemyHeadController>().AnimationSystem.Animator;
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

                // Its jaws gape widest just before they snap shut on him, and the bite throws him to the floor. His
                // view follows its agent, which runs on to his feet, so the picture is turned to the skull.
                if (
                    !snapped
                    && animator.CurrentState == "Chase Bite"
                    && animator.NormalizedTime >= Gape
                    && AtItsMouth()
                )
                {
                    snapped = true;
                    stage.ShotFrom("head-bites", Camera.Main.Node.Position, head.Rigidbody.physGrabObject.centerPoint);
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
        if (!snapped)
        {
            stage.Shot("head-bites");
        }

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
