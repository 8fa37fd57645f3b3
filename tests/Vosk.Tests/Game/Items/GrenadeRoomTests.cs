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

    // Only the host takes a spent grenade off what the run owns; the others kept it until the next level.
    [Fact]
    public void A_grenade_that_a_guest_spends_is_taken_off_what_the_run_owns_on_every_peer()
    {
        const string Stun = "Item Grenade Stun";
        using var room = TestRoom.Shared(peers: 3, delay: 0.1f);
        var stage = room.Stage;
        StatsManager.instance.ItemPurchase(Stun);
        KelmFunc.StatSyncAll();
        var grenade = room.Put(Grenades.Stun, TestRoom.Spot + new Vector3(4f, 0.3f, 4f)).Get<ItemGrenade>();
        room.Run(1f);
        Assert.True(stage.OnAll(() => StatsManager.instance.itemsPurchased[Stun] == 1));

        stage.On(stage.Peers[1], () =>
            Network.Find<ItemToggle>(grenade.View.Id)!.ToggleItem(true, KelmFunc.PhotonViewIDPlayerAvatarLocal())
        );
        stage.WaitUntil(() => !grenade.Node.IsLive, "the grenade to go off", 10f);
        room.Run(0.5f);

        Assert.Equal(
            [0, 0, 0],
            stage.Peers.Select(peer => stage.On(peer, () => StatsManager.instance.itemsPurchased[Stun]))
        );
    }
}
