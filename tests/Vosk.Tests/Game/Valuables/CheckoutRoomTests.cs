namespace Vosk.Tests;

/// <summary>A team of three at the shop's checkout, which the host runs, and what each of them has after the ride.</summary>
public sealed class CheckoutRoomTests
{
    private const int Money = 60;

    public enum Moment
    {
        PaidBeforeTheTruckLeaves,
        TheTruckLeavesAsTheTubeIsAwaited,
        TheTruckLeavesAsTheTubeComesDown,
        TheSecondIsLaidOnAfterTheTubeHitsAndTheMoneyRunsOut,
        TheMoneyRunsOutAsTheTruckLeaves,
        AGuestLeavesMidCheckout,
    }

    // Whatever the moment, goods are paid for once or not at all: on every peer the run's money and what it owns are
    // the host's, the truck brings each peer what was bought, and the run is saved so. A checkout that ends as the
    // truck leaves pays on the way out, after the tables were sent and the run saved; it is told and saved again.
    // Goods left unpaid in the shop bring the thief's grenades down on every peer, armed and flung from the till;
    // none of them is the run's to name. Once the truck has left there is nobody to punish, and the grenades were made
    // in the going scene unarmed, told everybody to avoid them and took five names among the run's items.
    [Theory]
    [InlineData(Moment.PaidBeforeTheTruckLeaves, 2, false)]
    [InlineData(Moment.TheTruckLeavesAsTheTubeIsAwaited, 0, false)]
    [InlineData(Moment.TheTruckLeavesAsTheTubeComesDown, 2, false)]
    [InlineData(Moment.TheSecondIsLaidOnAfterTheTubeHitsAndTheMoneyRunsOut, 1, true)]
    [InlineData(Moment.TheMoneyRunsOutAsTheTruckLeaves, 1, false)]
    [InlineData(Moment.AGuestLeavesMidCheckout, 2, false)]
    public void Goods_are_paid_for_once_or_not_at_all_and_every_peer_and_the_save_agree(
        Moment moment,
        int paid,
        bool punished
    )
    {
        using var stage = new Stage();
        stage.BeginRoom(3, Levels.Shop, delay: 0.1f, prepare: () => KelmFunc.StatSetRunCurrency(Money));
        KelmFunc.SaveFileCreate();
        var run = StatsManager.instance.saveFileCurrent;
        stage.Run(2f);
        var till = ShopManager.instance.extractionPoint.Get<ExtractionPoint>();
        till.OnClick();
        stage.WaitUntil(() => till.StateIs(ExtractionPoint.State.Active), "the checkout", 20f);
        var goods = Scene.FindAll<ItemAttributes>().FindAll(item => item.shopItem).OrderBy(item => item.value).Take(2);
        var (first, second) = (goods.First(), goods.Last());
        var names = new[] { first.itemAssetName, second.itemAssetName }.Distinct().ToArray();
        var owned = names.ToDictionary(name => name, name => StatsManager.instance.itemsPurchased[name]);
        var late =
            moment
            is Moment.TheSecondIsLaidOnAfterTheTubeHitsAndTheMoneyRunsOut
                or Moment.TheMoneyRunsOutAsTheTruckLeaves;
        if (late)
        {
            KelmFunc.StatSetRunCurrency(first.value + second.value - 1);
        }

        var money = KelmFunc.StatGetRunCurrency();
        LayOnThePad(till, first, 0);
        if (!late)
        {
            LayOnThePad(till, second, 1);
        }

        stage.WaitUntil(() => ShopManager.instance.shoppingList.Count == (late ? 1 : 2), "the goods listed");
        stage.Run(0.5f);
        var thieves = new ThiefWatch(stage);
        stage.Stepped += thieves.Look;
        till.OnShopClick();

        switch (moment)
        {
            case Moment.PaidBeforeTheTruckLeaves:
                stage.WaitUntil(() => till.StateIs(ExtractionPoint.State.Complete), "the checkout to end", 15f);
                stage.Run(0.5f);

                // Every peer learns of the purchase at once, not with the next level.
                var inTheShop = Tables(names);
                Assert.All(stage.Peers, peer => Assert.Equal(inTheShop, stage.On(peer, () => Tables(names))));
                stage.FinishLevel();
                break;
            case Moment.TheTruckLeavesAsTheTubeIsAwaited:
                stage.WaitUntil(() => till.StateIs(ExtractionPoint.State.Warning), "the countdown");
                stage.FinishLevel();
                break;
            case Moment.TheTruckLeavesAsTheTubeComesDown:
                stage.WaitUntil(() => till.StateIs(ExtractionPoint.State.Extracting), "the tube", 10f);
                stage.Run(0.5f);
                stage.FinishLevel();
                break;
            case Moment.TheSecondIsLaidOnAfterTheTubeHitsAndTheMoneyRunsOut:
                stage.WaitUntil(() => till.StateIs(ExtractionPoint.State.Extracting), "the tube", 10f);
                stage.Run(0.5f);
                LayOnThePad(till, second, 1);
                stage.WaitUntil(() => stage.OnAll(() => ShopManager.instance.isThief), "thieves everywhere", 15f);
                stage.Run(1f);
                stage.FinishLevel();
                break;
            case Moment.TheMoneyRunsOutAsTheTruckLeaves:
                stage.WaitUntil(() => till.StateIs(ExtractionPoint.State.Extracting), "the tube", 10f);
                stage.Run(0.5f);
                LayOnThePad(till, second, 1);
                stage.WaitUntil(() => ShopManager.instance.shoppingList.Count == 2, "the late goods listed");
                stage.FinishLevel();
                break;
            case Moment.AGuestLeavesMidCheckout:
                stage.WaitUntil(() => till.StateIs(ExtractionPoint.State.Warning), "the countdown");
                stage.RemovePeer(stage.Peers[2]);
                stage.WaitUntil(() => till.StateIs(ExtractionPoint.State.Complete), "the checkout to end", 15f);
                stage.FinishLevel();
                break;
        }

        stage.Run(2f);
        stage.Stepped -= thieves.Look;
        Assert.True(KelmFunc.RunIsLobby());
        thieves.AssertPunished(punished);
        var bought =
            paid == 2 ? [first, second]
            : paid == 1 ? new[] { first }
            : [];
        var expected = string.Join(
            ", ",
            names.Select(name => owned[name] + bought.Count(item => item.itemAssetName == name))
        );
        Assert.Equal((money - bought.Sum(item => item.value), expected), (KelmFunc.StatGetRunCurrency(), Owned(names)));
        var hosts = Tables(names);
        Assert.All(stage.Peers, peer =>
        {
            Assert.Equal(hosts, stage.On(peer, () => Tables(names)));
            Assert.Equal(expected, stage.On(peer, () => InTheTruck(names)));
        });

        var saved = SavedTables.Of(run);
        Assert.Equal(KelmFunc.StatGetRunCurrency(), saved["runStats"][RunStat.Currency]);
        Assert.Equal(expected, string.Join(", ", names.Select(name => saved["itemsPurchased"][name])));
    }

    /// <summary>Sees, on every peer, the thief's grenades made, armed and flung, the warning to avoid them, and the names.</summary>
    private sealed class ThiefWatch(Stage stage)
    {
        private const string Grenade = "Item Grenade Explosive";
        private const float Flung = 0.5f;

        private readonly Dictionary<World, HashSet<int>> shelf = stage.Peers.ToDictionary(
            peer => peer,
            peer => stage.On(peer, () => Grenades().Select(grenade => grenade.View.Id).ToHashSet())
        );
        private readonly Dictionary<World, int> names = stage.Peers.ToDictionary(
            peer => peer,
            peer => stage.On(peer, Names)
        );
        private readonly Dictionary<World, Dictionary<int, Vector3>> made = stage.Peers.ToDictionary(
            peer => peer,
            _ => new Dictionary<int, Vector3>()
        );
        private readonly Dictionary<World, HashSet<int>> flung = stage.Peers.ToDictionary(
            peer => peer,
            _ => new HashSet<int>()
        );
        private readonly HashSet<World> warned = [];

        public void Look()
        {
            foreach (var peer in stage.Peers.Where(made.ContainsKey))
            {
                stage.On(peer, () =>
                {
                    foreach (var grenade in Grenades().Where(grenade => !shelf[peer].Contains(grenade.View.Id)))
                    {
                        var at = made[peer].TryAdd(grenade.View.Id, grenade.Node.Position)
                            ? grenade.Node.Position
                            : made[peer][grenade.View.Id];
                        if (grenade.Get<ItemGrenade>().isActive && Vector3.Distance(at, grenade.Node.Position) > Flung)
                        {
                            flung[peer].Add(grenade.View.Id);
                        }
                    }

                    if (MissionUI.instance != null && MissionUI.instance.Text.Text.Contains("Avoid the grenades!"))
                    {
                        warned.Add(peer);
                    }
                });
            }
        }

        public void AssertPunished(bool punished)
        {
            var grenades = punished ? 5 : 0;
            var hosts = made[stage.Peers[0]].Keys.Order();
            Assert.All(stage.Peers, peer =>
            {
                Assert.Equal(
                    (grenades, grenades, punished),
                    (made[peer].Count, flung[peer].Count, warned.Contains(peer))
                );
                Assert.Equal(hosts, made[peer].Keys.Order());
                Assert.Equal(names[peer], stage.On(peer, Names));
            });
        }

        private static List<ItemGrenadeExplosive> Grenades() => Scene.FindAll<ItemGrenadeExplosive>();

        private static int Names() =>
            StatsManager.instance.item.Keys.Count(name => name.StartsWith($"{Grenade}/", StringComparison.Ordinal));
    }

    private static void LayOnThePad(ExtractionPoint till, ItemAttributes goods, int place)
    {
        var body = goods.Get<PhysGrabObject>();
        body.SetPositionLogic(till.Node.ToWorldPoint(new(place * 0.6f - 0.3f, 0.6f, 0f)), body.Node.Rotation);
    }

    private static string Owned(string[] names) =>
        string.Join(", ", names.Select(name => StatsManager.instance.itemsPurchased[name]));

    private static string InTheTruck(string[] names) =>
        string.Join(
            ", ",
            names.Select(name => Scene.FindAll<ItemAttributes>().Count(item => item.itemAssetName == name))
        );

    /// <summary>The run's money and, for each kind of goods, what it owns, has bought and has bought as upgrades.</summary>
    private static string Tables(string[] names)
    {
        var stats = StatsManager.instance;
        var counts = names.Select(name =>
            $"{name}: {stats.itemsPurchased[name]}, {stats.itemsPurchasedTotal[name]}, {stats.itemsUpgradesPurchased[name]}"
        );
        return $"{KelmFunc.StatGetRunCurrency()}; {string.Join("; ", counts)}";
    }
}
