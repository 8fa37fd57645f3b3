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
        AsTheTruckLeaves,
        AsTheHostsSceneGoes,
        AndTheGuestLeaves,
    }

    // Whatever the moment, an upgrade bought is used once or stays bought: on every peer, for every player, the count
    // is the host's and the beam reaches as far as it says, in the level and in the next, and so the run is saved.
    [Theory]
    [InlineData(Moment.OneGuestTwoItemsInOneFrame, 2)]
    [InlineData(Moment.TwoGuestsAtOnce, 2)]
    [InlineData(Moment.TwoGuestsOnOneItem, 1)]
    [InlineData(Moment.AsTheTruckLeaves, 1)]
    [InlineData(Moment.AsTheHostsSceneGoes, 1)]
    [InlineData(Moment.AndTheGuestLeaves, 1)]
    public void An_upgrade_is_used_once_or_stays_bought_and_every_peer_agrees(Moment moment, int bought)
    {
        using var room = TestRoom.Shared(peers: 3, delay: 0.1f);
        var stage = room.Stage;
        KelmFunc.SaveFileCreate();
        var run = StatsManager.instance.saveFileCurrent;
        var (first, second) = (stage.Peers[1], stage.Peers[2]);
        var items = Enumerable.Range(0, bought).Select(item => Put(room, item)).ToList();
        room.Run(1.5f);
        var guests = stage
            .Peers.Skip(1)
            .ToDictionary(peer => peer, peer => stage.On(peer, () => PlayerAvatar.instance.steamID));
        var listed = guests.Keys.ToDictionary(peer => peer, _ => false);
        void Watch()
        {
            foreach (var peer in stage.Peers.Where(listed.ContainsKey))
            {
                listed[peer] |= stage.On(peer, () => stage.Shows("RANGE"));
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
        AssertAgreed(stage, bought);

        // A guest's list shows an upgrade only when it is his, and always unless the level has ended around him.
        var counts = Counts();
        var staysInLevel = moment is not (Moment.AsTheTruckLeaves or Moment.AsTheHostsSceneGoes);
        foreach (var peer in stage.Peers.Skip(1))
        {
            var his = counts[guests[peer]] > 0;
            Assert.True(his || !listed[peer], "a guest's list shows an upgrade that another player got");
            Assert.True(!his || listed[peer] || !staysInLevel, "a guest's list leaves out his upgrade");
        }

        stage.FinishLevel();
        room.Run(1.5f);
        AssertAgreed(stage, bought);

        var saved = new SaveFolder(World.Current.Data, GameSettings.Current.SavePassword).Read(run, document =>
            document.Get<OrderedDictionary<string, OrderedDictionary<string, int>>>("dictionaryOfDictionaries")
        )!;
        Assert.Equal(bought, saved["playerUpgradeRange"].Values.Sum() + saved["itemsPurchased"][Range]);
    }

    private static void AssertAgreed(Stage stage, int bought)
    {
        var hosts = Counts();
        Assert.Equal(bought, hosts.Values.Sum() + StatsManager.instance.itemsPurchased[Range]);
        foreach (var peer in stage.Peers)
        {
            stage.On(peer, () =>
            {
                Assert.Equal(hosts, Counts());
                var players = GameDirector.instance.PlayerList;
                var plain = players.Single(player => player.steamID == PlayerAvatar.HostID).physGrabber.grabRange;
                Assert.All(players, player =>
                    Assert.Equal(plain + hosts[player.steamID], player.physGrabber.grabRange)
                );
            });
        }
    }

    private static Dictionary<string, int> Counts() => new(StatsManager.instance.playerUpgradeRange);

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
