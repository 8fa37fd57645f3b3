namespace Vosk.Workbench;

/// <summary>
/// The Beamer alone in a bare hall with a player who stands well off and watches it. It roams until it sees him; then
/// it winds up, sweeps its beam across him, which hurts him, and runs at double pace to where it saw him. He walks up
/// to it, and close by it kicks him instead.
/// </summary>
public sealed class MonstersBeamer : Scenario
{
    private const float Patience = 90f;
    private const float Stay = 900f;

    // Well out of kicking reach, well within its sight.
    private const float Off = 7f;

    private Stage stage = null!;
    private Pilot pilot = null!;
    private EnemyBeamer beamer = null!;
    private readonly StateTrail<EnemyBeamer.State> states = [];

    protected override void Play(Stage stage)
    {
        this.stage = stage;
        stage.BeginLevelWithOnly(Beamers.Beamer, BareLevel.Preset);
        pilot = new Pilot(stage) { EachFrame = Note };
        var parent = Scene.Find<EnemyParent>();
        beamer = parent.Enemy.Get<EnemyBeamer>();
        stage.WaitUntil(() => parent.Spawned && parent.EnableObject.Active, "the Beamer to spawn", Patience);
        parent.SpawnedTimerSet(Stay);
        Sweeps();
        Kicks();
    }

    private string Went => states.ToString();

    private Vector3 Center => beamer.enemy.CenterTransform.Position;

    private PlayerHealth Health => pilot.Avatar.playerHealth;

    private void Note()
    {
        states.Note(beamer.currentState);
    }

    /// <summary>
    /// Seen from afar it sweeps him with its beam, and then runs to where he stood. It may see him from beyond the beam's
    /// reach; then he keeps walking up to it until a sweep finds him.
    /// </summary>
    private void Sweeps()
    {
        var before = Health.health;
        var (beamed, fast, shot, sweeps) = (false, false, false, new List<float>());
        var hit = stage.RunUntil(
            () => Health.health < before && beamer.currentState == EnemyBeamer.State.Seek,
            Patience * 2f,
            () =>
            {
                var was = states.Count > 0 ? states[^1] : beamer.currentState;
                Note();
                if (beamer.currentState == EnemyBeamer.State.AttackStart && was != EnemyBeamer.State.AttackStart)
                {
                    sweeps.Add(pilot.DistanceTo(beamer.Node.Position));
                }

                if (beamer.IsAttacking)
                {
                    pilot.Halt();
                    pilot.TurnToward(Center);
                }
                else
                {
                    pilot.Pursue(beamer.Node.Position.WithY(pilot.Feet.Y), Off, Center);
                }

                beamed |= beamer.laser.enableLaser.Active;
                fast |= beamer.moveFast;
                if (!shot && beamer.currentState == EnemyBeamer.State.Attack && beamer.laser.enableLaser.Active)
                {
                    stage.Shot("beamer-sweeps");
                    shot = true;
                }
            }
        );
        stage.Run(0.5f, () =>
        {
            Note();
            fast |= beamer.moveFast;
            pilot.TurnToward(Center);
        });
        var hurt = before - Health.health;
        var from = string.Join(", ", sweeps.Select(distance => $"{distance:0.0}"));
        stage.Say($"the Beamer went {Went}; it swept from {from} m; the beam took {hurt} health; it ran fast: {fast}");
        stage.Expect(
            Went.Contains("AttackStart > Attack > AttackEnd > Seek"),
            $"the Beamer to wind up, sweep and wind down in turn, but it went {Went}"
        );
        stage.Expect(beamed, "the beam to show during the sweep");
        stage.Expect(hit, $"the beam to hurt the player it sweeps across within reach, but it swept from {from} m");
        stage.Expect(fast, "the Beamer to run at double pace to where it saw him");
    }

    /// <summary>He walks right up to it; close by it kicks him.</summary>
    private void Kicks()
    {
        states.Clear();
        var before = Health.health;
        var (kicked, tumbled, shot) = (false, false, false);
        var kick = beamer.enemy.EnemyParent.Node.Tree().First(node => node.Name == "Kick");
        var swung = false;
        var melee = stage.RunUntil(
            () => kicked,
            Patience,
            () =>
            {
                Note();
                pilot.Pursue(beamer.Node.Position.WithY(pilot.Feet.Y), 1.2f, Center);
                swung |= kick.Active;
                tumbled |= pilot.Avatar.tumble.isTumbling && states.Contains(EnemyBeamer.State.Melee);
                kicked = swung && tumbled && Health.health < before;
                if (!shot && beamer.currentState == EnemyBeamer.State.MeleeStart)
                {
                    stage.Shot("beamer-kicks");
                    shot = true;
                }
            }
        );
        stage.Say(
            $"close by, the Beamer went {Went}; the kick swung: {swung}; he tumbled: {tumbled}; health {before} > {Health.health}; {pilot.DistanceTo(beamer.Node.Position):0.0} m off"
        );
        stage.Expect(
            states.Contains(EnemyBeamer.State.MeleeStart),
            $"the Beamer to wind up a kick, but it went {Went}"
        );
        stage.Expect(melee, $"the kick to knock the player over, but it went {Went}");
    }
}
