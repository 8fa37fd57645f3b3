namespace Vosk.Game;

/// <summary>A state that lasts for a random time.</summary>
public abstract class EnemyStateTimed(EnemyState state) : EnemyStatePart(state)
{
    public required float StateTimeMin;
    public required float StateTimeMax;

    private float StateTimer;

    protected void RestartTimer() => StateTimer = Random.Range(StateTimeMin, StateTimeMax);

    /// <summary>Spends this frame's time, and goes on to a state when none is left.</summary>
    protected void AfterTimer(EnemyState next)
    {
        if (Countdown.Elapsed(ref StateTimer))
        {
            Enemy.CurrentState = next;
        }
    }

    protected void Stand() => Agent.UpdateAgent(0f, 5f);

    protected PlayerAvatar TargetOrLocalPlayer() =>
        Enemy.FindLivingTarget() ?? PlayerController.instance.playerAvatarScript;
}
