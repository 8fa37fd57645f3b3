namespace Vosk.Game;

public sealed partial class RunManager
{
    private bool IsBetweenLevels => levelCurrent == levelLobby || levelCurrent == levelShop;

    /// <summary>Chooses the next level and begins the way there. Only a scene's first call counts.</summary>
    public void ChangeLevel(bool completedLevel, bool levelFailed, ChangeLevelType type = ChangeLevelType.Normal)
    {
        if (restarting || (KelmFunc.IsNotMasterClient() && !KelmFunc.MenuLevel()))
        {
            return;
        }

        gameOver = levelFailed && levelCurrent == levelArena;
        ChooseLevel(completedLevel, levelFailed, type);
        if (debugLevel != null && !IsInMenus)
        {
            levelCurrent = debugLevel;
        }

        if (KelmFunc.IsMasterClient())
        {
            Network.Call(To.OthersBuffered, runManagerPUN.UpdateLevelRPC, levelCurrent.name, levelsCompleted, gameOver);
        }

        Log.Info($"Changed level to: {levelCurrent.name}");
        // A loaded run that is to be hosted waits in the lobby menu, which is none of its levels: the save written on
        // the way there must still say that it picks up in the shop, or a host who gives up waiting loses the shop.
        var resumesInShop = levelCurrent == levelLobbyMenu && loadLevel != 0;
        saveLevel = (int)(levelCurrent == levelShop || resumesInShop ? SaveLevel.Shop : SaveLevel.Lobby);
        KelmFunc.StatSetSaveLevel(saveLevel);
        RestartScene();
        if (type != ChangeLevelType.Tutorial)
        {
            KelmFunc.OnSceneSwitch(gameOver, false);
        }

        if (levelCurrent.name == ArenaName)
        {
            AdsManager.Interstitial_Ad();
            AdsManager.Analytics("Level Failed");
        }
    }

    /// <summary>Draws a run level other than the last completed one, if there is another.</summary>
    public void SetRunLevel()
    {
        var hasOther = levels.Exists(level => level != previousRunLevel);
        do
        {
            levelCurrent = Random.Pick(levels);
        } while (hasOther && levelCurrent == previousRunLevel);
    }

    /// <summary>A guest's side of a level change. The master loads the scene.</summary>
    public void UpdateLevel(string levelName, int levelsCompleted, bool gameOver)
    {
        // A lost run ends for the guests as for the host, who has cleared every table: what the host sends next only
        // adds and overwrites, so without this a guest would keep the lost run's upgrades and items in the next.
        if (gameOver)
        {
            ResetProgress();
        }

        if (LobbyMenuOpen.instance != null)
        {
            DataDirector.instance.RunsPlayedAdd();
        }

        KelmFunc.OnSceneSwitch(gameOver, false);
        this.levelsCompleted = levelsCompleted;
        KelmFunc.StatSetRunLevel(levelsCompleted);
        List<Level> known = [levelLobbyMenu, levelLobby, levelShop, levelArena, levelRecording, .. levels];
        levelCurrent = known.Find(level => level.name == levelName) ?? levelCurrent;
        Log.Info($"updated level to: {levelCurrent.name}");
    }

    private void ChooseLevel(bool completed, bool failed, ChangeLevelType type)
    {
        if (gameOver)
        {
            ResetProgress();
            StatsManager.instance.SaveFileNameAnew();
            ChooseByType(KelmFunc.IsMultiplayer() ? ChangeLevelType.LobbyMenu : ChangeLevelType.RunLevel);
        }
        else if (levelCurrent == levelArena || (failed && !IsBetweenLevels))
        {
            levelCurrent = levelArena;
        }
        else if (type == ChangeLevelType.Normal)
        {
            Advance(completed);
        }
        else
        {
            ChooseByType(type);
        }
    }

    private void ChooseByType(ChangeLevelType type)
    {
        if (type == ChangeLevelType.RunLevel)
        {
            SetRunLevel();
            return;
        }

        levelCurrent = type switch
        {
            ChangeLevelType.Tutorial => levelTutorial,
            ChangeLevelType.LobbyMenu => levelLobbyMenu,
            ChangeLevelType.MainMenu => levelMainMenu,
            ChangeLevelType.Shop => levelShop,
            ChangeLevelType.Recording => levelRecording,
            _ => levelCurrent,
        };
    }

    /// <summary>One step round the cycle of truck, run level and shop.</summary>
    private void Advance(bool completed)
    {
        if (IsInMenus || levelCurrent == levelShop)
        {
            levelCurrent = levelLobby;
        }
        else if (levelCurrent == levelLobby)
        {
            SetRunLevel();
        }
        else if (completed)
        {
            previousRunLevel = levelCurrent;
            levelsCompleted++;
            KelmFunc.StatSetRunLevel(levelsCompleted);
            levelCurrent = levelShop;
        }
    }
}
