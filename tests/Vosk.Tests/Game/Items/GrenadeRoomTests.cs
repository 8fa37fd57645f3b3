namespace Vosk.Tests;

public sealed class GrenadeRoomTests
{
    [Fact]
    public void Putting_away_an_armed_grenade_clicks_its_switch_off_once_for_each_peer()
    {
        using var room = TestRoom.Shared(peers: 3, delay: 0.05f);
        var stage = room.Stage;
        var guest = stage.Peers[1];
        var pilot = new Pilot(stage);
        room.Stand(guest, new(1.5f, 0f, 0f));
        stage.Run(1f);
        var grenade = room.Put(Grenades.Stun, new(1.5f, 0.3f, 2f)).Get<ItemToggle>();
        stage.WaitUntil(() => stage.OnAll(() => Network.Find<ItemToggle>(grenade.View.Id) != null));
        stage.Run(0.5f);
        stage.Focus(guest);
        pilot.Grab(Network.Find<PhysGrabObject>(grenade.View.Id)!);
        stage.Run(0.3f);
        stage.Tap(KeyCode.E);
        stage.Run(1f);
        Assert.True(stage.OnAll(() => Network.Find<ItemGrenade>(grenade.View.Id)!.isActive));

        stage.Tap(KeyCode.Digit1);
        var clicks = stage.MostAtOnce(1f, "switch False");
        stage.Focus(stage.Peers[0]);

        Assert.False(stage.OnAll(() => Network.Find<ItemGrenade>(grenade.View.Id)!.isActive), "disarmed everywhere");
        Assert.Equal([1, 1, 1], clicks);
    }
}
