namespace Vosk.Workbench;

/// <summary>
/// The Floater alone in a bare hall with a player beside a bust. It roams; he turns his back on it, and it sneaks up
/// on him until it is close, then notices him and charges: he and the bust rise into the air on a tether, hang there
/// while the tether turns red, and are smashed down, which hurts him. Then he watches it as it comes again: seen, it
/// notices him at once without sneaking, and comes at him openly until it charges once more.
/// </summary>
public sealed class MonstersFloater : Scenario
{
    private const float Patience = 90f;
    private const float Stay = 900f;

    // Risen at least this far at the height of the lift: a player's eyes, the bust's middle.
    private const float Lifted = 0.5f;

    // Far enough that it must come to him after it notices him; near enough that it does.
    private const float Apart = 5f;

    private Stage stage = null!;
    private Pilot pilot = null!;
    private EnemyParent parent = null!;
    private EnemyFloater floater = null!;
    private FloaterAttackLogic attack = null!;
    private readonly StateTrail<EnemyFloater.State> states = [];
    private readonly List<EnemyFloater.State> all = [];

    protected override void Play(Stage stage)
    {
        this.stage = stage;
        stage.BeginLevelWithOnly(Floaters.Floater, BareLevel.Preset);
        pilot = new Pilot(stage) { EachFrame = Note };
        parent = Scene.Find<EnemyParent>();
        floater = parent.Enemy.Get<EnemyFloater>();
        attack = parent.Node.Find<FloaterAttackLogic>(includeInactive: true);
        stage.WaitUntil(() => parent.Spawned && parent.EnableObject.Active, "the Floater to spawn", Patience);
        parent.SpawnedTimerSet(Stay);
        SneaksUp();
        LiftsAndSmashes();
        pilot.Avatar.playerHealth.godMode = true;
        ComesOpenly();
        LeavesAndTurnsOnGrabber();
        Despawns();
    }

    /// <summary>
    /// Its stay runs out while it is after him; it carries on until it is idle again, then curls up and is gone.
    /// </summary>
    private void Despawns()
    {
        parent.SpawnedTimerSet(0f);
        states.Clear();
        var gone = stage.RunUntil(
            () => !parent.EnableObject.Active,
            Patience,
            () =>
            {
                Note();
                pilot.TurnToward(Center);
            }
        );
        stage.Say($"its stay over, the Floater went {Went}");
        stage.Expect(gone, $"the Floater to despawn once its stay is over, but it went {Went}");
        stage.Expect(
            Went.EndsWith("Idle > Despawn", StringComparison.Ordinal),
            $"the Floater to despawn only from rest, but it went {Went}"
        );
    }

    private string Went => states.ToString();

    private Vector3 Center => floater.enemy.CenterTransform.Position;

    private void Note()
    {
        states.Note(floater.currentState);

        if (all.Count == 0 || all[^1] != floater.currentState)
        {
            all.Add(floater.currentState);
        }
    }

    /// <summary>Looks straight away from the Floater, so that it is off his screen.</summary>
    private void BackTurned()
    {
        Note();
        var away = (pilot.Eye - Center).WithY(0f);
        pilot.TurnToward(pilot.Eye + (away.Length() > 0.01f ? away.Normalized : Vector3.Forward) * 5f);
    }

    /// <summary>With his back to it, it creeps up until it is close, and then notices him.</summary>
    private void SneaksUp()
    {
        // He backs into its way while it roams, so that it comes across him, never looking its way.
        var noticed = stage.RunUntil(
            () => floater.currentState == EnemyFloater.State.Notice,
            Patience,
            () =>
            {
                BackTurned();
                if (floater.IsCalm)
                {
                    var ahead = floater.feetTransform.Position + floater.Node.Forward * Apart;
                    pilot.Close(ahead.WithY(pilot.Feet.Y), 0.5f);
                }
                else
                {
                    pilot.Halt();
                }
            }
        );
        pilot.Halt();
        var distance = pilot.DistanceTo(floater.feetTransform.Position);
        stage.Say($"the Floater went {Went}, and noticed him {distance:0.0} m off");
        stage.Expect(noticed, $"the Floater to notice the player, but it went {Went}");
        stage.Expect(
            states.Contains(EnemyFloater.State.Sneak),
            $"the Floater to sneak up on a player who has his back to it, but it went {Went}"
        );
        stage.Expect(
            distance < 3f,
            $"the Floater to sneak close before it notices him, but it is {distance:0.0} m off"
        );
    }

    /// <summary>It charges: he and the bust rise, hang still on a red tether, and are smashed down.</summary>
    private void LiftsAndSmashes()
    {
        var bust = stage
            .Put(
                AuctionValuables.Bust,
                pilot.Feet + (Center - pilot.Feet).WithY(0f).Normalized * 1.2f + Vector3.Up * 0.3f
            )
            .Get<PhysGrabObject>();
        var health = pilot.Avatar.playerHealth.health;
        var (eyeFrom, bustFrom) = (pilot.Eye.Y, bust.midPoint.Y);
        var (eyeTop, bustTop) = (eyeFrom, bustFrom);
        var (caught, tumbled, red, spheres) = (false, false, false, false);
        var shots = new HashSet<string>();
        void Watch()
        {
            Note();
            pilot.TurnToward(Center);
            eyeTop = MathF.Max(eyeTop, pilot.Eye.Y);
            bustTop = MathF.Max(bustTop, bust.midPoint.Y);
            caught |= attack.capturedPlayerAvatars.Contains(pilot.Avatar);
            tumbled |= pilot.Avatar.tumble.isTumbling;
            spheres |= attack.sphereEffects.Active && attack.sphereEffects.LocalScale.X > 1f;
            red |=
                attack.state == FloaterAttackLogic.FloaterAttackState.stop
                && attack.floaterLines.Any(line => line != null && line.redMaterialSet);
            ShotOnce(floater.currentState == EnemyFloater.State.ChargeAttack && floater.stateTimer < 3f, "lifts");
            ShotOnce(floater.currentState == EnemyFloater.State.DelayAttack && floater.stateTimer < 2f, "holds");
            ShotOnce(floater.currentState == EnemyFloater.State.Attack && floater.stateTimer < 1.6f, "smashed");
        }

        void ShotOnce(bool now, string name)
        {
            if (now && shots.Add(name))
            {
                stage.Shot($"floater-{name}");
            }
        }

        var charged = stage.RunUntil(() => floater.currentState == EnemyFloater.State.ChargeAttack, 5f, Watch);
        stage.Expect(charged, $"the Floater to charge once it has come close, but it went {Went}");
        var over = stage.RunUntil(
            () =>
                floater.currentState
                    is not (
                        EnemyFloater.State.ChargeAttack
                        or EnemyFloater.State.DelayAttack
                        or EnemyFloater.State.Attack
                    ),
            15f,
            Watch
        );
        var gone = stage.RunUntil(() => !attack.sphereEffects.Active, 1f, Watch);
        stage.RunUntil(() => pilot.Avatar.playerHealth.health < health, 2f, Watch);
        var hurt = health - pilot.Avatar.playerHealth.health;
        stage.Say(
            $"the Floater went {Went}; his eyes rose {eyeTop - eyeFrom:0.00} m and the bust {bustTop - bustFrom:0.00} m; he lost {hurt} health"
        );
        stage.Expect(over, $"the attack to end after its charge, hold and smash, but it went {Went}");
        stage.Expect(
            Went.Contains("ChargeAttack > DelayAttack > Attack"),
            $"the Floater to charge, hold and smash in turn, but it went {Went}"
        );
        stage.Expect(spheres, "the spheres to swell round the Floater while it charges");
        stage.Expect(
            caught && tumbled,
            $"the charge to catch the player and tumble him: caught {caught}, tumbled {tumbled}"
        );
        stage.Expect(eyeTop - eyeFrom > Lifted, $"the player to be lifted, but he rose only {eyeTop - eyeFrom:0.00} m");
        stage.Expect(
            bustTop - bustFrom > Lifted,
            $"the bust to be lifted, but it rose only {bustTop - bustFrom:0.00} m"
        );
        stage.Expect(red, "the tether to turn red while its victims hang");
        stage.Expect(hurt > 0, "the smash to hurt the player");
        stage.Expect(gone, "the spheres to be gone once the attack is over");
    }

    /// <summary>He stands off and watches it; seen, it notices him at once and comes for him openly.</summary>
    private void ComesOpenly()
    {
        void Watching()
        {
            Note();
            pilot.Pursue(floater.feetTransform.Position.WithY(pilot.Feet.Y), Apart, Center);
        }

        // With his back to it he waits until it roams again, and then turns to watch it.
        var roams = stage.RunUntil(() => floater.currentState == EnemyFloater.State.Roam, Patience, BackTurned);
        stage.Expect(roams, $"the Floater to roam, but it went {Went}");
        states.Clear();
        Note();
        var shot = false;
        var noticed = stage.RunUntil(
            () => floater.currentState == EnemyFloater.State.Notice,
            Patience,
            () =>
            {
                Watching();
                if (
                    !shot
                    && floater.currentState == EnemyFloater.State.Roam
                    && Vector3.Dot(Camera.Main.Node.Forward, (Center - pilot.Eye).Normalized) > 0.9f
                )
                {
                    stage.Shot("floater-roams");
                    shot = true;
                }
            }
        );
        stage.Expect(noticed, $"the Floater to notice the player who watches it, but it went {Went}");
        stage.Expect(
            !states.Contains(EnemyFloater.State.Sneak),
            $"the Floater not to sneak up on a player who watches it, but it went {Went}"
        );
        pilot.Halt();
        var charged = stage.RunUntil(
            () => floater.currentState == EnemyFloater.State.ChargeAttack,
            Patience / 3f,
            () =>
            {
                Note();
                pilot.TurnToward(Center);
            }
        );
        Note();
        stage.Shot("floater-comes-openly");
        stage.Say($"seen, the Floater went {Went}");
        stage.Expect(charged, $"the Floater to come at him and charge, but it went {Went}");
    }

    /// <summary>
    /// He stays by it while it attacks him, until it leaves, at the third attack at the latest; as it goes he catches it
    /// in the beam, and it turns on him.
    /// </summary>
    private void LeavesAndTurnsOnGrabber()
    {
        var left = stage.RunUntil(
            () => floater.currentState == EnemyFloater.State.Leave,
            Patience * 2f,
            () =>
            {
                Note();
                pilot.Pursue(floater.feetTransform.Position.WithY(pilot.Feet.Y), 1.5f, Center);
            }
        );
        Note();
        var firstLeave = all.IndexOf(EnemyFloater.State.Leave);
        var attacks = all.Take(firstLeave < 0 ? all.Count : firstLeave)
            .Count(state => state == EnemyFloater.State.Attack);
        stage.Say($"the Floater attacked {attacks} times before it left");
        stage.Expect(left, $"the Floater to leave after its attacks, but it went {string.Join(" > ", all)}");
        stage.Expect(attacks is >= 1 and <= 3, $"the Floater to leave after one to three attacks, not {attacks}");
        stage.Expect(floater.attackCount == 0, "the Floater to count its attacks afresh once it has left");
        states.Clear();
        Note();
        var body = floater.enemy.Rigidbody.physGrabObject;
        var caught = pilot.TryCatch(body, seconds: 4f);
        var turned = stage.RunUntil(
            () => floater.currentState == EnemyFloater.State.Notice,
            1f,
            () =>
            {
                Note();
                pilot.TurnToward(body.centerPoint);
            }
        );
        stage.Shot("floater-grabbed");
        pilot.Release();
        stage.Say($"the beam caught the leaving Floater: {caught}; it went {Went}");
        stage.Expect(caught, $"the beam to catch the Floater as it leaves, but it is in {floater.currentState}");
        stage.Expect(turned, $"the grabbed Floater to turn on the player, but it went {Went}");
        stage.Expect(floater.playerTarget == pilot.Avatar, "the Floater to turn on the player who grabbed it");
    }
}
