namespace Vosk.Game;

/// <summary>The search after a lost target, from path point to path point.</summary>
public sealed class EnemyStateChaseSlow() : EnemyStateTimed(EnemyState.ChaseSlow)
{
    public required float Speed;
    public required float Acceleration;

    /// <summary>Moves the chase one path point onward.</summary>
    public void ChaseAhead()
    {
        var chase = Enemy.StateChase;
        if (Enemy.GetLevelPointAhead(chase.ChasePosition) is { } ahead)
        {
            chase.ChasePosition = ahead.Node.Position;
        }

        Agent.SetDestination(chase.ChasePosition);
    }

    protected override void Stay() => Enemy.SetChaseTimer();

    protected override void EnterOnMaster()
    {
        ChaseAhead();
        RestartTimer();
    }

    protected override void StayOnMaster()
    {
        Agent.UpdateAgent(Speed, Acceleration);
        if (IsWithin(1f, Agent.GetDestination()))
        {
            ChaseAhead();
        }

        AfterTimer(EnemyState.ChaseEnd);
    }
}
