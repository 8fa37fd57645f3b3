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

    public enum GoingOff
    {
        InTheLevel,
        AsTheTruckLeaves,
        AsTheTruckLeavesTheShop,
    }

    // Only the host takes a spent grenade off what the run owns; the others kept it until the next level. One that went
    // off as the truck left was spent after the run was saved on the way out, and was taken for the shop's goods, since
    // the next level was the shop already: it came back. And one of the shop's own that went off as the truck left the
    // shop was taken for the run's, and spent the grenade that the run owned under the same name.
    [Theory]
    [InlineData(GoingOff.InTheLevel, 0)]
    [InlineData(GoingOff.AsTheTruckLeaves, 0)]
    [InlineData(GoingOff.AsTheTruckLeavesTheShop, 1)]
    public void A_grenade_that_a_guest_sets_off_is_spent_once_if_it_was_the_runs_on_every_peer_and_in_the_save(
        GoingOff moment,
        int owned
    )
    {
        const string Stun = "Item Grenade Stun";
        using var stage = new Stage();
        stage.BeginRoom(3, moment == GoingOff.AsTheTruckLeavesTheShop ? Levels.Shop : null, delay: 0.1f);
        StatsManager.instance.ItemPurchase(Stun);
        KelmFunc.SaveFileCreate();
        KelmFunc.StatSyncAll();
        var host = PlayerAvatar.instance.Node;
        var grenade = stage
            .Put(Grenades.Stun, host.Position + host.Forward * 1.5f + Vector3.Up * 0.3f)
            .Get<ItemGrenade>();
        stage.Run(1f);
        Assert.True(stage.OnAll(() => StatsManager.instance.itemsPurchased[Stun] == 1));

        stage.On(stage.Peers[1], () =>
            Network.Find<ItemToggle>(grenade.View.Id)!.ToggleItem(true, KelmFunc.PhotonViewIDPlayerAvatarLocal())
        );
        stage.WaitUntil(() => grenade.isActive, "the fuse to burn");
        if (moment != GoingOff.InTheLevel)
        {
            stage.Run(grenade.tickTime - 0.15f);
            RunManager.instance.ChangeLevel(completedLevel: true, levelFailed: false);
        }

        stage.WaitUntil(() => !grenade.Node.IsLive || !grenade.isActive, "the grenade to go off", 10f);
        Assert.Equal(moment != GoingOff.InTheLevel, RunManager.instance.restarting);
        stage.WaitForPlay();
        stage.Run(0.5f);

        Assert.All(stage.Peers, peer =>
            Assert.Equal(owned, stage.On(peer, () => StatsManager.instance.itemsPurchased[Stun]))
        );
        if (moment != GoingOff.InTheLevel)
        {
            var saved = SavedTables.OfCurrentRun();
            Assert.Equal(owned, saved["itemsPurchased"][Stun]);
        }
    }
}
