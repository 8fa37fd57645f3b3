namespace Vosk.Workbench;

/// <summary>
/// The head alone in a bare hall with one table, met by a player who hides under it: it hears a helmet that falls
/// near it and goes there, but not one that falls beyond the noise's reach; lured to the table by falling helmets it
/// misses the player crawling beneath, and sees him at once when he stands beside it; he dives back under, and it
/// looks under the table for him until the chase has lasted too long and it leaves.
/// </summary>
public sealed class MonstersSenses : Scenario
{
    private const float Patience = 60f;
    private const float DropHeight = 2.5f;

    // Far enough that the head can't see the player at the table, whichever way it looks.
    private const float Unseen = 9f;
    private const float HearingTest = 3.5f;
    private const float DeafTest = 12f;
    private const float LureStep = 3.5f;
    private const float HiddenSeconds = 20f;
    private const float InViewLongEnough = 1.5f;
    private const float SeenSeconds = 10f;
    private const int MostLures = 8;

    // Near enough that it sees a crouching player whichever way he faces.
    private const float Upon = 2f;

    private static readonly Vector3 TablePlace = new(-10f, 0f, 10f);
    private static readonly Vector3 BesideTable = TablePlace + Vector3.Back * 1.6f;

    // Off to one side, so that the lured head does not walk straight at the player for long.
    private static readonly Vector3 LureGoal = TablePlace + new Vector3(3.5f, 0f, -2f);

    private Stage stage = null!;
    private Pilot pilot = null!;
    private Enemy head = null!;

    protected override void Play(Stage stage)
    {
        this.stage = stage;
        stage.BeginLevel(BareLevel.Preset, levelsCompleted: 2, enemies: true, prepare: () =>
        {
            var director = EnemyDirector.instance;
            director.debugEnemy = [new EnemySetup { spawnObjects = [Heads.Head] }];
            director.debugNoSpawnedPause = true;
            director.debugNoSpawnIdlePause = true;
            Node.Create("Furniture").Place(Furniture.Table(), TablePlace);
        });
        pilot = new Pilot(stage);
        pilot.Avatar.playerHealth.godMode = true;
        var parent = Scene.Find<EnemyParent>();
        head = parent.Enemy;
        Hide();
        stage.WaitUntil(() => parent.Spawned && parent.EnableObject.Active, "the head to spawn", Patience);

        Hears();
        Misses();
        Sees();
        LooksUnder();
    }

    private bool Noticed => head.CurrentState is EnemyState.ChaseBegin or EnemyState.Chase or EnemyState.Sneak;

    private float HeadToPlayer => (head.Node.Position - pilot.Feet).Flat.Length();

    private void Hide()
    {
        pilot.WalkTo(BesideTable);
        pilot.LookAt(TablePlace + Vector3.Up * 0.3f);
        stage.Hands.Press(KeyCode.LeftCtrl);
        pilot.WalkTo(TablePlace, within: 0.15f);
        stage.Hands.Release(KeyCode.LeftCtrl);
        stage.Run(1f);
        stage.Expect(pilot.Controller.Crawling, "the player to crawl under the table");
    }

    /// <summary>A helmet falls near the head, then one far from it: it goes to the first and ignores the second.</summary>
    private void Hears()
    {
        var heard = new List<bool>();
        foreach (var reach in new[] { HearingTest, DeafTest })
        {
            AwaitRoamingFarFromPlayer();
            var (noise, radius) = Drop(Away(reach));
            var distance = Vector3.Distance(head.Node.Position, noise);
            var investigates = stage.RunUntil(() => head.CurrentState == EnemyState.Investigate, 1f);
            stage.Say($"a break heard {radius:0} m off, {distance:0.0} m from the head: it is in {head.CurrentState}");
            stage.Expect(
                investigates == distance < radius,
                $"the head to investigate a noise {distance:0.0} m off only within its {radius} m reach"
            );
            heard.Add(investigates);
            if (investigates)
            {
                var arrived = stage.RunUntil(() => (head.Node.Position - noise).Flat.Length() < 1.5f, 15f);
                stage.Shot("head-investigates");
                stage.Expect(
                    arrived,
                    $"the head to go to the noise, but it is {(head.Node.Position - noise).Flat.Length():0.0} m off"
                );
            }
        }

        stage.Expect(heard.SequenceEqual([true, false]), "the near break heard and the far one not");
    }

    /// <summary>Falling helmets draw the head to the table, where it passes the crawling player by.</summary>
    private void Misses()
    {
        for (var lure = 0; lure < MostLures && (head.Node.Position - LureGoal).Flat.Length() > LureStep; lure++)
        {
            AwaitRoamingFarFromPlayer(LureStep);
            var toward = (LureGoal - head.Node.Position).Flat.Normalized;
            Drop(head.Node.Position.WithY(0f) + toward * LureStep);
            if (stage.RunUntil(() => head.CurrentState == EnemyState.Investigate, 1f))
            {
                stage.RunUntil(() => head.CurrentState != EnemyState.Investigate || Noticed, 15f);
            }

            stage.Expect(!Noticed, $"the head to miss the hidden player {HeadToPlayer:0.0} m off");
        }

        var (closest, inView) = (float.MaxValue, 0f);
        stage.RunUntil(
            () => inView >= InViewLongEnough || Noticed,
            HiddenSeconds,
            () =>
            {
                closest = MathF.Min(closest, HeadToPlayer);
                inView += InView() ? stage.FrameSeconds : 0f;
            }
        );
        stage.Shot("head-misses");
        stage.Say(
            $"the head passed within {closest:0.0} m of the crawling player, with him in its view for {inView:0.0} s"
        );
        stage.Expect(!Noticed, $"the head to miss the crawling player, but it is in {head.CurrentState}");
        stage.Expect(!head.Vision.Sights(pilot.Avatar.View.Id), "the head not to sight the crawling player");
    }

    /// <summary>The same player, standing up beside the table, is seen; he goes toward it if it looks away.</summary>
    private void Sees()
    {
        pilot.WalkTo(BesideTable, within: 0.3f, facing: () => head.CenterTransform.Position);
        var distance = HeadToPlayer;
        var began = stage.Seconds;
        var seen = stage.RunUntil(
            () => Noticed,
            SeenSeconds,
            () => pilot.StepToward(head.Node.Position.WithY(pilot.Feet.Y), 2.5f, head.CenterTransform.Position)
        );
        pilot.Halt();
        stage.Shot("head-sees");
        stage.Say(
            $"the standing player, {distance:0.0} m off, was seen after {stage.Seconds - began:0.00} s, {HeadToPlayer:0.0} m off"
        );
        stage.Expect(seen, $"the head to see the standing player, but it is in {head.CurrentState}");

        // Standing, he stays in its sight on the way back, and it comes after him.
        pilot.WalkTo(BesideTable, within: 0.3f);
    }

    /// <summary>He dives under the table while it scares him; it looks under for him, and the long chase ends it.</summary>
    private void LooksUnder()
    {
        // He waits until it is upon him and has him in its eye, so that it sees him crawl out of its reach.
        var upon = stage.RunUntil(
            () =>
                head.CurrentState == EnemyState.Chase
                && HeadToPlayer < Upon
                && head.Vision.Sights(pilot.Avatar.View.Id),
            SeenSeconds,
            () => pilot.TurnToward(head.CenterTransform.Position)
        );
        stage.Expect(
            upon,
            $"the head to chase the player to the table, but it is in {head.CurrentState} {HeadToPlayer:0.0} m off"
        );
        stage.Hands.Press(KeyCode.LeftCtrl);
        pilot.WalkTo(TablePlace, within: 0.15f);
        stage.Hands.Release(KeyCode.LeftCtrl);
        var states = new List<EnemyState>();
        void Note()
        {
            if (states.Count == 0 || states[^1] != head.CurrentState)
            {
                states.Add(head.CurrentState);
            }
        }

        var looked = stage.RunUntil(() => head.CurrentState == EnemyState.LookUnder, 15f, Note);
        stage.Expect(looked, $"the head to look under the table, but it went {string.Join(" > ", states)}");
        var under = Scene.Find<EnemyStateLookUnder>();
        stage.RunUntil(() => under.WaitDone, 5f, Note);
        stage.Run(0.6f, Note);
        stage.Shot("head-looks-under");
        stage.Expect(under.WaitDone, "the head to stoop and look under the table");
        var left = stage.RunUntil(() => head.CurrentState == EnemyState.Despawn, 20f, Note);
        stage.Say($"the head went {string.Join(" > ", states)}");
        stage.Expect(left, "the chase-time rule to send the head away");
    }

    private bool InView()
    {
        var eye = head.Vision.VisionTransform;
        var toPlayer = pilot.Eye - eye.Position;
        return toPlayer.Length() < head.Vision.VisionDistance
            && Vector3.Dot(eye.Forward, toPlayer.Normalized) >= head.Vision.VisionDotStanding;
    }

    private void AwaitRoamingFarFromPlayer(float far = Unseen)
    {
        // A head that found him on the way leaves after its chase, and comes back a while later.
        var ok = stage.RunUntil(
            () => head.CurrentState == EnemyState.Roaming && HeadToPlayer > far,
            Patience + head.EnemyParent.DespawnedTimeMax
        );
        stage.Expect(
            ok,
            $"the head to roam {far} m from the player, but it is in {head.CurrentState} {HeadToPlayer:0.0} m off"
        );
    }

    /// <summary>A point on the floor at a distance from the head, away from the player, inside the hall.</summary>
    private Vector3 Away(float reach)
    {
        var from = head.Node.Position.WithY(0f);
        var away = (from - pilot.Feet).Flat.Normalized;
        var limit = BareLevel.Size / 2f - 1.5f;
        foreach (var turn in new[] { 0f, 45f, -45f, 90f, -90f, 135f, -135f, 180f })
        {
            var point = from + Quaternion.AngleAxis(turn, Vector3.Up) * away * reach;
            if (MathF.Abs(point.X) < limit && MathF.Abs(point.Z) < limit && (point - pilot.Feet).Flat.Length() > Unseen)
            {
                return point;
            }
        }

        return from + away * reach;
    }

    /// <summary>Lets a helmet fall onto a point, and answers where it broke and how far that was heard.</summary>
    private (Vector3 Noise, float Radius) Drop(Vector3 point)
    {
        var helmet = stage.Put(CanneryValuables.DivingHelmet, point + Vector3.Up * DropHeight);
        var detector = helmet.Get<PhysGrabObjectImpactDetector>();

        // As if it had lain on a shelf for a while: a new thing is spared its first falls.
        detector.indestructibleSpawnTimer = 0f;
        var radius = 0f;
        detector.onBreakLight += () => radius = MathF.Max(radius, 3f);
        detector.onBreakMedium += () => radius = MathF.Max(radius, 5f);
        detector.onBreakHeavy += () => radius = MathF.Max(radius, 10f);
        stage.WaitUntil(() => radius > 0f, "the helmet to break on the floor", 3f);
        return (helmet.Position, radius);
    }
}
