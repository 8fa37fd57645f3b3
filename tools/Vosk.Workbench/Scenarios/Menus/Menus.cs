/*
 * Walks one long play session through the menus and checks the game's own state after the steps,
 * so each stage leans on what earlier ones left behind. Settings are changed first, then a run is
 * started, painted and saved, and a relaunch in the middle shows what was really stored. The
 * second half loads and deletes that single save and resets the settings, so it needs the first
 * half to have succeeded. SettingChanges.All supplies the rows for the changing, the check after
 * the restart and the reset.
 */
namespace Vosk.Workbench;

/// <summary>A returning player changes every setting, starts a run, repaints the robot, and comes back the next day.</summary>
public sealed class Menus : Scenario
{
    private const int Paint = 4;

    protected override void Play(Stage stage)
    {
        var hands = new MenuHands(stage);
        Launch(stage, hands);
        stage.Hover(stage.FindLabel("Singleplayer")!);
        stage.Run(1f);
        stage.Shot("main");

        ChangeEverySetting(stage, hands);
        StartARun(stage, hands);
        ChangeColor(stage, hands);
        // The one level finished here is what LoadTheRun later counts, as levelsCompleted == 1.
        stage.FinishLevel();
        LeaveToMenu(stage, hands);

        stage.Relaunch();
        // The Window Mode row left full screen off. This is asked between the relaunch and the
        // launch, so the answer comes from what was stored and not from a running menu.
        stage.Expect(!DataDirector.StoresFullScreen(), "the window to open in the stored mode");
        Launch(stage, hands);
        foreach (var change in SettingChanges.All)
        {
            stage.Expect(change.Holds(), $"'{change.Row}' to last across a restart");
        }

        LoadTheRun(stage, hands);
        LeaveToMenu(stage, hands);
        DeleteTheRun(stage, hands);
        ResetEverySetting(stage, hands);
        hands.Press("Quit");
        stage.WaitUntil(() => stage.World.QuitRequested, "the game to quit");
    }

    private static void Launch(Stage stage, MenuHands hands)
    {
        // Set ahead of the launch so that the starting game finds it, on the first start and again
        // after the relaunch.
        Preferences.Set("Tutorial", 1);
        stage.Launch();
        hands.WaitFor(MenuPageIndex.Main);
        stage.Run(1.5f);
    }

    private static void ChangeEverySetting(Stage stage, MenuHands hands)
    {
        hands.Press("Settings");
        stage.Shot("settings");
        // GroupBy keeps the order in which pages first appear in the list, so each page's button
        // is pressed once and its rows are worked together.
        foreach (var page in SettingChanges.All.GroupBy(change => change.Page))
        {
            hands.Press(page.Key);
            stage.Shot($"settings-{page.Key.ToLowerInvariant()}");
            foreach (var change in page)
            {
                // Checked before the change as well as after, since a condition that already held
                // would prove nothing about the row.
                stage.Expect(!change.Holds(), $"'{change.Row}' to begin at its default");
                change.Make(stage, hands);
                stage.Expect(change.Holds(), $"'{change.Row}' to take effect");
            }

            stage.Shot($"settings-{page.Key.ToLowerInvariant()}-changed");
        }

        hands.Press("Back");
        hands.WaitFor(MenuPageIndex.Main);
    }

    private static void ResetEverySetting(Stage stage, MenuHands hands)
    {
        hands.Press("Settings");
        foreach (var page in SettingChanges.All.GroupBy(change => change.Page))
        {
            // Needs the changes still in force on entry. The first check shows that asking alone
            // resets nothing, the second that confirming does.
            hands.Press(page.Key, "Reset to defaults");
            stage.Shot($"settings-{page.Key.ToLowerInvariant()}-reset-asking");
            foreach (var change in page)
            {
                stage.Expect(change.Holds(), $"'{change.Row}' to stay until the reset is confirmed");
            }

            hands.Press("Reset");
            foreach (var change in page)
            {
                stage.Expect(!change.Holds(), $"'{change.Row}' to be reset");
            }
        }

        stage.Tap(KeyCode.Escape);
        hands.WaitFor(MenuPageIndex.Main);
    }

    private static void StartARun(Stage stage, MenuHands hands)
    {
        hands.Press("Singleplayer");
        stage.Expect(stage.Shows("Singleplayer mode"));
        stage.Shot("saves-empty");
        hands.Press("New game");
        stage.WaitForPlay();
        // A count of exactly one also requires that no save existed before.
        stage.Expect(KelmFunc.RunIsLevel() && StatsManager.instance.SaveFileGetAll().Count == 1, "a new run, saved");
    }

    private static void ChangeColor(Stage stage, MenuHands hands)
    {
        stage.Run(1f);
        hands.Pause();
        stage.Shot("pause");
        hands.Press("Settings");
        // Escape inside the settings must lead back to the pause page, not out into play.
        stage.Tap(KeyCode.Escape);
        hands.WaitFor(MenuPageIndex.Escape);

        hands.Press("Change color");
        hands.Press(Scene.FindAll<MenuButtonColor>().First(button => button.colorID == Paint));
        stage.Expect(WearsThePaint(), "the robot to be repainted");
        stage.Shot("color");

        stage.Hover(Scene.FindAll<PlayerAvatarMenuHover>().Single());
        // The pointer is moved a little further along X at each step while the button is down,
        // which makes the press a drag.
        stage.Hold(KeyCode.MouseLeft, 0.5f, () => stage.Hands.Pointer += Vector2.UnitX * 4f);
        // Only the size of the spin counts, so either direction passes.
        stage.Expect(MathF.Abs(PlayerAvatarMenu.instance.rb.AngularVelocity.Y) > 0.3f, "a drag to turn the robot");
        hands.Press("Confirm");
        stage.WaitUntil(() => Input.CursorLocked, "play to go on");
    }

    private static void LeaveToMenu(Stage stage, MenuHands hands)
    {
        hands.Pause();
        hands.Press("Main menu");
        stage.Shot("question");
        // The question is turned down once and asked again, so both of its answers are tried.
        hands.Press("Cancel", "Main menu", "Leave");
        stage.WaitUntil(() => KelmFunc.IsMainMenu() && Stage.IsPlaying, "the main menu", 30f);
        hands.WaitFor(MenuPageIndex.Main);
    }

    private static void LoadTheRun(Stage stage, MenuHands hands)
    {
        SelectTheRun(hands);
        stage.Run(1f);
        stage.Shot("saves");
        hands.Press("Load");
        stage.WaitForPlay();
        stage.Expect(RunManager.instance.levelsCompleted == 1, "the run to go on where it was left");
        stage.WaitUntil(WearsThePaint, "the paint to last");
    }

    private static void DeleteTheRun(Stage stage, MenuHands hands)
    {
        SelectTheRun(hands);
        hands.Press("Delete", "Cancel");
        stage.Expect(StatsManager.instance.SaveFileGetAll().Count == 1, "the save to be spared");
        // Delete is pressed again without selecting the save anew, so cancelling must leave it
        // selected.
        hands.Press("Delete", "Yes, delete");
        stage.Expect(StatsManager.instance.SaveFileGetAll().Count == 0, "the save to be gone");
        hands.Press("Back");
    }

    private static void SelectTheRun(MenuHands hands)
    {
        hands.Press("Singleplayer");
        // Single throws unless exactly one save is listed.
        hands.Press(Scene.FindAll<MenuElementSaveFile>().Single());
    }

    private static bool WearsThePaint() =>
        PlayerAvatar.instance.playerAvatarVisuals.color == AssetManager.instance.playerColors[Paint];
}
