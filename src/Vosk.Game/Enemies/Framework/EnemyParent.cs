/*
 * Brings one enemy into the level and keeps track of the rooms and players around it. OnCreate
 * finds the enemy and starts Setup, which waits for SetupDone and then counts the enemy in. The
 * last one to arrive introduces the players to all enemies. From there only the master goes on: it
 * places the body, starts the spawn cycle and checks once a second for close players, which
 * decides when a visit may end and whether a kill can pay.
 */
namespace Vosk.Game;

/// <summary>The root of one enemy, which joins it to the level and lets it come and go.</summary>
public sealed partial class EnemyParent : Script, IStreamed
{
    private const float CloseDistance = 20f;
    private const float VeryCloseDistance = 6f;
    private const float ValuableMemory = 10f;

    public string enemyName = "Dinosaur";
    public required Difficulty difficulty;

    /// <summary>Its weight in the director's pressure.</summary>
    public float actionMultiplier = 1f;

    /// <summary>Holds everything that is switched off while the enemy is away.</summary>
    public required Node EnableObject;
    public required float SpawnedTimeMin;
    public required float SpawnedTimeMax;
    public required float DespawnedTimeMin;
    public required float DespawnedTimeMax;

    public readonly List<RoomVolume> currentRooms = [];
    public Enemy Enemy = null!;
    /// <summary>
    /// Setup waits for this on every peer; the stream carries it to the guests.
    /// </summary>
    public bool SetupDone;
    /// <summary>
    /// Worked out by WatchPlayers, so it is kept up to date only on the master.
    /// </summary>
    public bool playerClose;
    public bool forceLeave;
    public LevelPoint? firstSpawnPoint;
    public bool firstSpawnPointUsed;

    /// <summary>
    /// Seconds for which a kill can still drop a valuable after the last player was close.
    /// </summary>
    private float valuableSpawnTimer;

    /// <summary>An enemy's tier.</summary>
    public enum Difficulty
    {
        Difficulty1,
        Difficulty2,
        Difficulty3,
    }

    private static EnemyDirector Director => EnemyDirector.instance;

    protected override void OnCreate()
    {
        Node.SetParent(LevelGenerator.Instance.EnemyParent);
        // Inactive nodes are searched too, so the enemy is found even while it is switched off.
        Enemy = Find<Enemy>(includeInactive: true);
        // Must come before the spawn cycle starts, since that draws its times from these ranges.
        ApplyDebugTimes();
        StartRoutine(Setup());
    }

    protected override void OnFrame()
    {
        if (KelmFunc.FPSImpulse1())
        {
            GetRoomVolume();
        }
    }

    public void OnStream(StateStream stream) => stream.Sync(ref SetupDone);

    public void GetRoomVolume()
    {
        currentRooms.Clear();
        var center = Enemy.CenterTransform.Position;
        foreach (var collider in Physics.OverlapBox(center, new(0.5f), Node.Rotation, LayerMask.Of(Layers.RoomVolume)))
        {
            var room = collider.FindAbove<RoomVolume>();
            // A room can be met through several colliders, but is listed once.
            if (room != null && !currentRooms.Contains(room))
            {
                currentRooms.Add(room);
            }
        }
    }

    private void ApplyDebugTimes()
    {
        if (Director.debugEnemy == null)
        {
            return;
        }

        if (Director.debugEnemyEnableTime > 0f)
        {
            // Equal ends make the random draw return exactly this time.
            SpawnedTimeMin = SpawnedTimeMax = Director.debugEnemyEnableTime;
        }

        if (Director.debugEnemyDisableTime > 0f)
        {
            // Despawn still applies the director's multiplier and the one second minimum to this.
            DespawnedTimeMin = DespawnedTimeMax = Director.debugEnemyDisableTime;
        }
    }

    private IEnumerator<Wait> Setup()
    {
        while (!SetupDone)
        {
            yield return Wait.Seconds(0.1f);
        }

        var generator = LevelGenerator.Instance;
        generator.EnemiesSpawned++;
        // Must come before IntroducePlayers, which walks this list and would otherwise miss this
        // enemy.
        Director.enemiesSpawned.Add(this);
        // With a target of 3, the first two enemies only count themselves in, and the third
        // introduces the players to all three.
        if (generator.EnemiesSpawned >= generator.EnemiesSpawnTarget)
        {
            IntroducePlayers();
            if (KelmFunc.IsMultiplayer())
            {
                Network.Call(To.All, generator.EnemyReadyRPC);
            }
        }

        if (KelmFunc.IsMasterClientOrSingleplayer())
        {
            PlaceBody();
            StartRoutine(RunSpawnCycle());
            StartRoutine(WatchPlayers());
        }
    }

    private static void IntroducePlayers()
    {
        foreach (var player in GameDirector.instance.PlayerList)
        {
            foreach (var parent in Director.enemiesSpawned)
            {
                parent.Enemy.PlayerAdded(player.View.Id);
            }
        }
    }

    private void PlaceBody()
    {
        if (!Enemy.HasRigidbody)
        {
            return;
        }

        var body = Enemy.Rigidbody;
        // Keeps the body's own offset above the enemy's node: local heights of 1.2 and 0.2 put it
        // 1 metre above.
        var height = body.Node.LocalPosition.Y - Enemy.Node.LocalPosition.Y;
        body.physGrabObject.Teleport(Enemy.Node.Position + Vector3.Up * height, body.followTarget.Rotation);
        body.physGrabObject.spawned = true;
        // Physics takes over only now that the body is in place.
        body.rb.IsKinematic = false;
    }

    private IEnumerator<Wait> WatchPlayers()
    {
        while (true)
        {
            LookForClosePlayers();
            // Refilled to 10 while a player is close, then reduced by 1 on each pass, a second
            // apart.
            valuableSpawnTimer = playerClose ? ValuableMemory : MathF.Max(0f, valuableSpawnTimer - 1f);
            yield return Wait.Seconds(1f);
        }
    }

    private void LookForClosePlayers()
    {
        playerClose = false;
        foreach (var player in KelmFunc.PlayerGetList())
        {
            var distance = (player.Node.Position - Enemy.Node.Position).Flat.Length();
            if (player.isDisabled || distance > CloseDistance)
            {
                continue;
            }

            playerClose = true;
            // A player at 12 metres counts as close and also ends the director's idle pause. One
            // at 4 metres counts as close and stops the search, without ending the pause itself.
            if (distance <= VeryCloseDistance)
            {
                return;
            }

            Director.spawnIdlePauseTimer = 0f;
        }
    }
}
