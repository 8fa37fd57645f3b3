namespace Vosk.Game;

/// <summary>The pause between a chase and roaming.</summary>
public sealed class EnemyStateChaseEnd() : EnemyStateTimed(EnemyState.ChaseEnd)
{
    protected override void EnterOnMaster()
    {
        Agent.ResetPath();
        RestartTimer();
    }

    protected override void StayOnMaster()
    {
        Stand();
        AfterTimer(EnemyState.Roaming);
    }
}
