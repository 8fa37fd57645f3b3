/*
 * Works the menu pages as a player would, with presses, slides, touches and keys, and checks the
 * settings, saves and key bindings that come of it. xUnit makes a new instance for each test case,
 * so the constructor brings a fresh stage to the main page every time and Dispose ends it. Tests
 * about saves call MakeSave before they press Singleplayer, so the files are there when the page
 * opens. Some then change those files directly to see how the page copes.
 */
namespace Vosk.Tests;

public sealed class MenuPageTests : IDisposable
{
    private readonly Stage stage = new();
    private readonly MenuHands hands;

    public MenuPageTests()
    {
        hands = new MenuHands(stage);
        // Stored before Launch, so that the game finds it there when it starts.
        Preferences.Set("Tutorial", 1);
        stage.Launch();
        hands.WaitFor(MenuPageIndex.Main);
    }

    public void Dispose() => stage.Dispose();

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1000, 800)]
    public void The_pointer_hits_what_is_drawn_under_it(int width, int height)
    {
        Graphics.SetResolution(width, height, fullScreen: false);
        hands.Press("Settings", "Graphics");
        var row = hands.Row("Glitch Loop");
        // The canvas is fitted whole into the window, so the smaller of the two ratios counts; in
        // a window of another shape, such as 1000 by 800, the other axis has room to spare.
        var scale = MathF.Min(width / Canvas.Width, height / Canvas.Height);

        foreach (var button in row.FindAll<MenuButton>().Append(stage.FindLabel("Back")!.FindAbove<MenuButton>()))
        {
            var drawn = button.rectTransform.OnCanvas;
            // One unit inside each of two opposite corners must hit, and one unit above the top
            // must miss, so an area that is shifted or scaled wrongly is caught at an edge.
            Assert.True(HoversAt(button, drawn.Min + Vector2.One));
            Assert.True(HoversAt(button, drawn.Max - Vector2.One));
            Assert.False(HoversAt(button, drawn.Max + Vector2.UnitY));
        }

        hands.Slide("Gamma", 0.83f);
        Assert.Equal(83f, GraphicsManager.instance.gamma);

        bool HoversAt(MenuButton button, Vector2 point)
        {
            // Canvas points are taken from the canvas's centre, scaled and then laid out from the
            // window's middle: the centre lands at 640, 360 in a window of 1280 by 720.
            stage.Hands.Pointer = (point - Canvas.Center) * scale + new Vector2(width, height) / 2f;
            stage.Step(3);
            return button.hovering;
        }
    }

    [Theory]
    [InlineData("scrambled")]
    [InlineData("a time played that is no number")]
    public void A_damaged_save_is_listed_and_can_be_deleted_but_not_loaded(string damage)
    {
        stage.AllowError("Could not read");
        var name = MakeSave();
        var path = $"saves/{name}/{name}.es3";
        if (damage == "scrambled")
        {
            stage.World.Data.WriteText(path, damage);
        }
        else
        {
            // This file is properly encrypted and can be opened, but holds text where a number is
            // expected, so reading fails later than with the scrambled one.
            var file = new SaveDocumentSettings(
                path,
                SaveDocumentSettings.Encryption.AES,
                Stage.DefaultSettings.SavePassword
            );
            SaveDocument.Save("timePlayed", "long ago", file);
        }

        // Kept to show that the refused Load leaves the file as it was, byte for byte.
        var damaged = stage.World.Data.Read(path);

        hands.Press("Singleplayer");
        hands.Press(stage.FindLabel(SaveSummary.Unreadable)!);
        hands.Press("Load");
        hands.Press("OK");
        Assert.Equal(damaged, stage.World.Data.Read(path));

        hands.Press("Delete", "Yes, delete");
        Assert.Empty(StatsManager.instance.SaveFileGetAll());
        Assert.Null(Scene.FindAll<MenuPageSaves>().Single().currentSaveFileName);
    }

    [Fact]
    public void Deleting_the_last_save_leaves_the_page_saying_that_none_is_left()
    {
        MakeSave();
        hands.Press("Singleplayer");
        Assert.False(stage.Shows("No saved runs yet."));
        Assert.True(stage.Shows("Start a new game, or pick a saved run."));

        hands.Press(Scene.FindAll<MenuPageSaves>().Single().saveFiles.Single());
        hands.Press("Delete", "Yes, delete");
        Assert.True(stage.Shows("No saved runs yet."));
        Assert.True(stage.Shows("Start a new game."));
    }

    [Fact]
    public void A_save_deleted_by_another_copy_of_the_game_after_it_was_chosen_says_so_when_loaded()
    {
        var name = MakeSave();
        hands.Press("Singleplayer");
        var page = Scene.FindAll<MenuPageSaves>().Single();
        var bright = page.loadButton!.colorNormal;
        hands.Press(page.saveFiles.Single());
        // Removed behind the page's back, after its row was chosen, so only Load can find out.
        stage.World.Data.Delete($"saves/{name}");

        hands.Press("Load");

        Assert.True(stage.Shows("This save is missing or damaged"));
        Assert.NotEqual(bright, page.loadButton.colorNormal);
        hands.Press("OK");
        // After the notice is closed no level change may have begun.
        Assert.False(RunManager.instance.restarting);
    }

    [Fact]
    public void Load_is_greyed_only_while_a_damaged_save_is_chosen()
    {
        stage.AllowError("Could not read");
        var damaged = MakeSave();
        MakeSave();
        stage.World.Data.WriteText($"saves/{damaged}/{damaged}.es3", "scrambled");

        hands.Press("Singleplayer");
        var page = Scene.FindAll<MenuPageSaves>().Single();
        var load = page.loadButton!;
        var bright = load.colorNormal;
        hands.Press(page.saveFiles.Single(save => save.saveFileName == damaged));
        Assert.NotEqual(bright, load.colorNormal);

        // Choosing the healthy save must bring the colour back, so the grey follows the choice and
        // does not stick to the button.
        hands.Press(page.saveFiles.Single(save => save.saveFileName != damaged));
        Assert.Equal(bright, load.colorNormal);
    }

    [Fact]
    public void An_eleventh_save_is_refused_until_one_is_deleted()
    {
        for (var count = 0; count < 10; count++)
        {
            MakeSave();
        }

        hands.Press("Singleplayer", "New game");
        Assert.True(stage.Shows("Save file limit reached"));
        hands.Press("OK");

        // The last of ten rows may lie outside the visible part of the list, and the pointer can
        // only press what is in view, hence the scrolling.
        var oldest = Scene.FindAll<MenuPageSaves>().Single().saveFiles[^1];
        hands.ScrollTo(CanvasRect.Of(oldest.Node));
        hands.Press(oldest);
        hands.Press("Delete", "Yes, delete", "New game");
        stage.WaitUntil(KelmFunc.RunIsLevel);
    }

    [Fact]
    public void A_finger_presses_a_button_while_another_still_has_the_hover()
    {
        hands.Press("Settings");
        stage.Hover(stage.FindLabel("Back")!);

        // The pointer stays on Back while the finger touches Audio, so the press must go by where
        // the finger is and not by what is hovered.
        stage.Touch(stage.FindLabel("Audio")!);
        stage.Step(3);

        Assert.True(stage.Shows("Master Volume"));
    }

    [Fact]
    public void A_slider_with_one_option_stays_on_it()
    {
        hands.Press("Settings", "Audio");

        hands.Choose("Microphone", ">");

        // Stepping on from the only option must leave the value at 0 and the option's name in
        // place.
        Assert.Equal(0f, hands.Row("Microphone").Get<MenuSlider>().settingsValue);
        Assert.True(stage.Shows("NONE"));
    }

    [Fact]
    public void A_capture_ignores_the_moving_pointer_and_ends_with_its_page()
    {
        var jump = InputManager.instance.GetAction(InputKey.Jump)!;
        hands.Press("Settings", "Controls");
        // Pressing the current key starts the capture of a new one, and the jump action is
        // switched off for as long as it lasts.
        hands.Choose("Jump", "Space");
        stage.Run(0.2f, () => stage.Hands.MoveMouse(new Vector2(30f, 10f)));
        Assert.False(jump.Enabled);

        MenuManager.instance.PageCloseAll();
        stage.Step(3);
        // With its page closed the capture must be over, so J is not bound and jump works again
        // with its old key.
        stage.Tap(KeyCode.J);

        Assert.True(jump.Enabled);
        Assert.Equal("<Keyboard>/space", InputManager.instance.GetKeyString(InputKey.Jump));
    }

    // As when the host starts the run, or leaves, while a guest has a settings page open.
    [Theory]
    [InlineData("Controls")]
    [InlineData("Graphics")]
    public void What_is_changed_on_a_settings_page_is_kept_when_the_level_changes_under_it(string page)
    {
        hands.Press("Settings", page);
        if (page == "Controls")
        {
            hands.Choose("Jump", "Space");
            stage.Tap(KeyCode.J);
        }
        else
        {
            hands.Slide("Gamma", 0.83f);
        }

        RunManager.instance.ChangeLevel(completedLevel: true, levelFailed: false, RunManager.ChangeLevelType.MainMenu);
        stage.WaitUntil(() => !MenuManager.instance.PageCheck(MenuPageIndex.Settings) && Stage.IsPlaying);
        // The game is started anew, so the values checked below come from what was stored and not
        // from memory.
        stage.Relaunch();
        stage.Launch();

        // Each case checks both settings: the changed one is kept, and the other still has its
        // default, space for jump or 40 for gamma.
        Assert.Equal(
            "<Keyboard>/" + (page == "Controls" ? "j" : "space"),
            InputManager.instance.GetKeyString(InputKey.Jump)
        );
        Assert.Equal(page == "Graphics" ? 83 : 40, DataDirector.instance.SettingValueFetch(DataDirector.Setting.Gamma));
    }

    [Theory]
    [InlineData("Audio", MenuPageIndex.SettingsAudio, "Master Volume", 0.75f)]
    [InlineData("Controls", MenuPageIndex.SettingsControls, "Mouse Sensitivity", 0.5f)]
    public void A_page_reset_to_its_defaults_stays_open_and_shows_them(
        string page,
        MenuPageIndex index,
        string row,
        float reset
    )
    {
        hands.Press("Settings", page);
        // Moved off its default first, or a reset that did nothing would pass.
        hands.Slide(row, 0.2f);
        Assert.NotEqual(reset, hands.Row(row).Get<MenuSlider>().settingsValue, 0.01f);

        hands.Press("Reset to defaults", "Reset");
        stage.Run(1f);

        Assert.True(MenuManager.instance.PageCheck(index));
        Assert.Equal(reset, hands.Row(row).Get<MenuSlider>().settingsValue, 0.01f);
        // The settings page stays the current one while the page opened from it is checked by its
        // own index.
        Assert.Equal(MenuPageIndex.Settings, MenuManager.instance.currentMenuPageIndex);
    }

    /// <summary>
    /// Leaves one more closed save behind. The name is read while the save is still open, and
    /// serves for both the folder and the file in it.
    /// </summary>
    private static string MakeSave()
    {
        var stats = StatsManager.instance;
        stats.SaveFileCreate();
        var name = stats.saveFileCurrent;
        stats.SaveFileClose();
        return name;
    }
}
