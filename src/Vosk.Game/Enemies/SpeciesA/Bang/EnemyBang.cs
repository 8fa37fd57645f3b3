namespace Vosk.Game;

/// <summary>
/// A walking bomb with a talking head, one of a group that its director leads. It idles at its spot around the
/// group's centre; when it sees a player it lights its fuse, and so does every unit close by. Lit, it walks, creeps
/// under or climbs over towards the player, and blows up when the fuse has burnt down.
/// </summary>
public sealed partial class EnemyBang : EnemySpecies<EnemyBang.State>
{
    private const float FuseSeconds = 15f;
    private const float IdleReach = 2f;
    private const float RoamArrival = 0.5f;
    private const float CloseToAttack = 1.5f;
    private const float PathEndReach = 2f;
    private const float CrawlHeight = 0.3f;
    private const float StepUpHeight = 0.2f;
    private const float ClimbHeight = 0.3f;
    private const float MeshNear = 0.5f;

    public required EnemyBangAnim anim;

    /// <summary>Its place in the director's lists.</summary>
    public int directorIndex;
    public Vector3 moveBackPosition;
    public bool fuseActive;
    public float fuseLerp;
    public ParticlePrefabExplosion? explosionScript;

    /// <summary>The Bang's look-out, refreshed at most every tenth of a second.</summary>
    public bool visionPrevious;
    public float visionTimer;

    /// <summary>Played at its death and at its blast.</summary>
    public required ParticleSystem[] deathEffects;

    /// <summary>The heads it may wear; it keeps one of them.</summary>
    public required Node[] headObjects;

    /// <summary>Where the fuses' fire and sparks are parented.</summary>
    public required Node particleParent;

    private ParticleScriptExplosion particleScriptExplosion = null!;

    /// <summary>What the Bang is doing.</summary>
    public enum State
    {
        Spawn,
        Idle,
        Roam,
        FuseDelay,
        Fuse,
        Move,
        MoveUnder,
        MoveOver,
        MoveBack,
        Stun,
        StunEnd,
        Despawn,
    }

    public static EnemyBangDirector Director => EnemyBangDirector.instance;

    /// <summary>Whether it walks at the player, or back to where it left the floor.</summary>
    public bool IsAttacking => currentState is State.Move or State.MoveUnder or State.MoveOver or State.MoveBack;

    /// <summary>Where it is: the own node's spot under the body.</summary>
    public Vector3 BodyPosition => Body.Node.Position - (Body.followTarget.Position - Node.Position);

    protected override void OnCreate()
    {
        base.OnCreate();
        particleScriptExplosion = Get<ParticleScriptExplosion>();
        talkClipSampleData = new float[talkClipSampleDataLength];
    }

    protected override void OnFrame()
    {
        var director = Director;
        if (director == null)
        {
            return;
        }

        HeadLogic(director);
        FuseLogic(director);
        VoiceLogic();
        if (!KelmFunc.LevelGenDone())
        {
            return;
        }

        // The facing and the waddle belong to the model, which no stream carries: the other peers find them from the
        // streamed body and the point that the group looks at.
        if (!KelmFunc.IsMasterClientOrSingleplayer())
        {
            RotationLogic(director);
            MoveOffsetLogic();
            return;
        }

        if (enemy.Stunned)
        {
            UpdateState(State.Stun);
        }

        if (enemy.CurrentState == EnemyState.Despawn)
        {
            UpdateState(State.Despawn);
        }

        RunState(director);
        Countdown.Run(ref visionTimer);
        RotationLogic(director);
        MoveOffsetLogic();
    }

    private void RunState(EnemyBangDirector director)
    {
        switch (currentState)
        {
            case State.Spawn:
                if (Entering(2f))
                {
                    Settle();
                }

                AfterTimer(State.Idle);
                break;
            case State.Idle:
                StateIdle(director);
                break;
            case State.Roam:
                StateRoam(director);
                break;
            case State.FuseDelay:
                if (Entering(Random.Range(0.1f, 1f)))
                {
                    Settle();
                }

                HoldBody();
                AfterTimer(State.Fuse);
                break;
            case State.Fuse:
                if (Entering(1.5f))
                {
                    Settle();
                    FuseSet(true, 0f);
                }

                HoldBody();
                AfterTimer(State.Move);
                break;
            case State.Move:
                StateMove(director);
                break;
            case State.MoveUnder:
                StateMoveUnder(director);
                break;
            case State.MoveOver:
                StateMoveOver(director);
                break;
            case State.MoveBack:
                StateMoveBack();
                break;
            case State.Stun:
                if (Entering())
                {
                    Settle();
                }

                if (!enemy.Stunned)
                {
                    UpdateState(State.StunEnd);
                }

                break;
            case State.StunEnd:
                if (Entering(1f))
                {
                    Settle();
                }

                AfterTimer(State.MoveBack);
                break;
            case State.Despawn:
                if (Entering() && !fuseActive)
                {
                    Settle();
                }

                break;
        }
    }

    /// <summary>Its own spot around the group's centre, or the player while the group attacks.</summary>
    public Vector3 TargetPoint(EnemyBangDirector director) =>
        director.currentState is EnemyBangDirector.State.AttackPlayer or EnemyBangDirector.State.AttackCart
            ? director.attackPosition
            : director.destinations[directorIndex];

    private void StateIdle(EnemyBangDirector director)
    {
        if (Entering())
        {
            Settle();
        }

        HoldBody();
        if (Vector3.Distance(BodyPosition, TargetPoint(director)) > IdleReach)
        {
            UpdateState(State.Roam);
        }
    }

    private void StateRoam(EnemyBangDirector director)
    {
        Entering(2f);
        var target = TargetPoint(director);
        Agent.SetDestination(target);
        MoveBackPosition();
        KelmFunc.EnemyCartJump(enemy);
        var distance = Vector3.Distance(BodyPosition, target);
        if (distance < RoamArrival || (distance < IdleReach && TimeIsUp()))
        {
            UpdateState(State.Idle);
        }
    }

    private void StateMove(EnemyBangDirector director)
    {
        Countdown.Run(ref stateTimer);
        stateImpulse = false;
        var attack = AttackPositionGet();
        if (Vector3.Distance(BodyPosition, attack) > CloseToAttack)
        {
            Agent.SetDestination(attack);
        }
        else
        {
            HoldBody();
            Agent.Disable(0.1f);
        }

        MoveBackPosition();
        KelmFunc.EnemyCartJump(enemy);
        if (director.currentState != EnemyBangDirector.State.AttackPlayer)
        {
            UpdateState(State.Idle);
            return;
        }

        if (Agent.CanReach(attack, 1f) || Vector3.Distance(BodyPosition, Agent.GetPoint()) >= PathEndReach)
        {
            return;
        }

        var here = BodyPosition;
        if (!enemy.IsJumping && !VisionBlocked() && !NavMesh.IsNear(attack, MeshNear))
        {
            if (director.playerTargetCrawling && MathF.Abs(attack.Y - here.Y) <= CrawlHeight)
            {
                UpdateState(State.MoveUnder);
                return;
            }

            if (attack.Y > here.Y)
            {
                UpdateState(State.MoveOver);
                return;
            }
        }

        if (attack.Y - here.Y > StepUpHeight)
        {
            enemy.Jump.StuckTrigger(AttackVisionPositionGet() - enemy.Vision.VisionTransform.Position);
        }
    }

    private void StateMoveUnder(EnemyBangDirector director)
    {
        if (Entering(2f))
        {
            Node.Position = BodyPosition;
        }

        var attack = AttackPositionGet();
        Agent.Disable(0.1f);
        enemy.Vision.StandOverrideTimer = 0.25f;
        if (Vector3.Distance(BodyPosition, attack) > 1f)
        {
            Node.Position = Calc.MoveTowards(Node.Position, attack, Agent.DefaultSpeed * Time.Delta);
        }
        else
        {
            HoldBody();
        }

        enemy.Jump.StuckDisable(0.5f);
        KelmFunc.EnemyCartJump(enemy);
        StayOffMeshOrReturn(director);
    }

    private void StateMoveOver(EnemyBangDirector director)
    {
        if (Entering(2f))
        {
            Node.Position = BodyPosition;
        }

        Agent.Disable(0.1f);
        enemy.Vision.StandOverrideTimer = 0.25f;
        var attack = AttackPositionGet();
        if (Vector3.Distance(BodyPosition, attack) > 1f)
        {
            Node.Position = Calc.MoveTowards(Node.Position, attack, Agent.DefaultSpeed * Time.Delta);
        }
        else
        {
            Node.Position = BodyPosition;
            HoldBody();
        }

        KelmFunc.EnemyCartJump(enemy);
        var look = AttackVisionDynamic();
        if (look.Y - BodyPosition.Y > ClimbHeight && !enemy.IsJumping)
        {
            enemy.Jump.StuckTrigger((look - BodyPosition).Normalized);
            Body.warpDisableTimer = 0.25f;
            Node.Position = Calc.MoveTowards(BodyPosition, look, 2f);
        }

        if (!enemy.IsJumping)
        {
            StayOffMeshOrReturn(director);
        }
    }

    /// <summary>Off the floor's mesh, it stays while it sees the player there, and keeps the attack going.</summary>
    private void StayOffMeshOrReturn(EnemyBangDirector director)
    {
        if (
            director.currentState == EnemyBangDirector.State.AttackPlayer
            && !NavMesh.IsNear(AttackPositionGet(), MeshNear)
        )
        {
            if (!VisionBlocked())
            {
                director.stateTimer = 1f;
                stateTimer = 2f;
            }
            else
            {
                AfterTimer(State.MoveBack);
            }

            return;
        }

        UpdateState(State.MoveBack);
    }

    private void StateMoveBack()
    {
        if (Entering(2f))
        {
            Node.Position = BodyPosition;
        }

        Agent.Disable(0.1f);
        if (!enemy.IsJumping)
        {
            Node.Position = Calc.MoveTowards(Node.Position, moveBackPosition, Agent.DefaultSpeed * Time.Delta);
        }

        KelmFunc.EnemyCartJump(enemy);
        Countdown.Run(ref stateTimer);
        var lagging = Vector3.Distance(Node.Position, BodyPosition) > 2f || Body.notMovingTimer > 2f;
        if (stateTimer <= 0f && lagging && !enemy.IsJumping)
        {
            var back = moveBackPosition - Node.Position;
            enemy.Jump.StuckTrigger(back);
            Node.Position = BodyPosition + back.Normalized * 2f;
        }

        if (Vector3.Distance(BodyPosition, moveBackPosition) < 0.2f || NavMesh.IsNear(BodyPosition, MeshNear))
        {
            UpdateState(fuseActive ? State.Move : State.Idle);
        }
    }

    /// <summary>Drops the path, and brings the agent back to the body.</summary>
    private void Settle()
    {
        Agent.ResetPath();
        Agent.Warp(BodyPosition);
    }

    private void HoldBody() => Body.DisableFollowPosition(0.1f, 5f);

    public Vector3 AttackPositionGet() => Director.attackPosition;

    public Vector3 AttackVisionPositionGet() => Director.attackVisionPosition;

    public Vector3 AttackVisionDynamic() =>
        Director.currentState == EnemyBangDirector.State.AttackPlayer
            ? Director.attackPosition
            : Director.attackVisionPosition;

    /// <summary>Whether a wall stands between its eye and the player's head.</summary>
    public bool VisionBlocked()
    {
        if (visionTimer > 0f)
        {
            return visionPrevious;
        }

        visionTimer = 0.1f;
        var eye = enemy.Vision.VisionTransform.Position;
        var way = AttackVisionPositionGet() - eye;
        visionPrevious = Physics.Raycast(eye, way, way.Length(), LayerMask.Of(Layers.Default));
        return visionPrevious;
    }

    /// <summary>Remembers the own node's spot while the body keeps up with it: where a detour returns to.</summary>
    public void MoveBackPosition()
    {
        if (Vector3.Distance(Node.Position, BodyPosition) < 1f)
        {
            moveBackPosition = Node.Position;
        }
    }
}
