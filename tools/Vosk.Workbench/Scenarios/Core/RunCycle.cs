/*
 * Plays the game from splash to resumed save as one chain, in which each step starts from the
 * state the one before left. Play passes the stage through the menu, one round of level, shop and
 * truck, and a defeat, then gives the new run money and a cart and finishes its first level. It
 * relaunches, and Resume compares the loaded run with those figures. Progress is read through the
 * game's singletons, so reordering the steps breaks the expectations.
 */
namespace Vosk.Workbench;

/// <summary>From the splash through a lost run and into the next one, which a second launch takes up again.</summary>
public sealed class RunCycle : Scenario
{
    private const int Money = 23;
    private const string Cart = "Item Cart Medium";

    private static RunManager Progress => RunManager.instance;

    protected override void Play(Stage stage)
    {
        StartFromTheMenu(stage);
        GoRoundOnce(stage);
        LoseTheRun(stage);

        // Both are set before the level is finished, since the run is looked for among the saves
        // right after it and Resume expects to read them back.
        KelmFunc.StatSetRunCurrency(Money);
        StatsManager.instance.ItemPurchase(Cart);
        stage.FinishLevel();
        var name = StatsManager.instance.saveFileCurrent;
        stage.Expect(KelmFunc.RunIsShop() && KelmFunc.SaveFileGetAll().Contains(name), "the new run to be saved");

        stage.Relaunch();
        stage.Expect(stage.World.Data.Exists("SettingsData.es3"), "the settings to be on disk");
        Resume(stage, name);
    }

    private static void StartFromTheMenu(Stage stage)
    {
        // A newcomer would be sent to the tutorial first.
        Preferences.Set("Tutorial", 1);
        Scene.Load(SplashScene.Name);
        stage.Run(1.5f);
        stage.Shot("splash");
        stage.WaitForPlay();
        stage.Run(3f);
        stage.Shot("main-menu");

        OpenSaves(stage);
        stage.Click("New game");
        // Waiting for the restart first means WaitForPlay is asked only once the change of level
        // has begun.
        stage.WaitUntil(() => Progress.restarting, "the run to start");
        stage.WaitForPlay();
        stage.Expect(KelmFunc.RunIsLevel() && Progress.levelsCompleted == 0, "a run level");
        Look(stage, "first-level");
    }

    private static void GoRoundOnce(Stage stage)
    {
        // Kept before moving on, as levelCurrent is compared with it two stops later, after the
        // shop and the truck.
        var first = Progress.levelCurrent;
        stage.FinishLevel();
        stage.Expect(KelmFunc.RunIsShop() && Progress.levelsCompleted == 1, "the shop after a completed level");
        Look(stage, "shop");

        stage.FinishLevel();
        stage.Expect(KelmFunc.RunIsLobby(), "the truck after the shop");
        Look(stage, "truck");

        stage.FinishLevel();
        stage.Expect(KelmFunc.RunIsLevel() && Progress.levelCurrent != first, "another run level");
        Look(stage, "second-level");
        stage.Measure(() => stage.Run(5f));
    }

    private static void LoseTheRun(Stage stage)
    {
        // Read while the run is still alive, to check afterwards that this very save is gone.
        var name = StatsManager.instance.saveFileCurrent;
        PlayerAvatar.instance.playerHealth.Hurt(1000, savingGrace: false);
        stage.WaitUntil(() => Progress.restarting, "the level to end with its last player", seconds: 20f);
        stage.WaitForPlay();
        stage.Expect(KelmFunc.RunIsArena() && !KelmFunc.SaveFileGetAll().Contains(name), "the arena, and no save");
        Look(stage, "arena");

        Progress.ChangeLevel(completedLevel: false, levelFailed: true);
        stage.WaitForPlay();
        stage.Expect(KelmFunc.RunIsLevel() && Progress.levelsCompleted == 0, "a new run after the arena");
    }

    private static void Resume(Stage stage, string name)
    {
        stage.Launch();
        OpenSaves(stage);
        // Single throws unless exactly one entry bears the name, so a missing or doubled save
        // stops the scenario here.
        stage.Click(Scene.FindAll<MenuElementSaveFile>().Single(entry => entry.saveFileName == name));
        stage.Run(0.5f);
        stage.Shot("saves");
        stage.Click("Load");
        stage.WaitUntil(() => Progress.restarting, "the saved run to start");
        stage.WaitForPlay();

        stage.Expect(
            StatsManager.instance.saveFileCurrent == name && KelmFunc.RunIsShop(),
            "the same run, in the shop"
        );
        // The run began at 0 completed levels and finished one before the relaunch, hence 1.
        stage.Expect(Progress.levelsCompleted == 1 && KelmFunc.StatGetRunCurrency() == Money, "its level and money");
        // Play makes one purchase, so a count of two also rests on what the run held before it.
        stage.Expect(KelmFunc.StatGetItemsPurchased(Cart) == 2, "its two carts");
        stage.Say($"{name} resumed with ${Money}K");
    }

    private static void OpenSaves(Stage stage)
    {
        stage.Click("Singleplayer");
        stage.Run(1f);
    }

    private static void Look(Stage stage, string moment)
    {
        stage.Run(1.5f);
        stage.Shot(moment);
    }
}
