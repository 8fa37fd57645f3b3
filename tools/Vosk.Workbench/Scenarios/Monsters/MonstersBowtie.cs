namespace Vosk.Workbench;

/// <summary>
/// The Bowtie alone in a bare hall with a player who is not spared: it sees him and bellows at him from close by,
/// which does him no harm; when it runs off he catches it in the beam, and it turns to bellow at him again. The next
/// time it runs off it shrugs off his beam, since it was caught only a moment ago; then he stands in its way, and it
/// knocks him flat. Once a minute has passed since the first catch, catching it as it runs off turns it on him again.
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

    private Stage stage = null!;
    private Pilot pilot = null!;
    private EnemyBowtie bowtie = null!;
    private readonly List<EnemyBowtie.State> states = [];
    private float firstCatch;

    protected override void Play(Stage stage)
    {
        this.stage = stage;
        stage.BeginLevelWithOnly(Bowties.Bowtie, BareLevel.Preset);
        pilot = new Pilot(stage) { EachFrame = Note };
        var parent = Scene.Find<EnemyParent>();
        bowtie = parent.Enemy.Get<EnemyBowtie>();
        stage.WaitUntil(() => parent.Spawned && parent.EnableObject.Active, "the Bowtie to spawn", Patience);

        YellsHarmlessly();
        TurnsOnGrabber();
        firstCatch = stage.Seconds;
        ShrugsOffSecondGrab();
        Barges();
        TurnsOnGrabberAfterCooldown();
    }

    private Vector3 Center => bowtie.enemy.CenterTransform.Position;

    private PlayerHealth Health => pilot.Avatar.playerHealth;

    private void Note()
    {
        if (states.Count == 0 || states[^1] != bowtie.currentState)
        {
            states.Add(bowtie.currentState);
        }
    }

    private string Went => string.Join(" > ", states);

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

    /// <summary>Whether the Bowtie went straight from running off to noticing, which only a catch makes it do.</summary>
    private static bool TurnedFromLeave(List<EnemyBowtie.State> went) =>
        went.Zip(went.Skip(1)).Any(step => step is (EnemyBowtie.State.Leave, EnemyBowtie.State.PlayerNotice));

    /// <summary>
    /// Caught again as it runs off, well within a minute of the first catch, it keeps running and doesn't turn on him.
    /// </summary>
    private void ShrugsOffSecondGrab()
    {
        stage.Expect(WaitForLeave(), $"the Bowtie to run off after it turned on the player, but it went {Went}");
        var from = states.Count - 1;
        var body = bowtie.enemy.Rigidbody.physGrabObject;
        var caught = pilot.TryCatch(body, seconds: 3f);
        var since = stage.Seconds - firstCatch;
        if (caught)
        {
            stage.Run(Held, () => Follow(body));
        }

        pilot.Release();
        Note();
        var went = states[from..];
        stage.Say(
            $"caught again {since:0.0} s after the first catch: {caught}; meanwhile it went {string.Join(" > ", went)}"
        );
        stage.Expect(caught, $"the beam to catch the Bowtie as it runs off again, but it is in {bowtie.currentState}");
        stage.Expect(since < GrabCooldown - Held, "the second catch to come within a minute of the first");
        stage.Expect(
            !TurnedFromLeave(went),
            $"the Bowtie to ignore a second catch within a minute, but it went {Went}"
        );
    }

    /// <summary>A minute after the first catch, catching it as it runs off turns it on the player once more.</summary>
    private void TurnsOnGrabberAfterCooldown()
    {
        var body = bowtie.enemy.Rigidbody.physGrabObject;
        var (caught, turned, tries) = (false, false, 0);
        while (!turned && tries++ < MostLeaves)
        {
            stage.Expect(WaitForLeave(), $"the Bowtie to run off again, but it went {Went}");
            if (stage.Seconds - firstCatch < GrabCooldown)
            {
                // Too soon: let it run, and wait for the next time.
                stage.RunUntil(() => bowtie.currentState != EnemyBowtie.State.Leave, Patience, Note);
                continue;
            }

            var from = states.Count - 1;
            caught = pilot.TryCatch(body, seconds: 3f);
            stage.RunUntil(
                () => bowtie.currentState == EnemyBowtie.State.PlayerNotice,
                caught ? Held : 0f,
                () => Follow(body)
            );
            Note();
            pilot.Release();
            turned = TurnedFromLeave(states[from..]);
            stage.Say(
                $"caught {stage.Seconds - firstCatch:0.0} s after the first catch: {caught}; it went {string.Join(" > ", states[from..])}"
            );
        }

        stage.Shot("bowtie-grabbed-again");
        stage.Expect(turned, $"the Bowtie caught a minute later to turn on the player again, but it went {Went}");
        stage.Expect(bowtie.playerTarget == pilot.Avatar, "the Bowtie to yell at the player who caught it");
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
