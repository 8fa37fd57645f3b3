namespace Vosk.Workbench;

/// <summary>
/// Ten kinds of monster, each alone in a bare hall with a player, going about its routine. A stun flash goes off beside
/// it: it is stunned, and once it comes round it goes back to its routine. Then it has been near the player long
/// enough that the monster director sends it away: it leaves, and afterwards takes up its routine again. The slow
/// mouth heeds a call to leave only while it chases, so the player lets it see him; the thin man leaves by vanishing
/// to the far side of the hall, and a stun ends it until it comes back.
/// </summary>
public sealed class MonstersStunsB : Scenario
{
    private const float Patience = 60f;
    private const float Stay = 900f;

    /// <summary>A stun lasts some seconds; a monster comes round and back to its routine well inside this.</summary>
    private const float Recovery = 30f;

    /// <summary>The director sends monsters away after a few seconds of pressure near the player.</summary>
    private const float Leaving = 40f;

    /// <summary>Most leaves end within 15 s; a slow walker plods on until it gets to the far side of the hall.</summary>
    private const float LongestLeave = 120f;

    /// <summary>How a kind is read and staged. Its states are compared by name, so that one table serves them all.</summary>
    private sealed record Kind(
        string Name,
        Template Template,
        Func<Enemy, Enum> State,
        string[] Routine,
        string? Stun,
        string[] Leave
    )
    {
        /// <summary>A stun ends it, and it comes back later.</summary>
        public bool StunEnds { get; init; }

        /// <summary>It leaves by a teleport rather than by a state of its own.</summary>
        public bool LeavesByTeleport { get; init; }

        /// <summary>It heeds a call to leave only while it chases: the player lets it see him.</summary>
        public bool LeavesFromChase { get; init; }

        /// <summary>A player who looks at it sets it on him: he looks away.</summary>
        public bool Shy { get; init; }
    }

    private static readonly Kind[] Kinds =
    [
        new("robe", Robes.Robe, e => e.Get<EnemyRobe>().currentState, ["Idle", "Roam"], "Stun", ["Leave"]),
        new(
            "upscream",
            Upscreams.Upscream,
            e => e.Get<EnemyUpscream>().currentState,
            ["Idle", "Roam"],
            "Stun",
            ["Leave"]
        ),
        new(
            "tumbler",
            Tumblers.Tumbler,
            e => e.Get<EnemyTumbler>().currentState,
            ["Idle", "Roam"],
            "Stunned",
            ["Leave"]
        ),
        new("runner", Runners.Runner, e => e.Get<EnemyRunner>().currentState, ["Idle", "Roam"], "Stun", ["Leave"]),
        new("hidden", Hiddens.Hidden, e => e.Get<EnemyHidden>().currentState, ["Idle", "Roam"], "Stun", ["Leave"]),
        new(
            "valuable thrower",
            ValuableThrowers.ValuableThrower,
            e => e.Get<EnemyValuableThrower>().currentState,
            ["Idle", "Roam"],
            null,
            ["Leave"]
        ),
        new("thin man", ThinMen.ThinMan, e => e.Get<EnemyThinMan>().currentState, ["Stand"], "Stunned", [])
        {
            StunEnds = true,
            LeavesByTeleport = true,
            Shy = true,
        },
        new(
            "hunter",
            Hunters.Hunter,
            e => e.Get<EnemyHunter>().currentState,
            ["Idle", "Roam"],
            "Stun",
            ["LeaveStart", "Leave"]
        ),
        new(
            "slow walker",
            SlowWalkers.SlowWalker,
            e => e.Get<EnemySlowWalker>().currentState,
            ["Idle", "Roam"],
            "Stun",
            ["Leave"]
        ),
        new(
            "slow mouth",
            SlowMouths.SlowMouth,
            e => e.Get<EnemySlowMouth>().currentState,
            ["Idle", "Roam"],
            "Stun",
            ["Leave"]
        )
        {
            LeavesFromChase = true,
        },
    ];

    private Stage stage = null!;
    private Pilot pilot = null!;
    private EnemyParent parent = null!;
    private Enemy enemy = null!;
    private Kind kind = null!;
    private readonly StateTrail<string> went = [];

    protected override void Play(Stage stage)
    {
        this.stage = stage;
        foreach (var each in Kinds)
        {
            if (each != Kinds[0])
            {
                stage.Relaunch();
            }

            kind = each;
            Begin();
            Stunned();
            Leaves();
        }
    }

    private string Now => kind.State(enemy).ToString();

    // Settled: not in the second after a teleport, its arrival at a spawn included.
    private bool InRoutine =>
        parent.Spawned && kind.Routine.Contains(Now) && !enemy.Stunned && enemy.TeleportedTimer <= 0f;

    private string Went => went.ToString();

    private void Note()
    {
        var now = parent.Spawned ? Now : "(gone)";
        went.Note(now);
    }

    private Vector3 Body => enemy.Rigidbody.physGrabObject.centerPoint;

    /// <summary>He watches it from where he stands, or, with a monster that must not be watched, looks at a wall.</summary>
    private void Watch()
    {
        Note();
        pilot.TurnToward(kind.Shy ? pilot.Eye + (pilot.Eye - Body).Flat.Normalized * 5f : Body);
    }

    private void Begin()
    {
        stage.BeginLevelWithOnly(kind.Template, BareLevel.Preset);
        pilot = new Pilot(stage);
        pilot.Avatar.playerHealth.godMode = true;
        EnemyDirector.instance.debugNoVision = true;
        parent = Scene.Find<EnemyParent>();
        enemy = parent.Enemy;
        went.Clear();
        stage.WaitUntil(() => parent.Spawned && parent.EnableObject.Active, $"the {kind.Name} to spawn", Patience);
        parent.SpawnedTimerSet(Stay);
        var routine = stage.RunUntil(() => InRoutine, Patience, Watch);
        stage.Expect(routine, $"the {kind.Name} to go about its routine, but it went {Went}");
    }

    /// <summary>A stun flash goes off beside it: it is stunned, and comes round to its routine.</summary>
    private void Stunned()
    {
        // Just after a teleport a monster shrugs off a stun.
        var settled = stage.RunUntil(() => InRoutine, Patience, Watch);
        stage.Expect(settled, $"the {kind.Name} to settle into its routine, but it went {Went}");
        // Held until its fuse had nearly burnt down and thrown, it goes off in the air before the monster, on his side.
        var toward = (pilot.Feet - Body).Flat;
        var beside =
            enemy.Node.Position.WithY(pilot.Feet.Y)
            + (toward.IsNearZero ? Vector3.Forward : toward.Normalized) * 1f
            + Vector3.Up * 1.2f;
        var flash = stage.Put(Grenades.Stun, beside).Get<ItemGrenade>();
        flash.tickTime = 0.2f;
        flash.TickStart();
        var from = went.Count;
        var stunned = stage.RunUntil(() => enemy.Stunned && (kind.Stun == null || Now == kind.Stun), 3f, Watch);
        stage.Say($"the flash went off {Vector3.Distance(flash.Node.Position, Body):0.0} m from the {kind.Name}");
        stage.Run(0.4f, Watch);
        if (!kind.Shy)
        {
            stage.Shot($"stunned-{kind.Name.Replace(' ', '-')}");
        }

        stage.Say($"the {kind.Name} went {string.Join(" > ", went[from..])} after the flash");
        stage.Expect(
            stunned,
            $"the flash to stun the {kind.Name}{(kind.Stun == null ? "" : $" into its {kind.Stun}")}, but it went {Went}"
        );
        if (kind.Stun == null)
        {
            // It has no state of its own for a stun: it holds still in the one it was in.
            stage.Expect(
                kind.Routine.Contains(Now),
                $"the stunned {kind.Name} to hold its routine's state, not to be in {Now}"
            );
        }

        if (kind.StunEnds)
        {
            var gone = stage.RunUntil(() => !parent.Spawned, 5f, Watch);
            stage.Expect(gone, $"a stun to end the {kind.Name}, but it went {Went}");
            parent.DespawnedTimerSet(1f);
            var back = stage.RunUntil(() => parent.Spawned && parent.EnableObject.Active, Patience, Watch);
            stage.Expect(back, $"the {kind.Name} to come back after its stun ended it");
            parent.SpawnedTimerSet(Stay);
        }

        var recovered = stage.RunUntil(() => InRoutine, Recovery + (kind.StunEnds ? Patience : 0f), Watch);
        stage.Say($"the {kind.Name} came round: {string.Join(" > ", went[from..])}");
        stage.Expect(recovered, $"the {kind.Name} to come round and go back to its routine, but it went {Went}");
    }

    /// <summary>The director, pressed by its long stay near him, sends it away: it leaves, and then takes up its routine.</summary>
    private void Leaves()
    {
        var director = EnemyDirector.instance;
        director.debugShortActionTimer = true;
        var from = went.Count;
        if (kind.LeavesFromChase)
        {
            // The call waits until it chases, and then it goes at once.
            var called = stage.RunUntil(() => parent.forceLeave, Patience, Watch);
            stage.Expect(called, $"the director to send the {kind.Name} away, but it went {Went}");
            director.debugNoVision = false;
        }

        // The director sends monsters away as its pressure tops out, and starts it again from nothing; a leave by
        // teleport shows as a jump, in that frame or soon after, to the far side of the hall.
        var (sent, jumped, far) = (false, false, 0f);
        var (last, pressure) = (enemy.Node.Position, director.enemyActionAmount);
        var left = stage.RunUntil(
            () => kind.LeavesByTeleport ? jumped : kind.Leave.Contains(Now),
            Leaving,
            () =>
            {
                Watch();
                if (kind.LeavesFromChase)
                {
                    pilot.Pursue(Body.WithY(pilot.Feet.Y), 3f, Body);
                }

                sent |= director.enemyActionAmount < pressure - 1f;
                var at = enemy.Node.Position;
                if (sent && !jumped)
                {
                    far = Vector3.Distance(at, pilot.Feet);
                    jumped = Vector3.Distance(at, last) > 3f && far > 10f && far > Vector3.Distance(last, pilot.Feet);
                }

                (last, pressure) = (at, director.enemyActionAmount);
            }
        );
        pilot.Halt();
        director.debugShortActionTimer = false;
        director.debugNoVision = true;
        stage.Say($"sent away, the {kind.Name} went {string.Join(" > ", went[from..])}");
        stage.Expect(
            left,
            kind.LeavesByTeleport
                ? $"the {kind.Name} to vanish to the far side of the hall when sent away, but it is {far:0.0} m from the player, sent: {sent}"
                : $"the {kind.Name} to leave when the director sends it away, but it went {Went}"
        );
        if (!kind.Shy)
        {
            stage.Shot($"leaving-{kind.Name.Replace(' ', '-')}");
        }

        var routine = stage.RunUntil(() => InRoutine, LongestLeave, Watch);
        stage.Say($"after leaving, the {kind.Name} went {string.Join(" > ", went[from..])}");
        stage.Expect(routine, $"the {kind.Name} to take up its routine again after leaving, but it went {Went}");
    }
}
