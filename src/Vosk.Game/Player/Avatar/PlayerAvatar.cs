/*
 * Ties a player's parts together and runs their shared life cycle. OnCreate finds the parts and
 * settles isLocal, on which nearly all later choices rest; OnStart links the local avatar to the
 * controller and starts the routines that wait for late data. OnStep handles spawning and the
 * physics body, and OnFrame handles looks, pose, death and falls once the level is generated. Both
 * call into the other halves of the class, and their order matters, because later steps read the
 * position that earlier ones set.
 */
namespace Vosk.Game;

/// <summary>A player as every peer sees them, and the way to all of that player's other parts.</summary>
public sealed partial class PlayerAvatar : Script
{
    private const float LateStartDelay = 0.2f;
    /// <summary>
    /// Compared with the node's height in the world; a player exactly at -50 still lives.
    /// </summary>
    private const float FallOutHeight = -50f;

    private static readonly LayerMask Floors = LayerMask.Of(
        Layers.Default,
        Layers.NavmeshOnly,
        Layers.PlayerOnlyCollision
    );

    /// <summary>Stands for this player's camera on every peer.</summary>
    public required Node localCameraTransform;
    public Materials.MaterialTrigger MaterialTrigger = new();

    // The parts refer to the avatar, so it finds them under its parent node when it is created.
    public PhysGrabber physGrabber = null!;
    public PlayerPhysPusher playerPhysPusher = null!;
    public PlayerPhysObjectStander physObjectStander = null!;
    public PlayerAvatarVisuals playerAvatarVisuals = null!;
    public PlayerAvatarCollision playerAvatarCollision = null!;
    public PlayerHealth playerHealth = null!;
    public PlayerHealthGrab healthGrab = null!;
    public FlashlightController flashlightController = null!;
    public FlashlightLightAim flashlightLightAim = null!;
    public MapToolController mapToolController = null!;
    public PlayerDeathEffects playerDeathEffects = null!;
    public PlayerReviveEffects playerReviveEffects = null!;
    public PlayerVisionTarget PlayerVisionTarget = null!;
    public RoomVolumeCheck RoomVolumeCheck = null!;
    public Collider collider = null!;
    public Body rb = null!;

    // These are linked later, by whoever makes them.
    public PlayerDeathHead playerDeathHead = null!;
    public PlayerTumble tumble = null!;
    public WorldSpaceUIPlayerName worldSpaceUIPlayerName = null!;

    /// <summary>The controller's node; only the local avatar has one.</summary>
    public Node playerTransform = null!;

    public bool isLocal;
    public bool isTumbling;
    public int upgradeMapPlayerCount;
    public float enemyVisionFreezeTimer;
    public Vector3 LastNavmeshPosition;
    public float LastNavMeshPositionTimer;

    /// <summary>The local player's avatar.</summary>
    public static PlayerAvatar instance => Instances.Of<PlayerAvatar>();

    private static GameDirector.gameState GameState => GameDirector.instance.currentState;

    /// <summary>What makes this player solid on this peer while they are on their feet.</summary>
    public Collider SolidCollider => isLocal ? PlayerController.instance.col : playerAvatarCollision.Collider;

    protected override void OnCreate()
    {
        FindParts();
        Node.Position = Vector3.Forward * 2f;
        GameDirector.instance.PlayerList.Add(this);
        // Has to be known before OnStart, which uses it to choose the controller and set up the
        // sounds. Alone, the avatar is local whoever owns the view.
        isLocal = !KelmFunc.IsMultiplayer() || View.IsMine;
    }

    protected override void OnStart()
    {
        // A second local avatar removes itself before it can take the controller from the first.
        // OnCreate has already put it in PlayerList; OnDestroy takes it out again and removes the
        // parent node with its parts.
        if (isLocal && instance != null)
        {
            Node.Active = false;
            Node.Destroy();
            return;
        }

        ResetDeathTimers();
        if (isLocal)
        {
            TakeOverController();
            StartRoutine(WaitForSteamID());
        }

        SetUpSounds();
        AddToStatsManager();
        // For an avatar that starts when the level already stands: the master asks for the
        // spawning again, so that it is placed too.
        if (KelmFunc.IsMasterClient() && LevelGenerator.Instance.Generated)
        {
            LevelGenerator.Instance.PlayerSpawn();
        }

        StartRoutine(LateStart());
    }

    protected override void OnStep()
    {
        // The two countdowns and the ping run in all stages, even before the player has been
        // placed.
        OverridePupilSizeTick();
        OverrideAnimationSpeedTick();
        SamplePing();
        if (LevelGenerator.Instance.Generated)
        {
            // Comes before MoveBody, which should find the body already released on the first step
            // of a generated level.
            FinishSpawn();
            MoveBody();
        }
        else if (spawned)
        {
            HoldSpawnPose();
            ConfirmSpawn();
        }
        else
        {
            HoldUntilPlaced();
        }
    }

    protected override void OnFrame()
    {
        if (!LevelGenerator.Instance.Generated)
        {
            return;
        }

        FinalHealCheck();
        OverrideAnimationSpeedLogic();
        OverridePupilSizeLogic();
        UpdateVoice();
        // Moves the local avatar to its controller, so the fall check and the floor search below
        // work with this frame's position and not the last one's.
        UpdatePose();
        CountDownDeath();
        FollowTumble();
        FindNavmeshPosition();
        // Only the master, or a player alone, judges falls, so peers that see slightly different
        // positions cannot disagree about a death.
        if (KelmFunc.IsMasterClientOrSingleplayer() && GameState == GameDirector.gameState.Main)
        {
            if (Node.Position.Y < FallOutHeight)
            {
                PlayerDeath(NoEnemy);
            }

            FallDamageResetLogic();
        }

        Countdown.Run(ref enemyVisionFreezeTimer);
        if (isLocal)
        {
            ArmFallDamage();
        }
    }

    protected override void OnDestroy()
    {
        // Either director may be gone by now, and enemiesSpawned may hold empty entries, hence the
        // tests for null.
        if (GameDirector.instance != null)
        {
            GameDirector.instance.PlayerList.Remove(this);
        }

        if (EnemyDirector.instance != null)
        {
            foreach (var enemy in EnemyDirector.instance.enemiesSpawned)
            {
                if (enemy != null)
                {
                    enemy.Enemy.PlayerRemoved(View.Id);
                }
            }
        }

        // The parts hang under the parent and not under this node, so they would stay behind if
        // only the avatar went.
        if (Node.Parent != null)
        {
            Node.Parent.Destroy();
        }
    }

    /// <summary>
    /// Replaces the time left and does not add to it: 2 seconds set while 5 remain leave 2. OnFrame
    /// counts it down.
    /// </summary>
    public void EnemyVisionFreezeTimerSet(float time) => enemyVisionFreezeTimer = time;

    /// <summary>
    /// Searches from the parent, which must exist, and includes inactive nodes, so a part that
    /// starts switched off is found as well.
    /// </summary>
    private T Part<T>()
        where T : Component => Node.Parent!.Find<T>(includeInactive: true);

    private void FindParts()
    {
        rb = Get<Body>();
        collider = Find<Collider>();
        RoomVolumeCheck = Part<RoomVolumeCheck>();
        physGrabber = Part<PhysGrabber>();
        playerPhysPusher = Part<PlayerPhysPusher>();
        physObjectStander = Part<PlayerPhysObjectStander>();
        playerAvatarVisuals = Part<PlayerAvatarVisuals>();
        playerAvatarCollision = Part<PlayerAvatarCollision>();
        playerHealth = Part<PlayerHealth>();
        healthGrab = Part<PlayerHealthGrab>();
        flashlightController = Part<FlashlightController>();
        flashlightLightAim = Part<FlashlightLightAim>();
        mapToolController = Part<MapToolController>();
        playerDeathEffects = Part<PlayerDeathEffects>();
        playerReviveEffects = Part<PlayerReviveEffects>();
        PlayerVisionTarget = Part<PlayerVisionTarget>();
    }

    private void TakeOverController()
    {
        var controller = PlayerController.instance;
        Instances.Set(this);
        playerTransform = controller.Node;
        // The controller is brought to the avatar first. From then on UpdatePose makes the avatar
        // follow the controller, and without this it would jump to wherever the controller stood.
        playerTransform.Position = Node.Position;
        controller.playerAvatar = Node;
        controller.playerAvatarScript = this;
    }

    private IEnumerator<Wait> LateStart()
    {
        while (!LevelGenerator.Instance.Generated)
        {
            yield return Wait.Frame;
        }

        yield return Wait.Seconds(LateStartDelay);

        // A player without an entry gets 0. This is read once, so a later change in the stored
        // upgrades does not reach the field from here.
        upgradeMapPlayerCount = StatsManager.instance.playerUpgradeMapPlayerCount.GetValueOrDefault(steamID);
        WorldSpaceUIParent.instance.PlayerName(this);
    }

    private void FollowTumble()
    {
        // Until a tumble is linked, isTumbling keeps its last value.
        if (tumble != null)
        {
            isTumbling = tumble.isTumbling;
        }

        // The local player collides through the controller, which would be thrown out of its own capsule.
        var isOwnCapsule = isLocal && collider == playerAvatarCollision.Collider;
        collider.Enabled = !isTumbling && !isOwnCapsule;
    }

    private void FindNavmeshPosition()
    {
        // The timer is the age of LastNavmeshPosition in seconds. It grows on each frame and falls
        // to 0 on a hit, so after 3 seconds without reachable floor it reads 3 and the position is
        // still the last good one.
        LastNavMeshPositionTimer += Time.Delta;
        if (
            Physics.Raycast(Node.Position + Vector3.Up * 0.1f, Vector3.Down, out var floor, 2f, Floors)
            && NavMesh.Sample(floor.Point, out var nearest, 0.5f)
        )
        {
            LastNavmeshPosition = nearest;
            LastNavMeshPositionTimer = 0f;
        }
    }
}
