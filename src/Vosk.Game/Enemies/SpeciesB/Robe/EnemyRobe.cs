/*
 * Runs the robe's behaviour as a state machine on the master, while other peers swing the hem and
 * show the watched effect from what they are sent. Each master frame turns the body, applies the
 * stun and despawn overrides, then runs one state, which may switch to another. A hunt goes from
 * TargetPlayer to Attack within reach, to the LookUnder states when the player crawls out of
 * reach, or to SeekPlayer when sight is lost. States share their fields: stateTimer serves the
 * current one, and targetPosition carries the last known place from the hunt into the search.
 */
namespace Vosk.Game;

/// <summary>
/// A tall robed thing that hunts one player at a time. It walks straight at whoever it sees, ever faster while he
/// watches it, and strikes within reach. It looks under whatever he crawls into, follows the level's paths after a
/// player it has lost, and when it is stuck it lashes out at the nearest loose thing.
/// </summary>
public sealed partial class EnemyRobe : EnemySpecies<EnemyRobe.State>
{
    private const float WatchedSpeed = 25f;
    private const float AttackReach = 2f;
    private const float UnderReach = 2.5f;

    public required EnemyRobeAnim robeAnim;
    public float overrideAgentLerp;
    public Vector3 targetPosition;

    /// <summary>Whether the hunted player has it on his screen.</summary>
    public bool isOnScreen;
    public bool attackImpulse;
    public bool deathImpulse;
    public float idleBreakTimeMin = 45f;
    public float idleBreakTimeMax = 90f;
    public float idleBreakTimer;
    public bool idleBreakTrigger;
    public required SpringQuaternion rotationSpring;
    public Quaternion rotationTarget = Quaternion.Identity;

    /// <summary>The hem that trails behind it, swinging as it rises and falls.</summary>
    public required SpringQuaternion endPieceSpring;
    public required Node endPieceSource;
    public required Node endPieceTarget;
    public float grabAggroTimer;
    /// <summary>
    /// Where it stands to look, on the navmesh; lookUnderPosition is where the crawler is, which it
    /// turns to.
    /// </summary>
    public Vector3 lookUnderPositionNavmesh;
    public Vector3 lookUnderPosition;
    public bool lookUnderAttackImpulse;
    /// <summary>
    /// Zero means nothing was found, so AttackNearestPhysObjectOrGoToIdle clears it before each
    /// search.
    /// </summary>
    public Vector3 stuckAttackTarget;

    /// <summary>What the robe is doing.</summary>
    public enum State
    {
        Spawn,
        Idle,
        Roam,
        Investigate,
        TargetPlayer,
        LookUnderStart,
        LookUnder,
        LookUnderAttack,
        LookUnderStop,
        SeekPlayer,
        Attack,
        StuckAttack,
        Stun,
        Leave,
        Despawn,
    }

    /// <summary>The player it hunts.</summary>
    public PlayerAvatar? targetPlayer
    {
        get => playerTarget;
        set => playerTarget = value;
    }

    /// <summary>
    /// Also decides in OnInvestigate whether a noise may draw it off, so a state added here answers
    /// to both.
    /// </summary>
    public bool CanIdleBreak() => currentState is State.Idle or State.Roam or State.Investigate;

    protected override void OnCreate()
    {
        base.OnCreate();
        idleBreakTimer = Random.Range(idleBreakTimeMin, idleBreakTimeMax);
    }

    protected override void OnFrame()
    {
        EndPieceLogic();
        if (!KelmFunc.IsMasterClientOrSingleplayer())
        {
            WatchedEffect();
            return;
        }

        if (idleBreakTimer >= 0f)
        {
            idleBreakTimer -= Time.Delta;
            if (idleBreakTimer <= 0f && CanIdleBreak())
            {
                IdleBreak();
                idleBreakTimer = Random.Range(idleBreakTimeMin, idleBreakTimeMax);
            }
        }

        Countdown.Run(ref grabAggroTimer);
        RotationLogic();
        RigidbodyRotationSpeed();
        ApplyOverrides(State.Stun, State.Despawn);
        RunState();
        // Coming after RunState, this catches a hunt that ended in this very frame. The speed
        // gained is dropped, and the others are told only if the flag was up, so they get one
        // message and not one a frame.
        if (currentState != State.TargetPlayer)
        {
            overrideAgentLerp = 0f;
            if (isOnScreen)
            {
                isOnScreen = false;
                Network.Call(To.Others, UpdateOnScreenRPC, false);
            }
        }

        WatchedEffect();
    }

    // Whoever it hunts has his view closed in while he watches it, on his own peer, by what the master last told of
    // his watching.
    private void WatchedEffect()
    {
        if (isOnScreen && targetPlayer is { isLocal: true })
        {
            KelmFunc.DoNotLookEffect(Node);
        }
    }

    /// <summary>On the master only, goes to a state unless it is the current one.</summary>
    public override void UpdateState(State state)
    {
        // Hunt reaches this with no master check of its own; on other peers the call ends here.
        if (KelmFunc.IsMasterClientOrSingleplayer())
        {
            base.UpdateState(state);
        }
    }

    protected override void OnStateChanged()
    {
        stateImpulse = true;
        if (currentState == State.Spawn)
        {
            robeAnim.SetSpawn();
        }
    }

    private void RunState()
    {
        switch (currentState)
        {
            case State.Spawn:
                Entering(3f);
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
            case State.TargetPlayer:
                // Goes first because it writes targetPosition: when StateTargetPlayer gives up in
                // the same frame, the search starts from where the player is now.
                MoveTowardPlayer();
                StateTargetPlayer();
                break;
            case State.LookUnderStart:
                StateLookUnderStart();
                break;
            case State.LookUnder:
                StateLookUnder();
                break;
            case State.LookUnderAttack:
                StateLookUnderAttack();
                break;
            case State.LookUnderStop:
                Entering(2f);
                AfterTimer(State.SeekPlayer);
                break;
            case State.SeekPlayer:
                StateSeekPlayer();
                break;
            case State.Attack:
                StateAttack();
                break;
            case State.StuckAttack:
                StateStuckAttack();
                break;
            case State.Stun:
                if (Entering())
                {
                    Halt();
                }

                RunStun(State.Idle);
                break;
            case State.Leave:
                StateLeave();
                break;
            case State.Despawn:
                if (Entering())
                {
                    Halt();
                }

                break;
        }
    }

    private void StateIdle()
    {
        if (Entering(Random.Range(2f, 5f)))
        {
            Halt();
        }

        if (KelmFunc.EnemySpawnIdlePause())
        {
            return;
        }

        AfterTimer(State.Roam);
        LeaveIfForced(State.Leave);
    }

    private void StateRoam()
    {
        if (Entering(5f))
        {
            Halt();
            PickDestinationNear(RoamPoint(5f, 15f));
        }

        Agent.SetDestination(agentDestination);
        // TimeIsUp is asked only after a second of standing still, so a walk that keeps moving is
        // not ended by the clock.
        if (Body.notMovingTimer > 1f && TimeIsUp())
        {
            AttackNearestPhysObjectOrGoToIdle();
            return;
        }

        if (Vector3.Distance(Node.Position, agentDestination) < 2f)
        {
            UpdateState(State.Idle);
        }

        LeaveIfForced(State.Leave);
    }

    private void StateInvestigate()
    {
        if (Entering(5f))
        {
            Body.notMovingTimer = 0f;
            LeaveIfForced(State.Leave);
            return;
        }

        Agent.SetDestination(agentDestination);
        if (Body.notMovingTimer > 2f && TimeIsUp())
        {
            AttackNearestPhysObjectOrGoToIdle();
            return;
        }

        if (Vector3.Distance(Node.Position, agentDestination) < 2f)
        {
            UpdateState(State.Idle);
        }

        LeaveIfForced(State.Leave);
    }

    private void StateLeave()
    {
        if (Entering(5f))
        {
            if (!PickDestinationNear(LeavePoint(30f, 50f)))
            {
                return;
            }
        }

        // The 5 seconds run only while it has been still for over 2, so a long walk is not cut
        // off. Still from the start, with notMovingTimer at 0, it gives up after about 7 seconds;
        // moving again halts the countdown without refilling it.
        if (Body.notMovingTimer > 2f)
        {
            Countdown.Run(ref stateTimer);
        }

        Agent.SetDestination(agentDestination);
        if (Vector3.Distance(Node.Position, agentDestination) < 1f || stateTimer <= 0f)
        {
            UpdateState(State.Idle);
        }
    }

    /// <summary>Walks at the hunted player: ever faster while he watches, back to its pace the moment he looks away.</summary>
    private void MoveTowardPlayer()
    {
        // Needs a target: Hunt sets one before it enters this state.
        var player = targetPlayer!;
        var onScreen = enemy.OnScreen.GetOnScreen(player);
        // Watching adds a quarter a second, so 2 seconds give 0.5 and a speed halfway between the
        // default and 25, and 4 seconds give the whole. Looking away takes off 100 a second, which
        // at 60 frames a second is about 1.7 in one frame, enough to empty it.
        overrideAgentLerp += (onScreen ? 0.25f : -100f) * Time.Delta;
        if (onScreen != isOnScreen)
        {
            isOnScreen = onScreen;
            Network.Call(To.Others, UpdateOnScreenRPC, isOnScreen);
        }

        // Without the clamp the large drop would leave a debt to be watched off before it sped up
        // again.
        overrideAgentLerp = Calc.Clamp01(overrideAgentLerp);
        var speed = Agent.DefaultSpeed + (WatchedSpeed - Agent.DefaultSpeed) * overrideAgentLerp;
        Agent.OverrideAgent(speed, Agent.DefaultAcceleration, 0.2f);
        targetPosition = player.Node.Position;
        Agent.SetDestination(targetPosition);
    }

    private void StateTargetPlayer()
    {
        // Time it stood still before the hunt is not time stuck in it.
        if (Entering(2f))
        {
            Body.notMovingTimer = 0f;
        }

        var player = targetPlayer!;
        Body.OverrideFollowPosition(0.2f, 5f, 30f);
        if (Vector3.Distance(player.Node.Position, enemy.CenterTransform.Position) < AttackReach)
        {
            UpdateState(State.Attack);
            return;
        }

        if (TimeIsUp())
        {
            UpdateState(State.SeekPlayer);
            return;
        }

        if (Body.notMovingTimer > 3f)
        {
            // OnVision would turn SeekPlayer straight back into this hunt, so sight is put off for
            // 2 seconds when it is stuck.
            enemy.Vision.DisableTimer = 2f;
            UpdateState(State.SeekPlayer);
        }

        // Asks for a crawler more than 0.5 from the agent's point, with a navmesh place near him
        // to look from: 2 away from his last navmesh position passes, while at 4 the hunt goes on.
        // A sighting lifts the timer to at least 1, so above 0.5 he was seen moments ago or the
        // hunt has just begun.
        if (
            stateTimer > 0.5f
            && player.isCrawling
            && !player.isTumbling
            && Vector3.Distance(Agent.GetPoint(), player.Node.Position) > 0.5f
            && Vector3.Distance(player.Node.Position, player.LastNavmeshPosition) < 3f
        )
        {
            UpdateState(State.LookUnderStart);
        }
    }

    private void StateAttack()
    {
        if (Entering(2f))
        {
            attackImpulse = true;
            Network.Call(To.Others, AttackImpulseRPC);
            Halt();
            return;
        }

        Agent.Stop(0.2f);
        AfterTimer(State.SeekPlayer);
    }

    private void StateStuckAttack()
    {
        if (Entering(1.5f))
        {
            Halt();
        }

        Agent.Stop(0.2f);
        // The wait gives RotationLogic time to turn it to stuckAttackTarget before the blow.
        AfterTimer(State.Attack);
    }

    private void StateSeekPlayer()
    {
        if (Entering(20f))
        {
            if (enemy.GetLevelPointAhead(targetPosition) is { } ahead)
            {
                targetPosition = ahead.Node.Position;
            }

            Body.notMovingTimer = 0f;
        }

        Agent.OverrideAgent(3f, 3f, 0.2f);
        Body.OverrideFollowPosition(0.2f, 3f);
        // Each point reached is swapped for the next one ahead, which strings the level points
        // into a path until the 20 seconds pass, it gets stuck or something draws it off.
        if (
            Vector3.Distance(Node.Position, targetPosition) < 2f
            && enemy.GetLevelPointAhead(targetPosition) is { } next
        )
        {
            targetPosition = next.Node.Position;
        }

        if (Body.notMovingTimer >= 3f)
        {
            AttackNearestPhysObjectOrGoToIdle();
            return;
        }

        Agent.SetDestination(targetPosition);
        AfterTimer(State.Roam);
    }

    private void StateLookUnderStart()
    {
        if (Entering(2f))
        {
            lookUnderPosition = targetPlayer!.Node.Position;
            lookUnderPositionNavmesh = targetPlayer.LastNavmeshPosition;
        }

        Agent.OverrideAgent(3f, 10f, 0.2f);
        Body.OverrideFollowPosition(0.2f, 3f);
        Agent.SetDestination(lookUnderPositionNavmesh);
        if (Vector3.Distance(Node.Position, lookUnderPositionNavmesh) < 1f)
        {
            AfterTimer(State.LookUnder);
        }
        else if (Body.notMovingTimer > 3f)
        {
            UpdateState(State.SeekPlayer);
        }
    }

    private void StateLookUnder()
    {
        Entering(5f);
        Countdown.Run(ref stateTimer);
        enemy.Vision.StandOverrideTimer = 0.25f;
        var player = targetPlayer!;
        var toward = (player.Node.Position - Body.Node.Position).Flat.Normalized;
        // A dot of 0.75 allows about 41 degrees to either side. With the body level, a player 2
        // away and 30 degrees off gives 0.87 and is struck; at 50 degrees off it is 0.64 and the
        // look goes on. Height is left out of the angle but counts in the distance.
        if (
            Vector3.Dot(toward, Body.Node.Forward) > 0.75f
            && Vector3.Distance(player.Node.Position, Body.Node.Position) < UnderReach
        )
        {
            UpdateState(State.LookUnderAttack);
        }
        else if (stateTimer <= 0f)
        {
            UpdateState(State.LookUnderStop);
        }
    }

    private void StateLookUnderAttack()
    {
        if (Entering(2f))
        {
            Network.Call(To.All, LookUnderAttackImpulseRPC);
        }

        if (TimeIsUp())
        {
            // A player who is not disabled brings back LookUnder with a fresh 5 seconds, so it can
            // strike again and again; a disabled one ends the look.
            UpdateState(targetPlayer!.isDisabled ? State.LookUnderStop : State.LookUnder);
        }
    }

    /// <summary>Stuck for long, it lashes out at the nearest loose thing; with nothing near, it stands.</summary>
    private void AttackNearestPhysObjectOrGoToIdle()
    {
        stuckAttackTarget = Vector3.Zero;
        // Roam and Investigate can come here after 1 and 2 seconds of stillness, but the search
        // needs over 3. Still for 1.5 seconds, it keeps Zero and goes to Idle; at 4 it looks for
        // an object and goes to StuckAttack if one is found.
        if (Body.notMovingTimer > 3f)
        {
            stuckAttackTarget = KelmFunc.EnemyGetNearestPhysObject(enemy);
        }

        UpdateState(stuckAttackTarget == Vector3.Zero ? State.Idle : State.StuckAttack);
    }

    private void IdleBreak() => Network.Call(To.All, IdleBreakRPC);

    private void EndPieceLogic()
    {
        // The spring chases the target as the last frame left it, before the new tilt is set
        // below. A rise of 0.5 tilts the target by -15, a fall of 0.5 by 15.
        endPieceSource.Rotation = KelmFunc.SpringQuaternionGet(endPieceSpring, endPieceTarget.Rotation, Time.Delta);
        var rise = Body.physGrabObject.rbVelocity.Y;
        endPieceTarget.LocalRotation = Quaternion.Euler(-30f * rise, 0f, 0f);
    }

    private void RotationLogic()
    {
        switch (currentState)
        {
            case State.TargetPlayer or State.Attack:
                // Attack can follow StuckAttack with no player hunted yet, hence the null check.
                if (targetPlayer != null)
                {
                    TurnFrom(Node.Position, targetPlayer.Node.Position);
                }

                break;
            case State.LookUnderStart or State.LookUnder or State.LookUnderAttack:
                TurnFrom(Node.Position, lookUnderPosition);
                break;
            case State.StuckAttack:
                TurnFrom(Body.Node.Position, stuckAttackTarget);
                break;
            default:
                // Standing still gives no direction to look in, so the last heading is kept.
                if (Agent.AgentVelocity != Vector3.Zero)
                {
                    rotationTarget = Quaternion.Look(Agent.AgentVelocity).Heading;
                }

                break;
        }

        Node.Rotation = KelmFunc.SpringQuaternionGet(rotationSpring, rotationTarget, Time.Delta);
    }

    private void TurnFrom(Vector3 from, Vector3 to)
    {
        // Closer than this the direction is too short to give a steady heading, and the old target
        // stays.
        if (Vector3.Distance(from, to) > 0.1f)
        {
            rotationTarget = Quaternion.Look(to - from).Heading;
        }
    }

    private void RigidbodyRotationSpeed()
    {
        var speed = currentState == State.Roam ? 1f : 2f;
        Body.rotationSpeedIdle = speed;
        Body.rotationSpeedChase = speed;
    }
}
