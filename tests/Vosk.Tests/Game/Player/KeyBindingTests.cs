/*
 * Checks that a rebound key and a toggle survive a relaunch, that a spoilt bindings file still
 * leaves a playable game, and that a prompt does not break a control's name across lines. The
 * tests of keys start a level and judge a binding by its effect: Jumps taps a key and watches the
 * player's height. What passes from one launch to the next is the bindings file, so the tests read
 * InputManager.instance afresh after Relaunch.
 */
namespace Vosk.Tests;

public sealed class KeyBindingTests
{
    [Fact]
    public void A_rebound_key_and_a_toggle_choice_work_in_play_and_after_a_restart()
    {
        using var stage = new Stage();
        stage.BeginLevel();
        var input = InputManager.instance;
        // The capture waits for a key, which the tap of J below supplies, and is handed the save
        // so that the relaunch has a file to read.
        input.GetAction(InputKey.Jump)!.Capture(0, input.SaveCurrentKeyBindings);
        input.InputToggleRebind(InputKey.Crouch, true);
        stage.Step();
        stage.Tap(KeyCode.J);
        AssertJumpsOnlyWithJ(stage);

        stage.Relaunch();
        stage.BeginLevel();
        AssertJumpsOnlyWithJ(stage);
        Assert.Equal("<u><b>J</b></u>", InputManager.instance.InputDisplayReplaceTags("[jump]"));

        stage.Run(1f);
        // The tap lets go of the key at once, so a player still crouching a second later shows
        // that the toggle choice was kept.
        stage.Tap(KeyCode.LeftCtrl);
        stage.Run(1f);
        Assert.True(PlayerController.instance.Crouching);
        Assert.False(InputManager.instance.InputToggleGet(InputKey.Sprint));
    }

    [Fact]
    public void A_garbled_bindings_file_is_logged_and_the_game_runs_on_the_built_in_keys()
    {
        using var stage = new Stage();
        // The text breaks off inside an array, so it is not whole JSON.
        stage.World.Data.WriteText(InputManager.CurrentFile, "{\"KeyBindings\" : {\"value\" : [1, ");
        stage.AllowError("Failed to load keybindings");

        stage.BeginLevel();

        Assert.Single(stage.Logged, entry => entry.Text.StartsWith("Failed to load keybindings: "));
        Assert.True(Jumps(stage, KeyCode.Space));
    }

    /// <summary>
    /// The first row takes out a colon and a bracket, which breaks the structure of the file, and
    /// jump falls back to Space. The others spoil one key or value and leave the rest well formed,
    /// so the saved J holds.
    /// </summary>
    [Theory]
    [InlineData("],25:[", "],25", KeyCode.Space)]
    [InlineData("\"<Keyboard>\\/ctrl\"", "7", KeyCode.J)]
    [InlineData("12:[", "crouch:[", KeyCode.J)]
    [InlineData("15:false", "15:\"yes\"", KeyCode.J)]
    public void A_damaged_bindings_file_keeps_what_is_readable_and_troubles_only_one_launch(
        string entry,
        string damage,
        KeyCode jump
    )
    {
        using var stage = new Stage();
        stage.BeginLevel();
        InputManager.instance.Rebind(InputKey.Jump, "<Keyboard>/j");
        InputManager.instance.SaveCurrentKeyBindings();
        var text = stage.World.Data.ReadText(InputManager.CurrentFile);
        // Replace changes nothing when it finds no match, so without this check a change of file
        // format would leave the file undamaged.
        Assert.Contains(entry, text, StringComparison.Ordinal);
        stage.World.Data.WriteText(InputManager.CurrentFile, text.Replace(entry, damage, StringComparison.Ordinal));
        stage.AllowError("Failed to load keybindings");

        stage.Relaunch();
        stage.BeginLevel();
        Assert.Single(stage.Logged, line => line.Text.StartsWith("Failed to load keybindings: "));
        Assert.True(Jumps(stage, jump));

        // Marks where the second launch's log begins, so that the first launch's expected error is
        // not counted against it.
        var logged = stage.Logged.Count;
        stage.Relaunch();
        stage.BeginLevel();
        Assert.DoesNotContain(stage.Logged.Skip(logged), line => line.Level >= LogLevel.Warning);
        Assert.True(Jumps(stage, jump));
        Assert.Equal("<Keyboard>/ctrl", InputManager.instance.GetKeyString(InputKey.Crouch));
    }

    private static void AssertJumpsOnlyWithJ(Stage stage)
    {
        Assert.False(Jumps(stage, KeyCode.Space));
        Assert.True(Jumps(stage, KeyCode.J));
    }

    [Fact]
    public void A_prompt_keeps_a_control_of_two_words_on_one_line_at_any_width()
    {
        using var stage = new Stage();
        stage.BeginLevel();
        var text = InputManager.instance.InputDisplayReplaceTags("Turn what you hold with [grab2] while you run.");
        var layout = new TextLayout();
        var oneLine = new TextLayout();
        oneLine.Arrange(text, new TextStyle(20f), Vector2.Zero);
        var nameWidth = oneLine.Letters.ToArray().Where(letter => letter.Underlined).Sum(letter => letter.Advance);
        var splits = 0;
        // The narrowest width is one unit more than the name needs, so the name can stay whole at
        // each width tried. The widest has room for the full sentence.
        for (var width = nameWidth + 1f; width < oneLine.Size.X + 20f; width += 4f)
        {
            layout.Arrange(text, new TextStyle(20f), Vector2.Zero, wrapWidth: width);
            var letters = layout.Letters.ToArray();
            // The gap between the two words has no glyph and drops out here, which is why the name
            // reads MOUSERIGHT below.
            var name = Array.FindAll(letters, letter => letter.Underlined && letter.Glyph != null);
            Assert.Equal("MOUSERIGHT", string.Concat(name.Select(letter => letter.Character)));
            Assert.All(name, letter => Assert.Equal(name[0].Pen.Y, letter.Pen.Y));
            splits += layout.LineCount > 1 ? 1 : 0;
        }

        // If the text hardly wrapped, the check on the name's line would pass without proving
        // anything.
        Assert.True(splits > 10, "the text to wrap at most of the widths tried");
        var plain = new TextLayout();
        plain.Arrange("<u><b>MOUSE RIGHT</b></u>", new TextStyle(20f), Vector2.Zero);
        var gap = Array.Find(oneLine.Letters.ToArray(), letter => letter.Character == RichText.NoBreak);
        var space = Array.Find(plain.Letters.ToArray(), letter => letter.Character == ' ');
        // The unbreakable gap must be as wide as a plain space and drawn like one, or the prompt
        // would look different.
        Assert.Equal((space.Advance, space.Glyph), (gap.Advance, gap.Glyph));
    }

    /// <summary>
    /// The second's run first lets the player land from an earlier jump, which could otherwise pass
    /// for a new one. The height is measured from the world's zero and not from where he stood, so
    /// the level's floor must lie below 0.5.
    /// </summary>
    private static bool Jumps(Stage stage, KeyCode key)
    {
        stage.Run(1f);
        stage.Tap(key);
        return stage.RunUntil(() => PlayerController.instance.Node.Position.Y > 0.5f, seconds: 0.5f);
    }
}
