namespace Vosk.Workbench;

/// <summary>
/// The Bowtie alone in a bare hall with a player who is not spared: it sees him and bellows at him from close by,
/// which does him no harm; when it runs off he catches it in the beam, and it turns to bellow at him again. The next
/// time it runs off it shrugs off his beam, since it was caught only a moment ago; then he stands in its way, and it
/// knocks him flat. Once a minute has passed since the first catch, catching it as it runs off turns it on him again.
/// Then, in another level with a Bowtie that nobody has caught yet, he climbs two crates beside it while it bellows and
/// catches it from up there as it runs off: it ignores a catch from so high, yet that catch still costs it a minute's
/// patience. Caught from the floor within that minute it keeps running; caught after it, it turns on him once more.
/// </summary>
public sealed class MonstersBowtie : Scenario
{
    private const float Patience = 60f;

    // Close enough to be knocked over by a sudden run, far enough not to be pushed about by its belly.
    private const float InFront = 2.2f;

    // A sprint is faster than this; it leaves a margin for turning and starting off.
    private const float PlayerPace = 3f;
    private const float LeavePace = 5f;
    private const int MostLeaves = 6;

    // It turns on whoever catches it at most once a minute.
    private const float GrabCooldown = 60f;
    private const float Held = 1.5f;

    // It ignores a catch from this far above it. Two crates make a step and a perch well above that.
    private const float TooHigh = 1.15f;

    // Where the crates stand from the Bowtie, along the line to the player and across it; the run-up to the step.
    private const float CratesOut = 2.3f;
    private const float PerchAcross = 1.4f;
    private const float StepAcross = PerchAcross + Crates.Width;
    private const float RunUp = CratesOut + 1.5f;

    // Enough of its bellow left to climb before it ends; how long a bellow is.
    private const float ClimbTime = 3.5f;
    private const float Bellow = 5f;

    // Too far for the beam from up on the crates; far enough off its line not to be run down.
    private const float OutOfReach = 5f;
    private const float Dodge = 1.5f;

    // While he waits he keeps well off, since a run that starts close by runs him down.
    private const float Wary = 5f;

    private Stage stage = null!;
    private Pilot pilot = null!;
    private EnemyBowtie bowtie = null!;
    private readonly StateTrail<EnemyBowtie.State> states = [];
    private float firstCatch;

    protected override void Play(Stage stage)
    {
        this.stage = stage;
        Meet();
        YellsHarmlessly();
        TurnsOnGrabber();
        firstCatch = stage.Seconds;
        ShrugsOffSecondGrab();
        Barges();
        TurnsOnGrabberAfterCooldown(firstCatch, "the first catch");

        // Another level and another Bowtie, whole in patience, met by a player who is whole in health.
        stage.Relaunch();
        Meet();
        var highCatch = IgnoresHighGrab();
        ShrugsOffSecondGrab(highCatch, "the catch from above", fromBehind: true);
        TurnsOnGrabberAfterCooldown(highCatch, "the catch from above", fromBehind: true);
    }

    /// <summary>Goes into the bare hall, where the Bowtie comes.</summary>
    private void Meet()
    {
        // It stays for the whole scenario: its cool-down only runs while it is here.
        var hall = new LoneMonster(stage, Bowties.Bowtie, "Bowtie");
        pilot = hall.Pilot;
        pilot.EachFrame = Note;
        bowtie = hall.Enemy.Get<EnemyBowtie>();
        states.Clear();
        lastHealth = -1;
    }

    private Vector3 Center => bowtie.enemy.CenterTransform.Position;

    private PlayerHealth Health => pilot.Avatar.playerHealth;

    private int lastHealth = -1;

    private void Note()
    {
        if (Health.health != lastHealth && lastHealth >= 0)
        {
            stage.Say(
                $"the player's health went {lastHealth} > {Health.health} with the Bowtie in {bowtie.currentState}, {pilot.DistanceTo(bowtie.Node.Position):0.0} m off; he is {pilot.Feet.Y:0.00} m up"
            );
        }

        lastHealth = Health.health;
        states.Note(bowtie.currentState);
    }

    private string Went => states.ToString();

    /// <summary>
    /// It sees the player walking up, stops and bellows until it runs off; he stands before it all the while, and his
    /// health stays whole.
    /// </summary>
    private void YellsHarmlessly()
    {
        var noticed = stage.RunUntil(
            () => bowtie.currentState == EnemyBowtie.State.PlayerNotice,
            Patience,
            () =>
            {
                Note();
                pilot.Pursue(bowtie.Node.Position.WithY(pilot.Feet.Y), InFront, Center);
            }
        );
        stage.Expect(noticed, $"the Bowtie to notice the player walking up, but it went {Went}");
        var before = Health.health;

        // He keeps walking up until he stands right before it.
        var (closest, shot) = (float.MaxValue, false);
        var left = stage.RunUntil(
            () => bowtie.currentState == EnemyBowtie.State.Leave,
            Patience,
            () =>
            {
                Note();
                pilot.Close(bowtie.Node.Position.WithY(pilot.Feet.Y), InFront);
                closest = MathF.Min(closest, pilot.DistanceTo(bowtie.Node.Position));
                if (!shot && bowtie.currentState == EnemyBowtie.State.Yell && bowtie.stateTimer < 3.5f)
                {
                    stage.Shot("bowtie-yells-at-player");
                    shot = true;
                }
            }
        );
        pilot.Halt();
        var yells = states.Count(state => state == EnemyBowtie.State.Yell);
        stage.Say(
            $"the Bowtie went {Went}, {yells} yells with the player {closest:0.0} m off at the closest; health {before} > {Health.health}"
        );
        stage.Expect(left, $"the Bowtie to run off after its yells, but it went {Went}");
        stage.Expect(yells >= 1, "the Bowtie to yell at the player");
        stage.Expect(Health.health == before, "the Bowtie not to hurt the player it stops and yells at");
    }

    /// <summary>As it runs off the player catches it with the beam; it turns and bellows at him.</summary>
    private void TurnsOnGrabber()
    {
        var body = bowtie.enemy.Rigidbody.physGrabObject;
        var caught = pilot.TryCatch(body, seconds: 3f);
        var turned = stage.RunUntil(
            () => bowtie.currentState == EnemyBowtie.State.PlayerNotice,
            1f,
            () => pilot.TurnToward(body.centerPoint)
        );
        stage.Shot("bowtie-grabbed");
        pilot.Release();
        stage.Say($"the beam caught the leaving Bowtie: {caught}; it went {Went}");
        stage.Expect(caught, $"the beam to catch the Bowtie as it runs off, but it is in {bowtie.currentState}");
        stage.Expect(turned, $"the grabbed Bowtie to turn on the player, but it went {Went}");
        stage.Expect(bowtie.playerTarget == pilot.Avatar, "the Bowtie to yell at the player who grabbed it");
    }

    /// <summary>Waits until the Bowtie runs off again; warily, well off it and out of its way.</summary>
    private bool WaitForLeave(bool wary)
    {
        if (!wary)
        {
            return WaitForLeave();
        }

        var left = stage.RunUntil(() => bowtie.currentState == EnemyBowtie.State.Leave, Patience, MeetOrDodge);
        stage.Hands.Hold(KeyCode.LeftShift, false);
        return left;
    }

    /// <summary>Meets the Bowtie each time it stops, until it runs off again.</summary>
    private bool WaitForLeave() =>
        stage.RunUntil(
            () => bowtie.currentState == EnemyBowtie.State.Leave,
            Patience,
            () =>
            {
                Note();
                pilot.StepToward(bowtie.Node.Position.WithY(pilot.Feet.Y), InFront, Center);
            }
        );

    private void Follow(PhysGrabObject body)
    {
        Note();
        pilot.TurnToward(body.centerPoint);
    }

    private bool Catch(PhysGrabObject body, bool fromBehind) =>
        fromBehind
            ? pilot.TryCatchFromBehind(body, () => bowtie.Node.Forward, seconds: 3f)
            : pilot.TryCatch(body, seconds: 3f);

    /// <summary>Whether the Bowtie went straight from running off to noticing, which only a catch makes it do.</summary>
    private static bool TurnedFromLeave(List<EnemyBowtie.State> went) =>
        went.Zip(went.Skip(1)).Any(step => step is (EnemyBowtie.State.Leave, EnemyBowtie.State.PlayerNotice));

    /// <summary>
    /// Caught again as it runs off, well within a minute of the first catch, it keeps running and doesn't turn on him.
    /// </summary>
    private void ShrugsOffSecondGrab() => ShrugsOffSecondGrab(firstCatch, "the first catch");

    /// <summary>
    /// Caught as it runs off, well within a minute of an earlier catch, it keeps running. From behind, the player
    /// keeps out of the way of its front, which knocks him flat.
    /// </summary>
    private void ShrugsOffSecondGrab(float earlier, string what, bool fromBehind = false)
    {
        stage.Expect(
            WaitForLeave(fromBehind),
            $"the Bowtie to run off after it turned on the player, but it went {Went}"
        );
        var from = states.Count - 1;
        var body = bowtie.enemy.Rigidbody.physGrabObject;
        var caught = Catch(body, fromBehind);

        // From behind he may lose the race; then he waits for its next run, while the minute lasts.
        while (!caught && fromBehind && stage.Seconds - earlier < GrabCooldown - Patience / 4f)
        {
            stage.RunUntil(() => bowtie.currentState != EnemyBowtie.State.Leave, Patience, MeetOrDodge);
            caught = WaitForLeave(wary: true) && Catch(body, fromBehind);
        }

        var since = stage.Seconds - earlier;
        if (caught)
        {
            stage.Run(Held, () => Follow(body));
        }

        pilot.Release();
        Note();
        var went = states[from..];
        stage.Say(
            $"caught again {since:0.0} s after {what}: {caught}; meanwhile it went {string.Join(" > ", went)}; health {Health.health}"
        );
        stage.Expect(caught, $"the beam to catch the Bowtie as it runs off again, but it is in {bowtie.currentState}");
        stage.Expect(since < GrabCooldown - Held, $"the catch to come within a minute of {what}");
        stage.Expect(
            !TurnedFromLeave(went),
            $"the Bowtie to ignore a catch within a minute of {what}, but it went {Went}"
        );
    }

    /// <summary>
    /// A minute after an earlier catch, catching it as it runs off turns it on the player once more. Answers when.
    /// </summary>
    private float TurnsOnGrabberAfterCooldown(float earlier, string what, bool fromBehind = false)
    {
        var body = bowtie.enemy.Rigidbody.physGrabObject;
        var (caught, turned, tries, at) = (false, false, 0, 0f);
        while (!turned && tries++ < MostLeaves)
        {
            stage.Expect(WaitForLeave(fromBehind), $"the Bowtie to run off again, but it went {Went}");
            if (stage.Seconds - earlier < GrabCooldown)
            {
                // Too soon: let it run, out of its way, and wait for the next time.
                stage.RunUntil(() => bowtie.currentState != EnemyBowtie.State.Leave, Patience, MeetOrDodge);
                stage.Hands.Hold(KeyCode.LeftShift, false);
                continue;
            }

            var from = states.Count - 1;
            caught = Catch(body, fromBehind);
            at = stage.Seconds;
            var above = pilot.Avatar.Node.Position.Y - bowtie.Node.Position.Y;
            stage.RunUntil(
                () => bowtie.currentState == EnemyBowtie.State.PlayerNotice,
                caught ? Held : 0f,
                () => Follow(body)
            );
            Note();
            pilot.Release();
            turned = TurnedFromLeave(states[from..]);
            stage.Say(
                $"caught {at - earlier:0.0} s after {what}, {above:0.00} m above it: {caught}; it went {string.Join(" > ", states[from..])}; health {Health.health}"
            );
        }

        stage.Shot(earlier == firstCatch ? "bowtie-grabbed-again" : "bowtie-grabbed-after-high-catch");
        stage.Expect(
            turned,
            $"the Bowtie caught a minute after {what} to turn on the player again, but it went {Went}"
        );
        stage.Expect(bowtie.playerTarget == pilot.Avatar, "the Bowtie to yell at the player who caught it");
        return at;
    }

    /// <summary>
    /// Before anyone has caught it, the player waits until it bellows at him, climbs two crates beside it and, when it
    /// runs off, catches it from up there: it ignores him, and the catch spends its patience all the same. If it
    /// wanders off instead, he climbs down and tries again. Answers when he caught it.
    /// </summary>
    private float IgnoresHighGrab()
    {
        var body = bowtie.enemy.Rigidbody.physGrabObject;
        for (var attempt = 1; attempt <= MostLeaves; attempt++)
        {
            var ready = stage.RunUntil(
                () =>
                    BellowLeft() > ClimbTime
                    && pilot.DistanceTo(bowtie.Node.Position) < InFront + 0.5f
                    && !pilot.Avatar.isTumbling,
                GrabCooldown + 2f * Patience,
                () => MeetOrDodge(InFront)
            );
            stage.Hands.Hold(KeyCode.LeftShift, false);
            stage.Expect(ready, $"the Bowtie to stop at the player, but it went {Went}");
            pilot.SteerToward(pilot.Feet);

            var (crates, spot) = SetCrates();
            pilot.WalkTo(spot(RunUp, 0f), facing: () => Center);
            pilot.WalkTo(spot(RunUp, StepAcross), facing: () => Center);
            Crates.JumpTo(stage, pilot, spot(CratesOut, StepAcross));
            Crates.JumpTo(stage, pilot, spot(CratesOut, PerchAcross));
            var perched = MathF.Abs(pilot.Feet.Y - Crates.PerchHeight) < 0.1f;
            stage.Say(
                $"try {attempt}: the player stands {pilot.Feet.Y:0.00} m up, health {Health.health}; the Bowtie is in {bowtie.currentState}"
            );
            stage.Expect(
                perched || attempt < MostLeaves,
                $"the player to climb the crates, not to stand at {pilot.Feet}"
            );
            if (perched)
            {
                stage.Run(0.5f, () => pilot.TurnToward(Center));
                stage.Shot("bowtie-player-on-crates");
            }

            // It runs off, or it wanders out of reach.
            var left = stage.RunUntil(
                () =>
                    bowtie.currentState == EnemyBowtie.State.Leave
                    || pilot.DistanceTo(bowtie.Node.Position) > OutOfReach,
                Patience,
                () =>
                {
                    Note();
                    pilot.TurnToward(Center);
                }
            );
            var from = states.Count - 1;
            var caught = perched && bowtie.currentState == EnemyBowtie.State.Leave && pilot.TrySeize(body, 1f);
            var caughtAt = stage.Seconds;
            var above = pilot.Avatar.Node.Position.Y - bowtie.Node.Position.Y;
            if (caught)
            {
                stage.Run(0.3f, () => Follow(body));
                stage.Shot("bowtie-ignores-high-catch");
                stage.Run(Held - 0.3f, () => Follow(body));
            }

            pilot.Release();
            Note();
            var went = states[from..];
            stage.Say(
                $"try {attempt}: it ran off {left}; caught from the crates, {above:0.00} m above it: {caught}; it went {string.Join(" > ", went)}"
            );

            // Down the way he came, out of its way, and the crates are cleared away.
            pilot.TryWalkTo(spot(CratesOut, StepAcross), within: 0.4f);
            pilot.TryWalkTo(spot(RunUp, StepAcross), within: 0.4f);
            stage.Run(0.5f);
            crates.Destroy();
            if (!caught)
            {
                stage.Expect(attempt < MostLeaves, $"the beam to catch the Bowtie from the crates, but it went {Went}");
                continue;
            }

            stage.Expect(
                above >= TooHigh,
                $"the player to catch it from {TooHigh} m above it or more, not {above:0.00}"
            );
            stage.Expect(!TurnedFromLeave(went), $"the Bowtie to ignore a catch from above, but it went {Went}");
            return caughtAt;
        }

        return stage.Seconds;
    }

    /// <summary>How long it stays where it stands, bellowing at the player.</summary>
    private float BellowLeft() =>
        bowtie.currentState switch
        {
            EnemyBowtie.State.PlayerNotice => bowtie.stateTimer + Bellow,
            EnemyBowtie.State.Yell => bowtie.stateTimer,
            _ => 0f,
        };

    /// <summary>
    /// Goes to meet the Bowtie when it stops, keeping so far from it, and sprints out of its way when it runs off.
    /// </summary>
    private void MeetOrDodge(float keep)
    {
        Note();
        var agent = bowtie.enemy.NavMeshAgent.Agent;
        if (bowtie.currentState != EnemyBowtie.State.Leave || !agent.HasPath || agent.Path.Corners.Length < 2)
        {
            // Up close while it is calm, so that it sees him; back to where he keeps while it bellows.
            stage.Hands.Hold(KeyCode.LeftShift, false);
            var away = (pilot.Feet - bowtie.Node.Position).Flat;
            if (!bowtie.IsCalm && away.Length() < keep - 0.5f)
            {
                pilot.SteerToward(pilot.Feet + away.Normalized);
                pilot.TurnToward(Center);
            }
            else
            {
                pilot.StepToward(bowtie.Node.Position.WithY(pilot.Feet.Y), bowtie.IsCalm ? InFront : keep, Center);
            }

            return;
        }

        // Sideways off the line it runs along, on whichever side he already is.
        var way = (agent.Path.Corners[1] - bowtie.Node.Position).Flat.Normalized;
        var off = (pilot.Feet - bowtie.Node.Position).Flat;
        var side = Vector3.Cross(Vector3.Up, way);
        side = Vector3.Dot(side, off) < 0f ? -side : side;
        var clear = MathF.Abs(Vector3.Dot(off, side)) > Dodge || Vector3.Dot(off, way) < 0f;
        stage.Hands.Hold(KeyCode.LeftShift, !clear);
        pilot.SteerToward(clear ? pilot.Feet : pilot.Feet + side);
        pilot.TurnToward(Center);
    }

    private void MeetOrDodge() => MeetOrDodge(Wary);

    /// <summary>
    /// Sets a step and a perch beside the Bowtie, on the side of the player that has more room. Answers them, and the
    /// spot so far out from the Bowtie toward the player and so far across toward the crates.
    /// </summary>
    private (Node Crates, Func<float, float, Vector3> Spot) SetCrates()
    {
        var at = bowtie.Node.Position.WithY(0f);
        var along = (pilot.Feet - at).Flat.Normalized;
        var across = Vector3.Cross(Vector3.Up, along);
        float Reach(Vector3 point) => MathF.Max(MathF.Abs(point.X), MathF.Abs(point.Z));
        if (Reach(at + along * CratesOut + across * StepAcross) > Reach(at + along * CratesOut - across * StepAcross))
        {
            across = -across;
        }

        Vector3 Spot(float outward, float sideways) => at + along * outward + across * sideways;
        var crates = Node.Create("Crates");
        Crates.Put(crates, Spot(CratesOut, PerchAcross), Crates.PerchHeight, along);
        Crates.Put(crates, Spot(CratesOut, StepAcross), Crates.StepHeight, along);
        return (crates, Spot);
    }

    /// <summary>
    /// The player waits out its yells, and each time it runs off he heads for a spot on its way that he reaches first;
    /// it runs into him and he is hurt.
    /// </summary>
    private void Barges()
    {
        var before = Health.health;
        var hurtIn = (EnemyBowtie.State?)null;
        for (var leave = 0; leave < MostLeaves && Health.health == before; leave++)
        {
            var started = stage.RunUntil(
                () => bowtie.currentState == EnemyBowtie.State.Leave,
                Patience,
                () =>
                {
                    Note();
                    pilot.StepToward(bowtie.Node.Position.WithY(pilot.Feet.Y), InFront, Center);
                    hurtIn ??= Health.health < before ? bowtie.currentState : null;
                }
            );
            stage.Expect(started, $"the Bowtie to run off again, but it went {Went}");
            stage.Expect(hurtIn == null, $"the Bowtie to hurt only as it runs off, but it did in {hurtIn}");
            stage.RunUntil(
                () => bowtie.currentState != EnemyBowtie.State.Leave || Health.health < before,
                10f,
                () =>
                {
                    Note();
                    pilot.Pursue(WayIn(), 0.2f, Center);
                }
            );
            pilot.Halt();
            stage.Say(
                $"run {leave + 1}: the player's health is {Health.health} of {before}, the Bowtie in {bowtie.currentState}"
            );
        }

        stage.Shot("bowtie-barged");
        stage.Expect(Health.health < before, $"the leaving Bowtie to run the player down, but it went {Went}");
    }

    /// <summary>The first spot on the Bowtie's way that the player reaches well before it, or else its goal.</summary>
    private Vector3 WayIn()
    {
        var agent = bowtie.enemy.NavMeshAgent.Agent;
        var corners = agent.HasPath ? agent.Path.Corners : [bowtie.Node.Position];
        return Pilot.Intercept(pilot.Feet, PlayerPace, bowtie.Node.Position, corners, LeavePace);
    }

    public override bool IsTest => true;
}
