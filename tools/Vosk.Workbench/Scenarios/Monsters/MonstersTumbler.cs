namespace Vosk.Workbench;

/// <summary>
/// The Tumbler alone in a bare hall with a player. It gets about by hops, never walking; it notices the player, hops
/// up to him, winds up in plain sight and flings itself at him, which knocks him into a tumble and hurts him. Then it
/// lies still a moment and hops back onto its way. He meets it again and again, and is knocked down each time.
/// </summary>
public sealed class MonstersTumbler : Scenario
{
    private const float Patience = 60f;
    private const float Stay = 900f;
    private const int LaunchCount = 2;

    // It comes down near where the agent was sent, a stride or two on: walking would leave it on the floor.
    private const int LeastHops = 3;
    private const float HopPatience = 20f;

    private Stage stage = null!;
    private Pilot pilot = null!;
    private EnemyTumbler tumbler = null!;
    private readonly StateTrail<EnemyTumbler.State> states = [];
    private int hops;
    private bool wasJumping;

    protected override void Play(Stage stage)
    {
        this.stage = stage;
        stage.BeginLevelWithOnly(Tumblers.Tumbler, BareLevel.Preset);
        pilot = new Pilot(stage) { EachFrame = Note };
        var parent = Scene.Find<EnemyParent>();
        tumbler = parent.Enemy.Get<EnemyTumbler>();
        stage.WaitUntil(() => parent.Spawned && parent.EnableObject.Active, "the Tumbler to spawn", Patience);
        parent.SpawnedTimerSet(Stay);
        Hops();
        for (var launch = 1; launch <= LaunchCount; launch++)
        {
            Launch(launch);
        }
    }

    private Vector3 Center => tumbler.enemy.CenterTransform.Position;

    private void Note()
    {
        states.Note(tumbler.currentState);

        var jumping = tumbler.enemy.IsJumping;
        hops += jumping && !wasJumping ? 1 : 0;
        wasJumping = jumping;
    }

    private string Went => states.ToString();

    /// <summary>Watched from afar, it hops about: roaming, or coming at him.</summary>
    private void Hops()
    {
        var start = tumbler.enemy.Rigidbody.Node.Position;
        var (farthest, high, shot) = (0f, 0f, false);
        var hopped = stage.RunUntil(
            () => hops >= LeastHops && farthest > 2f && high > 0.1f,
            HopPatience,
            () =>
            {
                Note();
                var body = tumbler.enemy.Rigidbody.Node.Position;
                farthest = MathF.Max(farthest, (body - start).Flat.Length());
                high = MathF.Max(high, body.Y - start.Y);
                // He keeps to the corner farthest from it, out of the reach of its launch, and watches it come.
                var corner = new Vector3(MathF.Sign(-body.X), 0f, MathF.Sign(-body.Z)) * (BareLevel.Size / 2f - 1.5f);
                pilot.Pursue(corner.WithY(pilot.Feet.Y), 0.5f, Center);
                if (!shot && tumbler.enemy.IsJumping && body.Y - start.Y > 0.2f)
                {
                    stage.Shot("tumbler-hops");
                    shot = true;
                }
            }
        );
        stage.Say(
            $"the Tumbler hopped {hops} times, {farthest:0.0} m from where it began and {high:0.00} m up; it went {Went}"
        );
        pilot.Halt();
        stage.Expect(hopped && hops >= LeastHops, $"the Tumbler to hop about, but it hopped {hops} times");
        stage.Expect(farthest > 2f, $"the Tumbler's hops to carry it about, but it got {farthest:0.0} m");
        stage.Expect(high > 0.1f, "the Tumbler to leave the floor as it hops");
    }

    /// <summary>He walks up to it; it winds up and flings itself at him, and he is knocked flat and hurt.</summary>
    private void Launch(int launch)
    {
        var before = pilot.Avatar.playerHealth.health;
        var told = stage.RunUntil(
            () => tumbler.currentState == EnemyTumbler.State.Tell,
            Patience,
            () =>
            {
                Note();
                pilot.Pursue(tumbler.Node.Position.WithY(pilot.Feet.Y), 4f, Center);
            }
        );
        pilot.Halt();
        stage.Expect(told, $"the Tumbler to come at the player and wind up, but it went {Went}");
        stage.Run(1f, () => pilot.TurnToward(Center));
        stage.Shot($"tumbler-winds-up-{launch}");
        var knocked = stage.RunUntil(
            () => pilot.Avatar.isTumbling,
            4f,
            () =>
            {
                Note();
                pilot.TurnToward(Center);
            }
        );
        stage.Shot($"tumbler-strikes-{launch}");
        var back = stage.RunUntil(
            () =>
                tumbler.currentState
                    is not (
                        EnemyTumbler.State.Tell
                        or EnemyTumbler.State.Tumble
                        or EnemyTumbler.State.TumbleEnd
                        or EnemyTumbler.State.BackToNavmesh
                    ),
            10f,
            Note
        );
        Note();
        var went = string.Join(" > ", states[Math.Max(0, states.LastIndexOf(EnemyTumbler.State.Tell) - 2)..]);
        var after = pilot.Avatar.playerHealth.health;
        stage.Say($"launch {launch}: it went {went}; the player tumbled: {knocked}; health {before} > {after}");
        stage.Expect(
            went.StartsWith("Notice > MoveToPlayer") && went.Contains("Tell > Tumble > TumbleEnd > BackToNavmesh > "),
            $"the Tumbler to notice, come, wind up, fly, lie still and go back to its way, but it went {went}"
        );
        stage.Expect(knocked, "the flung Tumbler to knock the player into a tumble");
        stage.Expect(after < before, "the flung Tumbler to hurt the player");
        stage.Expect(back, $"the Tumbler to find its way again after its flight, but it went {went}");
        for (var tries = 0; pilot.Avatar.isTumbling && tries < 30; tries++)
        {
            stage.Tap(KeyCode.Space);
            stage.Run(0.25f, Note);
        }
    }
}
