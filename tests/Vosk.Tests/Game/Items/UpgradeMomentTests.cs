namespace Vosk.Tests;

/// <summary>Upgrades switched on by a team of three at awkward moments, counted once by everybody and kept by the run.</summary>
public sealed class UpgradeMomentTests
{
    private const string Range = "Item Upgrade Player Grab Range";

    public enum Moment
    {
        OneGuestTwoItemsInOneFrame,
        TwoGuestsAtOnce,
        TwoGuestsOnOneItem,
        WellBeforeTheTruckLeaves,
        AFrameBeforeTheTruckLeaves,
        InTheFrameTheTruckLeaves,
        AsTheTruckLeaves,
        AsTheHostsSceneGoes,
        AndTheGuestLeaves,
    }

    // Whatever the moment, an upgrade bought is used once or stays bought: on every peer, for every player, the count
    // and what the run owns are the host's and the beam reaches as far as it says, in the level and in the next, where
    // the truck brings what is still owned; and so the run is saved at each change of level. A use that reaches the
    // host only once it has begun to leave the level is not made, since the run was saved and sent as it stood.
    [Theory]
    [InlineData(Moment.OneGuestTwoItemsInOneFrame, 2, 2)]
    [InlineData(Moment.TwoGuestsAtOnce, 2, 2)]
    [InlineData(Moment.TwoGuestsOnOneItem, 1, 1)]
    [InlineData(Moment.WellBeforeTheTruckLeaves, 1, 1)]
    [InlineData(Moment.AFrameBeforeTheTruckLeaves, 1, 0)]
    [InlineData(Moment.InTheFrameTheTruckLeaves, 1, 0)]
    [InlineData(Moment.AsTheTruckLeaves, 1, 0)]
    [InlineData(Moment.AsTheHostsSceneGoes, 1, 0)]
    [InlineData(Moment.AndTheGuestLeaves, 1, 1)]
    public void An_upgrade_is_used_once_or_stays_bought_and_every_peer_agrees(Moment moment, int bought, int used)
    {
        using var room = TestRoom.Shared(peers: 3, delay: 0.1f);
        var stage = room.Stage;
        KelmFunc.SaveFileCreate();
        var run = StatsManager.instance.saveFileCurrent;
        var (first, second) = (stage.Peers[1], stage.Peers[2]);
        var items = Enumerable.Range(0, bought).Select(item => Put(room, item)).ToList();

        // The run owns them on every peer, as it does once the truck has brought them.
        KelmFunc.StatSyncAll();
        room.Run(1.5f);
        var guests = stage
            .Peers.Skip(1)
            .ToDictionary(peer => peer, peer => stage.On(peer, () => PlayerAvatar.instance.steamID));
        var listed = guests.Keys.ToDictionary(peer => peer, _ => false);
        var glitched = guests.Keys.ToDictionary(peer => peer, _ => false);
        void Watch()
        {
            foreach (var peer in stage.Peers.Where(listed.ContainsKey))
            {
                listed[peer] |= stage.On(peer, () => stage.Shows("RANGE"));
                glitched[peer] |= stage.On(peer, () =>
                    CameraGlitch.Instance != null && Plays(CameraGlitch.Instance.Upgrade)
                );
            }
        }

        stage.Stepped += Watch;

        switch (moment)
        {
            case Moment.OneGuestTwoItemsInOneFrame:
                Use(stage, first, items[0]);
                Use(stage, first, items[1]);
                break;
            case Moment.TwoGuestsAtOnce:
                Use(stage, first, items[0]);
                Use(stage, second, items[1]);
                break;
            case Moment.TwoGuestsOnOneItem:
                Use(stage, first, items[0]);
                Use(stage, second, items[0]);
                break;
            case Moment.WellBeforeTheTruckLeaves:
                Use(stage, first, items[0]);
                room.Run(0.5f);
                stage.FinishLevel();
                break;
            case Moment.AFrameBeforeTheTruckLeaves:
                Use(stage, first, items[0]);
                stage.Step();
                stage.FinishLevel();
                break;
            case Moment.InTheFrameTheTruckLeaves:
                RunManager.instance.ChangeLevel(completedLevel: true, levelFailed: false);
                Use(stage, first, items[0]);
                stage.WaitForPlay();
                break;
            case Moment.AsTheTruckLeaves:
                RunManager.instance.ChangeLevel(completedLevel: true, levelFailed: false);
                stage.Step(5);
                Use(stage, first, items[0]);
                stage.WaitForPlay();
                break;
            case Moment.AsTheHostsSceneGoes:
                // The host has gone on; the guest still stands in the old level with the item in his hands.
                RunManager.instance.ChangeLevel(completedLevel: true, levelFailed: false);
                stage.WaitUntil(() => Scene.Name != SceneNames.Main, "the host's next scene");
                Use(stage, first, items[0]);
                stage.WaitForPlay();
                break;
            case Moment.AndTheGuestLeaves:
                Use(stage, first, items[0]);
                stage.Step();
                stage.RemovePeer(first);
                break;
        }

        room.Run(2f);
        stage.Stepped -= Watch;
        AssertAgreed(stage, bought, used);
        var leftTheLevel = !KelmFunc.RunIsLevel();
        if (leftTheLevel)
        {
            AssertSaved(run);
        }

        // A guest's list and glitch show an upgrade only when it is his, and always unless the level has ended around
        // him; the one who switched it on a moment too late has only the click and the burst that everybody near has.
        var counts = Counts();
        var staysInLevel = !leftTheLevel;
        foreach (var peer in stage.Peers.Skip(1))
        {
            var his = counts[guests[peer]] > 0;
            Assert.True(his || !listed[peer], "a guest's list shows an upgrade that another player got");
            Assert.True(his || !glitched[peer], "a guest's screen glitches for an upgrade that another player got");
            Assert.True(!his || (listed[peer] && glitched[peer]) || !staysInLevel, "a guest is not shown his upgrade");
        }

        stage.FinishLevel();
        room.Run(1.5f);
        AssertAgreed(stage, bought, used);
        AssertSaved(run);
        if (leftTheLevel)
        {
            // From the shop to the truck, which brings what is still owned to every peer.
            var owned = bought - used;
            Assert.True(KelmFunc.RunIsLobby());
            Assert.All(stage.Peers, peer =>
                Assert.Equal(
                    owned,
                    stage.On(peer, () => Scene.FindAll<ItemAttributes>().Count(item => item.itemAssetName == Range))
                )
            );
        }
    }

    private static void AssertAgreed(Stage stage, int bought, int used)
    {
        var hosts = Counts();
        Assert.Equal((used, bought - used), (hosts.Values.Sum(), StatsManager.instance.itemsPurchased[Range]));
        var tables = ItemTables();
        foreach (var peer in stage.Peers)
        {
            stage.On(peer, () =>
            {
                Assert.Equal(hosts, Counts());
                Assert.Equal(tables, ItemTables());
                var players = GameDirector.instance.PlayerList;
                var plain = players.Single(player => player.steamID == PlayerAvatar.HostID).physGrabber.grabRange;
                Assert.All(players, player =>
                    Assert.Equal(plain + hosts[player.steamID], player.physGrabber.grabRange)
                );
            });
        }
    }

    /// <summary>The run's last save holds what the host and so every peer has.</summary>
    private static void AssertSaved(string run)
    {
        var saved = SavedTables.Of(run);
        Assert.Equal(Counts(), new Dictionary<string, int>(saved["playerUpgradeRange"]));
        Assert.Equal(StatsManager.instance.itemsPurchased[Range], saved["itemsPurchased"][Range]);
    }

    /// <summary>What the run owns and has bought of the upgrade.</summary>
    private static (int Owned, int Bought, int Upgrades) ItemTables()
    {
        var stats = StatsManager.instance;
        return (stats.itemsPurchased[Range], stats.itemsPurchasedTotal[Range], stats.itemsUpgradesPurchased[Range]);
    }

    private static Dictionary<string, int> Counts() => new(StatsManager.instance.playerUpgradeRange);

    private static bool Plays(Sound sound) =>
        World.Current.Audio.Playing.Any(clip => Array.IndexOf(sound.Sounds, clip) >= 0);

    private static int Put(TestRoom room, int item)
    {
        StatsManager.instance.ItemPurchase(Range);
        var template = Stage.Catalog.FindTemplate($"Items/{Range}")!;
        return room.Put(template, TestRoom.Spot + new Vector3(item, 0.05f, 0f)).Get<NetworkView>().Id;
    }

    private static void Use(Stage stage, World guest, int item) => stage.On(guest, () =>
        {
            var toggle = Network.Find<ItemToggle>(item);
            Assert.NotNull(toggle);
            toggle.ToggleItem(true, KelmFunc.PhotonViewIDPlayerAvatarLocal());
        });
}
