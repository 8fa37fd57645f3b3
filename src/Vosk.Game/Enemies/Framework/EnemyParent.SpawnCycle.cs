/*
 * Runs the enemy's visits to the level. On the master, RunSpawnCycle spends SpawnedTimer while the
 * enemy is present and DespawnedTimer while it is away. When a visit runs out, the loop only sets
 * the Despawn state; it is a call to Despawn that takes the enemy out and draws the next absence.
 * SpawnRPC and DespawnRPC then switch the enemy on or off on all peers.
 */
namespace Vosk.Game;

public sealed partial class EnemyParent
{
    private const float KilledAbsenceFactor = 3f;

    public bool Spawned = true;
    public float SpawnedTimer;
    public float DespawnedTimer;

    private float spawnedTimerPauseTimer;

    public void Spawn()
    {
        SpawnedTimer = Random.Range(SpawnedTimeMin, SpawnedTimeMax);
        Enemy.CurrentState = EnemyState.Spawn;
        Network.Call(To.All, SpawnRPC);
    }

    /// <summary>Takes the enemy out of the level at once. Does nothing on a guest.</summary>
    public void Despawn()
    {
        if (!KelmFunc.IsMasterClientOrSingleplayer())
        {
            return;
        }

        Enemy.CurrentState = EnemyState.Despawn;
        var absence = Random.Range(DespawnedTimeMin, DespawnedTimeMax) * Director.despawnedTimeMultiplier;
        // An absence lasts at least one second. A draw of 40 with a multiplier of 0.5 gives 20
        // seconds, or 60 after a kill.
        DespawnedTimer = MathF.Max(1f, absence);
        if (Enemy.HasRigidbody)
        {
            Enemy.Rigidbody.GrabReset();
        }

        Network.Call(To.All, DespawnRPC);
        // Zero health is what tells a kill from an ordinary departure. The longer absence applies
        // even if DropValuable drops nothing, but not to a species with spawnValuable off.
        if (Enemy.HasHealth && Enemy.Health.spawnValuable && Enemy.Health.healthCurrent <= 0)
        {
            DropValuable();
            DespawnedTimer *= KilledAbsenceFactor;
        }
    }

    /// <summary>Sets how long it stays; 0 sends it away now.</summary>
    public void SpawnedTimerSet(float time)
    {
        if (!Spawned)
        {
            return;
        }

        // A time above zero still waits for any pause that is running, and is spent only while no
        // player is close.
        SpawnedTimer = time;
        if (time == 0f)
        {
            Enemy.CurrentState = EnemyState.Despawn;
        }
    }

    /// <summary>Sets how long it stays away. With <paramref name="min"/>, that can only get shorter.</summary>
    public void DespawnedTimerSet(float time, bool min = false)
    {
        if (!Spawned)
        {
            // With min and 30 seconds left, a time of 10 gives 10, while 50 leaves the 30.
            DespawnedTimer = min ? MathF.Min(DespawnedTimer, time) : time;
        }
    }

    public void SpawnedTimerReset()
    {
        if (!Spawned)
        {
            return;
        }

        SpawnedTimer = Random.Range(SpawnedTimeMin, SpawnedTimeMax);
        // Calls off a departure that was asked for but has not happened yet.
        if (Enemy.CurrentState == EnemyState.Despawn)
        {
            Enemy.CurrentState = EnemyState.Roaming;
        }
    }

    /// <summary>
    /// Pauses do not add up; the longer one wins, so a short request cannot cut a long one.
    /// </summary>
    public void SpawnedTimerPause(float time) => spawnedTimerPauseTimer = MathF.Max(spawnedTimerPauseTimer, time);

    public void DisableDecrease(float time) => DespawnedTimer -= time;

    private IEnumerator<Wait> RunSpawnCycle()
    {
        Despawn();
        // Replaces the absence that Despawn has just drawn, so the first visit begins after 2 to 5
        // seconds.
        DespawnedTimer = Random.Range(2f, 5f);
        while (true)
        {
            if (Spawned)
            {
                SpendSpawnedTime();
            }
            else if (!Countdown.Run(ref DespawnedTimer))
            {
                Spawn();
            }

            yield return Wait.Frame;
        }
    }

    private void SpendSpawnedTime()
    {
        var alone = !playerClose || Director.debugDespawnClose;
        if (SpawnedTimer <= 0f)
        {
            // With a player close, an enemy whose time is up stays until that player has gone.
            if (alone)
            {
                Enemy.CurrentState = EnemyState.Despawn;
            }
        }
        else if (!Countdown.Run(ref spawnedTimerPauseTimer) && alone)
        {
            SpawnedTimer -= Time.Delta;
        }
    }

    private void DropValuable()
    {
        var health = Enemy.Health;
        // Needs a player to have been close in about the last ten seconds. OnSpawn does not reset
        // the count, so the limit spans all visits.
        if (valuableSpawnTimer <= 0f || health.spawnValuableCurrent >= health.spawnValuableMax)
        {
            return;
        }

        var valuable = difficulty switch
        {
            Difficulty.Difficulty1 => AssetManager.instance.enemyValuableSmall,
            Difficulty.Difficulty2 => AssetManager.instance.enemyValuableMedium,
            _ => AssetManager.instance.enemyValuableBig,
        };
        var place =
            Enemy.CustomValuableSpawnTransform != null ? Enemy.CustomValuableSpawnTransform : Enemy.CenterTransform;
        Network.SpawnForRoom(valuable, place.Position, Quaternion.Identity);
        health.spawnValuableCurrent++;
    }

    [Remote(From.Master)]
    private void SpawnRPC()
    {
        // Comes before EnableObject is switched on, so that the parts do not wake with the last
        // visit's health, stun or jump state.
        ResetParts();
        Spawned = true;
        Enemy.StuckCount = 0;
        EnableObject.Active = true;
        if (Enemy.HasStateSpawn)
        {
            Enemy.StateSpawn.OnSpawn?.Invoke();
        }

        Enemy.Spawn();
        if (!Director.debugNoSpawnedPause)
        {
            SpawnedTimerPause(Random.Range(180f, 240f));
        }

        forceLeave = false;
    }

    [Remote(From.Master)]
    private void DespawnRPC()
    {
        Spawned = false;
        EnableObject.Active = false;
    }

    private void ResetParts()
    {
        if (Enemy.HasHealth)
        {
            Enemy.Health.OnSpawn();
        }

        if (Enemy.HasStateStunned)
        {
            Enemy.StateStunned.Spawn();
        }

        if (Enemy.HasJump)
        {
            Enemy.Jump.StuckReset();
        }
    }
}
