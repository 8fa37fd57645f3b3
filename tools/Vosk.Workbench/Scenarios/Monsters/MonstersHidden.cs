namespace Vosk.Workbench;

/// <summary>
/// The Hidden alone in a bare hall with a player. It roams, leaving prints and puffs of breath; the player walks up
/// to it, it stands and stares, rushes him, picks him up and carries him off tumbling; he takes no fall damage while
/// held, is still down just after it lets him go, and it then leaves. As it leaves he catches it in the beam, and it
/// turns on him; caught again within the minute as it leaves, it keeps going.
/// </summary>
public sealed class MonstersHidden : Scenario
{
    private const float Patience = 60f;
    private const float Stay = 900f;
    private const float GrabCooldown = 60f;

    // A dropped player cannot get up for this long.
    private const float HeldDown = 3f;

    // Close enough to be seen, not so close that the scenario walks into it.
    private const float InFront = 2.5f;

    // Where the corners of the hall are, short of its walls.
    private const float Inner = BareLevel.Size / 2f - 2f;

    // How far beyond its eyes' reach he keeps, for the steps it takes before he turns away.
    private const float Margin = 2f;

    private Stage stage = null!;
    private Pilot pilot = null!;
    private EnemyHidden hidden = null!;
    private EnemyHiddenAnim anim = null!;
    private readonly StateTrail<EnemyHidden.State> states = [];

    protected override void Play(Stage stage)
    {
        this.stage = stage;
        Meet();
        LeavesTraces();
        Kidnaps();
        var caught = TurnsOnGrabber();
        ShrugsOffSecondGrab(caught);
        LooksAtPrints();
    }

    /// <summary>The last prints it left as it went, seen from close by before they fade.</summary>
    private void LooksAtPrints()
    {
        var print = anim.particleFootstepShapeLeft.Node.Position;
        stage.RunUntil(() => pilot.DistanceTo(print) < 1.6f, 5f, () => pilot.Pursue(print, 1.5f, print));
        pilot.Halt();
        stage.Run(0.4f, () => pilot.TurnToward(print));
        stage.Shot("hidden-prints");
    }

    private void Meet()
    {
        // As in play, it comes only as far from him as its eyes reach and more, which the hall allows from a corner.
        stage.BeginLevelWithOnly(Hiddens.Hidden, BareLevel.Preset, close: false);
        pilot = new Pilot(stage) { EachFrame = Note };
        var parent = Scene.Find<EnemyParent>();
        hidden = parent.Enemy.Get<EnemyHidden>();
        anim = hidden.enemyHiddenAnim;
        var corner = Corners[0].WithY(pilot.Feet.Y);
        stage.WaitUntil(
            () => parent.Spawned && parent.EnableObject.Active,
            "the Hidden to spawn",
            Patience,
            () => pilot.Pursue(corner, 0.5f, Vector3.Zero)
        );
        parent.SpawnedTimerSet(Stay);
    }

    private Vector3 Center => hidden.enemy.CenterTransform.Position;

    private void Note()
    {
        states.Note(hidden.currentState);
    }

    private string Went => states.ToString();

    private static int Prints(EnemyHiddenAnim anim) =>
        anim.particleFootstepShapeLeft.Count + anim.particleFootstepShapeRight.Count;

    /// <summary>Left alone, it walks about; its prints stay on the floor behind it, and its breath shows.</summary>
    private void LeavesTraces()
    {
        // Near enough to see him, it would come for him before it ever roams; so he keeps to the corner farthest
        // from it, beyond what its eyes reach, until it has left its traces.
        var (breaths, walked, corner) = (0, false, FarCorner());
        var eyes = hidden.enemy.Vision;
        var traced = stage.RunUntil(
            () => Prints(anim) >= 4 && breaths > 0,
            Patience,
            () =>
            {
                Note();
                if (Vector3.Distance(corner, Center.WithY(corner.Y)) < eyes.VisionDistance + Margin)
                {
                    corner = FarCorner();
                }

                pilot.Pursue(corner, 0.5f, Center);
                walked |= hidden.currentState == EnemyHidden.State.Roam;
                breaths = Math.Max(breaths, anim.particleBreath.Count + anim.particleBreathFast.Count);
            }
        );
        pilot.Halt();
        stage.Run(0.5f, () => pilot.TurnToward(Center));
        var apart = pilot.DistanceTo(Center);
        stage.Shot("hidden-roams");
        stage.Say(
            $"the Hidden went {Went}; {Prints(anim)} prints on the floor, {breaths} puffs of breath, {apart:0.0} m away"
        );
        stage.Expect(walked, $"the Hidden to roam, but it went {Went}");
        stage.Expect(traced, $"the Hidden to leave prints and breath as it roams, but it went {Went}");
        stage.Expect(
            !states.Contains(EnemyHidden.State.PlayerNotice),
            $"the Hidden to roam without seeing the player, but it went {Went}"
        );
    }

    /// <summary>The corner of the hall farthest from the Hidden, at the player's height.</summary>
    private Vector3 FarCorner() =>
        Corners.MaxBy(corner => Vector3.Distance(corner, Center.WithY(0f))).WithY(pilot.Feet.Y);

    private static readonly Vector3[] Corners =
    [
        new(-Inner, 0f, -Inner),
        new(Inner, 0f, -Inner),
        new(-Inner, 0f, Inner),
        new(Inner, 0f, Inner),
    ];

    /// <summary>
    /// He walks up to it; it stares, rushes and picks him up, and carries him off tumbling, his health untouched by
    /// falls; it drops him somewhere else, he stays down a moment, and it leaves.
    /// </summary>
    private void Kidnaps()
    {
        var noticed = stage.RunUntil(
            () => hidden.currentState == EnemyHidden.State.PlayerNotice,
            Patience,
            () => pilot.Pursue(hidden.Node.Position.WithY(pilot.Feet.Y), InFront, Center)
        );
        pilot.Halt();
        stage.Expect(noticed, $"the Hidden to notice the player walking up, but it went {Went}");
        stage.Expect(hidden.playerTarget == pilot.Avatar, "the Hidden to take the player for its target");

        var held = stage.RunUntil(
            () => hidden.IsHolding,
            Patience / 4f,
            () =>
            {
                Note();
                pilot.TurnToward(Center);
            }
        );
        stage.Expect(held, $"the Hidden to rush and pick the player up, but it went {Went}");
        stage.Expect(
            states.Contains(EnemyHidden.State.PlayerGoTo),
            $"the Hidden to rush at the player, but it went {Went}"
        );
        var from = pilot.Avatar.Node.Position;
        var whole = pilot.Avatar.playerHealth.health;
        var (tumbling, heldFrames, lowest, shot) = (0, 0, pilot.Avatar.playerHealth.health, false);
        var released = stage.RunUntil(
            () => hidden.currentState == EnemyHidden.State.PlayerReleaseWait,
            Patience / 2f,
            () =>
            {
                Note();
                if (!hidden.IsHolding)
                {
                    return;
                }

                heldFrames++;
                tumbling += pilot.Avatar.tumble.isTumbling ? 1 : 0;
                lowest = Math.Min(lowest, pilot.Avatar.playerHealth.health);
                if (!shot && hidden.currentState == EnemyHidden.State.PlayerMove)
                {
                    stage.Shot("hidden-carries-player");
                    shot = true;
                }
            }
        );
        var carried = Vector3.Distance(from, pilot.Avatar.Node.Position);
        var dropped = stage.Seconds;
        var downFor = GetUp() - dropped;
        stage.Say(
            $"the Hidden went {Went}; he tumbled {tumbling} of {heldFrames} held frames, was carried {carried:0.0} m, health at least {lowest}; trying all the while, he got up {downFor:0.0} s after the drop"
        );
        stage.Expect(released, $"the Hidden to carry the player off and drop him, but it went {Went}");
        stage.Expect(tumbling >= heldFrames - 5, "the carried player to tumble all the while he is held");
        stage.Expect(lowest == whole, $"the carried player to take no damage while held, but he fell to {lowest}");
        stage.Expect(carried > 3f, $"the Hidden to carry the player away, not {carried:0.0} m");
        stage.Expect(
            downFor is > HeldDown - 0.5f and < HeldDown + 2f,
            $"the dropped player to be kept down about {HeldDown} s, not {downFor:0.0} s"
        );
        stage.Expect(
            stage.RunUntil(() => hidden.currentState == EnemyHidden.State.Leave, 3f, Note),
            $"the Hidden to leave after dropping the player, but it went {Went}"
        );
    }

    /// <summary>Tries to get up until he stands. Answers when he did.</summary>
    private float GetUp()
    {
        for (var tries = 0; pilot.Avatar.isTumbling && tries < 50; tries++)
        {
            stage.Tap(KeyCode.Space);
            stage.Run(0.2f, Note);
        }

        return stage.Seconds;
    }

    /// <summary>As it leaves he catches it with the beam, and it turns on him. Answers when.</summary>
    private float TurnsOnGrabber()
    {
        stage.Expect(!pilot.Avatar.isTumbling, "the dropped player to get up again");
        var body = hidden.enemy.Rigidbody.physGrabObject;
        var caught = pilot.TryCatch(body, seconds: 6f);
        var at = stage.Seconds;
        var turned = stage.RunUntil(
            () => hidden.currentState == EnemyHidden.State.PlayerNotice,
            1f,
            () => pilot.TurnToward(body.centerPoint)
        );
        pilot.Release();
        stage.Say($"the beam caught the leaving Hidden: {caught}; it went {Went}");
        stage.Expect(caught, $"the beam to catch the Hidden as it leaves, but it is in {hidden.currentState}");
        stage.Expect(turned, $"the Hidden caught as it leaves to turn on the player, but it went {Went}");
        stage.Expect(hidden.playerTarget == pilot.Avatar, "the Hidden to go for the player who caught it");
        return at;
    }

    /// <summary>It carries him off again and leaves; caught then within the minute, it keeps going.</summary>
    private void ShrugsOffSecondGrab(float firstCatch)
    {
        var left = stage.RunUntil(
            () => hidden.currentState == EnemyHidden.State.Leave,
            Patience,
            () =>
            {
                Note();
                if (pilot.Avatar.isTumbling)
                {
                    stage.Tap(KeyCode.Space);
                }
            }
        );
        GetUp();
        stage.Expect(left, $"the Hidden to leave again, but it went {Went}");
        var from = states.Count - 1;
        var body = hidden.enemy.Rigidbody.physGrabObject;
        var caught = pilot.TryCatch(body, seconds: 6f);
        stage.Run(1f, () => pilot.TurnToward(body.centerPoint));
        pilot.Release();
        var since = stage.Seconds - firstCatch;
        var went = states[from..];
        stage.Say($"caught again {since:0.0} s after the first catch: {caught}; it went {string.Join(" > ", went)}");
        stage.Expect(caught, $"the beam to catch the Hidden again, but it is in {hidden.currentState}");
        stage.Expect(since < GrabCooldown, "the second catch to come within a minute of the first");
        stage.Expect(
            !went.Contains(EnemyHidden.State.PlayerNotice),
            $"the Hidden to ignore a second catch within the minute, but it went {string.Join(" > ", went)}"
        );
    }
}
