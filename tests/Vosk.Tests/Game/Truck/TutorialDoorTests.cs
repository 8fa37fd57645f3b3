/*
 * Runs a player into the tutorial's first bulkhead, upright or tumbling, and checks that the
 * camera does not end up inside one of its parts.
 */
namespace Vosk.Tests;

public sealed class TutorialDoorTests
{
    /// <summary>Pressed against a shut bulkhead, on foot or by a tumble, the eyes stay out of what stands on it.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_new_hire_against_a_shut_bulkhead_sees_it_from_outside(bool tumbles)
    {
        using var stage = new Stage();
        stage.BeginLevel(Levels.Tutorial);
        stage.Run(1f);
        var door = Scene.FindAll<TutorialDoor>().Single(door => door.tutorialPage == 0);

        // Both keys stay down through the tumble, so he keeps pushing against the door until they
        // are released.
        stage.Hands.Press(KeyCode.LeftShift);
        stage.Hands.Press(KeyCode.W);
        stage.Run(2.5f);
        if (tumbles)
        {
            stage.Tap(KeyCode.Q);
            stage.Run(1.5f);
            stage.Tap(KeyCode.Space);
        }

        stage.Run(1.5f);
        stage.Hands.Release(KeyCode.W);
        stage.Hands.Release(KeyCode.LeftShift);
        stage.Run(1f);

        var eye = Camera.Main.Node.Position;
        Assert.Equal(TutorialDoor.State.Closed, door.currentState);
        // Shows that he got within 1.5 m; from farther back the last check would pass without
        // testing anything.
        Assert.True(door.Node.Position.Z - eye.Z < 1.5f, "the player to have reached the bulkhead");
        Assert.DoesNotContain(door.Node.FindAll<MeshRenderer>(), part => part.Bounds.Contains(eye));
    }
}
