namespace Vosk.Workbench;

/// <summary>
/// The runner in a bare hall with a table and a crate, and a player who uses them. Charged, he crawls in under the
/// table: it goes to where he slipped under, crouches and looks under for him, and then searches the hall. In another
/// level he waits for it on the crate, where its paths don't go: it leaves them and comes straight at him, over the
/// edge, and when he jumps down and runs off it finds its way back to the floor and charges on.
/// </summary>
public sealed class MonstersRunnerFurniture : Scenario
{
    private const float Patience = 60f;
    private const float Stay = 900f;

    // He dives under while the charging runner is this near, close enough that it has him in its eye as he goes.
    private const float DiveWhen = 5f;

    // From the first sight of him under there to the search: the walk, a second at the spot, five of looking, and the
    // rise from the crouch.
    private const float Search = 15f;

    // Where he runs to from the crate: far enough out that he stands on the paths again.
    private const float RunOff = 3.5f;

    private static readonly Vector3 TablePlace = new(-4f, 0f, 6f);
    private static readonly Vector3 BesideTable = TablePlace + Vector3.Back * 1.4f;
    private static readonly Vector3 CratePlace = new(5f, 0f, 6f);
    private static readonly Vector3 BesideCrate = CratePlace + Vector3.Back * 1.6f;

    private Stage stage = null!;
    private Pilot pilot = null!;
    private EnemyRunner runner = null!;
    private readonly StateTrail<EnemyRunner.State> states = [];

    public override bool IsTest => true;

    protected override void Play(Stage stage)
    {
        this.stage = stage;
        Meet(BesideTable);
        LooksUnderTheTable();
        stage.Relaunch();
        Meet(BesideCrate);
        ChasesOntoTheCrate();
    }

    private void Meet(Vector3 waitAt)
    {
        stage.BeginLevel(BareLevel.Preset, levelsCompleted: 2, enemies: true, prepare: () =>
        {
            Stage.SendOnly(Runners.Runner);
            Node.Create("Furniture").Place(Furniture.Table(), TablePlace);
            Node.Create("Furniture").Place(Furniture.Crate(1.4f, 0.8f, 1.4f), CratePlace);
        });
        pilot = new Pilot(stage) { EachFrame = Note };
        pilot.Avatar.playerHealth.godMode = true;
        var parent = Scene.Find<EnemyParent>();
        runner = parent.Enemy.Get<EnemyRunner>();
        states.Clear();
        pilot.WalkTo(waitAt);
        stage.WaitUntil(() => parent.Spawned && parent.EnableObject.Active, "the runner to spawn", Patience);
        parent.SpawnedTimerSet(Stay);
    }

    private string Pose => runner.animator.Get<Animator>().CurrentState;

    private Vector3 Center => runner.enemy.CenterTransform.Position;

    private void Note()
    {
        states.Note(runner.currentState);
    }

    private void Watch()
    {
        Note();
        pilot.TurnToward(Center);
    }

    private string Went => states.ToString();

    private string WentSince(int from) => string.Join(" > ", states[Math.Min(from, states.Count)..]);

    /// <summary>
    /// He watches it charge and crawls in under the table as it comes; it walks to the spot where he went under,
    /// looks under for five seconds, rises and searches on.
    /// </summary>
    private void LooksUnderTheTable()
    {
        var charging = stage.RunUntil(
            () =>
                runner.currentState == EnemyRunner.State.AttackPlayer
                && pilot.DistanceTo(runner.Node.Position) < DiveWhen,
            Patience,
            Watch
        );
        stage.Expect(charging, $"the runner to charge the player beside the table, but it went {Went}");
        var from = states.Count;
        stage.Hands.Press(KeyCode.LeftCtrl);
        pilot.WalkTo(TablePlace, within: 0.15f, facing: () => Center);
        stage.Hands.Release(KeyCode.LeftCtrl);
        stage.Expect(pilot.Controller.Crawling, "the player to crawl under the table");

        var went = stage.RunUntil(() => runner.currentState == EnemyRunner.State.LookUnderStart, 3f, Watch);
        stage.Expect(went, $"the runner to go to where he crawled under, but it went {WentSince(from - 1)}");
        var spot = runner.lookUnderPositionNavmesh;
        var looks = stage.RunUntil(() => runner.currentState == EnemyRunner.State.LookUnder, Search, Watch);
        stage.Expect(looks, $"the runner to look under the table, but it went {WentSince(from - 1)}");
        var at = Vector3.Distance(runner.Node.Position, spot);
        stage.Expect(at < 0.6f, $"the runner to look under from the spot where he went under, not {at:0.0} m off it");
        // From under the table he sees its face come down at the edge, not the body above the top. It is pictured as
        // it drops to its knees, before its sickle finds him and knocks him out from under there.
        void Face()
        {
            Note();
            pilot.TurnToward(runner.Node.Position + Vector3.Up * 0.5f);
        }

        stage.Run(0.45f, Face);
        stage.Shot("runner-looks-under");
        stage.Run(1f, Face);
        stage.Expect(
            runner.currentState == EnemyRunner.State.LookUnder && Pose is "LookUnderIntro" or "LookUnder",
            $"the runner to crouch and look under the table, but it is in {runner.currentState}, posed {Pose}"
        );

        var searches = stage.RunUntil(() => runner.currentState == EnemyRunner.State.SeekPlayer, Search, Watch);
        Note();
        var path = WentSince(from - 1);
        stage.Say($"under the table, the runner went {path}");
        stage.Expect(searches, $"the runner to give up looking and search the hall, but it went {path}");
        stage.Expect(
            path.Contains("LookUnder > LookUnderStop > SeekPlayer"),
            $"the runner to rise from its look before it searches, but it went {path}"
        );
    }

    /// <summary>
    /// On the crate he is off its paths: it climbs after him; he jumps down and runs out onto the floor, and it goes
    /// back to the paths and charges on.
    /// </summary>
    private void ChasesOntoTheCrate()
    {
        pilot.LookAt(CratePlace.WithY(pilot.Eye.Y));
        stage.Hold(KeyCode.Space, 0.1f);
        pilot.WalkTo(CratePlace, within: 0.2f);
        stage.Run(0.6f);
        stage.Expect(
            MathF.Abs(pilot.Feet.Y - 0.8f) < 0.1f,
            $"the player to stand on the crate, not at {pilot.Feet.Y:0.00}"
        );

        var over = stage.RunUntil(() => runner.currentState == EnemyRunner.State.AttackPlayerOver, Patience, Watch);
        stage.Expect(over, $"the runner to leave its paths for the player on the crate, but it went {Went}");
        var climbed = stage.RunUntil(
            () => Vector3.Distance(runner.enemy.Rigidbody.Node.Position, pilot.Feet) < 1.2f,
            8f,
            Watch
        );
        stage.Shot("runner-climbs");
        stage.Expect(
            climbed,
            $"the runner to come at him up on the crate, but it is {Vector3.Distance(runner.enemy.Rigidbody.Node.Position, pilot.Feet):0.0} m off in {runner.currentState}"
        );

        var from = states.Count;
        var away = CratePlace + (CratePlace - runner.Node.Position).WithY(0f).Normalized * RunOff;
        pilot.LookAt(away.WithY(pilot.Eye.Y));
        stage.Hold(KeyCode.Space, 0.1f);
        pilot.WalkTo(away.WithY(0f));
        var back = stage.RunUntil(() => runner.currentState == EnemyRunner.State.AttackPlayer, 10f, Watch);
        Note();
        var path = WentSince(from - 1);
        stage.Run(0.6f, Watch);
        stage.Shot("runner-comes-down");
        stage.Say($"on the crate and off it, the runner went {Went}");
        stage.Expect(
            path.Contains("AttackPlayerBackToNavMesh > AttackPlayer"),
            $"the runner to go back to its paths and charge on once he is down, but it went {path}"
        );
        stage.Expect(
            back && NavMesh.Sample(runner.Node.Position, out _, 0.5f),
            "the runner to stand on its paths again"
        );
    }
}
