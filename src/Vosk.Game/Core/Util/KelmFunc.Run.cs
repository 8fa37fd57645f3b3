/*
 * Tells which kind of level is running, starts runs from the menu and settles the stats and save
 * when a scene ends. Both menu actions pass through OpenRun, which resets progress and creates or
 * loads a save, and go on to ChangeLevel only if it succeeds. OnSceneSwitch then closes each scene
 * in a fixed order: store tips, inventory and charge, save, check for deletion, and finally close
 * the session or sync the stats. The level tests compare the RunManager's current level with its
 * known ones, so they follow whatever it holds at the time of the call.
 */
namespace Vosk.Game;

public static partial class KelmFunc
{
    public static bool RunIsLobbyMenu() => RunManager.instance.levelCurrent == RunManager.instance.levelLobbyMenu;

    public static bool RunIsLobby() => RunManager.instance.levelCurrent == RunManager.instance.levelLobby;

    public static bool RunIsShop() => RunManager.instance.levelCurrent == RunManager.instance.levelShop;

    public static bool RunIsTutorial() => RunManager.instance.levelCurrent == RunManager.instance.levelTutorial;

    public static bool RunIsRecording() => RunManager.instance.levelCurrent == RunManager.instance.levelRecording;

    public static bool RunIsArena() => RunManager.instance.levelCurrent == RunManager.instance.levelArena;

    /// <summary>The recording level counts as a run level.</summary>
    public static bool RunIsLevel() =>
        !(RunManager.instance.IsInMenus || RunIsShop() || RunIsLobby() || RunIsTutorial() || RunIsArena());

    public static int RunGetLevelsCompleted() => RunManager.instance.levelsCompleted;

    public static int RunGetLevelsMax() => RunManager.instance.levelsMax;

    /// <summary>Goes on rising above 1.</summary>
    public static float RunGetDifficultyMultiplier() => (float)RunGetLevelsCompleted() / RunGetLevelsMax();

    /// <summary>Starts a saved run, or a new one without a name. A save that can't be read starts nothing.</summary>
    public static void MenuActionSingleplayerGame(string? saveFileName = null)
    {
        if (!OpenRun(saveFileName))
        {
            return;
        }

        var run = RunManager.instance;
        // Counted only once the run is open, so a failed load or a second click adds nothing.
        DataDirector.instance.RunsPlayedAdd();
        // A loadLevel other than 0 resumes in the shop; a run with 0 goes straight to a level.
        var first = run.loadLevel != 0 ? RunManager.ChangeLevelType.Shop : RunManager.ChangeLevelType.RunLevel;
        run.ChangeLevel(completedLevel: true, levelFailed: false, first);
    }

    /// <summary>Connects, and holds the change to the lobby menu until a room is joined.</summary>
    public static void MenuActionHostGame(string? saveFileName = null)
    {
        if (!OpenRun(saveFileName))
        {
            return;
        }

        MenuManager.instance.PageCloseAll();
        GameManager.instance.localTest = false;
        // Must be set before ChangeLevel, or the change would not be held back for the connection
        // that starts last.
        RunManager.instance.waitToChangeScene = true;
        RunManager.instance.ChangeLevel(completedLevel: true, levelFailed: false, RunManager.ChangeLevelType.LobbyMenu);
        MainMenuOpen.instance.NetworkConnect();
    }

    /// <summary>Closes the books on a scene: stores what outlasts it, then saves the run or deletes it.</summary>
    public static void OnSceneSwitch(bool _gameOver, bool _leaveGame)
    {
        ItemManager.instance.itemIconLights.Active = true;
        if (IsMultiplayer())
        {
            ChatManager.instance.ForceSendMessage(":o");
            ChatManager.instance.ClearAllChatBatches();
        }

        WrapUpTips();
        StatsManager.instance.StuffNeedingResetAtTheEndOfAScene();
        ItemManager.instance.FetchLocalPlayersInventory();
        ItemManager.instance.powerCrystals.Clear();
        // Stored ahead of the save below so that the file holds the current charge. After a game
        // over the charge is not carried on.
        if (ChargingStation.instance != null && !_gameOver)
        {
            PunManager.instance.SetRunStatSet(RunStat.ChargingStationCharge, ChargingStation.instance.chargeInt);
        }

        var stats = StatsManager.instance;
        // Neither a lost run nor leaving the game writes the save here; only moving on to another
        // scene does.
        if (!_gameOver && !_leaveGame)
        {
            SaveFileSave();
        }

        DataDirector.instance.SaveDeleteCheck(_leaveGame);
        // Read after the delete check, so it is true only if the save file still exists by then.
        // Guests get false, as they don't own the run.
        stats.savedOnTheWayOut =
            !_gameOver
            && !_leaveGame
            && IsMasterClientOrSingleplayer()
            && SaveFileGetAll().Contains(stats.saveFileCurrent);
        // Leaving drops the open save and the session, so there is nothing left to share.
        // Otherwise the peers need the stats for the next scene.
        if (_leaveGame)
        {
            StatsManager.instance.SaveFileClose();
            StatsManager.instance.giftsInFlight.Clear();
            SessionManager.instance.Reset();
        }
        else
        {
            StatSyncAll();
        }
    }

    public static bool SaveFileLoad(string name) => StatsManager.instance.LoadGame(name);

    public static void SaveFileCreate() => StatsManager.instance.SaveFileCreate();

    public static void SaveFileSave() => StatsManager.instance.SaveFileSave();

    public static List<string> SaveFileGetAll() => StatsManager.instance.SaveFileGetAll();

    /// <summary>
    /// A null or empty name is ignored, so callers may pass on a name that was never set.
    /// </summary>
    public static void SaveFileDelete(string? name)
    {
        if (!string.IsNullOrEmpty(name))
        {
            StatsManager.instance.SaveFileDelete(name);
        }
    }

    /// <summary>
    /// Returns whether a run is ready to start; on false the caller must not change level.
    /// </summary>
    private static bool OpenRun(string? saveFileName)
    {
        // A second click must not replace the run that is already starting.
        if (RunManager.instance.restarting)
        {
            return false;
        }

        // Progress is reset before the save is created or loaded, since a reset afterwards would
        // wipe the values just read.
        RunManager.instance.ResetProgress();
        if (saveFileName == null)
        {
            SaveFileCreate();
            return true;
        }

        Log.Info("Loading save");
        return SaveFileLoad(saveFileName);
    }

    /// <summary>
    /// Tips are stored only when the scene that ends is the lobby, but a showing tip is cancelled
    /// on any level. Without a tutorial director there is nothing to do.
    /// </summary>
    private static void WrapUpTips()
    {
        var tutorial = TutorialDirector.instance;
        if (tutorial == null)
        {
            return;
        }

        if (RunIsLobby())
        {
            tutorial.UpdateRoundEnd();
            tutorial.TipsStore();
        }

        tutorial.TipCancel();
    }
}
