/*
 * Checks how mouse movement and stopped time affect the view. Two tests use an empty room; the
 * third goes through the menu into a new run, because it needs the intro that covers the level's
 * start. Mouse movement is fed in at each step of a run, so its total depends on the run's length.
 */
namespace Vosk.Tests;

public sealed class CameraRigTests
{
    [Fact]
    public void A_hands_breadth_of_mouse_turns_the_player_round()
    {
        const float Counts = 2400f;
        using var room = TestRoom.Empty();

        // At 60 steps a second this is 40 counts a step and 2400 in all, for about half a turn.
        room.Run(1f, () => room.Stage.Hands.MoveMouse(new Vector2(Counts / 60f, 0f)));
        room.Run(1f);

        Assert.InRange(Camera.Main.Node.EulerAngles.Y, 160f, 200f);
    }

    [Fact]
    public void The_view_comes_level_again_after_time_has_stood_still()
    {
        using var room = TestRoom.Empty();
        room.Run(0.5f, () => room.Stage.Hands.MoveMouse(new Vector2(20f, 0f)));

        Time.Scale = 0f;
        room.Run(0.2f);
        Time.Scale = 1f;
        room.Run(2f);

        // A view spoilt into NaN by the standstill fails here too, since NaN is less than nothing.
        Assert.True(Vector3.Angle(Camera.Main.Node.Up, Vector3.Up) < 1f);
        Assert.Equal(PlayerSize.StandingEye, Camera.Main.Node.Position.Y, tolerance: 0.05f);
    }

    [Fact]
    public void The_mouse_turns_the_view_once_a_new_run_has_shown_its_level_and_not_before()
    {
        using var stage = new Stage();
        Preferences.Set("Tutorial", 1);
        stage.Launch();
        var hands = new MenuHands(stage);
        hands.WaitFor(MenuPageIndex.Main);
        hands.Press("Singleplayer", "New game");

        // The level stands, the player has spawned and taken its yaw, and the intro covers the view.
        stage.WaitUntil(
            () => KelmFunc.RunIsLevel() && KelmFunc.LevelGenDone() && !LoadingUI.instance.levelAnimationCompleted,
            seconds: 60f
        );
        stage.Run(0.3f);
        var held = CameraAim.Instance.aimHorizontal;
        stage.Run(1f, () => stage.Hands.MoveMouse(new Vector2(10f, 0f)));
        // Shows that the intro was still on after the mouse had moved, so the unchanged aim was
        // tested at the right time.
        Assert.Equal(GameDirector.gameState.Start, GameDirector.instance.currentState);
        Assert.Equal(held, CameraAim.Instance.aimHorizontal);

        // Past the spawn's short pull toward the truck screen, every move counts.
        stage.WaitUntil(() => Stage.IsPlaying, seconds: 10f);
        stage.Run(0.5f);
        var start = CameraAim.Instance.aimHorizontal;
        stage.Run(0.5f, () => stage.Hands.MoveMouse(new Vector2(10f, 0f)));
        // Ten counts a step for half a second make about 300. At the first test's rate, 2400 for
        // about 180 degrees, that is some 22 degrees.
        Assert.InRange(Calc.DeltaAngle(start, CameraAim.Instance.aimHorizontal), 10f, 60f);
    }
}
