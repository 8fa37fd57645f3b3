/*
 * StayOnMaster steers the pursuit. RememberTarget refills VisionTimer while the target is sighted
 * and otherwise runs it down; as long as time is left, Track follows the target, and afterwards
 * RunOn follows ChasePosition, unless the target was seen hiding, which leads to LookUnder. The
 * chase also ends when its timer runs out, when the target stays out of reach or when it is
 * disabled. ChasePosition and SawPlayerNavmeshPosition outlast the state, because the slow chase
 * and the look underneath start from them.
 */
namespace Vosk.Game;

/// <summary>The pursuit: at the target while it is remembered, then on along the way it went.</summary>
public sealed class EnemyStateChase() : EnemyStateTimed(EnemyState.Chase), IStreamed
{
    private const float ReachDistance = 0.5f;
    private const float ReachPatience = 2f;
    private const float OffMeshSeconds = 0.25f;

    public required float Speed;
    public required float Acceleration;

    /// <summary>How long it keeps tracking the target after the last sighting.</summary>
    public required float VisionTime;

    /// <summary>How many checks in a row with the target in sight renew the chase.</summary>
    public required int VisionsToReset;
    public bool ChaseOnlyOnNavmesh = true;

    /// <summary>Streamed, so that every peer's head rises to a target whom it is tracking.</summary>
    public float VisionTimer;
    public Vector3 ChasePosition;
    public bool ChaseCanReach = true;

    // Where the target was seen crawling out of reach, and the mesh point beside that.
    public Vector3 SawPlayerHidePosition;
    public Vector3 SawPlayerNavmeshPosition;

    private bool ChaseCanReachSet;
    private bool SawPlayerHide;
    private float CantReachTime;

    public void OnStream(StateStream stream) => stream.Sync(ref VisionTimer);

    // On every peer, so that each sees the head's eyes on its target.
    protected override void Stay() => Enemy.SetChaseTimer();

    protected override void EnterOnMaster()
    {
        var target = Enemy.TargetPlayerAvatar;
        if (target != null)
        {
            // Track compares this with OffMeshSeconds, so the chase begins on the mesh.
            target.LastNavMeshPositionTimer = 0f;
            ChasePosition = target.Node.Position;
        }

        CantReachTime = 0f;
        ChaseCanReachSet = false;
        SawPlayerHide = false;
        VisionTimer = VisionTime;
        RestartTimer();
    }

    protected override void StayOnMaster()
    {
        var target = Enemy.TargetPlayerAvatar;
        if (target == null)
        {
            Enemy.CurrentState = EnemyState.Roaming;
            return;
        }

        Agent.UpdateAgent(Speed, Acceleration);
        RememberTarget();
        if (VisionTimer > 0f)
        {
            Track(target);
        }
        else if (SawPlayerHide)
        {
            Enemy.CurrentState = EnemyState.LookUnder;
            return;
        }
        else
        {
            RunOn();
        }

        if (IsOutOfReachTooLong())
        {
            GiveUp(EnemyState.ChaseSlow);
            return;
        }

        AfterTimer(EnemyState.ChaseSlow);
        // Comes after the timer, so that roaming has the last word when both end the chase in the
        // same frame.
        if (target.isDisabled)
        {
            GiveUp(EnemyState.Roaming);
        }
    }

    private void RememberTarget()
    {
        if (Enemy.Vision.Sights(Enemy.TargetPlayerViewID))
        {
            VisionTimer = VisionTime;
        }
        else
        {
            Countdown.Run(ref VisionTimer);
        }
    }

    private void Track(PlayerAvatar target)
    {
        // A target off the mesh for over a quarter second is followed in a straight line, if
        // allowed. The agent is switched off for a moment, renewed each frame, so that it doesn't
        // steer against the direct movement.
        if (!ChaseOnlyOnNavmesh && target.LastNavMeshPositionTimer > OffMeshSeconds)
        {
            Agent.Disable(0.1f);
            Node.Position = Calc.MoveTowards(Node.Position, target.Node.Position, Speed * Time.Delta);
            return;
        }

        Agent.Enable();
        Agent.SetDestination(target.LastNavmeshPosition);
        // The first frame of tracking only sets the destination. The path is judged from the next
        // one on, so that a path left from an earlier destination isn't taken for this one.
        if (ChaseCanReachSet)
        {
            JudgePath(target);
        }

        ChaseCanReachSet = true;
    }

    private void JudgePath(PlayerAvatar target)
    {
        var end = Agent.GetPoint();
        // The agent heads for the target's last mesh point, so the path is measured against where
        // the target really stands: ending 0.4 away is in reach, 0.6 is not.
        ChaseCanReach = Vector3.Distance(end, target.Node.Position) <= ReachDistance;
        if (target.isCrawling && !ChaseCanReach)
        {
            SawPlayerHidePosition = target.Node.Position;
            SawPlayerNavmeshPosition = target.LastNavmeshPosition;
            // Stays set until the chase is entered again.
            SawPlayerHide = true;
        }

        // Without an end point, the last known ChasePosition is kept for RunOn.
        if (end != EnemyNavMeshAgent.NoPoint)
        {
            ChasePosition = end;
        }
    }

    private void RunOn()
    {
        Agent.SetDestination(ChasePosition);
        if (IsWithin(1f, ChasePosition))
        {
            if (Enemy.GetLevelPointAhead(ChasePosition) is { } ahead)
            {
                Agent.SetDestination(ahead.Node.Position);
            }

            // Takes the point just chosen, or the agent's present destination when there is none
            // ahead.
            ChasePosition = Agent.GetDestination();
        }

        // Reach is not judged without tracking, so this keeps CantReachTime at zero and makes
        // Track start afresh.
        ChaseCanReach = true;
        ChaseCanReachSet = false;
    }

    private bool IsOutOfReachTooLong()
    {
        if (ChaseCanReach && Enemy.Vision.ChecksInSight(Enemy.TargetPlayerViewID) >= VisionsToReset)
        {
            RestartTimer();
        }

        // Only unbroken time counts: one frame in reach sets it back to zero.
        CantReachTime = ChaseCanReach ? 0f : CantReachTime + Time.Delta;
        return CantReachTime > ReachPatience;
    }

    private void GiveUp(EnemyState next)
    {
        // The target has to earn its next sighting from zero, unless it is near.
        Enemy.Vision.VisionsTriggered[Enemy.TargetPlayerViewID] = 0;
        Enemy.CurrentState = next;
    }
}
