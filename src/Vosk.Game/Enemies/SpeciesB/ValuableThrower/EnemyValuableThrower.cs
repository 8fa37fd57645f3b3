/*
 * Runs the thrower's state machine on the master, while the pull on players' eyes runs on every
 * peer. An attack goes from PlayerNotice through GetValuable, GoToTarget, PickUpTarget and
 * TargetPlayer to Throw, then back to GetValuable or on to Leave. The states share playerTarget,
 * valuableTarget and stateTimer; Entering marks the first frame of a state and gives it its time.
 * Two steps depend on calls from outside the state machine: ResetStateTimer ends the pick-up, and
 * Throw lets the valuable fly and clears valuableTarget.
 */
namespace Vosk.Game;

/// <summary>
/// Stares at whoever it sees, fetches the nearest valuable lying around him, carries it up to him and throws it at
/// him, again and again until it leaves.
/// </summary>
public sealed partial class EnemyValuableThrower : EnemySpecies<EnemyValuableThrower.State>
{
    private const float NoticeSeconds = 0.5f;
    private const float FetchSeconds = 5f;
    private const float ReachValuable = 1.25f;
    private const float AimSeconds = 10f;
    /// <summary>
    /// Compared with the time left, not the time spent: aiming starts at 10 s, so a throw is
    /// allowed once 2 s have passed.
    /// </summary>
    private const float AimedLongEnough = 8f;
    private const float TooClose = 3f;
    private const float TooFar = 5f;
    private const float ThrowSeconds = 3f;
    private const float ThrownSeconds = 1f;
    private const int MostThrows = 2;
    private const float LeaveChance = 0.3f;
    private const float LeaveStuckSeconds = 10f;
    private const float TurnRate = 5f;
    private const float LookRate = 50f;

    public required EnemyValuableThrowerAnim anim;

    /// <summary>Follows the body; its child is where and how a carried valuable is held.</summary>
    public required Node pickupTargetParent;
    public required Node pickupTarget;

    /// <summary>
    /// Throw states begun since StateThrow last chose to leave. Leaving by another way, such as
    /// losing the target, does not reset it.
    /// </summary>
    public int attacks;
    /// <summary>
    /// Chosen by StateGetValuable on the master. It becomes null when the valuable is thrown or
    /// gets too far from the carrying point.
    /// </summary>
    public PhysGrabObject? valuableTarget;
    /// <summary>
    /// The valuable's middle as the pick-up began, kept for turning toward it.
    /// </summary>
    public Vector3 pickUpPosition;

    /// <summary>What the valuable thrower is doing.</summary>
    public enum State
    {
        Spawn,
        Idle,
        Roam,
        Investigate,
        PlayerNotice,
        GetValuable,
        GoToTarget,
        PickUpTarget,
        TargetPlayer,
        Throw,
        Leave,
    }

    /// <summary>
    /// Sight and noise are ignored outside these states, so neither can break off an attack or a
    /// retreat.
    /// </summary>
    public bool IsCalm => currentState is State.Idle or State.Roam or State.Investigate;

    /// <summary>Whether it is busy with a valuable for a player: those near it cannot look away.</summary>
    public bool IsAttacking =>
        currentState
            is State.GetValuable
                or State.GoToTarget
                or State.PickUpTarget
                or State.TargetPlayer
                or State.Throw;

    /// <summary>Asking for the state it is in starts that state again.</summary>
    public override void UpdateState(State state) => RestartState(state);

    protected override void OnFrame()
    {
        if (IsAttacking)
        {
            EnemyEffects.PullEyes(Node, enemy);
        }

        if (!KelmFunc.IsMasterClientOrSingleplayer())
        {
            return;
        }

        Countdown.Run(ref grabAggroTimer);
        // A stun holds up the whole state machine, the pull on a carried valuable included; the
        // state resumes where it stopped.
        if (enemy.Stunned || !KelmFunc.LevelGenDone())
        {
            return;
        }

        RunState();
        CarrierLogic();
    }

    private void RunState()
    {
        switch (currentState)
        {
            case State.Spawn:
                Entering(1f);
                AfterTimer(State.Idle);
                break;
            case State.Idle:
                RunIdle(2f, 6f, then: State.Roam, State.Leave);
                AgentVelocityRotation();
                break;
            case State.Roam:
                RunRoam(5f, 15f, then: State.Idle, State.Leave);
                AgentVelocityRotation();
                break;
            case State.Investigate:
                StateInvestigate();
                AgentVelocityRotation();
                break;
            case State.PlayerNotice:
                StatePlayerNotice();
                PlayerLookAt();
                break;
            case State.GetValuable:
                StateGetValuable();
                break;
            case State.GoToTarget:
                // Neither check ends the case. If the valuable and the player are both gone, the
                // second request replaces the first and it leaves rather than searching again.
                ValuableFailsafe();
                TargetFailsafe();
                AgentVelocityRotation();
                StateGoToTarget();
                break;
            case State.PickUpTarget:
                TargetFailsafe();
                ValuableTargetFollow();
                StatePickUpTarget();
                break;
            case State.TargetPlayer:
                TargetFailsafe();
                PlayerLookAt();
                ValuableTargetFollow();
                StateTargetPlayer();
                break;
            case State.Throw:
                TargetFailsafe();
                PlayerLookAt();
                ValuableTargetFollow();
                StateThrow();
                break;
            case State.Leave:
                AgentVelocityRotation();
                StateLeave();
                break;
        }
    }

    /// <summary>
    /// The position is copied outright while the heading eases after the body's, so a carried
    /// valuable swings round with a lag. It runs after RunState, so the pull in a given frame aims
    /// at the point placed the frame before.
    /// </summary>
    private void CarrierLogic()
    {
        pickupTargetParent.Position = Body.Node.Position;
        pickupTargetParent.Rotation = Calc.Slerp(
            pickupTargetParent.Rotation,
            Body.Node.Rotation.Heading,
            TurnRate * Time.Delta
        );
    }

    private void ValuableFailsafe()
    {
        if (valuableTarget == null)
        {
            UpdateState(State.GetValuable);
        }
    }

    /// <summary>
    /// A disabled player counts as lost even though the reference is still set.
    /// </summary>
    private bool TargetLost => playerTarget == null || playerTarget.isDisabled;

    private void TargetFailsafe()
    {
        if (TargetLost)
        {
            UpdateState(State.Leave);
        }
    }

    private void AgentVelocityRotation()
    {
        var velocity = Agent.AgentVelocity;
        // Near standstill the velocity gives no dependable direction, so the last facing is kept.
        if (velocity.Length() > 0.05f)
        {
            Node.Rotation = Calc.Slerp(Node.Rotation, Quaternion.Look(velocity).Heading, TurnRate * Time.Delta);
        }
    }

    private void PlayerLookAt()
    {
        if (playerTarget == null)
        {
            return;
        }

        var toward = playerTarget.PlayerVisionTarget.VisionTransform.Position - Body.Node.Position;
        // At 60 frames a second a rate of 50 covers about 0.83 of the remaining turn each frame,
        // against 0.08 for TurnRate, so it all but locks onto the player.
        Node.Rotation = Calc.Slerp(Node.Rotation, Quaternion.Look(toward).Heading, LookRate * Time.Delta);
    }

    /// <summary>Walks to a noise; it arrives when its body does, and not in mid-jump.</summary>
    private void StateInvestigate()
    {
        if (Entering(StuckPatience))
        {
            // Time spent standing still before the noise must not count against this walk.
            Body.notMovingTimer = 0f;
        }
        else
        {
            Agent.SetDestination(agentDestination);
            KelmFunc.EnemyCartJump(enemy);
            var over = StuckTooLong() || Vector3.Distance(Body.Node.Position, agentDestination) < 2f;
            if (over && !enemy.IsJumping)
            {
                KelmFunc.EnemyCartJumpReset(enemy);
                UpdateState(State.Idle);
            }
        }

        LeaveIfForced(State.Leave);
    }

    private void StatePlayerNotice()
    {
        Entering(NoticeSeconds);
        Agent.ResetPath();
        // The stop is short and renewed each frame; the zero below ends it so that it doesn't run
        // on into the fetch.
        Agent.Stop(0.1f);
        if (TimeIsUp())
        {
            Agent.Stop(0f);
            UpdateState(State.GetValuable);
        }
    }

    private void StateGetValuable()
    {
        // This state lasts a single frame. A lost player and a search that finds nothing both give
        // null, and both lead to Leave.
        valuableTarget = TargetPlayer() is { } player ? NearestValuable(player.Node.Position) : null;
        UpdateState(valuableTarget != null ? State.GoToTarget : State.Leave);
    }

    private PlayerAvatar? TargetPlayer() => TargetLost ? null : playerTarget;

    /// <summary>
    /// The valuable of a size it can carry that lies nearest a point, within 10 m of it. One that can be walked up to
    /// wins over a nearer one that can't.
    /// </summary>
    public static PhysGrabObject? NearestValuable(Vector3 around)
    {
        (PhysGrabObject? Valuable, float Distance) reachable = (null, 999f);
        (PhysGrabObject? Valuable, float Distance) unreachable = (null, 999f);
        foreach (var collider in Physics.OverlapSphere(around, 10f, LayerMask.Of(Layers.PhysGrabObject)))
        {
            // The collider may sit on a child of the valuable, hence the search up the tree. A
            // valuable with several colliders turns up more than once, which is harmless, as an
            // equal distance doesn't replace the best.
            if (collider.Node.FindAbove<ValuableObject>() is not { } valuable || !CanCarry(valuable.volumeType))
            {
                continue;
            }

            var position = valuable.Node.Position;
            var distance = Vector3.Distance(around, position);
            // The ref picks which of the two records this valuable competes for: reachable if the
            // navigation mesh lies within 1 m of it. The starting 999 is far beyond the search
            // radius, so the first candidate of each kind is taken.
            ref var best = ref NavMesh.Sample(position, out _, 1f) ? ref reachable : ref unreachable;
            if (distance < best.Distance)
            {
                best = (valuable.physGrabObject, distance);
            }
        }

        // A reachable valuable 8 m away is chosen over an unreachable one at 2 m; the latter is
        // used only when the first record is empty.
        return reachable.Valuable ?? unreachable.Valuable;
    }

    /// <summary>
    /// Relies on the sizes being declared in ascending order; a new one placed before Big becomes
    /// carriable.
    /// </summary>
    public static bool CanCarry(ValuableVolume.Type size) => size <= ValuableVolume.Type.Big;

    private void StateGoToTarget()
    {
        if (valuableTarget == null)
        {
            return;
        }

        var valuable = valuableTarget.Node.Position;
        // Set before the first-frame return, so the walk starts at once, and again each frame in
        // case the valuable is moved.
        Agent.SetDestination(valuable);
        if (Entering(FetchSeconds))
        {
            return;
        }

        KelmFunc.EnemyCartJump(enemy);
        var body = Body.Node.Position;
        if (Vector3.Distance(body, valuable) < ReachValuable)
        {
            Agent.ResetPath();
            KelmFunc.EnemyCartJumpReset(enemy);
            UpdateState(State.PickUpTarget);
            return;
        }

        // The body is where the agent was heading, yet the valuable is still out of reach, as when
        // it lies on something. It jumps toward it until the time runs out.
        if (Vector3.Distance(body, Agent.GetDestination()) < 1f)
        {
            if (stateTimer <= 0f)
            {
                enemy.Jump.StuckReset();
                UpdateState(State.Leave);
                return;
            }

            if (Vector3.Distance(body, valuableTarget.centerPoint) > 1.5f)
            {
                enemy.Jump.StuckTrigger(valuable - body);
                Body.DisableFollowPosition(1f, 10f);
            }
        }

        // The 5 s run down only while it has been still for over 2 s or is within 2 m of the
        // agent's current point, so a long walk in itself doesn't use them up.
        var waiting = Body.notMovingTimer > 2f || Vector3.Distance(body, Agent.GetPoint()) < 2f;
        if (waiting && Countdown.Elapsed(ref stateTimer))
        {
            UpdateState(State.Leave);
        }
    }

    private void StatePickUpTarget()
    {
        // In practice 999 s means no time limit: the state waits for ResetStateTimer to set the
        // timer to zero and moves on at the next frame.
        if (Entering(999f))
        {
            if (valuableTarget != null)
            {
                // Players' beams would otherwise go on pulling against the carry.
                ReleaseFromBeams(valuableTarget);
                pickUpPosition = valuableTarget.midPoint;
            }

            Halt();
            var toward = Quaternion.Look(pickUpPosition - Body.Node.Position).Heading;
            Node.Rotation = Calc.RotateTowards(Node.Rotation, toward, 180f * Time.Delta);
            stateTimer = 999f;
        }
        else if (stateTimer <= 0f)
        {
            UpdateState(State.TargetPlayer);
        }
    }

    private void StateTargetPlayer()
    {
        Entering(AimSeconds);
        // Counted down on every frame here, moving or not, so the whole approach has 10 s.
        stateTimer -= Time.Delta;
        if (TargetPlayer() is { } player)
        {
            var eyes = player.PlayerVisionTarget.VisionTransform.Position;
            var body = Body.Node.Position;
            var distance = Vector3.Distance(Node.Position, player.Node.Position);
            // Without a clear line it closes in whatever the distance, since a throw from here
            // would hit what stands between.
            if (!ClearLine(body, eyes))
            {
                Agent.SetDestination(player.Node.Position);
            }
            else if (distance < TooClose)
            {
                // Backs off along its own facing, which works as a retreat because PlayerLookAt
                // has just turned it toward the player.
                Agent.SetDestination(Node.Position - Node.Forward * TooClose);
            }
            else if (distance > TooFar)
            {
                Agent.SetDestination(player.Node.Position);
            }
            else
            {
                // Between 3 and 5 m with a clear line it stands still, and throws once the 2 s of
                // aiming are over.
                Agent.ResetPath();
                if (stateTimer <= AimedLongEnough)
                {
                    UpdateState(State.Throw);
                }
            }
        }

        // Out of time, it throws from wherever it is, blocked line or not.
        if (stateTimer <= 0f)
        {
            UpdateState(State.Throw);
        }
    }

    /// <summary>Whether nothing but the player, or a player's tumbling body, stands between two points.</summary>
    private static bool ClearLine(Vector3 from, Vector3 to) =>
        !Physics.Raycast(
            from,
            to - from,
            out var hit,
            Vector3.Distance(from, to),
            KelmFunc.LayerMaskGetVisionObstruct()
        )
        || hit.Node.Tag == Tags.Player
        || hit.Node.Has<PlayerTumble>();

    private void StateThrow()
    {
        if (Entering(ThrowSeconds))
        {
            Agent.ResetPath();
            // Counted as the state begins, whether or not a valuable ends up being thrown.
            attacks++;
        }

        if (valuableTarget == null)
        {
            // Once the valuable is gone, at most 1 s remains: with 2.5 s left it drops to 1, with
            // 0.4 s left it stays. Taking the smaller value also lets the timer go on falling,
            // though this runs every frame.
            stateTimer = MathF.Min(stateTimer, ThrownSeconds);
        }

        if (!TimeIsUp())
        {
            return;
        }

        // After the first and second throws it leaves with a chance of 0.3; the third makes
        // attacks 3, above MostThrows, and it leaves for certain.
        if (attacks > MostThrows || Random.Range(0f, 1f) <= LeaveChance)
        {
            // Cleared so that its next victim gets a full round of throws.
            attacks = 0;
            UpdateState(State.Leave);
        }
        else
        {
            UpdateState(State.GetValuable);
        }
    }

    private void StateLeave()
    {
        if (Entering(LeaveStuckSeconds))
        {
            if (LeavePoint(30f, 60f) is { } point)
            {
                agentDestination = point.Node.Position;
            }
            else
            {
                // With nowhere to go, agentDestination keeps its old value and the parent's
                // spawned timer is set to zero instead.
                enemy.EnemyParent.SpawnedTimerSet(0f);
            }

            return;
        }

        Agent.SetDestination(agentDestination);
        KelmFunc.EnemyCartJump(enemy);
        // Being stuck ends the retreat just as arriving does, so an unreachable point can't hold
        // it here for good.
        if (StuckTooLong() || Vector3.Distance(Node.Position, agentDestination) < 1f)
        {
            UpdateState(State.Idle);
        }
    }

    /// <summary>The pick-up's clip ends it.</summary>
    public void ResetStateTimer() => stateTimer = 0f;
}
