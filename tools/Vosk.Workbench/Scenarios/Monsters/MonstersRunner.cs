namespace Vosk.Workbench;

/// <summary>
/// The runner alone in a bare hall with a player. Watched as it roams, it sees him looking at it, stops short and
/// charges him, slashing. In another level he turns his back on it: it creeps up on him unseen, and only when it is
/// close does it stop and charge; its slashes hurt him.
/// </summary>
public sealed class MonstersRunner : Scenario
{
    private const float Patience = 60f;
    private const float Stay = 900f;

    // It creeps until its path ends within two metres of him, give or take its own reach.
    private const float CreptClose = 4f;

    private Stage stage = null!;
    private Pilot pilot = null!;
    private EnemyRunner runner = null!;
    private readonly StateTrail<EnemyRunner.State> states = [];

    protected override void Play(Stage stage)
    {
        this.stage = stage;
        Meet();
        ChargesWhenSeen();
        stage.Relaunch();
        Meet();
        SneaksUpUnseen();
    }

    private void Meet()
    {
        stage.BeginLevelWithOnly(Runners.Runner, BareLevel.Preset);
        pilot = new Pilot(stage) { EachFrame = Note };
        var parent = Scene.Find<EnemyParent>();
        runner = parent.Enemy.Get<EnemyRunner>();
        states.Clear();
        stage.WaitUntil(() => parent.Spawned && parent.EnableObject.Active, "the runner to spawn", Patience);
        parent.SpawnedTimerSet(Stay);
    }

    private Vector3 Center => runner.enemy.CenterTransform.Position;

    private void Note()
    {
        states.Note(runner.currentState);
    }

    private string Went => states.ToString();

    /// <summary>He keeps it in view; as soon as it sees him it notices him, with no creeping, and charges.</summary>
    private void ChargesWhenSeen()
    {
        pilot.Avatar.playerHealth.godMode = true;
        var charged = stage.RunUntil(
            () => runner.currentState == EnemyRunner.State.AttackPlayer,
            Patience,
            () =>
            {
                Note();
                pilot.TurnToward(Center);
            }
        );
        stage.Shot("runner-charges");
        stage.Say($"watched, the runner went {Went}");
        stage.Expect(charged, $"the runner to charge the player who watches it, but it went {Went}");
        stage.Expect(
            !states.Contains(EnemyRunner.State.Sneak),
            $"the watched runner not to creep up, but it went {Went}"
        );
        stage.Expect(
            states.Contains(EnemyRunner.State.Notice),
            $"the runner to notice before it charges, but it went {Went}"
        );
        var slashed = stage.RunUntil(
            () => pilot.DistanceTo(runner.Node.Position) < 1.5f,
            10f,
            () =>
            {
                Note();
                pilot.TurnToward(Center);
            }
        );
        stage.Run(0.3f, () => pilot.TurnToward(Center));
        stage.Shot("runner-slashes");
        stage.Expect(slashed, "the charging runner to reach the player");
    }

    /// <summary>With his back to it, it creeps up on him and only charges once it is close; its slashes hurt.</summary>
    private void SneaksUpUnseen()
    {
        Vector3 Away() => pilot.Feet + (pilot.Feet - runner.Node.Position).WithY(0f).Normalized * 5f;
        var crept = stage.RunUntil(
            () => runner.currentState == EnemyRunner.State.Sneak,
            Patience,
            () =>
            {
                Note();
                pilot.TurnToward(Away() + Vector3.Up * 1.5f);
            }
        );
        stage.Expect(crept, $"the runner to creep up on the player who has his back to it, but it went {Went}");
        var noticed = stage.RunUntil(
            () => runner.currentState == EnemyRunner.State.Notice,
            Patience / 2f,
            () =>
            {
                Note();
                pilot.TurnToward(Away() + Vector3.Up * 1.5f);
            }
        );
        var near = pilot.DistanceTo(runner.Node.Position);
        stage.Expect(noticed, $"the creeping runner to stop and notice the player, but it went {Went}");
        stage.Expect(
            near < CreptClose,
            $"the runner to creep close before it charges, but it stopped {near:0.0} m off"
        );
        var before = pilot.Avatar.playerHealth.health;
        var hurt = stage.RunUntil(() => pilot.Avatar.playerHealth.health < before, 10f, Note);
        stage.Say(
            $"unseen, the runner went {Went}; it noticed him {near:0.0} m off; health {before} > {pilot.Avatar.playerHealth.health}"
        );
        stage.Expect(hurt, $"the runner's slashes to hurt the player, but it went {Went}");
    }
}
