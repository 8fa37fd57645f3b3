/*
 * Runs the Hidden's behaviour as a state machine, stepped once a frame on the master or in
 * singleplayer. A hunt goes from PlayerNotice through PlayerGoTo, PlayerPickup, PlayerMove,
 * PlayerRelease and PlayerReleaseWait to Leave, which ends in Idle; losing the target anywhere
 * from the rush to the release cuts straight to Leave. playerTarget is only read here, and
 * PlayerNotice and Investigate are run but not entered. A state's first frame sets its timer and
 * does its entry work, and later frames test for its end, which is why a change of state has to go
 * through UpdateState.
 */
namespace Vosk.Game;

/// <summary>
/// Unseen but for its breath and its footprints. It rushes at whoever it sees, picks him up, carries him off to a
/// place far from everyone else, drops him there and leaves.
/// </summary>
public sealed partial class EnemyHidden : EnemySpecies<EnemyHidden.State>
{
    private const float SpawnSeconds = 1f;
    private const float NoticeSeconds = 2f;
    private const float RushSeconds = 2f;
    private const float RushReach = 1.5f;
    private const float RushStep = 5f;
    private const float PickupSeconds = 1f;
    private const float CarrySeconds = 15f;
    private const float CarryFarFromPlayers = 50f;
    /// <summary>
    /// The rush and the walk away use this pace too, so a change here alters all three.
    /// </summary>
    private const float CarrySpeed = 5f;
    private const float CarryAcceleration = 10f;
    /// <summary>
    /// Past this distance from the body the target counts as out of its grip, which ends the carry,
    /// or ends the release early.
    /// </summary>
    private const float DroppedAt = 5f;
    /// <summary>
    /// Spent twice, in PlayerRelease and again in PlayerReleaseWait, so up to 4 seconds pass
    /// between the end of the carry and Leave.
    /// </summary>
    private const float ReleaseSeconds = 2f;
    private const float StunEndSeconds = 1f;

    // The agent's destination is under its feet when it stands against something it cannot walk through.
    private const float FeetBelowBody = 0.75f;
    private const float StuckAtDestination = 0.25f;

    public required EnemyHiddenAnim enemyHiddenAnim;

    /// <summary>Set when the next frame of the rush must not take the agent's old destination for a blockage.</summary>
    public bool agentSet;

    /// <summary>How long the carry may last in all, stuck or not.</summary>
    public float maxMoveTimer;

    /// <summary>What the Hidden is doing.</summary>
    public enum State
    {
        Spawn,
        Idle,
        Roam,
        Investigate,
        PlayerNotice,
        PlayerGoTo,
        PlayerPickup,
        PlayerMove,
        PlayerRelease,
        PlayerReleaseWait,
        Leave,
        Stun,
        StunEnd,
        Despawn,
    }

    public bool IsCalm => currentState is State.Idle or State.Roam or State.Investigate;

    /// <summary>Whether it holds a player up, and pulls him along.</summary>
    public bool IsHolding => currentState is State.PlayerPickup or State.PlayerMove or State.PlayerRelease;

    /// <summary>
    /// The null test comes first so that the other two can read the target. The states that use
    /// playerTarget! check this before they touch it, and must go on doing so.
    /// </summary>
    private bool TargetLost => playerTarget == null || !playerTarget.IsLive || playerTarget.isDisabled;

    public override void UpdateState(State state)
    {
        // Asking for the state it is already in does nothing, so a repeated call can't restart the
        // timer or the entry work. A real change also resets the body's stuck count, or trouble in
        // the last state would be charged to the new one.
        if (state != currentState)
        {
            RestartState(state);
            Body.StuckReset();
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        playerPickupPositionOriginal = playerPickupTransform.LocalPosition;
    }

    protected override void OnFrame()
    {
        if (!KelmFunc.IsMasterClientOrSingleplayer())
        {
            return;
        }

        Countdown.Run(ref grabAggroTimer);
        RotationLogic();
        PlayerPickupTransformLogic();
        // Comes before RunState so that a stun or despawn taken up here runs its first frame at
        // once, in place of one more frame of the old state.
        ApplyOverrides(State.Stun, State.Despawn);
        RunState();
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
                RunIdle(2f, 5f, then: State.Roam, State.Leave);
                break;
            case State.Roam:
                StateRoam();
                break;
            case State.Investigate:
                StateInvestigate();
                break;
            case State.PlayerNotice:
                StatePlayerNotice();
                break;
            case State.PlayerGoTo:
                StatePlayerGoTo();
                break;
            case State.PlayerPickup:
                StatePlayerPickup();
                break;
            case State.PlayerMove:
                StatePlayerMove();
                break;
            case State.PlayerRelease:
                StatePlayerRelease();
                break;
            case State.PlayerReleaseWait:
                Entering(ReleaseSeconds);
                AfterTimer(State.Leave);
                break;
            case State.Leave:
                StateLeave();
                break;
            case State.Stun:
                RunStun(then: State.StunEnd);
                break;
            // The daze ends in Idle, so a hunt broken off by a stun is not taken up again from
            // here.
            case State.StunEnd:
                Entering(StunEndSeconds);
                AfterTimer(State.Idle);
                break;
            case State.Despawn:
                StateDespawn();
                break;
        }
    }

    private void StateRoam()
    {
        if (stateImpulse)
        {
            stateImpulse = false;
            stateTimer = StuckPatience;
            // stateImpulse is already cleared, so a failed search isn't repeated: the next frame
            // takes the branch below and, with no path to follow, falls back to Idle.
            if (!KelmFunc.TryGroundNear(RoamPoint(10f, 25f), 3f, out var ground))
            {
                return;
            }

            Agent.SetDestination(ground);
            Body.notMovingTimer = 0f;
        }
        else
        {
            KelmFunc.EnemyCartJump(enemy);
            if (StuckTooLong() || !Agent.HasPath())
            {
                KelmFunc.EnemyCartJumpReset(enemy);
                UpdateState(State.Idle);
            }
        }

        LeaveIfForced(State.Leave);
    }

    private void StateInvestigate()
    {
        // The first frame only starts the patience timer. The path is first tested on the next,
        // after the destination has been handed over, since an agent without one would end the
        // state at once.
        if (Entering(StuckPatience))
        {
            Body.notMovingTimer = 0f;
        }
        else
        {
            Agent.SetDestination(agentDestination);
            KelmFunc.EnemyCartJump(enemy);
            if (StuckTooLong() || !Agent.HasPath())
            {
                KelmFunc.EnemyCartJumpReset(enemy);
                UpdateState(State.Idle);
            }
        }

        LeaveIfForced(State.Leave);
    }

    private void StatePlayerNotice()
    {
        if (Entering(NoticeSeconds))
        {
            Halt();
        }

        AfterTimer(State.PlayerGoTo);
    }

    /// <summary>The rush. Each sighting of the target gives it another two seconds.</summary>
    private void StatePlayerGoTo()
    {
        if (Entering(RushSeconds))
        {
            // The agent may still hold a destination from an earlier state, so the blockage test
            // is skipped until this rush has set its own.
            agentSet = true;
        }

        if (TimeIsUp() || TargetLost)
        {
            UpdateState(State.Leave);
            return;
        }

        var target = playerTarget!.Node.Position;
        KelmFunc.EnemyCartJump(enemy);
        if (enemy.IsJumping)
        {
            // In the air the agent steps aside and the node is drawn straight at the target, 5
            // units a second as on the ground. agentSet is raised again because the agent's
            // destination is out of date by the time it lands.
            Agent.Disable(0.5f);
            Node.Position = Calc.MoveTowards(Node.Position, target, RushStep * Time.Delta);
            agentSet = true;
        }
        else if (!Agent.IsDisabled())
        {
            var feet = Body.Node.Position + Vector3.Down * FeetBelowBody;
            // Reads the destination set on an earlier frame, so it has to come before
            // SetDestination below. With the body at height 1 the feet are at 0.25; a destination
            // straight below at height 0.1 is 0.15 away, under 0.25, and counts as blocked.
            var blocked = Vector3.Distance(feet, Agent.GetDestination()) < StuckAtDestination;
            if (!agentSet && Agent.HasPath() && blocked)
            {
                enemy.Jump.StuckTrigger(target - Body.Node.Position);
            }

            Agent.SetDestination(target);
            Agent.OverrideAgent(CarrySpeed, CarryAcceleration, 0.25f);
            agentSet = false;
        }

        if (Vector3.Distance(Body.Node.Position, target) < RushReach)
        {
            KelmFunc.EnemyCartJumpReset(enemy);
            UpdateState(State.PlayerPickup);
        }
    }

    private void StatePlayerPickup()
    {
        Entering(PickupSeconds);
        if (TargetLost)
        {
            UpdateState(State.Leave);
        }
        else
        {
            AfterTimer(State.PlayerMove);
        }
    }

    /// <summary>The carry, to somewhere far from every player.</summary>
    private void StatePlayerMove()
    {
        if (Entering(StuckPatience))
        {
            maxMoveTimer = CarrySeconds;
            // The second search runs only when the first yields null.
            var point = KelmFunc.LevelPointGetPlayerDistance(Node.Position, CarryFarFromPlayers, 999f)
                ?? KelmFunc.LevelPointGetFurthestFromPlayer(Node.Position, 5f);
            if (KelmFunc.TryGroundNear(point, 3f, out var ground))
            {
                agentDestination = ground;
            }
            else
            {
                // Nowhere to take him: he is dropped where it stands.
                stateTimer = 0f;
            }
        }

        var stuck = StuckTooLong();
        if (TargetLost)
        {
            UpdateState(State.Leave);
            return;
        }

        KelmFunc.EnemyCartJump(enemy);
        Agent.SetDestination(agentDestination);
        Agent.OverrideAgent(CarrySpeed, CarryAcceleration, 0.25f);
        enemy.Jump.GapJumpOverride(0.1f, 20f, 20f);
        var outOfTime = Countdown.Elapsed(ref maxMoveTimer);
        // Any one of these ends the carry: no path, arrival within 1 unit, the target out of
        // reach, no progress, or time up. TargetLost has already returned by now, so TargetTooFar
        // can read the target.
        if (
            !Agent.HasPath()
            || Vector3.Distance(Node.Position, agentDestination) < 1f
            || TargetTooFar()
            || stuck
            || outOfTime
        )
        {
            KelmFunc.EnemyCartJumpReset(enemy);
            UpdateState(State.PlayerRelease);
        }
    }

    private void StatePlayerRelease()
    {
        Entering(ReleaseSeconds);
        var timeUp = TimeIsUp();
        // A target lost here skips PlayerReleaseWait and goes straight to Leave. Otherwise the 2
        // seconds run out, or he gets more than 5 away sooner.
        if (TargetLost)
        {
            UpdateState(State.Leave);
        }
        else if (timeUp || TargetTooFar())
        {
            UpdateState(State.PlayerReleaseWait);
        }
    }

    /// <summary>
    /// Throws on a null target, so call it only once TargetLost has been found false.
    /// </summary>
    private bool TargetTooFar() => Vector3.Distance(playerTarget!.Node.Position, Body.Node.Position) > DroppedAt;

    /// <summary>Walks off far from the players. With nowhere to go it tries again the next frame.</summary>
    private void StateLeave()
    {
        if (!SetOffToLeave())
        {
            return;
        }

        var stuck = StuckTooLong();
        Agent.SetDestination(agentDestination);
        Agent.OverrideAgent(CarrySpeed, CarryAcceleration, 0.25f);
        KelmFunc.EnemyCartJump(enemy);
        if (Vector3.Distance(Node.Position, agentDestination) < 1f || stuck)
        {
            KelmFunc.EnemyCartJumpReset(enemy);
            UpdateState(State.Idle);
        }
    }

    /// <summary>Goes away, and stands ready to come again: the next spawn waits its second before it idles.</summary>
    private void StateDespawn()
    {
        // True only on the state's first frame, so the despawn is asked for once.
        if (Entering())
        {
            enemy.EnemyParent.Despawn();
            UpdateState(State.Spawn);
        }
    }
}
