namespace Vosk.Tests;

public sealed class BeamTests
{
    // The others kept the link to the health grab point after the release, and saw the beam green from then on.
    [Fact]
    public void A_guest_sees_the_beam_turn_orange_again_once_the_host_stops_giving_health()
    {
        using var stage = new Stage();
        var pilot = new Pilot(stage);
        stage.BeginRoom(2);
        stage.Put(PackingRoom.Template, Vector3.Zero);
        var friend = GameDirector.instance.PlayerList.Single(avatar => !avatar.isLocal);
        pilot.Avatar.Spawn(new(0f, 0f, -1f), Quaternion.Identity);
        friend.Spawn(new(0f, 0f, 1f), Quaternion.Euler(0f, 180f, 0f));
        stage.Run(2f);
        var hostBeam = pilot.Avatar.View.Id;
        PhysGrabber.ColorState Seen() =>
            stage.On(stage.Peers[1], () => (PhysGrabber.ColorState)PhysGrabber.WithId(hostBeam)!.colorState);

        pilot.Grab(() => friend.healthGrab.Node.Position);
        stage.Run(0.5f);
        Assert.Equal(PhysGrabber.ColorState.Green, Seen());

        pilot.Release();
        stage.Run(0.5f);
        Assert.Equal(PhysGrabber.ColorState.Orange, Seen());
    }
}
