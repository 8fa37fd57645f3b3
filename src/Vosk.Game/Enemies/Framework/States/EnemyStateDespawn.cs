namespace Vosk.Game;

/// <summary>Sends an enemy away that has chased for too long or is hopelessly stuck.</summary>
public sealed class EnemyStateDespawn() : EnemyStatePart(EnemyState.Despawn)
{
    /// <summary>Chases that are less than this apart add up.</summary>
    private const float ChaseMemory = 10f;

    public bool StuckDespawn = true;
    public int StuckDespawnCount = 10;
    public bool ChaseDespawn = true;

    /// <summary>0 lets it chase for ever.</summary>
    public float DespawnAfterChaseTime = 10f;
    public Action? OnDespawn;

    private float ChaseTimer;
    private float ChaseResetTimer;

    // Its time away is a break between chases as long as any, though the timers stand still while it is away.
    protected override void OnEnable()
    {
        ChaseTimer = 0f;
        ChaseResetTimer = 0f;
    }

    protected override void OnFrame()
    {
        if (Enemy.MasterClient)
        {
            ChaseDespawnLogic();
            StuckDespawnLogic();
        }

        base.OnFrame();
    }

    public void Despawn()
    {
        OnDespawn?.Invoke();
        Enemy.EnemyParent.Despawn();
    }

    private void ChaseDespawnLogic()
    {
        if (!ChaseDespawn || DespawnAfterChaseTime == 0f)
        {
            return;
        }

        if (Enemy.IsPursuing)
        {
            ChaseResetTimer = ChaseMemory;
            ChaseTimer += Time.Delta;
            if (ChaseTimer >= DespawnAfterChaseTime)
            {
                ChaseTimer = 0f;
                Enemy.CurrentState = EnemyState.Despawn;
            }
        }
        else if (!Countdown.Run(ref ChaseResetTimer))
        {
            ChaseTimer = 0f;
        }
    }

    private void StuckDespawnLogic()
    {
        if (!StuckDespawn || Enemy.StuckCount < StuckDespawnCount || Enemy.CurrentState == EnemyState.Despawn)
        {
            return;
        }

        if (Enemy.HasVision)
        {
            Enemy.Vision.DisableVision(0.25f);
        }

        Enemy.CurrentState = EnemyState.Despawn;
    }
}
