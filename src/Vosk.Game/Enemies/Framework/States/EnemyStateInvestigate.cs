namespace Vosk.Game;

/// <summary>An enemy's ears. They report each noise, and may also walk the enemy to it.</summary>
public sealed class EnemyStateInvestigate() : EnemyStateWalking(EnemyState.Investigate)
{
    /// <summary>How many times a noise's radius it hears.</summary>
    public float rangeMultiplier = 1f;

    /// <summary>Whether steering is left to a species' own controller.</summary>
    public bool OnlyEvent = true;

    /// <summary>Raised on every peer, once the position is set.</summary>
    public Action? onInvestigateTriggered;
    public Vector3 onInvestigateTriggeredPosition;

    private LevelPoint? InvestigateLevelPoint;

    /// <summary>Lets the enemy hear a noise. Only the master's call counts.</summary>
    public void Set(Vector3 position)
    {
        if (!KelmFunc.IsMasterClientOrSingleplayer())
        {
            return;
        }

        Network.Call(To.All, SetRPC, position);
        if (OnlyEvent)
        {
            return;
        }

        if (Enemy.CurrentState is EnemyState.Roaming or EnemyState.Investigate or EnemyState.ChaseEnd)
        {
            Enemy.CurrentState = EnemyState.Investigate;
            InvestigateLevelPoint = Enemy.NearestLevelPoint(position);
            Agent.SetDestination(position);
        }
        else if (Enemy.CurrentState == EnemyState.ChaseSlow)
        {
            Enemy.StateChase.ChasePosition = position;
            Agent.SetDestination(position);
        }
    }

    protected override void StayOnMaster()
    {
        Stroll(Speed, Acceleration);
        if (!FightThrough() || IsBlocked || !Agent.Agent.HasPath)
        {
            Enemy.CurrentState = EnemyState.Roaming;
            Get<EnemyStateRoaming>().RoamAround(InvestigateLevelPoint, linger: !IsBlocked);
        }
    }

    [Remote(From.Master)]
    private void SetRPC(Vector3 position)
    {
        onInvestigateTriggeredPosition = position;
        onInvestigateTriggered?.Invoke();
    }
}
