namespace Vosk.Tests;

public sealed class ReticleTests
{
    // With the map out over a vase, the beam asked for the grabbable look in the frames in which the map hid the
    // reticle: each restarted the other's pop, and the reticle stayed in the middle of the map.
    [Fact]
    public void The_map_tool_hides_the_reticle_also_over_something_that_can_be_grabbed()
    {
        using var stage = new Stage();
        stage.BeginLevel();
        var pilot = new Pilot(stage);
        stage.Run(1f);
        var ahead = pilot.Feet + pilot.Controller.Node.Forward * 1.5f + Vector3.Up * 0.05f;
        var vase = stage.Put(AuctionValuables.Vase, ahead).Get<PhysGrabObject>();
        pilot.LookAt(() => vase.centerPoint);
        stage.Run(0.5f);
        Assert.Equal(Aim.State.Grabbable, Aim.instance.currentState);

        stage.Hands.Press(KeyCode.Tab);
        stage.Run(1.5f);
        var reticle = Aim.instance.Get<Picture>();

        Assert.Equal(Aim.State.Hidden, Aim.instance.currentState);
        Assert.Equal(0f, reticle.Color.A);
        stage.Hands.Release(KeyCode.Tab);
        stage.Run(0.6f);
        Assert.Equal(Aim.State.Grabbable, Aim.instance.currentState);
    }
}
