/*
 * Carries the switchboard's fields over into the game's managers, with one method for each group
 * of settings. OnStart calls the plain methods at once. The two that return an enumerator run as
 * routines, because they must first poll until the statistics have synced or the level is
 * generated.
 */
namespace Vosk.Game;

public sealed partial class DebugComputerCheck
{
    private const float PollSeconds = 0.1f;

    private void OverrideStart(RunManager run)
    {
        // Only ever turns the test on, so one that was already set survives the other modes.
        run.localMultiplayerTest |= Mode == StartMode.Multiplayer;
        if (Mode == StartMode.SinglePlayer)
        {
            run.skipMainMenu = true;
            // A run that already stands in a level keeps it; only the main menu is swapped for a
            // run level.
            if (run.levelCurrent == run.levelMainMenu)
            {
                run.SetRunLevel();
            }
        }
    }

    private void OverridePlayer()
    {
        if (PlayerDebug)
        {
            PlayerController.instance.DebugEnergy = InfiniteEnergy;
            PlayerController.instance.DebugNoTumble = NoTumbleMode;
            // Unlike the two settings above, which are overwritten either way, an active debug map
            // is not switched off here.
            Map.Instance.debugActive |= DebugMapActive;
        }
    }

    private void OverrideLevel(RunManager run, LevelGenerator generator)
    {
        // The menus are levels too, and replacing them would keep the developer from ever reaching
        // them.
        if (!LevelDebug || run.levelCurrent == run.levelMainMenu || KelmFunc.RunIsLobbyMenu())
        {
            return;
        }

        if (LevelOverride != null)
        {
            run.debugLevel = run.levelCurrent = LevelOverride;
        }

        // Zero means no override, so the run keeps its own count.
        run.levelsCompleted = LevelsCompleted > 0 ? LevelsCompleted : run.levelsCompleted;
        generator.DebugStartRoom = StartRoomOverride;
        generator.DebugLevelSize = LevelSizeMultiplier;
        if (ModuleOverrideActive && ModuleOverride != null)
        {
            // The module type sets exactly one of the three flags below for the types named here;
            // Extraction is treated as a dead end.
            generator.DebugModule = ModuleOverride;
            generator.DebugNormal = ModuleType == Module.Type.Normal;
            generator.DebugPassage = ModuleType == Module.Type.Passage;
            generator.DebugDeadEnd = ModuleType is Module.Type.DeadEnd or Module.Type.Extraction;
            // A passage asks for 6 modules and a dead end or extraction for 1, while a normal
            // module leaves the generator's amount alone.
            if (!generator.DebugNormal)
            {
                generator.DebugAmount = generator.DebugPassage ? 6 : 1;
            }
        }

        // Comes last so that it wins over the amount chosen above: a passage's 6 becomes 1. It
        // also works without a module override.
        generator.DebugAmount = OnlyOneModule ? 1 : generator.DebugAmount;
    }

    private void OverrideEnemies(EnemyDirector director)
    {
        if (!EnemyDebug)
        {
            return;
        }

        // Once the group is on, each switch is copied as it stands, so a false one clears the
        // director's setting.
        LevelGenerator.Instance.DebugNoEnemy = EnemyDisable;
        director.debugNoVision = EnemyNoVision;
        director.debugEasyGrab = EnemyEasyGrab;
        director.debugSpawnClose = EnemySpawnClose;
        director.debugDespawnClose = EnemyDespawnClose;
        director.debugInvestigate = EnemyInvestigates;
        director.debugShortActionTimer = EnemyShortActionTimer;
        director.debugNoSpawnedPause = EnemyNoSpawnedPause;
        director.debugNoSpawnIdlePause = EnemyNoSpawnIdlePause;
        director.debugNoGrabMaxTime = EnemyNoGrabMaxTime;
        // The two times count only together with a list of enemies; an empty list leaves all three
        // of the director's values.
        if (EnemyOverride.Count > 0)
        {
            director.debugEnemy = [.. EnemyOverride];
            director.debugEnemyEnableTime = EnemyEnableTimeOverride;
            director.debugEnemyDisableTime = EnemyDisableTimeOverride;
        }
    }

    private void OverrideOthers()
    {
        if (!OtherDebug)
        {
            return;
        }

        ValuableDirector.instance.valuableDebug = valuableDebug;
        RoundDirector.instance.debugLowHaul = LowHaul;
        LoadingUI.instance.debugDisableLevelAnimation = DisableLoadingLevelAnimation;
        if (DisableMusic)
        {
            LevelMusic.instance.Node.Active = false;
            ConstantMusic.instance.Node.Active = false;
            MusicEnemyNear.instance.Node.Active = false;
        }
    }

    private IEnumerator<Wait> OverrideStatistics()
    {
        if (!StatsDebug)
        {
            yield break;
        }

        // The null test has to come before the synced flag is read, as the manager may not exist
        // yet.
        while (StatsManager.instance == null || !StatsManager.instance.statsSynced || PunManager.instance == null)
        {
            yield return Wait.Seconds(PollSeconds);
        }

        if (Currency > 0)
        {
            KelmFunc.StatSetRunCurrency(Currency);
        }

        if (BuyAllItems)
        {
            StatsManager.instance.BuyAllItems();
        }

        // One is the field's default and means hands off; zero is a real override that takes the
        // crystals away.
        if (StartCrystals != 1)
        {
            StatsManager.instance.itemsPurchased["Item Power Crystal"] = StartCrystals;
        }
    }

    private IEnumerator<Wait> OverrideGeneratedLevel()
    {
        while (!LevelGenerator.Instance.Generated)
        {
            yield return Wait.Seconds(PollSeconds);
        }

        // Stands before the PlayerDebug test and asks for no group switch, so it works on its own.
        if (EmptyBatteries)
        {
            StatsManager.instance.EmptyAllBatteries();
        }

        if (!PlayerDebug)
        {
            yield break;
        }

        PhysGrabber.instance.debugStickyGrabber |= StickyGrabber;
        // Without the switch the grabber keeps the strength it has by now, rather than a fixed
        // default.
        PhysGrabber.instance.grabStrength = PowerGrabber ? 5f : PhysGrabber.instance.grabStrength;
        // The loop pauses between players, so it walks an array: someone joining or leaving in the
        // meantime can't upset the enumeration.
        foreach (var player in DebugVoice ? KelmFunc.PlayerGetList().ToArray() : [])
        {
            // Players are taken in turn, so one whose voice chat is late holds up those after
            // them.
            while (player.voiceChat == null)
            {
                yield return Wait.Seconds(PollSeconds);
            }

            player.voiceChat.SetDebug();
        }
    }
}
