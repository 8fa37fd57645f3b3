namespace Vosk.Workbench;

/// <summary>
/// The Animal alone in a bare hall with a player who is not spared: it sees him, rears up, charges him, and tears
/// round the hall for twenty seconds, knocking him down whenever he steps into its way; then it runs off. He catches it in the beam as it goes, and it turns and charges him again.
/// </summary>
public sealed class MonstersAnimal : Scenario
{
    private const float Patience = 60f;
    private const float Stay = 900f;
    private const float ChaseSeconds = 10f;
    private const float HavocSeconds = 20f;

    private Stage stage = null!;
    private Pilot pilot = null!;
    private EnemyAnimal animal = null!;
    private readonly StateTrail<EnemyAnimal.State> states = [];

    protected override void Play(Stage stage)
    {
        this.stage = stage;
        stage.BeginLevelWithOnly(Animals.Animal, BareLevel.Preset);
        pilot = new Pilot(stage) { EachFrame = Note };
        var parent = Scene.Find<EnemyParent>();
        animal = parent.Enemy.Get<EnemyAnimal>();
        stage.WaitUntil(() => parent.Spawned && parent.EnableObject.Active, "the Animal to spawn", Patience);
        parent.SpawnedTimerSet(Stay);
        ChargesAndRampages();
        TurnsOnGrabber();
    }

    private Vector3 Center => animal.enemy.CenterTransform.Position;

    private PlayerHealth Health => pilot.Avatar.playerHealth;

    private EnemyHealth Own => animal.enemy.Health;

    private string Went => states.ToString();

    private void Note()
    {
        states.Note(animal.currentState);
    }

    /// <summary>It notices him walking up, charges, and rampages round the hall before it leaves.</summary>
    private void ChargesAndRampages()
    {
        var noticed = stage.RunUntil(
            () => animal.currentState == EnemyAnimal.State.PlayerNotice,
            Patience,
            () =>
            {
                Note();
                pilot.Pursue(animal.Node.Position.WithY(pilot.Feet.Y), 4f, Center);
            }
        );
        pilot.Halt();
        stage.Expect(noticed, $"the Animal to notice the player walking up, but it went {Went}");
        var reached = stage.RunUntil(
            () => animal.currentState == EnemyAnimal.State.WreakHavoc,
            ChaseSeconds + 1f,
            () =>
            {
                Note();
                pilot.TurnToward(Center);
            }
        );
        stage.Expect(reached, $"the Animal to charge the player and rampage, but it went {Went}");

        var (before, start, shot) = (Health.health, stage.Seconds, false);
        var spots = new List<Vector3>();
        var left = stage.RunUntil(
            () => animal.currentState == EnemyAnimal.State.Leave,
            HavocSeconds + 2f,
            () =>
            {
                Note();
                // He keeps stepping into its way.
                pilot.Pursue(animal.Node.Position.WithY(pilot.Feet.Y), 0.5f, Center);
                if (spots.Count == 0 || Vector3.Distance(spots[^1], animal.agentDestination) > 0.1f)
                {
                    spots.Add(animal.agentDestination);
                }

                if (!shot && pilot.DistanceTo(animal.Node.Position) < 4f)
                {
                    stage.Shot("animal-rampages");
                    shot = true;
                }
            }
        );
        var rampage = stage.Seconds - start;
        stage.Say(
            $"the Animal went {Went}; it rampaged for {rampage:0.0} s through {spots.Count} spots; health {before} > {Health.health}; its own health {Own.healthCurrent} of {Own.health}"
        );
        stage.Expect(left, $"the Animal to run off after its rampage, but it went {Went}");
        stage.Expect(
            rampage > HavocSeconds - 0.5f,
            $"the rampage to last {HavocSeconds} s, but it lasted {rampage:0.0} s"
        );
        stage.Expect(spots.Count >= 4, $"the Animal to race between many spots, but it went to {spots.Count}");
        stage.Expect(Health.health < before, "the rampaging Animal to hurt the player it runs into");
        stage.Expect(Health.health > 0, "the player to live through one rampage");

        // The player it flings would stun and hurt it as he flies against it, and it runs into him again and again.
        stage.Expect(
            Own.healthCurrent == Own.health,
            $"the Animal to come through its rampage unhurt, but it has {Own.healthCurrent} of {Own.health} health"
        );
    }

    /// <summary>As it runs off he catches it with the beam: it turns and charges him again.</summary>
    private void TurnsOnGrabber()
    {
        var body = animal.enemy.Rigidbody.physGrabObject;
        states.Clear();
        var caught = pilot.TryCatch(body, seconds: 6f);
        var turned = stage.RunUntil(() => animal.currentState == EnemyAnimal.State.PlayerNotice, 1f, Note);
        pilot.Release();
        stage.Say($"the beam caught the leaving Animal: {caught}; it went {Went}");
        stage.Expect(caught, $"the beam to catch the Animal as it runs off, but it is in {animal.currentState}");
        stage.Expect(turned, $"the grabbed Animal to turn on the player, but it went {Went}");
        stage.Expect(animal.playerTarget == pilot.Avatar, "the Animal to go for the player who grabbed it");
        var charges = stage.RunUntil(() => animal.currentState == EnemyAnimal.State.GoToPlayer, 2f, Note);
        stage.Expect(charges, $"the Animal to charge the player who grabbed it, but it went {Went}");
    }
}
