/*
 * Drives the runner as a state machine. OnFrame sways the head on every peer and then, on the
 * master or in singleplayer, lets despawn and stun override the state, runs the current state's
 * handler, turns the body and counts the timers down. Handlers share stateTimer, stateImpulse and
 * agentDestination, and hand over through UpdateState or AfterTimer. Calm states wander,
 * investigate and leave, the hunting states pursue playerTarget, and a body that stays stuck may
 * be sent to hack at a nearby object before it idles again.
 */
namespace Vosk.Game;

/// <summary>
/// A fast stalker. Seen, it stops and charges; unseen, it creeps up first. It chases onto furniture, looks under what
/// a player crawls beneath, searches where it lost him, and hacks at whatever it is stuck against.
/// </summary>
public sealed partial class EnemyRunner : EnemySpecies<EnemyRunner.State>
{
    private const float SpawnSeconds = 1f;
    private const float NoticeSeconds = 0.9f;
    private const float SightSeconds = 2f;
    private const float SearchSeconds = 20f;
    private const float StuckAttackSeconds = 1.5f;
    private const float LookUnderSeconds = 5f;
    private const float ReturnSeconds = 30f;
    /// <summary>
    /// Seconds without movement before a search, a creep or an approach to a hiding place breaks
    /// off. The chase uses StuckShort instead, and answers it with a jump.
    /// </summary>
    private const float Stuck = 3f;
    private const float StuckShort = 2f;
    private const float SlowSpeed = 1f;

    public required EnemyRunnerAnim animator;
    public required HurtCollider hurtCollider;
    public required Node feetTransform;
    public required ParticleSystem hayParticlesBig;
    public required ParticleSystem hayParticlesSmall;
    public required ParticleSystem bitsParticlesFar;
    public required ParticleSystem bitsParticlesShort;

    public float agentSpeed = 3f;
    /// <summary>
    /// The eased speed of the charge, set back to 0 on each entry into AttackPlayer.
    /// </summary>
    public float agentSpeedCurrent;
    public float rbCheckHeightOffset = 0.8f;
    /// <summary>
    /// The last mesh point found near the node. The two off-mesh chase states don't refresh it, so
    /// it keeps marking the place where the runner left the mesh.
    /// </summary>
    public Vector3 backToNavMeshPosition;
    /// <summary>
    /// Zero stands for nothing found, which sends the runner to Idle instead of to the hack.
    /// </summary>
    public Vector3 stuckAttackTarget;
    public Vector3 targetPosition;
    public Vector3 lookUnderPosition;
    public Vector3 lookUnderPositionNavmesh;

    private float visionTimer;
    private bool visionPrevious;
    private float sampleNavMeshTimer;

    /// <summary>What the runner is doing.</summary>
    public enum State
    {
        Spawn,
        Idle,
        Roam,
        Investigate,
        SeekPlayer,
        Sneak,
        Notice,
        AttackPlayer,
        AttackPlayerOver,
        AttackPlayerBackToNavMesh,
        StuckAttackNotice,
        StuckAttack,
        LookUnderStart,
        LookUnder,
        LookUnderStop,
        Stun,
        Leave,
        Despawn,
    }

    private Vector3 Feet => feetTransform.Position;

    protected override void OnCreate()
    {
        base.OnCreate();
        // Raised by hand so that the first state runs its entry step, although no change of state
        // has led to it.
        stateImpulse = true;
        hurtCollider.Node.Active = false;
    }

    protected override void OnFrame()
    {
        // This stands above the master check because each peer sways the head for itself; the
        // decisions and movement below belong to the master.
        HeadSpringUpdate();
        if (!KelmFunc.IsMasterClientOrSingleplayer())
        {
            return;
        }

        // A stunned runner puts off its despawn. The two conditions exclude each other, so one
        // frame asks for Stun or Despawn, not both.
        if (enemy.CurrentState == EnemyState.Despawn && !enemy.Stunned)
        {
            UpdateState(State.Despawn);
        }

        if (enemy.Stunned)
        {
            UpdateState(State.Stun);
        }

        RunState();
        // Turning comes after the handler, so a state chosen this frame already decides which way
        // it faces.
        RotationLogic();
        TimerLogic();
    }

    /// <summary>Every change of state gives the body a fresh start at getting stuck.</summary>
    public override void UpdateState(State state) => ChangeStateAfresh(state);

    protected override void OnStateChanged()
    {
        if (currentState == State.Spawn)
        {
            animator.OnSpawn();
        }
    }

    /// <summary>
    /// Both timers may run below zero: their readers test against 0 and refill them when they next
    /// do their work.
    /// </summary>
    private void TimerLogic()
    {
        visionTimer -= Time.Delta;
        sampleNavMeshTimer -= Time.Delta;
    }

    private void RunState()
    {
        switch (currentState)
        {
            case State.Spawn:
                Entering(SpawnSeconds);
                AfterTimer(State.Idle);
                break;
            case State.Idle:
                StateIdle();
                break;
            case State.Roam:
                StateRoam();
                break;
            case State.Investigate:
                StateInvestigate();
                break;
            case State.SeekPlayer:
                StateSeekPlayer();
                break;
            case State.Sneak:
                StateSneak();
                break;
            case State.Notice:
                StateNotice();
                break;
            case State.AttackPlayer:
                StateAttackPlayer();
                break;
            case State.AttackPlayerOver:
                StateAttackPlayerOver();
                break;
            case State.AttackPlayerBackToNavMesh:
                StateAttackPlayerBackToNavMesh();
                break;
            case State.StuckAttackNotice:
                Entering(NoticeSeconds);
                AfterTimer(State.StuckAttack);
                break;
            case State.StuckAttack:
                StateStuckAttack();
                break;
            case State.LookUnderStart:
                StateLookUnderStart();
                break;
            case State.LookUnder:
                StateLookUnder();
                break;
            case State.LookUnderStop:
                Entering(NoticeSeconds);
                // The look ends in the search, whether or not it turned anyone up.
                AfterTimer(State.SeekPlayer);
                break;
            case State.Stun:
                StateStun();
                break;
            case State.Leave:
                StateLeave();
                break;
            case State.Despawn:
                // This state has no timer. EnemyRunnerAnim.Despawn is what hands the runner over
                // to its parent.
                if (Entering())
                {
                    HaltAtFeet();
                }

                break;
        }
    }

    /// <summary>Drops the path and brings the agent back under the feet.</summary>
    private void HaltAtFeet() => HaltAt(Feet);

    private void StateIdle()
    {
        if (Entering(Random.Range(2f, 6f)))
        {
            HaltAtFeet();
            StoreBackToNavMeshPosition();
        }

        // While the pause holds, neither the timer nor a forced leave is looked at, so the runner
        // idles on.
        if (!KelmFunc.EnemySpawnIdlePause())
        {
            AfterTimer(State.Roam);
            LeaveIfForced(State.Leave);
        }
    }

    private void StateRoam()
    {
        // The flag is handled by hand instead of through Entering, because it has to stay up until
        // a destination has been found.
        if (stateImpulse)
        {
            // With nowhere found it stays put and looks again next frame.
            if (!PickDestinationNear(RoamPoint(10f, 25f)))
            {
                return;
            }

            stateImpulse = false;
            stateTimer = StuckPatience;
            Body.notMovingTimer = 0f;
        }
        else
        {
            StoreBackToNavMeshPosition();
            Agent.SetDestination(agentDestination);
            // stateTimer is patience here, not a time limit: it runs down only while the body has
            // stood still for more than 3 s, so a long but steady walk isn't cut off.
            SpendWhileStuck(Stuck);
            var over = stateTimer <= 0f || Vector3.Distance(Node.Position, agentDestination) < 1f;
            // Reaching the goal or running out of patience in mid-jump waits for the landing.
            if (!enemy.IsJumping && over)
            {
                UpdateState(State.Idle);
            }
        }

        LeaveIfForced(State.Leave);
    }

    /// <summary>
    /// Walks to agentDestination, which must be set before this state is entered, since nothing
    /// here chooses one.
    /// </summary>
    private void StateInvestigate()
    {
        if (Entering(StuckPatience))
        {
            Body.notMovingTimer = 0f;
        }
        else
        {
            StoreBackToNavMeshPosition();
            Agent.SetDestination(agentDestination);
            // Patience starts to drain after 2 s without movement, sooner than when roaming.
            SpendWhileStuck(StuckShort);
            if (stateTimer <= 0f)
            {
                AttackNearestPhysObjectOrGoToIdle();
                return;
            }

            if (Vector3.Distance(Node.Position, agentDestination) < 2f)
            {
                UpdateState(State.Idle);
            }
        }

        LeaveIfForced(State.Leave);
    }

    private void StateLeave()
    {
        if (stateImpulse)
        {
            stateTimer = StuckPatience;
            if (!PickDestinationNear(LeavePoint(30f, 50f)))
            {
                // A failed pick leaves the impulse up, so a new point is tried next frame and the
                // timer is filled again.
                return;
            }

            stateImpulse = false;
            return;
        }

        SpendWhileStuck(Stuck);
        Agent.SetDestination(agentDestination);
        Agent.OverrideAgent(SlowSpeed, Agent.DefaultAcceleration, 0.2f);
        if (Vector3.Distance(Node.Position, Agent.GetPoint()) < 1f || stateTimer <= 0f)
        {
            UpdateState(State.Idle);
        }
    }

    private void StateStun()
    {
        StoreBackToNavMeshPosition();
        Agent.Disable(0.1f);
        // The node is kept on the body, so that when the stun ends the runner starts from wherever
        // it was knocked to.
        Node.Position = Body.Node.Position;
        if (!enemy.Stunned)
        {
            UpdateState(State.Idle);
        }
    }

    private void SpendWhileStuck(float stuckAfter)
    {
        // A moment of standing still costs nothing; what has been spent is not given back when the
        // body moves again.
        if (Body.notMovingTimer > stuckAfter)
        {
            Countdown.Run(ref stateTimer);
        }
    }

    private void StoreBackToNavMeshPosition()
    {
        if (sampleNavMeshTimer > 0f)
        {
            return;
        }

        // Refilled before the sample is judged, so a failed one also waits half a second. The old
        // point is then kept, so a spot off the mesh can't replace it.
        sampleNavMeshTimer = 0.5f;
        if (NavMesh.Sample(Node.Position, out var onMesh, 0.5f))
        {
            backToNavMeshPosition = onMesh;
        }
    }

    /// <summary>Stuck for a good while, it hacks at the nearest thing in its way, or else gives up.</summary>
    private void AttackNearestPhysObjectOrGoToIdle()
    {
        // Cleared first, so a target from an earlier hack can't be used again. A caller may come
        // here after a shorter standstill, such as 2.5 s from Investigate; then no object is
        // sought and the runner goes to Idle.
        stuckAttackTarget = Vector3.Zero;
        if (Body.notMovingTimer > Stuck)
        {
            stuckAttackTarget = KelmFunc.EnemyGetNearestPhysObject(enemy);
        }

        UpdateState(stuckAttackTarget.LengthSquared() < 1e-10f ? State.Idle : State.StuckAttackNotice);
    }

    private void StateStuckAttack()
    {
        if (Entering(StuckAttackSeconds))
        {
            Agent.ResetPath();
            Agent.Warp(Feet);
        }

        // The agent is held in place throughout the hack, while RotationLogic turns the runner
        // toward stuckAttackTarget.
        Agent.Stop(0.2f);
        AfterTimer(State.Idle);
    }
}
