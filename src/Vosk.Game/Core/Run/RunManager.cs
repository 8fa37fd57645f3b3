/*
 * Keeps the run's state across scene loads and, on the master or a lone player, drives it frame by
 * frame. ChangeLevel picks the next level and sets restarting; from then on each frame calls
 * RestartScene until all outros are done and the next scene loads. Otherwise each frame looks for
 * a lost level. Guests skip both and take their level from the master through RunManagerPUN, whose
 * start in the new scene clears the restart flags.
 */
namespace Vosk.Game;

/// <summary>The run as it lasts across scenes: where it stands, and which level comes next.</summary>
public sealed partial class RunManager : Script
{
    private const string ArenaName = "Level - Arena";

    public required Level levelCurrent;
    public required Level levelMainMenu;
    public required Level levelLobbyMenu;
    public required Level levelLobby;
    public required Level levelShop;
    public required Level levelTutorial;
    public required Level levelRecording;
    public required Level levelArena;
    public required List<Level> levels;
    public int levelsMax = 10;

    public Level? debugLevel;
    public bool skipMainMenu;
    public bool localMultiplayerTest;

    public readonly List<EnemySetup> enemiesSpawned = [];
    public readonly List<PlayerVoiceChat> voiceChats = [];
    public RunManagerPUN runManagerPUN = null!;
    public Level levelPrevious = null!;
    /// <summary>
    /// Set when a run level is completed. While null it matches no level, so the first draw is
    /// free.
    /// </summary>
    public Level? previousRunLevel;
    public int saveLevel;
    public int loadLevel;
    public int levelsCompleted;
    public int runLives = 3;
    public bool runStarted;
    public bool levelFailed;
    /// <summary>
    /// True only after failing in the arena; LoadNextScene clears it once it has destroyed the
    /// room's objects.
    /// </summary>
    public bool gameOver;
    public bool allPlayersDead;

    // The loading screen keeps these here, so that it carries on across the scene load.
    public bool skipLoadingUI = true;
    public Color loadingFadeColor = Color.Black;
    public float loadingAnimationTime;

    private readonly List<EnemySetup> enemiesSpawnedToDelete = [];

    public enum ChangeLevelType
    {
        Normal,
        RunLevel,
        Tutorial,
        LobbyMenu,
        MainMenu,
        Shop,
        Recording,
    }

    /// <summary>
    /// The order matters, as the number is what gets stored: Lobby is 0 and Shop is 1.
    /// </summary>
    public enum SaveLevel
    {
        Lobby,
        Shop,
    }

    public static RunManager instance => Instances.Of<RunManager>();

    /// <summary>Whether the current level is the main menu or the lobby menu.</summary>
    public bool IsInMenus => levelCurrent == levelMainMenu || levelCurrent == levelLobbyMenu;

    protected override void OnCreate()
    {
        if (Instances.SetPersistent(this))
        {
            levelPrevious = levelCurrent;
        }
    }

    protected override void OnFrame()
    {
        if (KelmFunc.IsNotMasterClient())
        {
            return;
        }

        if (restarting)
        {
            RestartScene();
        }
        else
        {
            CheckForDeaths();
        }
    }

    protected override void OnQuit() => DataDirector.instance.SaveDeleteCheck(true);

    /// <summary>
    /// Leaves levelCurrent alone, so the caller still has to choose where to go.
    /// </summary>
    public void ResetProgress()
    {
        if (StatsManager.instance != null)
        {
            StatsManager.instance.ResetAllStats();
        }

        loadLevel = 0;
        levelsCompleted = 0;
    }

    /// <summary>Notes each enemy setup picked so far, before this level's picks are added.</summary>
    public void EnemiesSpawnedRemoveStart()
    {
        // With A, A, B spawned, A and B are noted. If B is then picked again, the end step takes
        // one A and one B away and leaves A, B.
        enemiesSpawnedToDelete.Clear();
        enemiesSpawnedToDelete.AddRange(enemiesSpawned.Distinct());
    }

    /// <summary>Retires one copy of each noted setup.</summary>
    public void EnemiesSpawnedRemoveEnd()
    {
        foreach (var setup in enemiesSpawnedToDelete)
        {
            enemiesSpawned.Remove(setup);
        }
    }

    public IEnumerator<Wait> ManageVideo(bool isActive)
    {
        yield return Wait.Seconds(5f);
        TutorialUI.instance.videoImage.Node.Parent!.Get<CanvasGroup>().Alpha = isActive ? 1f : 0f;
    }

    private void CheckForDeaths()
    {
        var director = GameDirector.instance;
        // TrueForAll is true for an empty list, so without the count check a level with no players
        // yet would count as lost.
        if (!runStarted || director == null || director.PlayerList.Count == 0 || levelCurrent == levelArena)
        {
            return;
        }

        if (director.currentState != GameDirector.gameState.Main)
        {
            return;
        }

        allPlayersDead = director.PlayerList.TrueForAll(static player => player.isDisabled);
        var spectator = SpectateCamera.instance;
        // ChangeLevel sets restarting, so this check rests until the next scene has started.
        if (allPlayersDead && spectator != null && spectator.CheckState(SpectateCamera.State.Normal))
        {
            ChangeLevel(completedLevel: false, levelFailed: true);
        }
    }
}
