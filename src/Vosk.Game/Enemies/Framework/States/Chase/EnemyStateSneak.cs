namespace Vosk.Game;

/// <summary>Creeps up on a player who is looking away, for as long as that player stays in sight.</summary>
public sealed class EnemyStateSneak() : EnemyStateTimed(EnemyState.Sneak)
{
    public required float Speed;
    public required float Acceleration;

    private PlayerAvatar? TargetPlayer;

    protected override void Enter()
    {
        TargetPlayer = TargetOrLocalPlayer();
        RestartTimer();
    }

    protected override void StayOnMaster()
    {
        if (TargetPlayer == null)
        {
            Enemy.CurrentState = EnemyState.Roaming;
            return;
        }

        Stroll(Speed, Acceleration);
        Agent.SetDestination(TargetPlayer.Node.Position);
        if (Enemy.Vision.ChecksInSight(Enemy.TargetPlayerViewID) >= Enemy.Vision.VisionsToTrigger)
        {
            RestartTimer();
        }

        AfterTimer(EnemyState.Roaming);
    }
}
