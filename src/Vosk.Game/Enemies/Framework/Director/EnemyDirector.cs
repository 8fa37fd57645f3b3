namespace Vosk.Game;

/// <summary>Directs a level's enemies: who comes, when they wake, what they hear and when it is enough.</summary>
public sealed partial class EnemyDirector : Script
{
    private const int ValuableLimit = 10;
    private const float LoudNoiseRadius = 15f;
    private const float LoudNoiseHastening = 5f;

    /// <summary>Scales the pause before enemies begin to roam, over the run's difficulty.</summary>
    public required Curve spawnIdlePauseCurve;

    /// <summary>Each time this has passed, absences get shorter by <see cref="despawnedDecreasePercent"/>.</summary>
    public required float despawnedDecreaseMinutes;

    /// <summary>A share of the full absence, from 0 to 1.</summary>
    public required float despawnedDecreasePercent;

    public bool debugNoVision;
    public EnemySetup[]? debugEnemy;
    public float debugEnemyEnableTime;
    public float debugEnemyDisableTime;
    public bool debugEasyGrab;
    public bool debugSpawnClose;
    public bool debugDespawnClose;
    public bool debugInvestigate;
    public bool debugShortActionTimer;
    public bool debugNoSpawnedPause;
    public bool debugNoSpawnIdlePause;
    public bool debugNoGrabMaxTime;

    /// <summary>Every enemy of the level that has been set up, whether it is here or away.</summary>
    public readonly List<EnemyParent> enemiesSpawned = [];
    public readonly List<EnemyValuable> enemyValuables = [];
    public float despawnedTimeMultiplier = 1f;
    public float spawnIdlePauseTimer;

    private float despawnedDecreaseTimer;

    public static EnemyDirector instance => Instances.Of<EnemyDirector>();

    protected override void OnCreate()
    {
        Instances.Set(this);
        despawnedDecreaseTimer = despawnedDecreaseMinutes * 60f;
    }

    protected override void OnStart()
    {
        var pause = Random.Range(2f, 3f) * 60f * spawnIdlePauseCurve.Evaluate(KelmFunc.RunGetDifficultyMultiplier());
        if (Random.Range(0, 100) < 20)
        {
            pause *= Random.Range(0.1f, 0.25f);
        }

        spawnIdlePauseTimer = MathF.Max(1f, pause);
    }

    protected override void OnFrame()
    {
        RunSpawnIdlePause();
        ShortenAbsences();
        if (RoundDirector.instance.allExtractionPointsCompleted)
        {
            HuntAfterExtractions();
        }

        BuildPressure();
    }

    /// <summary>Makes a noise. Enemies within its radius come to look, and a loud one calls absent ones back.</summary>
    public void SetInvestigate(Vector3 position, float radius)
    {
        if (!KelmFunc.IsMasterClientOrSingleplayer())
        {
            return;
        }

        if (debugInvestigate)
        {
            AssetManager.instance.debugEnemyInvestigate.Spawn(position).Get<DebugEnemyInvestigate>().radius = radius;
        }

        foreach (var parent in enemiesSpawned)
        {
            var enemy = parent.Enemy;
            if (!parent.Spawned)
            {
                if (radius >= LoudNoiseRadius)
                {
                    parent.DisableDecrease(LoudNoiseHastening);
                }
            }
            else if (
                enemy.HasStateInvestigate
                && radius > Vector3.Distance(enemy.Node.Position, position) / enemy.StateInvestigate.rangeMultiplier
            )
            {
                enemy.StateInvestigate.Set(position);
            }
        }
    }

    /// <summary>Lists a new orb. One too many destroys the oldest, wherever it lies.</summary>
    public void AddEnemyValuable(EnemyValuable _newValuable)
    {
        enemyValuables.RemoveAll(valuable => valuable == null);
        enemyValuables.Add(_newValuable);
        if (enemyValuables.Count > ValuableLimit)
        {
            var oldest = enemyValuables[0];
            enemyValuables.RemoveAt(0);
            oldest.Destroy();
        }
    }

    private void RunSpawnIdlePause()
    {
        if (!KelmFunc.LevelGenDone())
        {
            return;
        }

        if (
            Countdown.Ends(ref spawnIdlePauseTimer)
            && enemiesSpawned.Exists(static parent => parent.firstSpawnPoint != null && !parent.firstSpawnPointUsed)
        )
        {
            spawnIdlePauseTimer = 2f;
        }

        if (debugNoSpawnIdlePause)
        {
            spawnIdlePauseTimer = 0f;
        }
    }

    private void ShortenAbsences()
    {
        if (Countdown.Elapsed(ref despawnedDecreaseTimer))
        {
            despawnedTimeMultiplier = MathF.Max(0f, despawnedTimeMultiplier - despawnedDecreasePercent);
            despawnedDecreaseTimer = despawnedDecreaseMinutes * 60f;
        }
    }
}
