namespace Vosk.Tests;

public sealed class CameraRigTests
{
    [Fact]
    public void A_hands_breadth_of_mouse_turns_the_player_round()
    {
        const float Counts = 2400f;
        using var room = TestRoom.Empty();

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

        Assert.True(Vector3.Angle(Camera.Main.Node.Up, Vector3.Up) < 1f);
        Assert.Equal(PlayerSize.StandingEye, Camera.Main.Node.Position.Y, tolerance: 0.05f);
    }
}
