namespace Vosk.Workbench;

/// <summary>
/// A swarm of gnomes and a player in a bare hall with a low stage against one wall. They see him before the stage and
/// he crawls in under it, far in, where their paths do not go: they leave their paths and crawl in after him at their
/// own height. He crawls back out to the open floor and they come back to their paths and go for him there. Then a
/// stun flash goes off among them at his feet; he picks up a stunned gnome and flings it, and it whistles through the
/// air.
/// </summary>
public sealed class MonstersGnomeUnder : Scenario
{
    private const float Patience = 60f;
    private const float Stay = 900f;

    private Stage stage = null!;
    private Pilot pilot = null!;
    private EnemyGnomeDirector director = null!;
    private readonly Dictionary<EnemyGnome, List<EnemyGnome.State>> went = [];

    public override bool IsTest => false;

    protected override void Play(Stage stage)
    {
        this.stage = stage;
        Begin();
        CrawlUnder();
        ComeUnder();
        ComeBack();
        StunnedAndFlung();
    }

    private IEnumerable<EnemyGnome> Units => director.gnomes;

    private bool Attacking => director.currentState == EnemyGroupDirector<EnemyGnome>.State.AttackPlayer;

    private void Begin()
    {
        stage.BeginLevel(BareLevel.Preset, levelsCompleted: 2, enemies: true, prepare: () =>
        {
            Stage.SendOnly(Gnomes.Group());
            LowStage.Build();
        });
        pilot = new Pilot(stage) { EachFrame = Note };
        pilot.Avatar.playerHealth.godMode = true;
        EnemyDirector.instance.debugNoVision = true;
        stage.WaitUntil(() => EnemyGnomeDirector.instance is { setup: true }, "the gnome director to set up", Patience);
        director = EnemyGnomeDirector.instance;
        stage.WaitUntil(
            () => Units.All(unit => unit.enemy.EnemyParent.Spawned && unit.enemy.EnemyParent.EnableObject.Active),
            "every gnome to spawn",
            Patience
        );
        foreach (var unit in Units)
        {
            unit.enemy.EnemyParent.SpawnedTimerSet(Stay);
            went[unit] = [];
        }
    }

    private void Note()
    {
        foreach (var unit in Units)
        {
            var states = went[unit];
            if (states.Count == 0 || states[^1] != unit.currentState)
            {
                states.Add(unit.currentState);
            }
        }
    }

    private string All =>
        string.Join("; ", Units.Select(unit => $"#{unit.directorIndex}: {string.Join(" > ", went[unit])}"));

    private Vector3 Nearest => Units.Select(unit => unit.enemy.CenterTransform.Position).MinBy(pilot.DistanceTo);

    /// <summary>He waits before the stage until the swarm sees him, then crawls in under it, far in.</summary>
    private void CrawlUnder()
    {
        pilot.WalkTo(LowStage.Before);
        EnemyDirector.instance.debugNoVision = false;
        var seen = stage.RunUntil(
            () => Attacking,
            Patience,
            () =>
            {
                Note();
                pilot.TurnToward(director.Node.Position);
            }
        );
        stage.Expect(
            seen,
            $"the swarm to see the player before the stage, but the director is in {director.currentState}"
        );
        // An attack lasts only as long as they keep him in sight: he waits for them to come close.
        var close = stage.RunUntil(
            () => Units.Any(unit => pilot.DistanceTo(unit.BodyPosition) < 3f),
            Patience,
            () =>
            {
                Note();
                pilot.TurnToward(Nearest);
            }
        );
        stage.Expect(close && Attacking, $"the swarm to come at him before the stage, but they went {All}");
        pilot.CrawlUnder(LowStage.Under);
    }

    /// <summary>Their paths stop at the stage's edge: they leave them and come in low after him.</summary>
    private void ComeUnder()
    {
        var under = stage.RunUntil(
            () => Units.Any(unit => unit.currentState == EnemyGnome.State.MoveUnder && unit.stateTimer < 1.5f),
            Patience,
            () =>
            {
                Note();
                pilot.TurnToward(Nearest);
            }
        );
        stage.Say($"under the stage: {All}");
        stage.Expect(under, $"a gnome to leave its paths and come in under the stage after him, but they went {All}");
        var crawler = Units.FirstOrDefault(unit => unit.currentState == EnemyGnome.State.MoveUnder);
        stage.Expect(
            crawler == null || crawler.BodyPosition.X < LowStage.Front.X,
            $"the crawling gnome to be in under the stage, not at {crawler?.BodyPosition}"
        );
        stage.Run(0.5f, () =>
        {
            Note();
            pilot.TurnToward(Nearest);
        });
        stage.Shot("gnome-comes-under");
    }

    /// <summary>He crawls out to the open floor: they go back to their paths and come at him there.</summary>
    private void ComeBack()
    {
        var from = Units.ToDictionary(unit => unit, unit => went[unit].Count);
        LowStage.CrawlOut(stage, pilot);
        bool Returned(EnemyGnome unit)
        {
            var since = went[unit][Math.Max(0, from[unit] - 1)..];
            var back = since.IndexOf(EnemyGnome.State.MoveBack);
            return back >= 0 && since.IndexOf(EnemyGnome.State.AttackMove, back) > back
                || since.Skip(back + 1).Contains(EnemyGnome.State.Attack);
        }

        var returned = stage.RunUntil(
            () => Units.Any(unit => went[unit].Contains(EnemyGnome.State.MoveUnder) && Returned(unit)),
            20f,
            () =>
            {
                Note();
                pilot.TurnToward(Nearest);
            }
        );
        stage.Say($"back on the floor: {All}");
        stage.Expect(
            returned,
            $"a gnome that came under the stage to go back to its paths and at him again, but they went {All}"
        );
    }

    /// <summary>A stun flash at his feet stuns the swarm round him; he picks one up, flings it, and it whistles.</summary>
    private void StunnedAndFlung()
    {
        stage.RunUntil(
            () => Units.Count(unit => pilot.DistanceTo(unit.BodyPosition) < 2.5f) >= 2,
            20f,
            () =>
            {
                Note();
                pilot.TurnToward(Nearest);
            }
        );
        var flash = stage.Put(Grenades.Stun, pilot.Feet + pilot.Controller.Node.Forward * 0.8f + Vector3.Up * 0.1f);
        flash.Get<ItemGrenade>().tickTime = 0.3f;
        flash.Get<ItemGrenade>().TickStart();
        var stunned = stage.RunUntil(() => Units.Any(unit => unit.currentState == EnemyGnome.State.Stun), 3f, Note);
        stage.Say($"after the flash: {All}");
        stage.Expect(stunned, $"the flash to stun the gnomes round him, but they went {All}");
        stage.Hands.Press(KeyCode.W);
        stage.RunUntil(() => !pilot.Avatar.isTumbling, 4f, Note);
        stage.Hands.Release(KeyCode.W);
        var gnome = Units
            .Where(unit => unit.currentState == EnemyGnome.State.Stun)
            .MinBy(unit => pilot.DistanceTo(unit.BodyPosition))!;
        var body = gnome.enemy.Rigidbody.physGrabObject;
        pilot.Grab(body);
        stage.Expect(body.playerGrabbing.Count > 0, "the player to pick up the stunned gnome");
        var fly = gnome.enemy.EnemyParent.Node.Find<EnemyGnomeStunFly>(includeInactive: true)!;
        var whistled = false;
        var shot = false;
        pilot.EachFrame = () =>
        {
            Note();
            whistled |= fly.soundTimer > 0f && fly.sound.LoopVolumeCurrent > 0f;
            var inView = Vector3.Angle(Camera.Main.Node.Forward, body.centerPoint - pilot.Eye) < 25f;
            if (!shot && fly.soundTimer > 0f && inView)
            {
                stage.Shot("gnome-stun-flight");
                shot = true;
            }
        };
        pilot.Throw(pilot.Eye + pilot.Controller.Node.Right * 4f + Vector3.Up * 1.5f, 600f);
        stage.Run(1.5f, () =>
        {
            pilot.EachFrame!();
            pilot.TurnToward(body.centerPoint);
        });
        pilot.EachFrame = Note;
        stage.Say($"the flung gnome whistled: {whistled}; it is in {gnome.currentState}");
        stage.Expect(whistled, "the flung stunned gnome to whistle through the air");
    }
}
