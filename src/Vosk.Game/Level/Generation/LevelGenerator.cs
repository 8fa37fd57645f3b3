/*
 * Runs one routine, begun in OnStart, that carries the level from the first wait for players to
 * its finished start. Generate chains the stages lazily, so each begins when the one before it has
 * ended. Peers wait for the players, the master or a lone player builds the layout, and then the
 * peers wait for the modules. What follows, from furnishing to the finish, runs on the master
 * alone, which reaches the others through remote calls. Other code can poll IsGenerated or start
 * WhenGenerated, as GenerateDone sets Generated at the very end.
 */
namespace Vosk.Game;

/// <summary>Builds the level and leads every peer through its start, until the game director can take over.</summary>
public sealed partial class LevelGenerator : Script, IStreamed
{
    public required Node LevelParent;
    public required Node EnemyParent;
    public required Node ItemParent;
    public bool DebugNoEnemy;

    public readonly List<LevelPoint> LevelPathPoints = [];
    public LevelPoint LevelPathTruck = null!;
    /// <summary>
    /// AwaitPlayers fills this in only after two waits of 0.2 seconds, so nothing may count on it
    /// in the first 0.4 seconds.
    /// </summary>
    public Level Level = null!;
    public LevelState State;
    public bool AllPlayersReady;
    public bool Generated;
    public int ModulesSpawned;
    public int ModulesReadyPlayers;

    private readonly RollCall modulesReady = new();
    /// <summary>
    /// Tells an amount that the master has sent from the value that ModuleAmount starts with.
    /// Without it, an amount still at 0 or 1 would end the wait in AwaitModules at once.
    /// </summary>
    private bool moduleAmountKnown;

    public enum LevelState
    {
        Start,
        Load,
        Tiles,
        StartRoom,
        ConnectObjects,
        ModuleGeneration,
        BlockObjects,
        ModuleSpawnLocal,
        ModuleSpawnRemote,
        LevelPoint,
        Item,
        Valuable,
        PlayerSetup,
        PlayerSpawn,
        Enemy,
        Done,
    }

    public static LevelGenerator Instance => Instances.Of<LevelGenerator>();

    /// <summary>Like <see cref="Generated"/>, but also safe while the scene is still being created.</summary>
    public static bool IsGenerated => Instance != null && Instance.Generated;

    /// <summary>The pause between two looks at something that the level's start waits for.</summary>
    public static Wait Poll => Wait.Seconds(0.1f);

    /// <summary>A routine that acts once the level is generated.</summary>
    public static IEnumerator<Wait> WhenGenerated(Action action)
    {
        while (!IsGenerated)
        {
            yield return Poll;
        }

        action();
    }

    protected override void OnCreate() => Instances.Set(this);

    protected override void OnStart() => StartRoutine(Generate());

    public void OnStream(StateStream stream) => stream.Sync(ref ModulesReadyPlayers);

    public void NavMeshSetup() => Network.Call(To.AllBuffered, NavMeshSetupRPC);

    /// <summary>For developers: lists the colliders that are dearer than a box, a ball or a capsule.</summary>
    public static void MeshColliderFinder()
    {
        Log.Warning("");
        Log.Warning("Mesh Colliders:");
        // Hulls with the same points are listed once, under the name of the first one found.
        foreach (var hull in Scene.FindAll<HullCollider>().DistinctBy(hull => hull.Points))
        {
            Log.Warning($"    {hull.Node.Name}");
        }
    }

    private IEnumerator<Wait> Generate()
    {
        var onEveryPeer = AwaitPlayers().Concat(OnMaster(BuildLayout())).Concat(AwaitModules());
        var onMaster = Furnish().Concat(SpawnPlayers()).Concat(SpawnEnemies()).Concat(Finish());
        return onEveryPeer.Concat(OnMaster(onMaster)).GetEnumerator();
    }

    /// <summary>The role is only looked at when the steps are due.</summary>
    private static IEnumerable<Wait> OnMaster(IEnumerable<Wait> steps)
    {
        // This runs when the chain gets here and not when Generate builds it, so a peer's role is
        // judged after the earlier waits. For a peer that isn't the master the stage is simply
        // empty, and the chain moves on.
        foreach (var wait in KelmFunc.IsMasterClientOrSingleplayer() ? steps : [])
        {
            yield return wait;
        }
    }

    private IEnumerable<Wait> AwaitPlayers()
    {
        yield return Wait.Seconds(0.2f);
        // A lone player has nobody to wait for, so the loop below is skipped; in multiplayer a
        // flag that is already set stays set.
        AllPlayersReady |= !KelmFunc.IsMultiplayer();
        while (!AllPlayersReady)
        {
            yield return PollIn(LevelState.Load);
        }

        yield return Wait.Seconds(0.2f);
        Level = RunManager.instance.levelCurrent;
        RunManager.instance.levelPrevious = Level;
    }

    private IEnumerable<Wait> AwaitModules()
    {
        if (KelmFunc.IsMasterClientOrSingleplayer())
        {
            Network.Call(To.AllBuffered, ModuleAmountRPC, ModuleAmount);
        }

        // The loop is content with one module fewer than the amount: for a ModuleAmount of 8 it
        // ends once ModulesSpawned reaches 7.
        while (!moduleAmountKnown || ModulesSpawned < ModuleAmount - 1)
        {
            yield return PollIn(LevelState.ModuleSpawnLocal);
        }

        // Reports only this peer's own modules as ready. The loop after it then holds the peer
        // back until there are as many reports as peers, so lighting and music aren't set up
        // before that.
        Network.Call(To.AllBuffered, ModulesReadyRPC);
        while (ModulesReadyPlayers < Network.Peers.Count)
        {
            yield return PollIn(LevelState.ModuleSpawnRemote);
        }

        using (LoadWatch.Time(LoadStage.Lighting))
        {
            EnvironmentDirector.Instance.Setup();
            PostProcessing.Instance.Setup();
        }

        LevelMusic.instance.Setup();
        ConstantMusic.instance.Setup();
    }

    private IEnumerable<Wait> Furnish()
    {
        while (LevelPathPoints.Count == 0)
        {
            yield return PollIn(LevelState.LevelPoint);
        }

        State = LevelState.Item;
        Network.Call(To.AllBuffered, ItemSetup);

        StartRoutine(ValuableDirector.instance.SetupHost());
        while (!ValuableDirector.instance.setupComplete)
        {
            yield return PollIn(LevelState.Valuable);
        }

        // The bake is asked for only once the valuables report that they are complete, and the
        // frame after it passes before SpawnPlayers gets its turn.
        NavMeshSetup();
        yield return Wait.Frame;
    }

    private IEnumerable<Wait> Finish()
    {
        State = LevelState.Done;
        Network.Call(To.AllBuffered, GenerateDone);
        SessionManager.instance.CrownPlayer();
        // Makes this an iterator, so the body waits for its turn in the chain. As a plain method
        // it would announce the finished level while Generate was still putting the stages
        // together.
        yield break;
    }

    /// <summary>
    /// Notes the state as each wait begins. A wait that is already satisfied never gets here and
    /// leaves the earlier state standing, as Load does for a lone player.
    /// </summary>
    private Wait PollIn(LevelState state)
    {
        State = state;
        return Poll;
    }

    [Remote(From.Master)]
    private void ModuleAmountRPC(int amount)
    {
        ModuleAmount = amount;
        moduleAmountKnown = true;
    }

    [Remote(From.Anyone)]
    private void ModulesReadyRPC() => ModulesReadyPlayers = modulesReady.Report(Network.Sender);

    [Remote(From.Master)]
    private void ItemSetup()
    {
        if (!KelmFunc.RunIsArena())
        {
            ShopManager.instance.ShopInitialize();
            ItemManager.instance.ItemsInitialize();
        }
    }

    [Remote(From.Master)]
    private void NavMeshSetupRPC()
    {
        using var watch = LoadWatch.Time(LoadStage.Navigation);
        var surface = Get<NavMeshSurface>();
        // The old data goes before the new bake, so NavMeshSetup can be called again for a level
        // that already has a mesh.
        surface.RemoveData();
        surface.Bake();
        Node.LocalPosition = new Vector3(0f, 0.001f, 0f);
    }

    [Remote(From.Master)]
    private void GenerateDone()
    {
        KelmFunc.OnLevelGenDone();
        GameDirector.instance.SetStart();
        // Comes last, so that whoever polls IsGenerated acts only after the game director has been
        // told to start.
        Generated = true;
    }
}
