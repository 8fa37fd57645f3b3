namespace Vosk.Game;

/// <summary>
/// A small thing that never walks: it hops after its path, jumps gaps, and when it sees a player it hops close,
/// winds up and flings its whole body at him, knocking him into a tumble. Then it lies still and hops home.
/// </summary>
public sealed partial class EnemyTumbler : EnemySpecies<EnemyTumbler.State>
{
    private const float SpawnSeconds = 1f;
    private const float IdleSeconds = 1f;
    private const float NoticeSeconds = 1f;
    private const float ChaseSeconds = 2f;
    private const float TellSeconds = 2f;
    private const float TellReach = 7f;
    private const float LieSeconds = 1f;
    private const float StillSpeed = 1f;
    private const float SlowStuck = 3f;
    private const float LaunchUpShare = 0.6f;
    private const float LaunchForce = 40f;
    private const float LaunchSpin = 8f;
    private const float MeshReach = 1f;

    public required EnemyTumblerAnim enemyTumblerAnim;
    public required HurtCollider hurtCollider;

    public Vector3 backToNavmeshPosition;

    /// <summary>What the Tumbler is doing.</summary>
    public enum State
    {
        Spawn,
        Idle,
        Roam,
        Notice,
        Investigate,
        MoveToPlayer,
        Tell,
        Tumble,
        TumbleEnd,
        BackToNavmesh,
        Leave,
        Stunned,
        Dead,
        Despawn,
    }

    public bool IsCalm => currentState is State.Idle or State.Roam or State.Investigate;

    /// <summary>Whether it is after its target, up to its launch.</summary>
    public bool IsHunting => currentState is State.Notice or State.MoveToPlayer or State.Tell or State.Tumble;

    protected override void OnFrame()
    {
        if (!KelmFunc.IsMasterClientOrSingleplayer())
        {
            WobbleLogic();
            return;
        }

        HopLogic();
        RotationLogic();
        WobbleLogic();
        Countdown.Run(ref visionTimer);
        Countdown.Run(ref grabAggroTimer);
        ApplyOverrides(State.Stunned, State.Despawn);
        RunState();
    }

    /// <summary>Every change of state gives the body a fresh start at getting stuck.</summary>
    public override void UpdateState(State state) => ChangeStateAfresh(state);

    protected override void OnStateChanged()
    {
        if (currentState == State.Spawn)
        {
            enemyTumblerAnim.OnSpawn();
        }
        else if (currentState == State.Tumble)
        {
            enemyTumblerAnim.OnTumble();
        }
    }

    private void RunState()
    {
        // One who has left the game can't be hunted or jumped at.
        if (IsHunting && currentState != State.Tumble && playerTarget == null)
        {
            UpdateState(State.Idle);
            return;
        }

        switch (currentState)
        {
            case State.Spawn:
                Entering(SpawnSeconds);
                AfterTimer(State.Idle);
                break;
            case State.Idle:
                RunIdle(IdleSeconds, IdleSeconds, then: State.Roam, State.Leave);
                break;
            case State.Roam:
                StateRoam();
                break;
            case State.Investigate:
                StateInvestigate();
                break;
            case State.Notice:
                StateNotice();
                break;
            case State.MoveToPlayer:
                StateMoveToPlayer();
                break;
            case State.Tell:
                StateTell();
                break;
            case State.Tumble:
                StateTumble();
                break;
            case State.TumbleEnd:
                StateTumbleEnd();
                break;
            case State.BackToNavmesh:
                StateBackToNavmesh();
                break;
            case State.Leave:
                StateLeave();
                break;
            case State.Stunned:
                StateStunned();
                break;
            case State.Despawn:
                if (Entering())
                {
                    Halt();
                }

                break;
        }
    }

    /// <summary>Spends the state's time only while the body has been stuck for longer than a while.</summary>
    private void SpendWhileStuck(float stuckAfter)
    {
        if (Body.notMovingTimer > stuckAfter)
        {
            Countdown.Run(ref stateTimer);
        }
    }

    private void StateRoam()
    {
        if (stateImpulse)
        {
            // Until a place turns up it stays where it is and looks again.
            if (!PickDestinationNear(RoamPoint(10f, 25f)))
            {
                return;
            }

            stateImpulse = false;
            stateTimer = Random.Range(3f, 8f);
            Body.notMovingTimer = 0f;
        }
        else
        {
            Agent.SetDestination(agentDestination);
            SpendWhileStuck(SlowStuck);
            if (!enemy.IsJumping && (stateTimer <= 0f || Vector3.Distance(Node.Position, agentDestination) < 1f))
            {
                UpdateState(State.Idle);
            }
        }

        LeaveIfForced(State.Leave);
    }

    private void StateInvestigate()
    {
        if (Entering(StuckPatience))
        {
            if (!enemy.IsJumping)
            {
                Halt();
            }

            Agent.SetDestination(agentDestination);
            Body.notMovingTimer = 0f;
        }
        else
        {
            Agent.SetDestination(agentDestination);
            KelmFunc.EnemyCartJump(enemy);
            SpendWhileStuck(SlowStuck);
            var arrived = Vector3.Distance(Body.Node.Position, Agent.GetDestination()) < 1f;
            if (!enemy.IsJumping && (stateTimer <= 0f || arrived))
            {
                KelmFunc.EnemyCartJumpReset(enemy);
                UpdateState(State.Idle);
            }
        }

        LeaveIfForced(State.Leave);
    }

    private void StateLeave()
    {
        if (!SetOffToLeave())
        {
            return;
        }

        SpendWhileStuck(2f);
        Agent.SetDestination(agentDestination);
        if (Vector3.Distance(Node.Position, agentDestination) < 1f || stateTimer <= 0f)
        {
            UpdateState(State.Idle);
        }
    }

    private void StateNotice()
    {
        if (Entering(NoticeSeconds))
        {
            // One that spots a player in the middle of a leap over a gap keeps its way ahead: pulled back to where
            // its body is, it would drop into the gap.
            if (HasFloorUnder(Body.physGrabObject.centerPoint))
            {
                Halt();
            }
            else
            {
                Agent.ResetPath();
            }
        }

        AfterTimer(State.MoveToPlayer);
    }

    /// <summary>Hops after its target until it has him in sight and close, or has lost him.</summary>
    private void StateMoveToPlayer()
    {
        Entering(ChaseSeconds);
        agentDestination = playerTarget!.Node.Position;
        if (enemy.IsGrounded)
        {
            Agent.SetDestination(agentDestination);
        }

        var timeIsUp = TimeIsUp();
        var body = Body.Node.Position;
        var across = (agentDestination - body).Flat.Length();
        if (across < TellReach && !enemy.IsJumping && SightClear())
        {
            UpdateState(State.Tell);
        }
        else if (timeIsUp || Body.notMovingTimer > SlowStuck)
        {
            UpdateState(State.Idle);
        }
    }

    private void StateTell()
    {
        if (Entering(TellSeconds))
        {
            Halt();
        }

        AfterTimer(State.Tumble);
    }

    /// <summary>Flings itself at its target, the nearer the steeper, and flies free until it has come to rest.</summary>
    private void StateTumble()
    {
        if (Entering(LieSeconds))
        {
            Halt();
            var toPlayer = playerTarget!.Node.Position - Body.Node.Position;
            var launch = (toPlayer + (Vector3.Up - toPlayer) * LaunchUpShare).Normalized;
            Body.rb.AddForce(launch * LaunchForce, ForceMode.Impulse);
            Body.rb.AddTorque(Body.Node.Right * LaunchSpin, ForceMode.Impulse);
        }

        Agent.Disable(0.1f);
        Body.DisableFollowPosition(0.2f, 10f);
        Body.DisableFollowRotation(0.2f, 10f);
        if (Body.rb.Velocity.Length() < StillSpeed)
        {
            Countdown.Run(ref stateTimer);
        }

        Node.Position = Body.Node.Position;
        RememberMeshNearby();
        if (stateTimer <= 0f)
        {
            UpdateState(State.TumbleEnd);
        }
    }

    private void StateTumbleEnd()
    {
        if (Entering(LieSeconds))
        {
            Node.Position = Body.Node.Position;
        }

        Agent.Disable(0.1f);
        AfterTimer(State.BackToNavmesh);
    }

    /// <summary>Hops back toward the mesh until it is close enough to step onto it.</summary>
    private void StateBackToNavmesh()
    {
        if (Entering())
        {
            Node.Position = Body.Node.Position;
        }

        Agent.Disable(0.1f);
        if (NavMesh.Sample(Body.Node.Position, out var onMesh, MeshReach))
        {
            Agent.Warp(onMesh);
            UpdateState(State.Idle);
        }
    }

    private void StateStunned()
    {
        RememberMeshNearby();
        Agent.Disable(0.1f);
        Node.Position = Body.Node.Position;
        if (!enemy.Stunned)
        {
            UpdateState(State.BackToNavmesh);
        }
    }

    private void RememberMeshNearby()
    {
        if (NavMesh.Sample(Body.Node.Position, out var onMesh, MeshReach))
        {
            backToNavmeshPosition = onMesh;
        }
    }
}
