namespace Vosk.Tests;

public sealed class MineRoomTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Putting_away_an_arming_mine_chirps_it_disarmed_once_on_every_peer(int user)
    {
        using var room = TestRoom.Shared(peers: 2);
        var stage = room.Stage;
        var pilot = new Pilot(stage);
        var holder = stage.Peers[user];
        room.Stand(holder, new(1.5f, 0f, 0f));
        stage.Run(1f);
        var mine = room.Put(Mines.Explosive, new(1.5f, 0.3f, 2f)).Get<ItemMine>();
        stage.WaitUntil(() => stage.OnAll(() => Network.Find<ItemMine>(mine.View.Id) != null));
        stage.Run(0.5f);
        stage.Focus(holder);
        pilot.Grab(Network.Find<PhysGrabObject>(mine.View.Id)!);
        stage.Run(0.3f);
        stage.Tap(KeyCode.E);
        stage.Run(1f);
        Assert.True(stage.OnAll(() => Network.Find<ItemMine>(mine.View.Id)!.state == ItemMine.States.Arming));

        stage.Tap(KeyCode.Digit1);
        var chirps = stage.MostAtOnce(1f, "chirp 1200>800>500");
        stage.Focus(stage.Peers[0]);

        Assert.True(stage.OnAll(() => Network.Find<ItemMine>(mine.View.Id)!.state == ItemMine.States.Disarmed));
        Assert.Equal([1, 1], chirps);
    }

    public enum GoingOff
    {
        InTheLevel,
        AsTheTruckLeaves,
        AsTheTruckLeavesTheShop,
    }

    // A mine goes off on every peer, and the host's word that it was spent may come in the same frame as his word that
    // it went off, when he draws two frames to each of a guest's: a guest that took it off what the run owns himself,
    // on top of the host's count, went without a mine that the run still had, and kept the spent mine's name. One of
    // the run's that goes off as the truck leaves for the shop is spent, not put back as the shop's goods; one of the
    // shop's that goes off as the truck leaves the shop spends none of the run's.
    [Theory]
    [InlineData(nameof(Mines.Explosive), GoingOff.InTheLevel, false, 1)]
    [InlineData(nameof(Mines.Explosive), GoingOff.InTheLevel, true, 1)]
    [InlineData(nameof(Mines.Explosive), GoingOff.AsTheTruckLeaves, false, 1)]
    [InlineData(nameof(Mines.Explosive), GoingOff.AsTheTruckLeavesTheShop, false, 2)]
    [InlineData(nameof(Mines.Stun), GoingOff.InTheLevel, true, 1)]
    public void A_mine_that_a_guest_sets_off_is_spent_once_if_it_was_the_runs_on_every_peer_and_in_the_save(
        string kind,
        GoingOff moment,
        bool hostDrawsTwice,
        int owned
    )
    {
        var template = kind == nameof(Mines.Stun) ? Mines.Stun : Mines.Explosive;
        var name = $"Item Mine {kind}";
        using var stage = new Stage();
        stage.BeginRoom(3, moment == GoingOff.AsTheTruckLeavesTheShop ? Levels.Shop : null, delay: 0.1f);
        StatsManager.instance.ItemPurchase(name);
        StatsManager.instance.ItemPurchase(name);
        KelmFunc.SaveFileCreate();
        KelmFunc.StatSyncAll();
        var host = PlayerAvatar.instance.Node;
        var mine = stage.Put(template, host.Position + host.Forward * 2f + Vector3.Up * 0.1f).Get<ItemMine>();
        stage.Run(1f);
        Assert.True(stage.OnAll(() => StatsManager.instance.itemsPurchased[name] == 2));

        stage.On(stage.Peers[1], () =>
            Network.Find<ItemToggle>(mine.View.Id)!.ToggleItem(true, KelmFunc.PhotonViewIDPlayerAvatarLocal())
        );
        stage.WaitUntil(() => mine.state == ItemMine.States.Armed, "the mine to arm", 10f);
        mine.SetTriggered();
        if (moment != GoingOff.InTheLevel)
        {
            stage.Run(mine.triggeringTime - 0.15f);
            RunManager.instance.ChangeLevel(completedLevel: true, levelFailed: false);
        }

        Action? twice = hostDrawsTwice ? () => stage.Peers[0].Step(stage.FrameSeconds) : null;
        var gone = stage.RunUntil(() => stage.OnAll(() => Network.Find<ItemMine>(mine.View.Id) == null), 15f, twice);
        Assert.True(gone, "the mine to go off and go");
        Assert.Equal(moment != GoingOff.InTheLevel, RunManager.instance.restarting);
        if (moment == GoingOff.InTheLevel)
        {
            Assert.All(stage.Peers, peer => Assert.Equal(Names(name), stage.On(peer, () => Names(name))));
        }

        stage.WaitForPlay();
        stage.Run(0.5f);

        Assert.All(stage.Peers, peer =>
            Assert.Equal(owned, stage.On(peer, () => StatsManager.instance.itemsPurchased[name]))
        );
        if (moment != GoingOff.InTheLevel)
        {
            var saved = SavedTables.OfCurrentRun();
            Assert.Equal(owned, saved["itemsPurchased"][name]);
        }
    }

    /// <summary>The names of the kind that the run's items table holds, which a spent mine's leaves.</summary>
    private static string Names(string kind) =>
        string.Join(
            ", ",
            StatsManager.instance.item.Keys.Where(name => name.StartsWith($"{kind}/", StringComparison.Ordinal))
        );
}
