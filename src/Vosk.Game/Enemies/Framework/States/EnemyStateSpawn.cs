namespace Vosk.Game;

/// <summary>Keeps an enemy in place while it appears.</summary>
public sealed class EnemyStateSpawn() : EnemyStatePart(EnemyState.Spawn)
{
    private const float SpawnSeconds = 2f;

    /// <summary>Raised on every peer as the enemy is switched on. Its handler must place the enemy.</summary>
    public Action? OnSpawn;

    private float WaitTimer;

    protected override void Enter() => WaitTimer = SpawnSeconds;

    protected override void Stay()
    {
        if (!Countdown.Run(ref WaitTimer))
        {
            Enemy.CurrentState = EnemyState.Roaming;
        }
    }
}
