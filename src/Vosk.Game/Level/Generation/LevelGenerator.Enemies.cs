/*
 * Spawns the level's enemies and holds up loading until they are ready. SpawnEnemies calls
 * EnemySetup, which spawns every pick at one far point and counts the target. A single player then
 * waits for EnemiesSpawned to reach that target; in multiplayer the wait is for EnemyReady, which
 * is announced to all once enough peers have reported through EnemyReadyRPC.
 */
namespace Vosk.Game;

public sealed partial class LevelGenerator
{
    public int EnemiesSpawnTarget;
    public int EnemiesSpawned;
    public int EnemyReadyPlayers;
    public bool EnemyReady;

    private readonly RollCall enemiesReady = new();

    /// <summary>Spawns all of the level's enemies at the level point that is farthest from the truck.</summary>
    public void EnemySetup()
    {
        var lair = FarthestPointFromTruck();
        if (lair == null)
        {
            Log.Error("The level has no level point away from a truck, so it gets no enemies.");
            // The target is still 0 on a new level, so nobody gets stuck: the single player's wait
            // ends at once, and in multiplayer readiness is announced without any reports.
            return;
        }

        RunManager.instance.EnemiesSpawnedRemoveStart();
        // PickEnemies is lazy, so each pick is made just before its spawn and falls between the
        // two RunManager calls. A debug list replaces the picks and skips AmountSetup as well.
        foreach (var setup in EnemyDirector.instance.debugEnemy ?? PickEnemies())
        {
            EnemySpawn(setup, lair.Node.Position);
        }

        RunManager.instance.EnemiesSpawnedRemoveEnd();
        Network.Call(To.AllBuffered, EnemySpawnTargetRPC, EnemiesSpawnTarget);
    }

    public void EnemySpawn(EnemySetup setup, Vector3 position)
    {
        foreach (var template in setup.spawnObjects)
        {
            // A template without an EnemyParent is spawned too, but it doesn't raise the target.
            if (Network.SpawnForRoom(template, position, Quaternion.Identity).TryGet<EnemyParent>(out var parent))
            {
                parent.SetupDone = true;
                parent.Find<Enemy>(includeInactive: true).EnemyTeleported(position);
                EnemiesSpawnTarget++;
                EnemyDirector.instance.FirstSpawnPointAdd(parent);
            }
        }
    }

    [Remote(From.Anyone)]
    public void EnemyReadyRPC() => EnemyReadyPlayers = enemiesReady.Report(Network.Sender);

    private IEnumerable<Wait> SpawnEnemies()
    {
        if (!Level.HasEnemies || DebugNoEnemy)
        {
            yield break;
        }

        EnemySetup();
        yield return Wait.Frame;
        while (!KelmFunc.IsMultiplayer() && EnemiesSpawned < EnemiesSpawnTarget)
        {
            yield return Poll;
        }

        while (KelmFunc.IsMultiplayer() && !EnemyReady)
        {
            if (EnemyReadyPlayers >= Network.Peers.Count || EnemiesSpawnTarget <= 0)
            {
                Network.Call(To.AllBuffered, EnemyReadyAllRPC);
            }

            yield return PollIn(LevelState.Enemy);
        }
    }

    private static IEnumerable<EnemySetup> PickEnemies()
    {
        var director = EnemyDirector.instance;
        director.AmountSetup();
        for (var count = 0; count < director.totalAmount; count++)
        {
            yield return director.GetEnemy();
        }
    }

    private LevelPoint? FarthestPointFromTruck()
    {
        var truck = Scene.FindAll<RoomVolume>().Find(room => room.Truck);
        if (truck == null)
        {
            return null;
        }

        float Distance(LevelPoint point) => Vector3.Distance(point.Node.Position, truck.Node.Position);
        // A point exactly at the truck is left out, and if no other remains MaxBy gives null. Of
        // points at 0, 20 and 45 the last one wins.
        return LevelPathPoints.Where(point => Distance(point) > 0f).MaxBy(Distance);
    }

    [Remote(From.Master)]
    private void EnemySpawnTargetRPC(int amount) => EnemiesSpawnTarget = amount;

    [Remote(From.Master)]
    private void EnemyReadyAllRPC() => EnemyReady = true;
}
