namespace Vosk.Game;

/// <summary>
/// Runs up to whoever it sees and screams in his face: his controls lock, his view is dragged onto it, and the scream
/// throws him up into a tumble. It always gives up after its third scream.
/// </summary>
public sealed partial class EnemyUpscream : EnemySpecies<EnemyUpscream.State>
{
    private const float RoamWaitLongest = 5f;
    private const float NoticeSeconds = 0.5f;
    private const float ChaseSeconds = 2f;
    private const float JumpChaseSpeed = 5f;
    private const float ChaseSpeed = 5f;
    private const float ChaseAcceleration = 10f;
    private const float AttackReach = 1.5f;
    private const float AttackSeconds = 1.5f;
    private const float AttackTurnRate = 50f;
    private const int CalmAttacks = 2;
    private const float LeaveChance = 0.1f;
    private const float IdleBreakSeconds = 2f;
    private const float LeaveSpeedUp = 2.5f;
    private const float FacingRate = 2f;

    public required EnemyUpscreamAnim upscreamAnim;
    public required ParticleSystem[] deathEffects;

    /// <summary>Where its victim's view is pulled.</summary>
    public required Node visionTransform;

    public float idleBreakTimeMin = 45f;
    public float idleBreakTimeMax = 90f;

    public State previousState;

    /// <summary>Screams begun, over all its lives.</summary>
    public int attacks;

    private float roamWaitTimer;
    private float idleBreakTimer;
    private float grabAggroTimer;

    /// <summary>What the Upscream is doing.</summary>
    public enum State
    {
        Spawn,
        Idle,
        Roam,
        Investigate,
        PlayerNotice,
        GoToPlayer,
        Attack,
        Leave,
        IdleBreak,
        Stun,
    }

    /// <summary>Calm enough to hear a noise or notice a player.</summary>
    public bool IsCalm => currentState is State.Idle or State.Roam or State.Investigate or State.IdleBreak;

    /// <summary>Whether it is after its target.</summary>
    public bool IsHunting => currentState is State.PlayerNotice or State.GoToPlayer or State.Attack;

    protected override void OnFrame()
    {
        HeadLogic();
        EyeLogic();
        if (KelmFunc.IsMasterClientOrSingleplayer())
        {
            Countdown.Run(ref grabAggroTimer);
            if (enemy.Stunned)
            {
                UpdateState(State.Stun);
            }

            RunState();
        }

        AttackEffects();
    }

    public override void UpdateState(State state)
    {
        if (KelmFunc.IsMasterClientOrSingleplayer() && state != currentState)
        {
            previousState = currentState;
            RestartState(state);
        }
    }

    protected override void OnStateChanged()
    {
        if (currentState == State.Spawn)
        {
            upscreamAnim.SetSpawn();
        }
    }

    private void RunState()
    {
        // A victim who is gone leaves nothing to chase or scream at.
        if (IsHunting && (playerTarget == null || playerTarget.isDisabled))
        {
            UpdateState(State.Idle);
            return;
        }

        switch (currentState)
        {
            case State.Spawn:
                Entering();
                AfterTimer(State.Idle);
                break;
            case State.Idle:
                StateIdle();
                IdleBreakLogic();
                break;
            case State.Roam:
                StateRoam();
                FaceVelocity();
                IdleBreakLogic();
                break;
            case State.Investigate:
                RunInvestigate(then: State.Idle, State.Leave);
                FaceVelocity();
                break;
            case State.PlayerNotice:
                StatePlayerNotice();
                break;
            case State.GoToPlayer:
                FaceVelocity();
                StateGoToPlayer();
                break;
            case State.Attack:
                StateAttack();
                break;
            case State.Leave:
                StateLeave();
                break;
            case State.IdleBreak:
                StateIdleBreak();
                break;
            case State.Stun:
                RunStun(then: State.Idle);
                break;
        }
    }

    private void StateIdle()
    {
        var (shortest, longest) = previousState == State.Spawn ? (0.5f, 0.5f) : (3f, 8f);
        RunIdle(shortest, longest, then: State.Roam, State.Leave);
    }

    /// <summary>Now and then it stops to stretch and shriek, and first of all as soon as it is made.</summary>
    private void IdleBreakLogic()
    {
        if (idleBreakTimer >= 0f)
        {
            idleBreakTimer -= Time.Delta;
        }

        if (idleBreakTimer <= 0f)
        {
            KelmFunc.EnemyCartJumpReset(enemy);
            UpdateState(State.IdleBreak);
            idleBreakTimer = Random.Range(idleBreakTimeMin, idleBreakTimeMax);
        }
    }

    private void StateIdleBreak()
    {
        if (Entering(IdleBreakSeconds))
        {
            Halt();
        }

        AfterTimer(State.Idle);
    }

    /// <summary>From point to point, with a pause at each; it only gives up on a walk that is stuck.</summary>
    private void StateRoam()
    {
        if (Entering())
        {
            roamWaitTimer = 0f;
            PickRoamPoint();
            return;
        }

        var arrived = Vector3.Distance(Body.Node.Position, Agent.GetDestination()) < 1f || !Agent.HasPath();
        if (!arrived)
        {
            KelmFunc.EnemyCartJump(enemy);
            if (StuckTooLong())
            {
                UpdateState(State.Idle);
            }

            LeaveIfForced(State.Leave);
        }
        else if (roamWaitTimer > 0f)
        {
            roamWaitTimer -= Time.Delta;
            LeaveIfForced(State.Leave);
        }
        else
        {
            PickRoamPoint();
        }
    }

    private void PickRoamPoint()
    {
        stateTimer = StuckPatience;
        roamWaitTimer = Random.Range(0f, RoamWaitLongest);
        if (PickDestinationNear(RoamPoint(5f, 15f)))
        {
            Agent.SetDestination(agentDestination);
        }

        LeaveIfForced(State.Leave);
    }

    private void FaceVelocity()
    {
        var velocity = Agent.AgentVelocity;
        if (velocity.Length() > 0.005f)
        {
            Node.Rotation = Calc.Slerp(Node.Rotation, Quaternion.Look(velocity).Heading, Time.Delta * FacingRate);
        }
    }

    private void StatePlayerNotice()
    {
        if (Entering(NoticeSeconds))
        {
            Halt();
        }

        Agent.Stop(NoticeSeconds);
        if (TimeIsUp())
        {
            Agent.Stop(0f);
            UpdateState(State.GoToPlayer);
        }
    }

    /// <summary>Runs at its target, jumping at him where the way runs out, and gives up once it has lost him.</summary>
    private void StateGoToPlayer()
    {
        var player = playerTarget!.Node.Position;
        if (enemy.IsJumping)
        {
            Agent.Disable(0.1f);
            Node.Position = Calc.MoveTowards(Node.Position, player, JumpChaseSpeed * Time.Delta);
        }
        else
        {
            Agent.SetDestination(player);
        }

        KelmFunc.EnemyCartJump(enemy);
        if (Entering(ChaseSeconds))
        {
            return;
        }

        Agent.OverrideAgent(ChaseSpeed, ChaseAcceleration, 0.25f);
        var body = Body.Node.Position;
        var distance = Vector3.Distance(body, player);
        if (distance < AttackReach && !enemy.IsJumping && !enemy.Stunned)
        {
            Agent.ResetPath();
            KelmFunc.EnemyCartJumpReset(enemy);
            UpdateState(State.Attack);

            // The new state's timer starts at nothing, and must not be read as the chase's running out.
            return;
        }

        if (Vector3.Distance(body, Agent.GetDestination()) < 1f && distance > AttackReach)
        {
            enemy.Jump.StuckTrigger(player - body);
        }

        AfterTimer(State.Leave);
    }

    private void StateAttack()
    {
        if (Entering(AttackSeconds))
        {
            attacks++;
            Halt();
        }

        var face = Quaternion.Look(EyePoint(playerTarget!) - Body.Node.Position).Heading;
        Node.Rotation = Calc.Slerp(Node.Rotation, face, Time.Delta * AttackTurnRate);
        if (!TimeIsUp())
        {
            return;
        }

        UpdateState(attacks > CalmAttacks || Random.Value <= LeaveChance ? State.Leave : State.Idle);
    }

    /// <summary>Runs far from the players. Until it finds somewhere to go it stands and looks again every frame.</summary>
    private void StateLeave()
    {
        if (!SetOffToLeave())
        {
            return;
        }

        if (Body.notMovingTimer > 2f)
        {
            Countdown.Run(ref stateTimer);
        }

        KelmFunc.EnemyCartJump(enemy);
        Agent.SetDestination(agentDestination);
        Agent.OverrideAgent(Agent.DefaultSpeed + LeaveSpeedUp, Agent.DefaultAcceleration + LeaveSpeedUp, 0.2f);
        Body.OverrideFollowPosition(1f, 10f, EnemyRigidbody.KeepLerp);
        if (Vector3.Distance(Node.Position, agentDestination) < 1f || stateTimer <= 0f)
        {
            UpdateState(State.Idle);
        }
    }

    private static Vector3 EyePoint(PlayerAvatar player) => player.PlayerVisionTarget.VisionTransform.Position;
}
