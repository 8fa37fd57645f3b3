namespace Vosk.Game;

/// <summary>
/// One gnome of a swarm. It goes where the swarm's director sends it: to its own spot round the swarm's centre while
/// all is calm, and, once any gnome has seen someone, round the spot the director names, crawling in under or
/// climbing up where the floor's mesh ends, to hack at it with its pickaxe. What it sees or hears it only tells the
/// director.
/// </summary>
public sealed partial class EnemyGnome : EnemySpecies<EnemyGnome.State>, IStreamed
{
    private const float AttackRing = 0.7f;
    private const float IdleReach = 2f;
    private const float Arrival = 0.2f;
    private const float PathEndReach = 2f;
    private const float MeshNear = 0.5f;
    private const float SameHeight = 0.2f;
    private const float FaceClose = 5f;
    private const float BreakerNeighbour = 2f;

    public required EnemyGnomeAnim enemyGnomeAnim;

    /// <summary>The state it struck from, which it may go back to afterwards.</summary>
    public State attackMoveState;

    /// <summary>Its place in the director's lists.</summary>
    public int directorIndex;

    public required SpringQuaternion rotationSpring;
    public Quaternion rotationTarget = Quaternion.Identity;

    /// <summary>The box in which neighbours push it away.</summary>
    public required BoxCollider avoidCollider;
    public float avoidTimer;
    public Vector3 avoidForce;

    public float speedMin = 1f;
    public float speedMax = 2f;

    public required Node backAwayOffset;
    public required Node moveOffsetTransform;
    public required Node rotationTransform;
    public float moveOffsetTimer;
    public float moveOffsetSetTimer;
    public Vector3 moveOffsetPosition;

    /// <summary>Its angle on the ring round the attack position.</summary>
    public float attackAngle;

    /// <summary>The last spot of its own node at which the body kept up: where a detour off the mesh returns to.</summary>
    public Vector3 moveBackPosition;
    public float moveBackTimer;

    public bool visionPrevious;
    public float visionTimer;
    public float attackCooldown;
    public float idleBreakerTimer;

    /// <summary>Whether it touches the thing the swarm goes for, cached by the director.</summary>
    public float overlapCheckTimer;
    public float overlapCheckCooldown;
    public bool overlapCheckPrevious;

    public required ParticleSystem[] deathEffects;
    public required Sound soundHurt;
    public required Sound soundDeath;
    public required Sound soundImpactLight;
    public required Sound soundImpactMedium;
    public required Sound soundImpactHeavy;

    /// <summary>What the gnome is doing.</summary>
    public enum State
    {
        Spawn,
        Idle,
        NoticeDelay,
        Notice,
        Move,
        MoveUnder,
        MoveOver,
        MoveBack,
        AttackMove,
        Attack,
        AttackDone,
        Stun,
        Despawn,
    }

    public static EnemyGnomeDirector Director => EnemyGnomeDirector.instance;

    /// <summary>Where it is: its own node's spot under the body.</summary>
    public Vector3 BodyPosition => Body.Node.Position - (Body.followTarget.Position - Node.Position);

    /// <summary>Whether it is in the level now.</summary>
    public bool IsOut => enemy.EnemyParent.Spawned;

    private static bool Attacking(EnemyGnomeDirector director) => director.IsAttacking;

    protected override void OnStart()
    {
        var speed = Random.Range(speedMin, speedMax);
        Agent.DefaultSpeed = speed;
        Agent.Agent.Speed = speed;
    }

    public override void UpdateState(State state)
    {
        if (state == currentState)
        {
            return;
        }

        if (state == State.Attack)
        {
            attackMoveState = currentState;
        }

        RestartState(state);
    }

    protected override void OnStateChanged()
    {
        if (currentState == State.Spawn)
        {
            enemyGnomeAnim.OnSpawn();
        }
    }

    protected override void OnFrame()
    {
        var director = Director;
        if (director == null || !director.setup)
        {
            return;
        }

        if (!KelmFunc.IsMasterClientOrSingleplayer())
        {
            FollowSeenMotion();
            return;
        }

        AvoidLogic();
        RotationLogic(director);
        BackAwayLogic();
        MoveOffsetLogic();
        TimerLogic();
        if (enemy.CurrentState == EnemyState.Despawn)
        {
            UpdateState(State.Despawn);
        }

        if (enemy.Stunned)
        {
            UpdateState(State.Stun);
        }

        RunState(director);
    }

    protected override void OnStep()
    {
        if (KelmFunc.IsMasterClientOrSingleplayer() && avoidForce.LengthSquared() >= 1e-10f)
        {
            Body.rb.AddForce(avoidForce * 2f, ForceMode.Force);
        }
    }

    private void RunState(EnemyGnomeDirector director)
    {
        switch (currentState)
        {
            case State.Spawn:
                Entering(1f);
                AfterTimer(State.Idle);
                break;
            case State.Idle:
                StateIdle(director);
                break;
            case State.NoticeDelay:
                Entering(Random.Range(0f, 1f));
                AfterTimer(State.Notice);
                break;
            case State.Notice:
                if (Entering(0.5f))
                {
                    Halt();
                }

                AfterTimer(State.AttackMove);
                break;
            case State.Move:
                StateMove(director);
                break;
            case State.AttackMove:
                StateAttackMove(director);
                break;
            case State.MoveUnder:
                StateMoveOff(director, false);
                break;
            case State.MoveOver:
                StateMoveOff(director, true);
                break;
            case State.MoveBack:
                StateMoveBack(director);
                break;
            case State.Attack:
                StateAttack();
                break;
            case State.AttackDone:
                StateAttackDone();
                break;
            case State.Stun:
                RunStun(State.Idle);
                break;
            case State.Despawn:
                break;
        }
    }

    private void StateIdle(EnemyGnomeDirector director)
    {
        if (Entering())
        {
            Halt();
        }

        Body.DisableFollowPosition(0.1f, 0.5f);
        IdleBreakerLogic(director);
        if (Attacking(director))
        {
            UpdateState(State.NoticeDelay);
        }
        else if (Vector3.Distance(BodyPosition, director.destinations[directorIndex]) > IdleReach)
        {
            UpdateState(State.Move);
        }
    }

    private void StateMove(EnemyGnomeDirector director)
    {
        Entering(2f);
        var destination = director.destinations[directorIndex];
        Agent.SetDestination(destination);
        Walking();
        if (Attacking(director))
        {
            UpdateState(State.NoticeDelay);
            return;
        }

        var distance = Vector3.Distance(BodyPosition, destination);
        if (distance <= Arrival)
        {
            UpdateState(State.Idle);
        }
        else if (distance <= IdleReach && TimeIsUp())
        {
            UpdateState(State.Idle);
        }
    }

    private void StateAttackMove(EnemyGnomeDirector director)
    {
        stateImpulse = false;
        Agent.SetDestination(AttackPositionLogic());
        var canAttack = director.CanAttack(this);
        Walking();
        if (!Attacking(director))
        {
            UpdateState(State.Move);
            return;
        }

        if (canAttack)
        {
            Strike();
            return;
        }

        if (
            Agent.CanReach(AttackVisionDynamic(), 1f)
            || Vector3.Distance(BodyPosition, Agent.GetPoint()) >= PathEndReach
        )
        {
            return;
        }

        var here = BodyPosition;
        if (AttackPositionLogic().Y - here.Y > SameHeight)
        {
            enemy.Jump.StuckTrigger(AttackVisionPosition() - enemy.Vision.VisionTransform.Position);
        }

        if (VisionBlocked() || NavMesh.IsNear(AttackVisionDynamic(), MeshNear))
        {
            return;
        }

        if (MathF.Abs(AttackVisionDynamic().Y - here.Y) < SameHeight)
        {
            UpdateState(State.MoveUnder);
        }
        else if (AttackPositionLogic().Y > here.Y)
        {
            UpdateState(State.MoveOver);
        }
    }

    /// <summary>Off the mesh: in under something at its own height, or up onto something above it.</summary>
    private void StateMoveOff(EnemyGnomeDirector director, bool climbing)
    {
        Entering(2f);
        var canAttack = director.CanAttack(this);
        var point = AttackPositionLogic();
        Agent.Disable(0.1f);
        Node.Position = Calc.MoveTowards(Node.Position, point, Agent.DefaultSpeed * Time.Delta);
        MoveOffsetSet();
        KelmFunc.EnemyCartJump(enemy);
        if (climbing && AttackVisionDynamic().Y - BodyPosition.Y > SameHeight && !canAttack)
        {
            enemy.Jump.StuckTrigger(AttackVisionDynamic() - BodyPosition);
            Node.Position = Calc.MoveTowards(Node.Position, AttackVisionDynamic(), 2f);
        }

        if (!Attacking(director))
        {
            UpdateState(State.MoveBack);
        }
        else if (canAttack)
        {
            Strike();
        }
        else if (NavMesh.IsNear(point, MeshNear))
        {
            UpdateState(State.MoveBack);
        }
        else if (!VisionBlocked())
        {
            director.SeeTarget();
            stateTimer = 2f;
        }
        else
        {
            AfterTimer(State.MoveBack);
        }
    }

    private void StateMoveBack(EnemyGnomeDirector director)
    {
        Entering(2f);
        Agent.Disable(0.1f);
        if (!enemy.IsJumping)
        {
            Node.Position = Calc.MoveTowards(Node.Position, moveBackPosition, Agent.DefaultSpeed * Time.Delta);
        }

        MoveOffsetSet();
        KelmFunc.EnemyCartJump(enemy);
        stateTimer -= Time.Delta;
        var canAttack = director.CanAttack(this);
        var lagging = Vector3.Distance(Node.Position, BodyPosition) > 2f || Body.notMovingTimer > 2f;
        if (stateTimer <= 0f && lagging && !enemy.IsJumping)
        {
            var back = (moveBackPosition - Node.Position).Normalized;
            enemy.Jump.StuckTrigger(moveBackPosition - Node.Position);
            Node.Position = BodyPosition + back * 2f;
        }

        if (canAttack)
        {
            Strike();
        }
        else if (Vector3.Distance(BodyPosition, moveBackPosition) <= Arrival || NavMesh.IsNear(BodyPosition, MeshNear))
        {
            UpdateState(State.AttackMove);
        }
    }

    private void StateAttack()
    {
        var entering = Entering(3f);
        if (entering)
        {
            Halt();
        }

        if ((entering || stateTimer > 0.5f) && !enemyGnomeAnim.InAttack)
        {
            UpdateState(State.AttackMove);
            return;
        }

        enemy.StuckCount = 0;
        Body.DisableFollowPosition(0.1f, 1f);
        AfterTimer(State.AttackDone);
    }

    private void StateAttackDone()
    {
        Entering(1f);
        enemy.StuckCount = 0;
        Body.DisableFollowPosition(0.1f, 5f);
        if (TimeIsUp())
        {
            attackCooldown = 2f;
            moveBackTimer = 2f;
            UpdateState(NavMesh.IsNear(BodyPosition, MeshNear) ? State.AttackMove : attackMoveState);
        }
    }

    /// <summary>The strike's swing is over, as its clip tells.</summary>
    public void AttackDone() => SwitchFrom(State.Attack, State.AttackDone);

    private void Strike()
    {
        KelmFunc.EnemyCartJumpReset(enemy);
        UpdateState(State.Attack);
    }

    /// <summary>What every walking state does each frame, besides steering.</summary>
    private void Walking()
    {
        MoveBackPosition();
        MoveOffsetSet();
        KelmFunc.EnemyCartJump(enemy);
    }

    /// <summary>Its spot on the ring round the attack position. Each asking moves it on round the ring.</summary>
    public Vector3 AttackPositionLogic()
    {
        var point =
            Director.attackPosition
            + new Vector3(MathF.Cos(attackAngle) * AttackRing, 0f, MathF.Sin(attackAngle) * AttackRing);
        attackAngle += Time.Delta;
        return point;
    }

    public Vector3 AttackVisionPosition() => Director.attackVisionPosition;

    public Vector3 AttackVisionDynamic() =>
        Director.currentState == EnemyGroupDirector<EnemyGnome>.State.AttackPlayer
            ? AttackPositionLogic()
            : AttackVisionPosition();

    /// <summary>Whether a wall stands between its eye and what it looks at, asked at most every tenth of a second.</summary>
    public bool VisionBlocked()
    {
        if (visionTimer > 0f)
        {
            return visionPrevious;
        }

        visionTimer = 0.1f;
        var eye = enemy.Vision.VisionTransform.Position;
        var way = AttackVisionPosition() - eye;
        visionPrevious = Physics.Raycast(eye, way, way.Length(), LayerMask.Of(Layers.Default));
        return visionPrevious;
    }

    /// <summary>Remembers its own node's spot while the body keeps up with it.</summary>
    public void MoveBackPosition()
    {
        if (Vector3.Distance(Node.Position, BodyPosition) < 1f)
        {
            moveBackPosition = Node.Position;
        }
    }

    /// <summary>Starts the walking wobble; a clip may call it.</summary>
    public void MoveOffsetSet() => moveOffsetTimer = 0.2f;
}
