/*
 * Has a new hire blow himself up through the pause menu in the tutorial, then checks that he is
 * revived clear of solid colliders and can walk away.
 */
namespace Vosk.Tests;

public sealed class TutorialDeathTests
{
    [Fact]
    public void A_new_hire_blown_up_in_training_comes_back_on_open_floor_and_walks_on()
    {
        using var stage = new Stage(new StageOptions { Seed = 1 });
        stage.BeginLevel(Levels.Tutorial);
        var hands = new MenuHands(stage);
        var player = PlayerAvatar.instance;

        hands.Pause();
        hands.Press("Self-destruct");
        Assert.True(stage.Shows("start of the hall"));
        hands.Press("Do it");
        stage.WaitUntil(() => player.deadSet, "the blast");
        // Death has to be seen first, since deadSet is also false before the blast and this wait
        // would then end at once.
        stage.WaitUntil(() => !player.deadSet, "the revival", 15f);
        stage.Run(1f);
        var revived = PlayerController.instance.Node.Position;
        stage.Hold(KeyCode.W, 1f);
        stage.Run(10f);

        // Put back inside a wall, the body could not move from where it came back.
        Assert.False(player.deadSet);
        // A second of walking must carry him over a metre from the revival spot.
        Assert.True(Vector3.Distance(PlayerController.instance.Node.Position, revived) > 1f);
        Assert.Empty(Physics.OverlapSphere(revived + Vector3.Up, 0.3f, LayerMask.All, triggers: false));
    }
}
