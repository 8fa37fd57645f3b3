namespace Vosk.Workbench;

/// <summary>
/// The hunter alone in a bare hall with a player. A noise at his feet, with a clear line between them, makes it aim
/// and shoot at him; a noise far off sends it walking there instead. Noise after noise it fires a volley that hurts
/// him, then shoulders its rifle and walks off. In a second level he picks it up, and it aims at him at once.
/// </summary>
public sealed class MonstersHunter : Scenario
{
    private const float Patience = 60f;
    private const float Stay = 900f;
    private const float NoiseRadius = 30f;
    private const int FullHealth = 100;

    // Near enough for a clear shot, far enough that the scenario doesn't bump into it.
    private const float Standoff = 6f;

    private Stage stage = null!;
    private Pilot pilot = null!;
    private EnemyHunter hunter = null!;
    private readonly StateTrail<EnemyHunter.State> states = [];

    protected override void Play(Stage stage)
    {
        this.stage = stage;
        Meet();
        ShootsAtNoise();
        WalksToFarNoise();
        LeavesAfterVolley();
        stage.Relaunch();
        Meet();
        AimsWhenGrabbed();
    }

    private void Meet()
    {
        stage.BeginLevelWithOnly(Hunters.Hunter, BareLevel.Preset);
        pilot = new Pilot(stage) { EachFrame = Note };
        var parent = Scene.Find<EnemyParent>();
        hunter = parent.Enemy.Get<EnemyHunter>();
        states.Clear();
        stage.WaitUntil(() => parent.Spawned && parent.EnableObject.Active, "the hunter to spawn", Patience);
        parent.SpawnedTimerSet(Stay);
    }

    private Vector3 Center => hunter.enemy.CenterTransform.Position;

    private void Note()
    {
        // A hit is what is being looked for; after one he is kept alive for the rest.
        if (pilot.Avatar.playerHealth.health < FullHealth && !pilot.Avatar.playerHealth.godMode)
        {
            pilot.Avatar.playerHealth.godMode = true;
        }

        states.Note(hunter.currentState);
    }

    /// <summary>Keeps the hunter in view, and its states on the record.</summary>
    private void Watch()
    {
        Note();
        pilot.TurnToward(Center);
    }

    private string Went => states.ToString();

    private bool Listens =>
        hunter.currentState is EnemyHunter.State.Idle or EnemyHunter.State.Roam
        && hunter.enemy.Rigidbody.timeSinceStun > 1.5f;

    /// <summary>Walks up to it, and waits by it until it stands or wanders, ready to hear.</summary>
    private void StandBy()
    {
        stage.RunUntil(
            () => pilot.DistanceTo(Center) < Standoff + 1f,
            Patience,
            () => pilot.Pursue(Center, Standoff, Center)
        );
        pilot.Halt();
        var ready = stage.RunUntil(() => Listens, Patience, () => pilot.TurnToward(Center));
        stage.Expect(ready, $"the hunter to stand or roam, ready to hear, but it went {Went}");
    }

    /// <summary>He makes a noise where he stands: it turns, aims at him and fires, and the bullet hurts him.</summary>
    private void ShootsAtNoise()
    {
        StandBy();
        var from = states.Count;
        var before = pilot.Avatar.playerHealth.health;
        KelmFunc.EnemyInvestigate(pilot.Feet + Vector3.Up * 0.2f, NoiseRadius);
        var aimed = stage.RunUntil(() => hunter.currentState == EnemyHunter.State.Aim, 2f, Watch);
        stage.Shot("hunter-aims");
        var fired = stage.RunUntil(() => hunter.currentState == EnemyHunter.State.Shoot, 3f, Watch);
        stage.Run(0.05f, Watch);
        stage.Shot("hunter-shoots");
        stage.RunUntil(() => pilot.Avatar.playerHealth.health < before, 1f, Note);
        var went = string.Join(" > ", states[from..]);
        stage.Say($"heard close by, the hunter went {went}; health {before} > {pilot.Avatar.playerHealth.health}");
        stage.Expect(aimed, $"the hunter to aim at a noise with a clear line to it, but it went {went}");
        stage.Expect(
            !states[from..].Contains(EnemyHunter.State.InvestigateWalk),
            $"the hunter not to walk to a noise it can shoot at, but it went {went}"
        );
        stage.Expect(fired, $"the aiming hunter to shoot, but it went {went}");
        pilot.TryGetUp();
    }

    /// <summary>A noise across the hall, twelve metres or more away, sends it walking there rather than aiming.</summary>
    private void WalksToFarNoise()
    {
        var ready = stage.RunUntil(() => Listens, Patience, () => pilot.TurnToward(Center));
        stage.Expect(ready, $"the hunter to settle after its shot, but it went {Went}");
        var far = FarPoint();
        var from = states.Count;
        KelmFunc.EnemyInvestigate(far, NoiseRadius * 3f);
        var walked = stage.RunUntil(() => hunter.currentState == EnemyHunter.State.InvestigateWalk, 2f, Watch);
        stage.Run(2f, Watch);
        var went = string.Join(" > ", states[from..]);
        stage.Say(
            $"a noise {Vector3.Distance(hunter.investigateRayTransform.Position, far):0.0} m off: it went {went}"
        );
        stage.Expect(walked, $"the hunter to walk to a far noise, but it went {went}");
        stage.Expect(
            !states[from..].Contains(EnemyHunter.State.Aim),
            $"the hunter not to aim at a noise 12 m off or more, but it went {went}"
        );
    }

    /// <summary>A point of the level at least fourteen metres from the hunter's ear.</summary>
    private Vector3 FarPoint()
    {
        var ear = hunter.investigateRayTransform.Position;
        foreach (var point in KelmFunc.LevelPointsGetAll())
        {
            if (Vector3.Distance(point.Node.Position, ear) > 14f)
            {
                return point.Node.Position + Vector3.Up * 0.5f;
            }
        }

        return ear + Vector3.Forward * 20f;
    }

    /// <summary>He keeps making noise at his feet; after a volley of shots it shoulders the rifle and walks off.</summary>
    private void LeavesAfterVolley()
    {
        var from = states.Count;
        var shots = 0;
        var lastShot = false;
        var left = stage.RunUntil(
            () => hunter.currentState == EnemyHunter.State.Leave,
            Patience * 2f,
            () =>
            {
                Note();
                var shooting = hunter.currentState == EnemyHunter.State.Shoot;
                if (shooting && !lastShot)
                {
                    shots++;
                }

                lastShot = shooting;
                if (pilot.Avatar.isTumbling)
                {
                    stage.Tap(KeyCode.Space);
                }
                else if (pilot.DistanceTo(Center) > Standoff + 2f)
                {
                    pilot.Pursue(Center, Standoff, Center);
                }
                else
                {
                    pilot.Halt();
                    pilot.TurnToward(Center);
                }

                // Once it has taken in where it is: a noise on the very frame it gets there would come before it
                // has counted the shot.
                var settled = !hunter.stateImpulse;
                if (
                    settled
                    && hunter.currentState
                        is EnemyHunter.State.Idle
                            or EnemyHunter.State.Roam
                            or EnemyHunter.State.ShootEnd
                )
                {
                    KelmFunc.EnemyInvestigate(pilot.Feet + Vector3.Up * 0.2f, NoiseRadius);
                }
            }
        );
        stage.Shot("hunter-leaves");
        var went = string.Join(" > ", states[from..]);
        stage.Say($"kept hearing him, the hunter fired {shots} shots and went {went}");
        stage.Expect(left, $"the hunter to leave after its volley, but it went {went}");
        stage.Expect(
            states[from..].Contains(EnemyHunter.State.LeaveStart),
            $"the hunter to shoulder its rifle before it leaves, but it went {went}"
        );
        stage.Expect(
            shots == hunter.shotsFiredMax - 1,
            $"a volley of three more shots before it leaves, but it fired {shots}"
        );
    }

    /// <summary>Picked up in the beam, it aims straight at the one who holds it, quick on the draw.</summary>
    private void AimsWhenGrabbed()
    {
        pilot.Avatar.playerHealth.godMode = true;
        StandBy();
        var body = hunter.enemy.Rigidbody.physGrabObject;
        var from = states.Count;
        var caught = pilot.TryCatch(body, seconds: 8f);
        var aimed = stage.RunUntil(
            () => hunter.currentState == EnemyHunter.State.Aim,
            2f,
            () => pilot.TurnToward(body.centerPoint)
        );
        pilot.Release();
        var went = string.Join(" > ", states[from..]);
        stage.Say($"caught in the beam: {caught}; the hunter went {went}");
        stage.Expect(caught, $"the beam to catch the hunter, but it is in {hunter.currentState}");
        stage.Expect(aimed, $"the grabbed hunter to aim at the player, but it went {went}");
        stage.Expect(hunter.shootFast, "a grab to make the hunter quick on the draw");
        stage.Expect(
            hunter.investigatePointTransform == pilot.Avatar.PlayerVisionTarget.VisionTransform,
            "the grabbed hunter to track the eyes of the player who holds it"
        );
        var fired = stage.RunUntil(() => hunter.currentState == EnemyHunter.State.Shoot, 2f);
        stage.Expect(fired, $"the quick draw to end in a shot, but it went {string.Join(" > ", states[from..])}");
    }
}
