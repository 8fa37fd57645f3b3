/*
 * The master walks to the mesh point that the chase stored when its target hid. WaitDone splits
 * the stay in two: arriving and waiting, then looking until LookTimer ends in a slow chase. It is
 * streamed, so IsLooking can answer on other peers too.
 */
namespace Vosk.Game;

/// <summary>Goes to where a player crawled out of reach, waits, and looks underneath.</summary>
public sealed class EnemyStateLookUnder() : EnemyStatePart(EnemyState.LookUnder), IStreamed
{
    private const float ArrivalDistance = 0.1f;

    public required float Speed;
    public required float Acceleration;
    public required float WaitTimerMin;
    public required float WaitTimerMax;
    public required float LookTimerMin;
    public required float LookTimerMax;

    public bool WaitDone;

    private float WaitTimer;
    private float LookTimer;

    public bool IsLooking => WaitDone && Enemy.CurrentState == EnemyState.LookUnder;

    public void OnStream(StateStream stream) => stream.Sync(ref WaitDone);

    protected override void Enter()
    {
        WaitDone = false;
        WaitTimer = Random.Range(WaitTimerMin, WaitTimerMax);
        LookTimer = Random.Range(LookTimerMin, LookTimerMax);
    }

    protected override void Stay() => Enemy.SetChaseTimer();

    protected override void StayOnMaster()
    {
        var spot = Enemy.StateChase.SawPlayerNavmeshPosition;
        Agent.SetDestination(spot);
        Agent.UpdateAgent(Speed, Acceleration);
        if (!WaitDone)
        {
            // The distance is tested first, so the wait only runs down while the enemy is at the
            // spot.
            WaitDone = Vector3.Distance(Node.Position, spot) <= ArrivalDistance && Countdown.Elapsed(ref WaitTimer);
        }
        else if (Countdown.Elapsed(ref LookTimer))
        {
            Enemy.CurrentState = EnemyState.ChaseSlow;
        }

        var target = Enemy.TargetPlayerAvatar;
        // Asked after the timers, so a renewed chase overrides the slow one. A sighted target
        // whose last mesh point is still this spot doesn't count as having come out, and the look
        // goes on.
        if (
            target != null
            && Enemy.Vision.Sights(Enemy.TargetPlayerViewID)
            && !(target.LastNavmeshPosition - spot).IsNearZero
        )
        {
            Enemy.CurrentState = EnemyState.Chase;
        }
    }

    protected override void Leave() => WaitDone = false;
}
