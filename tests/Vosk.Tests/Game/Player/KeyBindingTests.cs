namespace Vosk.Tests;

public sealed class KeyBindingTests
{
    [Fact]
    public void A_rebound_key_and_a_toggle_choice_work_in_play_and_after_a_restart()
    {
        using var stage = new Stage();
        stage.BeginLevel();
        var input = InputManager.instance;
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
        stage.Tap(KeyCode.LeftCtrl);
        stage.Run(1f);
        Assert.True(PlayerController.instance.Crouching);
        Assert.False(InputManager.instance.InputToggleGet(InputKey.Sprint));
    }

    [Fact]
    public void A_garbled_bindings_file_is_logged_and_the_game_runs_on_the_built_in_keys()
    {
        using var stage = new Stage();
        stage.World.Data.WriteText(InputManager.CurrentFile, "{\"KeyBindings\" : {\"value\" : [1, ");
        stage.AllowError("Failed to load keybindings");

        stage.BeginLevel();

        Assert.Single(stage.Logged, entry => entry.Text.StartsWith("Failed to load keybindings: "));
        Assert.True(Jumps(stage, KeyCode.Space));
    }

    private static void AssertJumpsOnlyWithJ(Stage stage)
    {
        Assert.False(Jumps(stage, KeyCode.Space));
        Assert.True(Jumps(stage, KeyCode.J));
    }

    private static bool Jumps(Stage stage, KeyCode key)
    {
        stage.Run(1f);
        stage.Tap(key);
        return stage.RunUntil(() => PlayerController.instance.Node.Position.Y > 0.5f, seconds: 0.5f);
    }
}
