/*
 * Runs the walker's behaviour as a state machine that the master alone steps. Each frame every
 * peer turns the head and steps the neck springs; then the master lets despawn and stun cut in,
 * runs the current state, and turns the hub by what that state left behind. States keep their time
 * in stateTimer and judge being stuck by the body's notMovingTimer, which roaming and hunting
 * reset on entry. The mace's blow isn't dealt here: the animator reads the state and plays a clip,
 * and the clip's events start the strike and switch the lunge.
 */
namespace Vosk.Game;

/// <summary>
/// A heavy, slow thing with a mace. It roams and follows noises; whoever it sees it walks or creeps up to and swings
/// at, the swing first dragging players and loose things in before it lands. A player who crawls where it cannot
/// follow it walks round to, kneels and peers in at, and strikes in beneath; stuck beside something loose, it smashes
/// that.
/// </summary>
public sealed partial class EnemySlowWalker : EnemySpecies<EnemySlowWalker.State>, IStreamed
{
    /// <summary>
    /// The limits of 9 and 1.5 seconds in StateGoToPlayer are measured against this, so they must
    /// change along with it.
    /// </summary>
    private const float ChaseSeconds = 10f;
    private const float StuckAfter = 3f;

    public required EnemySlowWalkerAnim animator;
    public Vector3 targetPosition;
    public Vector3 stuckAttackTarget;
    public required Node feetTransform;

    /// <summary>Set by a grab while it leaves, and never counted down: a second grab never angers it.</summary>
    public float grabAggroTimer;
    public Vector3 lookUnderPosition;

    /// <summary>Where the head looks while it peers under things; the master's is streamed to the others.</summary>
    public Vector3 lookUnderLookAtPosition;
    public Vector3 lookUnderPositionNavmesh;
    public required Node lookAtTransform;
    public float visionDotStandingDefault;
    public required SpringQuaternion horizontalRotationSpring;
    public Quaternion rotationTarget = Quaternion.Identity;

    /// <summary>Switched by the swing's clip: while on, the body lunges forward with the blow.</summary>
    public bool attackOffsetActive;
    public required Node attackOffsetTransform;
    public required ParticleSystem particleDeathImpact;
    public required ParticleSystem particleDeathBitsFar;
    public required ParticleSystem particleDeathBitsShort;
    public required ParticleSystem particleDeathSmoke;

    private bool firstFrame = true;

    /// <summary>
    /// The starting state is never entered through UpdateState, so its first run has to be marked
    /// as an entry by hand.
    /// </summary>
    public EnemySlowWalker() => stateImpulse = true;

    /// <summary>What the walker is doing.</summary>
    public enum State
    {
        Spawn,
        Idle,
        Roam,
        Investigate,
        Notice,
        GoToPlayer,
        Sneak,
        Attack,
        StuckAttack,
        LookUnderStart,
        LookUnderIntro,
        LookUnder,
        LookUnderAttack,
        LookUnderStop,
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

    public void OnStream(StateStream stream) => stream.Sync(ref lookUnderLookAtPosition);

    protected override void OnFrame()
    {
        if (firstFrame)
        {
            firstFrame = false;
            // Must be read before the end of this method first writes to the vision, or a value of
            // the walker's own could be kept as the default.
            visionDotStandingDefault = enemy.Vision.VisionDotStanding;
        }

        // Head and springs are only for show and run on every peer, so they stand before the
        // master check.
        HeadLookLogic();
        animator.SpringLogic();
        if (!KelmFunc.IsMasterClientOrSingleplayer())
        {
            return;
        }

        // This check and the next come before RunState, so the forced state runs in this same
        // frame. Repeating them restarts nothing, since going to the current state does nothing.
        if (enemy.CurrentState == EnemyState.Despawn && !enemy.Stunned)
        {
            UpdateState(State.Despawn);
        }

        if (enemy.Stunned)
        {
            UpdateState(State.Stun);
        }

        RunState();
        RotationLogic();
        // Written each frame, so the default comes back by itself however LookUnder ends.
        enemy.Vision.VisionDotStanding = currentState == State.LookUnder ? 0f : visionDotStandingDefault;
        AttackOffsetLogic();
    }

    /// <summary>On the master only, goes to a state unless it is the current one, with a fresh stuck count.</summary>
    public override void UpdateState(State state)
    {
        if (KelmFunc.IsMasterClientOrSingleplayer())
        {
            ChangeStateAfresh(state);
        }
    }

    protected override void OnStateChanged()
    {
        // Other states need no call here: the animator reads the current state each frame and
        // fires its own triggers.
        if (currentState == State.Spawn)
        {
            animator.OnSpawn();
        }
    }

    private void RunState()
    {
        switch (currentState)
        {
            case State.Spawn:
                // Entering reports the state's first run and sets stateTimer to the given seconds
                // then, so calling it on every frame doesn't wind the clock back.
                Entering(1f);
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
            case State.Notice:
                if (Entering(1f))
                {
                    WarpToFeet();
                }

                AfterTimer(State.GoToPlayer);
                break;
            case State.GoToPlayer:
                StateGoToPlayer();
                break;
            case State.Sneak:
                StateSneak();
                break;
            case State.Attack:
                // The state only waits out five seconds. The blow comes from the clip, whose event
                // calls AttackStart on the strike, and the strike keeps its own clock.
                if (Entering(5f))
                {
                    WarpToFeet();
                }

                AfterTimer(State.Idle);
                break;
            case State.StuckAttack:
                if (Entering(3f))
                {
                    WarpToFeet();
                }

                // A stop of 0.2 seconds renewed each frame, so it holds for the whole state and
                // lapses soon after.
                Agent.Stop(0.2f);
                AfterTimer(State.Idle);
                break;
            case State.LookUnderStart:
                StateLookUnderStart();
                break;
            case State.LookUnderIntro:
                Entering(1f);
                AfterTimer(State.LookUnder);
                break;
            case State.LookUnder:
                StateLookUnder();
                break;
            case State.LookUnderAttack:
                Entering(0.6f);
                if (TimeIsUp())
                {
                    // A missing target fails the pattern just as a disabled one does, and both end
                    // the peering. Going back to LookUnder enters it anew with a full three
                    // seconds, so strikes can follow one another.
                    UpdateState(targetPlayer is { isDisabled: false } ? State.LookUnder : State.LookUnderStop);
                }

                break;
            case State.LookUnderStop:
                Entering(1f);
                AfterTimer(State.Idle);
                break;
            case State.Stun:
                StateStun();
                break;
            case State.Leave:
                StateLeave();
                break;
            case State.Despawn:
                if (Entering())
                {
                    WarpToFeet();
                }

                break;
        }
    }

    private void StateIdle()
    {
        if (Entering(1f))
        {
            WarpToFeet();
        }

        // While the pause holds, the timer stands still and a forced leave has to wait too.
        if (KelmFunc.EnemySpawnIdlePause())
        {
            return;
        }

        AfterTimer(State.Roam);
        LeaveIfForced(State.Leave);
    }

    private void StateRoam()
    {
        if (stateImpulse)
        {
            stateTimer = 5f;
            if (!PickDestinationNear(RoamPoint(10f, 25f)))
            {
                // stateImpulse is still set, so the next frame counts as an entry again and tries
                // another point.
                return;
            }

            stateImpulse = false;
            Body.notMovingTimer = 0f;
        }
        else if (!Walk(StuckAfter))
        {
            return;
        }

        LeaveIfForced(State.Leave);
    }

    private void StateInvestigate()
    {
        if (Entering(5f))
        {
            Body.notMovingTimer = 0f;
        }
        else if (!Walk(2f))
        {
            return;
        }

        LeaveIfForced(State.Leave);
    }

    /// <summary>Walks on to the destination. False when the walk ended in a stuck attack or a rest.</summary>
    private bool Walk(float stuckAfter)
    {
        Agent.SetDestination(agentDestination);
        // The clock runs only while the body has stood still for longer than stuckAfter. Roaming
        // gives up after 3 + 5 = 8 seconds without a move, investigating after 2 + 5 = 7. Moving
        // again halts the clock but doesn't refill it.
        if (Body.notMovingTimer > stuckAfter)
        {
            Countdown.Run(ref stateTimer);
        }

        if (stateTimer <= 0f)
        {
            StuckAttackOrIdle();
            return false;
        }

        if (Vector3.Distance(Node.Position, agentDestination) < 1f)
        {
            // Arriving still returns true, so the caller's check for a forced leave runs and can
            // replace this rest.
            UpdateState(State.Idle);
        }

        return true;
    }

    private void StateGoToPlayer()
    {
        if (targetPlayer is not { } player)
        {
            UpdateState(State.Idle);
            return;
        }

        if (Entering(ChaseSeconds))
        {
            Body.notMovingTimer = 0f;
        }

        FollowTarget(player);
        if (TimeIsUp())
        {
            UpdateState(State.Idle);
            return;
        }

        var pathEnd = Agent.GetPoint();
        // The attack is tested first. Looking under is thus reached only when the agent's point is
        // eight metres from the feet or more, or the last jump is no more than a second old.
        if (
            Vector3.Distance(pathEnd, feetTransform.Position) < 8f
            && stateTimer > 1.5f
            && enemy.Jump.timeSinceJumped > 1f
        )
        {
            UpdateState(State.Attack);
        }
        else if (
            stateTimer > 9f
            && player.isCrawling
            && !player.isTumbling
            && Vector3.Distance(pathEnd, player.Node.Position) > 0.5f
            && Vector3.Distance(player.Node.Position, player.LastNavmeshPosition) < 3f
        )
        {
            // More than nine of the ten seconds left means he was seen, or the chase began, within
            // the last second. The agent's point must also lie over half a metre from him, while
            // his last navmesh place is within three metres, so that place can serve as the spot
            // to peer from.
            UpdateState(State.LookUnderStart);
        }
        else if (Body.notMovingTimer > StuckAfter)
        {
            StuckAttackOrIdle();
        }
    }

    private void StateSneak()
    {
        if (targetPlayer is not { } player)
        {
            UpdateState(State.Idle);
            return;
        }

        if (Entering(2f))
        {
            Body.notMovingTimer = 0f;
            WarpToFeet();
        }

        FollowTarget(player);
        if (TimeIsUp())
        {
            // The order matters: closer than five metres the chase starts even when the walker is
            // on screen, without the pause of Notice.
            UpdateState(State.Idle);
        }
        else if (Vector3.Distance(Agent.GetPoint(), feetTransform.Position) < 5f)
        {
            UpdateState(State.GoToPlayer);
        }
        else if (enemy.OnScreen.OnScreenAny)
        {
            UpdateState(State.Notice);
        }
    }

    private void FollowTarget(PlayerAvatar player)
    {
        // Both hunting states call this every frame, which keeps the override alive and the path
        // aimed at where he stands now.
        Agent.OverrideAgent(0.8f, 30f, 0.2f);
        targetPosition = player.Node.Position;
        Agent.SetDestination(targetPosition);
    }

    private void StateLookUnderStart()
    {
        if (targetPlayer is not { } player)
        {
            UpdateState(State.Idle);
            return;
        }

        if (Entering(1f))
        {
            // Taken once. The walker keeps facing lookUnderPosition to the end, while
            // lookUnderLookAtPosition follows him at later sightings and steers only the head.
            lookUnderPosition = lookUnderLookAtPosition = player.Node.Position;
            lookUnderPositionNavmesh = player.LastNavmeshPosition;
            Body.notMovingTimer = 0f;
        }

        Agent.SetDestination(lookUnderPositionNavmesh);
        if (Vector3.Distance(Node.Position, lookUnderPositionNavmesh) < 0.5f)
        {
            // Called only within half a metre of the spot, so the second of waiting starts on
            // arrival and not on setting out.
            AfterTimer(State.LookUnderIntro);
        }
        else if (Body.notMovingTimer > StuckAfter)
        {
            UpdateState(State.Idle);
        }
    }

    private void StateLookUnder()
    {
        Entering(3f);
        Countdown.Run(ref stateTimer);
        enemy.Vision.StandOverrideTimer = 0.25f;
        // The forward vector has length one, so the dot product in InReachUnder is a distance
        // ahead: at 2 metres he is in reach 60 degrees aside (1.0) but not 80 degrees aside
        // (0.35).
        if (targetPlayer is { isCrawling: true } player && InReachUnder(player))
        {
            UpdateState(State.LookUnderAttack);
        }
        else if (stateTimer <= 0f)
        {
            UpdateState(State.LookUnderStop);
        }
    }

    /// <summary>Close to the body and more than half a metre ahead of the head, along the way the head faces.</summary>
    private bool InReachUnder(PlayerAvatar player) =>
        Vector3.Distance(Body.Node.Position, player.Node.Position) < 3f
        && Vector3.Dot(lookAtTransform.Forward, player.Node.Position - lookAtTransform.Position) > 0.5f;

    private void StateStun()
    {
        // One push topples it, left out while someone holds the body.
        if (Entering() && !Body.grabbed)
        {
            Body.rb.AddTorque(-15f * Node.Right, ForceMode.Impulse);
        }

        Agent.Disable(0.1f);
        // Physics moves the body while the agent is off, so the hub is carried along; otherwise it
        // would stay where the stun began.
        Node.Position = Body.Node.Position;
        if (!enemy.Stunned)
        {
            UpdateState(State.Idle);
        }
    }

    private void StateLeave()
    {
        if (stateImpulse)
        {
            stateImpulse = false;
            stateTimer = 5f;
            if (!PickDestinationNear(LeavePoint(30f, 50f)))
            {
                return;
            }
        }

        // As in Walk, only time spent stuck counts, but a leave that gets nowhere smashes nothing
        // and goes to rest.
        if (Body.notMovingTimer > StuckAfter)
        {
            Countdown.Run(ref stateTimer);
        }

        Agent.SetDestination(agentDestination);
        if (Vector3.Distance(Node.Position, agentDestination) < 1f || stateTimer <= 0f)
        {
            UpdateState(State.Idle);
        }
    }

    /// <summary>Stuck for long, it smashes the nearest loose thing; with nothing near, it stands.</summary>
    private void StuckAttackOrIdle()
    {
        // Zero stands for no target. The stuck time is tested again because investigating also
        // counts spells of between two and three seconds; several of those can use up the clock,
        // and then it just rests.
        stuckAttackTarget = Vector3.Zero;
        if (Body.notMovingTimer > StuckAfter)
        {
            stuckAttackTarget = KelmFunc.EnemyGetNearestPhysObject(enemy);
        }

        UpdateState(stuckAttackTarget == Vector3.Zero ? State.Idle : State.StuckAttack);
    }

    private void WarpToFeet()
    {
        // Physics may have carried the body away from the agent. This brings the agent back to the
        // feet and drops its path, so the state starts from where the walker really stands.
        Agent.Warp(feetTransform.Position);
        Agent.ResetPath();
    }

    private void RotationLogic()
    {
        var body = Body.Node.Position;
        switch (currentState)
        {
            case State.LookUnderStart or State.LookUnderIntro or State.LookUnder or State.LookUnderAttack:
                Face(Node.Position, lookUnderPosition);
                break;
            case State.Notice:
                if (targetPlayer != null)
                {
                    Face(body, targetPlayer.Node.Position);
                }

                break;
            default:
                // At a standstill the last heading stays, since a velocity near zero gives no
                // direction.
                if (Agent.AgentVelocity.Length() > 0.00001f)
                {
                    rotationTarget = Quaternion.Look(Agent.AgentVelocity).Heading;
                }

                // Comes after the velocity, so it wins. It follows the player for the first half
                // of the five seconds and then stops, so he can step out of line before the end.
                if (currentState == State.Attack && stateTimer > 2.5f && targetPlayer != null)
                {
                    Face(body, targetPlayer.Node.Position);
                }

                break;
        }

        var attacking = currentState == State.Attack;
        horizontalRotationSpring.speed = attacking ? 15f : 5f;
        horizontalRotationSpring.damping = attacking ? 0.8f : 0.7f;
        Node.Rotation = KelmFunc.SpringQuaternionGet(horizontalRotationSpring, rotationTarget);
    }

    private void Face(Vector3 from, Vector3 to)
    {
        // Points this close give no dependable direction, so the earlier target stays.
        if (Vector3.Distance(from, to) > 0.1f)
        {
            rotationTarget = Quaternion.Look(to - from).Heading;
        }
    }

    /// <summary>
    /// The way the walker faces: its hub's, which only the master turns; elsewhere the body's, which turns after the
    /// hub's there and reaches every peer.
    /// </summary>
    private Vector3 Facing => KelmFunc.IsMasterClientOrSingleplayer() ? Node.Forward : Body.Node.Forward;

    /// <summary>While it peers under something, the head turns toward the look point, never more than 60° aside.</summary>
    private void HeadLookLogic()
    {
        var blend = 10f * Time.Delta;
        if (currentState is State.LookUnder or State.LookUnderAttack)
        {
            var toward = KelmFunc.ClampDirection(lookUnderLookAtPosition - lookAtTransform.Position, Facing, 60f);
            var previous = lookAtTransform.LocalRotation;
            // The world rotation is set only to be read back as a local one. Its yaw alone is
            // kept, so the head turns without tilting, and it eases there from the earlier
            // rotation: at 50 frames a second, a fifth of the remaining way each frame.
            lookAtTransform.Rotation = Quaternion.Look(toward);
            var yaw = Quaternion.Euler(0f, lookAtTransform.LocalRotation.EulerAngles.Y, 0f);
            lookAtTransform.LocalRotation = Calc.Slerp(previous, yaw, blend);
            enemy.Vision.VisionTransform.Rotation = lookAtTransform.Rotation;
        }
        else
        {
            lookAtTransform.LocalRotation = Calc.Slerp(lookAtTransform.LocalRotation, Quaternion.Identity, blend);
            // The head eases back, but the sight returns to its rest direction at once.
            enemy.Vision.VisionTransform.LocalRotation = Quaternion.Identity;
        }
    }

    private void AttackOffsetLogic()
    {
        // A stun can cut the clip off before its stop event, and the lunge must not outlive the
        // attack.
        if (currentState != State.Attack)
        {
            attackOffsetActive = false;
        }

        var z = attackOffsetTransform.LocalPosition.Z;
        if (attackOffsetActive)
        {
            // Quick out and slow back: a frame of 0.02 seconds covers 0.08 of the way to 1.5, so 0
            // becomes 0.12, while the return below loses 0.02 of what is left, so 1.5 becomes
            // 1.47.
            attackOffsetTransform.LocalPosition = new(0f, 0f, z + (1.5f - z) * Calc.Clamp01(4f * Time.Delta));
            Body.OverrideFollowPosition(0.2f, 5f, 40f);
        }
        else
        {
            attackOffsetTransform.LocalPosition = new(0f, 0f, z * (1f - Calc.Clamp01(Time.Delta)));
        }
    }
}
