namespace Vosk.Workbench;

/// <summary>
/// The slow walker alone in a bare hall with a player who is not spared. He backs up towards it with his eyes turned
/// away: it sees him and creeps after him unseen, then walks at him and brings its mace down before him. The blow
/// drags him off his feet towards it and then goes off, and he is hurt. Later he walks up to it in plain view, and it
/// notices him with a roar before it comes. In a second hall he crawls under a table that it hunts him to: it walks
/// to where he left the floor, kneels, peers in and punches in beneath at him.
/// </summary>
public sealed class MonstersSlowWalker : Scenario
{
    private const float Patience = 90f;
    private const float Stay = 900f;

    private Stage stage = null!;
    private Pilot pilot = null!;
    private EnemySlowWalker walker = null!;
    private readonly StateTrail<EnemySlowWalker.State> states = [];
    private readonly List<SlowWalkerAttack.State> blows = [];

    public override bool IsTest => true;

    protected override void Play(Stage stage)
    {
        this.stage = stage;
        stage.BeginLevelWithOnly(SlowWalkers.SlowWalker, BareLevel.Preset);
        Begin();
        stage.RunUntil(() => walker.currentState is EnemySlowWalker.State.Idle or EnemySlowWalker.State.Roam, 5f, Note);
        stage.Shot("slow-walker-roams");
        Sneaks();
        Strikes();
        Notices();

        stage.Relaunch();
        LooksUnder();
    }

    private void Begin()
    {
        pilot = new Pilot(stage) { EachFrame = Note };
        var parent = Scene.Find<EnemyParent>();
        walker = parent.Enemy.Get<EnemySlowWalker>();
        states.Clear();
        blows.Clear();
        stage.WaitUntil(() => parent.Spawned && parent.EnableObject.Active, "the slow walker to spawn", Patience);
        parent.SpawnedTimerSet(Stay);
    }

    private SlowWalkerAttack Blow => walker.animator.slowWalkerAttack;

    private void Note()
    {
        states.Note(walker.currentState);

        if (blows.Count == 0 || blows[^1] != Blow.currentState)
        {
            blows.Add(Blow.currentState);
        }
    }

    private string Went => states.ToString();

    private Vector3 Center => walker.enemy.CenterTransform.Position;

    private PlayerHealth Health => pilot.Avatar.playerHealth;

    private float Distance(PhysGrabObject thing) => Vector3.Distance(thing.midPoint, Blow.vacuumSphere.Position);

    /// <summary>Backing up to it with his eyes turned away, he is seen but does not see it: it creeps after him.</summary>
    private void Sneaks()
    {
        var crept = stage.RunUntil(
            () => states.Contains(EnemySlowWalker.State.Sneak) || states.Contains(EnemySlowWalker.State.Notice),
            Patience * 2f,
            () =>
            {
                Note();
                var at = walker.Node.Position.WithY(pilot.Feet.Y);
                pilot.Pursue(at, 6f, pilot.Feet + (pilot.Feet - at).Flat.Normalized * 5f + Vector3.Up * 1.5f);
            }
        );
        pilot.Halt();
        stage.Say($"it went {Went}");
        stage.Expect(crept, $"the slow walker to see the player, but it went {Went}");
        stage.Expect(
            states.Contains(EnemySlowWalker.State.Sneak),
            $"the slow walker to creep after a player who doesn't look at it, but it went {Went}"
        );
        stage.Expect(walker.targetPlayer == pilot.Avatar, "the slow walker to hunt the player it saw");
    }

    /// <summary>
    /// It walks at him and swings: the blow drags him off his feet and the helmets lying beside him in, then goes off
    /// and hurts him.
    /// </summary>
    private void Strikes()
    {
        var before = Health.health;
        var tumbled = false;
        void Watch()
        {
            Note();
            tumbled |= Blow.currentState == SlowWalkerAttack.State.Implosion && pilot.Avatar.isTumbling;
            pilot.TurnToward(Center);
        }

        // As it sets itself to swing, two helmets drop to either side of where the mace will come down.
        var set = stage.RunUntil(() => walker.currentState == EnemySlowWalker.State.Attack, 30f, Watch);
        var ahead = walker.Node.Forward.Flat.Normalized;
        var side = Vector3.Cross(Vector3.Up, ahead);
        foreach (var aside in (float[])[-1.6f, 1.6f])
        {
            stage.Put(
                CanneryValuables.DivingHelmet,
                walker.Node.Position + ahead * 2.6f + side * aside + Vector3.Up * 0.3f
            );
        }

        var swung = stage.RunUntil(() => Blow.currentState == SlowWalkerAttack.State.Implosion, 5f, Watch);
        var pulled = Blow.physGrabObjects.ToList();
        var far = pulled.Select(Distance).ToList();
        stage.Run(0.6f, Watch);
        stage.Shot("slow-walker-pulls");
        stage.Expect(set, $"the slow walker to go for the player it hunts, but it went {Went}");
        stage.Expect(swung, $"the mace's blow to start its pull, but the blow went {string.Join(" > ", blows)}");
        var landed = stage.RunUntil(() => Blow.currentState == SlowWalkerAttack.State.Attack, 3f, Watch);
        var near = pulled.Select(Distance).ToList();
        stage.Run(0.15f, Watch);
        stage.Shot("slow-walker-impact");
        stage.Run(1f, Watch);
        stage.Say(
            $"the player's health went {before} > {Health.health}, tumbled {tumbled}; the blow went {string.Join(" > ", blows)}"
        );
        stage.Say(
            $"it drew in {pulled.Count} things: {string.Join(", ", far.Zip(near, (a, b) => $"{a:0.0} > {b:0.0} m"))}"
        );
        stage.Expect(landed, "the blow to go off after its pull");
        stage.Expect(
            far.Zip(near).Any(step => step.Second < step.First - 0.3f),
            "the pull to draw the helmets lying by the player in"
        );
        stage.Expect(tumbled, "the pull to throw the player off his feet");
        stage.Expect(Health.health < before, "the blow to hurt the player");
        var rested = stage.RunUntil(() => walker.currentState == EnemySlowWalker.State.Idle, 8f, Note);
        stage.Expect(rested, $"the slow walker to stand after its swing, but it went {Went}");
    }

    /// <summary>Up on his feet again, he walks up to it watching it: it notices him, and comes at him.</summary>
    private void Notices()
    {
        var from = states.Count;
        bool NoticedAgain() => states.Skip(from).Contains(EnemySlowWalker.State.Notice);
        var noticed = stage.RunUntil(NoticedAgain, Patience, () =>
        {
            Note();
            pilot.Pursue(walker.Node.Position.WithY(pilot.Feet.Y), 7f, Center);
        });
        pilot.Halt();
        stage.Run(0.3f, () =>
        {
            Note();
            pilot.TurnToward(Center);
        });
        stage.Shot("slow-walker-notices");
        stage.Expect(noticed, $"the slow walker to notice a player who watches it, but it went {Went}");
        var comes = stage.RunUntil(
            () => states.Skip(from).Contains(EnemySlowWalker.State.GoToPlayer),
            3f,
            () =>
            {
                Note();
                pilot.TurnToward(Center);
            }
        );
        stage.Expect(comes, $"the slow walker to come at him once it has noticed him, but it went {Went}");
    }

    private static readonly Vector3 TablePlace = new(-10f, 0f, 10f);
    private static readonly Vector3 BesideTable = TablePlace + Vector3.Right * 2f;

    // Nearer than its swing's reach of its path, it swings at once instead of going round to look.
    private const float FarFromTable = 9f;

    /// <summary>
    /// A player whom it hunts crawls under a table out of its reach: it walks to where he left the floor, kneels,
    /// looks in, and punches in beneath at him.
    /// </summary>
    private void LooksUnder()
    {
        stage.BeginLevel(BareLevel.Preset, levelsCompleted: 2, enemies: true, prepare: () =>
        {
            Stage.SendOnly(SlowWalkers.SlowWalker);
            Node.Create("Furniture").Place(Furniture.Table(), TablePlace);
        });
        Begin();
        pilot.Avatar.playerHealth.godMode = true;
        var started = false;
        for (var attempt = 1; attempt <= 4 && !started; attempt++)
        {
            // Stood beside the table until it sets out after him from afar, then straight under it. Seen from near,
            // it is upon him before he is under: he waits for it to lose interest and see him again.
            stage.Hands.Release(KeyCode.LeftCtrl);
            pilot.WalkTo(BesideTable);
            var seen = stage.RunUntil(
                () =>
                    walker.currentState is EnemySlowWalker.State.Notice or EnemySlowWalker.State.Sneak
                    && Vector3.Distance(walker.Node.Position, TablePlace) > FarFromTable,
                Patience * 2f,
                () =>
                {
                    Note();
                    pilot.TurnToward(Center);
                }
            );
            stage.Expect(seen, $"the slow walker to see the player by the table from afar, but it went {Went}");
            pilot.CrawlUnder(TablePlace);
            started = stage.RunUntil(
                () =>
                    walker.currentState == EnemySlowWalker.State.LookUnderStart
                    || states.Contains(EnemySlowWalker.State.LookUnderIntro),
                4f,
                Note
            );
            stage.Say($"try {attempt}: it went {Went}");
        }

        stage.Expect(started, $"the slow walker to come to look under the table, but it went {Went}");
        var struck = stage.RunUntil(
            () => walker.currentState == EnemySlowWalker.State.LookUnderAttack,
            20f,
            () =>
            {
                Note();
                pilot.TurnToward(Center);
            }
        );
        stage.Run(0.2f, Note);
        stage.Shot("slow-walker-punches-under");
        stage.Say($"it went {Went}");
        stage.Expect(
            states.Contains(EnemySlowWalker.State.LookUnderIntro) && states.Contains(EnemySlowWalker.State.LookUnder),
            $"the slow walker to kneel and look under, but it went {Went}"
        );
        stage.Expect(struck, $"the slow walker to punch in under the table, but it went {Went}");
    }
}
