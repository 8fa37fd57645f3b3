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

    private Stage stage = null!;
    private Pilot pilot = null!;
    private EnemyGnomeDirector director = null!;
    private GroupWatch<EnemyGnome, EnemyGnome.State> group = null!;

    protected override void Play(Stage stage)
    {
        this.stage = stage;
        Begin();
        var failures = new List<string>();
        for (var tries = 0; tries < MostTries; tries++)
        {
            var failed = CrawlUnder() ?? ComeUnder();
            stage.Say($"try {tries + 1}: {failed ?? "done"}; {All}");
            if (failed == null)
            {
                break;
            }

            // The swarm lost him before it came in after him: he keeps out of sight until it calms, and tries again.
            failures.Add(failed);
            if (pilot.Avatar.isCrawling)
            {
                LowStage.CrawlOut(stage, pilot);
            }

            EnemyDirector.instance.debugNoVision = true;
            stage.WaitUntil(() => !director.IsAttacking, "the swarm to calm down between tries", Patience);
        }

        stage.Expect(
            failures.Count < MostTries,
            $"a gnome to come in under the stage after him in {MostTries} tries, but {string.Join("; ", failures)}"
        );
        Pictured();
        ComeBack();
        StunnedAndFlung();
    }

    private const int MostTries = 3;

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
        group = new(stage, pilot, director);
        group.WaitOut("gnome", Patience);
    }

    private void Note() => group.Note();

    private string All => group.All;

    private Vector3 Nearest => group.Nearest;

    /// <summary>He waits before the stage until the swarm sees him, then crawls in under it, far in.</summary>
    private string? CrawlUnder()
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
        if (!seen)
        {
            return $"the swarm did not see him before the stage, its director being in {director.currentState}";
        }

        // An attack lasts only as long as they keep him in sight: he waits for them to come close.
        var close = group.RunFacing(() => Units.Any(unit => pilot.DistanceTo(unit.BodyPosition) < 3f), Patience);
        if (!close || !Attacking)
        {
            return "the swarm did not come at him before the stage";
        }

        pilot.CrawlUnder(LowStage.Under);
        return null;
    }

    /// <summary>Their paths stop at the stage's edge: they leave them and come in low after him.</summary>
    private string? ComeUnder()
    {
        var under = group.RunFacing(
            () => Units.Any(unit => unit.currentState == EnemyGnome.State.MoveUnder && unit.stateTimer < 1.5f),
            Patience
        );
        return under ? null : "no gnome left its paths and came in under the stage after him";
    }

    /// <summary>One that has left its paths gets in under the boards, at his own level.</summary>
    private void Pictured()
    {
        static bool IsUnder(Vector3 at) =>
            at.X < LowStage.Front.X
            && MathF.Abs(at.Z - LowStage.Front.Z) < LowStage.Width / 2f
            && at.Y < LowStage.Clearance;
        var inside = group.RunFacing(
            () => Units.Any(unit => unit.currentState == EnemyGnome.State.MoveUnder && IsUnder(unit.BodyPosition)),
            3f
        );
        stage.Expect(
            inside,
            $"a gnome off its paths to get in under the stage, but they are at {string.Join(", ", Units.Select(unit => unit.BodyPosition))}"
        );
        stage.Run(0.3f, () =>
        {
            Note();
            pilot.TurnToward(Nearest);
        });
        stage.Shot("gnome-comes-under");
    }

    /// <summary>He crawls out to the open floor: they go back to their paths and come at him there.</summary>
    private void ComeBack()
    {
        var from = Units.ToDictionary(unit => unit, unit => group[unit].Count);
        LowStage.CrawlOut(stage, pilot);
        bool Returned(EnemyGnome unit)
        {
            var since = group[unit][Math.Max(0, from[unit] - 1)..];
            var back = since.IndexOf(EnemyGnome.State.MoveBack);
            return back >= 0
                && (
                    since.IndexOf(EnemyGnome.State.AttackMove, back) > back
                    || since.IndexOf(EnemyGnome.State.Attack, back) > back
                );
        }

        var returned = group.RunFacing(
            () => Units.Any(unit => group[unit].Contains(EnemyGnome.State.MoveUnder) && Returned(unit)),
            20f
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
        group.RunFacing(() => Units.Count(unit => pilot.DistanceTo(unit.BodyPosition) < 2.5f) >= 2, 20f);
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
