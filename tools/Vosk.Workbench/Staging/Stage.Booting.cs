namespace Vosk.Workbench;

public sealed partial class Stage
{
    private const float LongestLoad = 60f;

    /// <summary>Whether the peer in focus is in a level or menu that is being played.</summary>
    public static bool IsPlaying =>
        GameDirector.instance != null
        && GameDirector.instance.currentState == GameDirector.gameState.Main
        && !GameDirector.instance.outroStart
        && !RunManager.instance.restarting;

    /// <summary>Starts the game as a player does, and waits through the splash for the main menu.</summary>
    public void Launch()
    {
        Scene.Load(SplashScene.Name);
        WaitUntil(() => IsPlaying, "the main menu", LongestLoad);
    }

    /// <summary>Creates the persistent managers, and no level.</summary>
    public void BeginBackstage()
    {
        Scene.Load(Backstage.Template.Name);
        Step();
    }

    /// <summary>Goes straight into a level of the third tier, to which the director sends one kind only.</summary>
    /// <param name="keepsSpawnedPause">As in <see cref="SendOnly(Template, bool, bool)"/>.</param>
    /// <param name="close">As in <see cref="SendOnly(Template, bool, bool)"/>: far off, the monster comes only where a player is as far away
    /// as play asks.</param>
    public void BeginLevelWithOnly(
        Template kind,
        Preset<Level> level,
        bool keepsSpawnedPause = false,
        bool close = true
    ) => BeginLevelWithOnly(new EnemySetup { spawnObjects = [kind] }, level, keepsSpawnedPause, close);

    /// <summary>As above, with a kind that comes as a group.</summary>
    public void BeginLevelWithOnly(
        EnemySetup kind,
        Preset<Level> level,
        bool keepsSpawnedPause = false,
        bool close = true
    ) => BeginLevel(level, levelsCompleted: 2, enemies: true, prepare: () => SendOnly(kind, close, keepsSpawnedPause));

    /// <summary>
    /// Has the director send one kind of monster only, without its idle pause, close by unless
    /// <paramref name="close"/> is false; with <paramref name="keepsSpawnedPause"/> false it also comes back at once.
    /// </summary>
    public static void SendOnly(Template kind, bool close = true, bool keepsSpawnedPause = false) =>
        SendOnly(new EnemySetup { spawnObjects = [kind] }, close, keepsSpawnedPause);

    public static void SendOnly(EnemySetup kind, bool close = true, bool keepsSpawnedPause = false)
    {
        var director = EnemyDirector.instance;
        director.debugEnemy = [kind];
        director.debugNoSpawnedPause = !keepsSpawnedPause;
        director.debugNoSpawnIdlePause = true;
        director.debugSpawnClose = close;
    }

    /// <summary>Goes straight into a level, the bare one unless another is named, alone and without a save.</summary>
    /// <param name="prepare">Runs once the scene stands, before the level is generated.</param>
    public void BeginLevel(
        Preset<Level>? level = null,
        int levelsCompleted = 0,
        bool enemies = false,
        Action? prepare = null
    )
    {
        BeginBackstage();
        ChooseLevel(level, levelsCompleted);
        Scene.Load(SceneNames.Main);
        Generate(enemies, prepare);
    }

    /// <summary>Goes into a level of one module, unturned, a dead end with every valuable it can hold.</summary>
    public void BeginModule(Preset<Level> level, ModuleTemplate module) => BeginLevel(level, prepare: () =>
        {
            var generator = LevelGenerator.Instance;
            (generator.DebugModule, generator.DebugAmount, generator.DebugDeadEnd) = (module, 1, true);
            ValuableDirector.instance.valuableDebug = ValuableDirector.ValuableDebug.All;
        });

    /// <summary>Does the same for a room of some peers. The peer in focus hosts it, and stays in focus.</summary>
    public void BeginRoom(
        int peers,
        Preset<Level>? level = null,
        float delay = 0f,
        int levelsCompleted = 0,
        bool enemies = false,
        Action? prepare = null
    )
    {
        var master = World;
        RoomDelay = delay;
        JoinRoom();
        for (var guest = 1; guest < peers; guest++)
        {
            AddPeer(DefaultSettings with { Nickname = $"Guest {guest}" });
            JoinRoom();
        }

        foreach (var peer in Peers)
        {
            Focus(peer);
            GameManager.instance.SetGameMode(GameManager.MultiplayerMode);
            ChooseLevel(level, levelsCompleted);
            Scene.Load(SceneNames.Main);
        }

        Focus(master);
        Generate(enemies, prepare);
    }

    /// <summary>Waits until every peer plays: after a change of level, the next one.</summary>
    public void WaitForPlay()
    {
        var playing = RunUntil(() => OnAll(() => IsPlaying), LongestLoad);
        var states = string.Join("; ", Peers.Select(peer => On(peer, Whereabouts)));
        Expect(playing, $"every peer to be playing, not in: {states}");
    }

    /// <summary>Moves on as the truck does when it leaves, and waits for the next level.</summary>
    public void FinishLevel()
    {
        RunManager.instance.ChangeLevel(completedLevel: true, levelFailed: false);
        WaitForPlay();
    }

    /// <summary>Spawns a thing in the running level, on every peer if it is networked.</summary>
    public Node Put(Template template, Vector3 position, float yaw = 0f)
    {
        var rotation = Quaternion.Euler(0f, yaw, 0f);
        return template.BuildPreview().Find<NetworkView>(includeInactive: true) != null
            ? Network.SpawnForRoom(template, position, rotation)
            : template.Spawn(position, rotation);
    }

    private static string Whereabouts() =>
        GameDirector.instance == null
            ? Scene.Name
            : $"{RunManager.instance.levelCurrent}, {GameDirector.instance.currentState}, {LevelGenerator.Instance.State}";

    private static void ChooseLevel(Preset<Level>? level, int levelsCompleted)
    {
        var run = RunManager.instance;
        run.levelCurrent = run.levelPrevious = level ?? BareLevel.Preset;
        run.levelsCompleted = StatsManager.instance.runStats[RunStat.Level] = levelsCompleted;
    }

    private void JoinRoom()
    {
        BeginBackstage();
        Network.Connect(GameSettings.Current.Nickname);
        WaitUntil(() => Network.State == ClientState.Connected, "the room server to answer");
        Network.JoinOrCreateRoom(GameSettings.Current.RoomName, 6);
        WaitUntil(() => Network.State == ClientState.InRoom, "a place in the room");
    }

    private void Generate(bool enemies, Action? prepare)
    {
        WaitUntil(() => LevelGenerator.Instance != null, "the main scene");
        LevelGenerator.Instance.DebugNoEnemy = !enemies;
        prepare?.Invoke();
        WaitForPlay();
    }
}
