namespace Vosk.Workbench;

/// <summary>
/// The head alone in a bare hall with one table, met by a player who hides under it: it hears a helmet that falls
/// near it and goes there, but not one that falls beyond the noise's reach; lured to the table by falling helmets it
/// misses the player crawling beneath, though he lies in its view and range for as many of its checks as find a
/// standing player; he crawls out and stands up beside the table, and it sees him; he dives back under as it comes,
/// and it stoops to look under the table for him until the chase has lasted too long and it leaves. Every check
/// that has him in view is told with his angle off its gaze and his distance.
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

    // Where the lured head is sent: to a point of a ring around the player, turned off the line from him to the
    // head, so that it comes on with him well inside the wide cone that finds a standing player, most of the way
    // outside the narrow one in which a crawling player is counted, and stops in his range, too far to see him at once.
    private const float LureRing = 5f;
    private const float LureDegrees = 30f;
    private const float WellInRange = 0.75f;
    private const int MostLures = 12;

    private static readonly Vector3 TablePlace = new(-10f, 0f, 10f);

    // He goes in at an end of the table, so that he lies deep under it: from the side, a head at the edge still sees
    // under the top to him, and never loses him.
    private static readonly Vector3 BesideTable = TablePlace + Vector3.Right * 1.7f;

    private Stage stage = null!;
    private Pilot pilot = null!;
    private Enemy head = null!;
    private int checksSeen;

    protected override void Play(Stage stage)
    {
        this.stage = stage;
        stage.BeginLevel(BareLevel.Preset, levelsCompleted: 2, enemies: true, prepare: () =>
        {
            Stage.SendOnly(Heads.Head, close: false);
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
        pilot.CrawlUnder(TablePlace);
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

    /// <summary>
    /// Falling helmets draw the head past the table, so that the crawling player lies inside its view and range on
    /// as many checks in a row as find a standing player; it passes him by.
    /// </summary>
    private void Misses()
    {
        // Only checks from well inside its range count, not ones from the edge of it.
        var crawling = new Tally(this, "crawling", head.Vision.VisionDistance * WellInRange);

        // Once it has had him in view for long enough, he does not stay to be counted in its narrow cone as well.
        var lures = Lure(() => crawling.Longest >= Needed || Noticed, crawling);
        stage.Shot("head-misses");
        stage.Say(
            $"after {lures} lures, the crawling player lay in the head's view, well inside its range, for {crawling.Longest} checks in a row"
        );
        stage.Expect(!Noticed, $"the head to miss the crawling player, but it is in {head.CurrentState}");
        stage.Expect(!head.Vision.Sights(pilot.Avatar.View.Id), "the head not to sight the crawling player");
        stage.Expect(
            crawling.Longest >= Needed,
            $"the crawling player to lie in the head's view for the {Needed} checks that find a standing one"
        );
    }

    /// <summary>He crawls out and stands up beside the table, and the head, lured past him as before, sees him.</summary>
    private void Sees()
    {
        stage.Hands.Press(KeyCode.LeftCtrl);
        pilot.WalkTo(BesideTable, within: 0.3f, facing: () => head.CenterTransform.Position);
        stage.Hands.Release(KeyCode.LeftCtrl);
        var began = stage.Seconds;
        var standing = new Tally(this, "standing", head.Vision.VisionDistance);
        standing.Restart();

        // It may have him in view already.
        stage.RunUntil(() => Noticed, 2f, standing.Watch);
        var lures = Lure(() => Noticed, standing);
        stage.Shot("head-sees");
        stage.Say(
            $"the standing player was seen after {stage.Seconds - began:0.00} s and {lures} lures, on check {standing.Run} of those that had him in view, {HeadToPlayer:0.0} m off"
        );
        stage.Expect(Noticed, $"the head to see the standing player, but it is in {head.CurrentState}");
        stage.Expect(
            standing.Run <= Needed,
            $"the head to see him standing within {Needed} checks of having him in view, not {standing.Run}"
        );
    }

    /// <summary>How many checks in a row, the sighting one among them, find a standing player in view.</summary>
    private int Needed => head.Vision.VisionsToTrigger + 1;

    /// <summary>Draws the head with falling helmets until it is done, and answers how many fell.</summary>
    private int Lure(Func<bool> done, Tally tally)
    {
        var lures = 0;
        for (; lures < MostLures && !done(); lures++)
        {
            if (!AwaitRoamingFarFromPlayer(LureStep, done, tally.Watch))
            {
                break;
            }

            Drop(LurePoint());
            tally.Restart();
            if (stage.RunUntil(() => head.CurrentState == EnemyState.Investigate || done(), 1f, tally.Watch))
            {
                stage.RunUntil(() => head.CurrentState != EnemyState.Investigate || done(), 15f, tally.Watch);
            }

            // It stands a moment where the noise was before it roams on.
            stage.RunUntil(() => done() || head.NavMeshAgent.AgentVelocity.Length() > 0.5f, 4f, tally.Watch);
        }

        return lures;
    }

    /// <summary>He dives under the table while it scares him; it looks under for him, and the long chase ends it.</summary>
    private void LooksUnder()
    {
        var left = new TableSearch(stage, pilot, head).Play(TablePlace, () => stage.Shot("head-looks-under"));
        stage.Expect(left, "the chase-time rule to send the head away");
    }

    /// <summary>Where the player lay before the head's latest check, once for each check.</summary>
    private Glance? Glance()
    {
        var vision = head.Vision;
        if (vision.Checks == checksSeen)
        {
            return null;
        }

        checksSeen = vision.Checks;
        var eye = vision.VisionTransform;
        var target = pilot.Avatar.PlayerVisionTarget.VisionTransform.Position;
        var degrees = Vector3.Angle(eye.Forward, target - eye.Position);
        var distance = Vector3.Distance(eye.Position, pilot.Avatar.Node.Position);
        var cone = MathF.Acos(vision.VisionDotStanding) * Calc.RadiansToDegrees;
        return new(degrees, distance, degrees <= cone && distance <= vision.VisionDistance);
    }

    /// <summary>Counts the head's checks in a row that had the player in its view and range, and tells each one.</summary>
    private sealed class Tally(MonstersSenses scene, string stance, float range)
    {
        public int Run { get; private set; }
        public int Longest { get; private set; }

        /// <summary>The checks made while nobody watched break the row.</summary>
        public void Restart() => (scene.checksSeen, Run) = (scene.head.Vision.Checks, 0);

        public void Watch()
        {
            // He keeps an eye on it; where he looks makes no difference to what it sees.
            scene.pilot.TurnToward(scene.head.CenterTransform.Position);
            if (scene.Glance() is not { } glance)
            {
                return;
            }

            Run = glance.InView && glance.Distance <= range ? Run + 1 : 0;
            Longest = Math.Max(Longest, Run);
            if (glance.InView)
            {
                var noticed = scene.Noticed ? "noticed" : "unnoticed";
                scene.stage.Say($"a check found the {stance} player {glance}: {noticed}");
            }
        }
    }

    /// <summary>Waits for the head to roam far from the player, unless it is done first; answers which.</summary>
    private bool AwaitRoamingFarFromPlayer(float far = Unseen, Func<bool>? done = null, Action? watch = null)
    {
        // A head that found him on the way leaves after its chase, and comes back a while later.
        var ok = stage.RunUntil(
            () => done?.Invoke() == true || head.CurrentState == EnemyState.Roaming && HeadToPlayer > far,
            Patience + head.EnemyParent.DespawnedTimeMax,
            watch
        );
        stage.Expect(
            ok,
            $"the head to roam {far} m from the player, but it is in {head.CurrentState} {HeadToPlayer:0.0} m off"
        );
        return done?.Invoke() != true;
    }

    /// <summary>
    /// Where a helmet should fall to draw the head on: toward a point of the ring around the player that it reaches
    /// facing past him, a step at a time while that point is out of its hearing.
    /// </summary>
    private Vector3 LurePoint()
    {
        var from = head.Node.Position.WithY(0f);
        var player = pilot.Feet.WithY(0f);
        var limit = BareLevel.Size / 2f - 1.5f;
        var goal = player;
        foreach (var turn in new[] { LureDegrees, -LureDegrees })
        {
            goal = player + Quaternion.AngleAxis(turn, Vector3.Up) * (from - player).Flat.Normalized * LureRing;
            if (MathF.Abs(goal.X) < limit && MathF.Abs(goal.Z) < limit)
            {
                break;
            }
        }

        var way = goal - from;
        return way.Length() <= LureStep * 1.5f ? goal : from + way.Normalized * LureStep;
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

    private (Vector3 Noise, float Radius) Drop(Vector3 point) =>
        FallingHelmet.Drop(stage, point + Vector3.Up * DropHeight);
}

/// <summary>Where a player lay from the head's eye at one of its checks.</summary>
internal readonly record struct Glance(float Degrees, float Distance, bool InView)
{
    public override string ToString() => $"{Degrees:0}° off its gaze, {Distance:0.0} m from its eye";
}
