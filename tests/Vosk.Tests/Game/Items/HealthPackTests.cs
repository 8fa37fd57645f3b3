namespace Vosk.Tests;

public sealed class HealthPackTests
{
    [Fact]
    public void A_health_pack_refuses_the_healthy_and_heals_the_hurt_once()
    {
        using var room = TestRoom.Empty();
        var health = PlayerAvatar.instance.playerHealth;
        var pack = room.Drop(HealthPacks.Medium);
        var toggle = pack.Get<ItemToggle>();
        room.Run(0.5f);

        toggle.ToggleItem(true, KelmFunc.PhotonViewIDPlayerAvatarLocal());
        room.Run(0.3f);
        Assert.False(toggle.toggleState || pack.Get<ItemHealthPack>().used);

        health.Hurt(70, savingGrace: false);
        room.Run(0.2f);
        toggle.ToggleItem(true, KelmFunc.PhotonViewIDPlayerAvatarLocal());
        room.Run(0.3f);

        Assert.Equal(health.maxHealth - 20, health.health);
        Assert.True(pack.IsLive && pack.Get<ItemHealthPack>().used && toggle.disabled);
    }

    // A pack of the shop's switched on by a guest in the shop does nothing there, but it stayed switched on: as the
    // truck left the shop the level was no longer the shop's, and it healed him and spent one of the run's packs.
    [Fact]
    public void A_shop_pack_switched_on_in_the_shop_spends_none_of_the_runs_packs_as_the_truck_leaves()
    {
        using var stage = new Stage();
        stage.BeginRoom(3, Levels.Shop, delay: 0.1f);
        const string name = "Item Health Pack Medium";
        StatsManager.instance.ItemPurchase(name);
        KelmFunc.StatSyncAll();
        var host = PlayerAvatar.instance.Node;
        var pack = stage.Put(HealthPacks.Medium, host.Position + host.Forward * 1.5f + Vector3.Up * 0.3f);
        var guest = stage.Peers[1];
        stage.On(guest, () => PlayerAvatar.instance.playerHealth.Hurt(60, savingGrace: false));
        stage.Run(1f);

        stage.On(guest, () =>
            Network
                .Find<ItemToggle>(pack.Get<NetworkView>().Id)!
                .ToggleItem(true, KelmFunc.PhotonViewIDPlayerAvatarLocal())
        );
        stage.Run(1f);
        RunManager.instance.ChangeLevel(completedLevel: true, levelFailed: false);
        stage.WaitForPlay();
        stage.Run(0.5f);

        Assert.True(KelmFunc.RunIsLobby());
        Assert.All(stage.Peers, peer =>
            Assert.Equal(1, stage.On(peer, () => StatsManager.instance.itemsPurchased[name]))
        );
    }

    // A hurt guest switches a pack on, and the hurt host switches it on too before the guest's peer has answered: one
    // of them is healed and the pack is spent once. A guest who leaves before he answers leaves it to the others.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_pack_two_players_switch_on_at_once_heals_one_of_them(bool guestLeaves)
    {
        using var stage = new Stage();
        stage.BeginRoom(2, delay: 0.1f);
        const string name = "Item Health Pack Medium";
        StatsManager.instance.ItemPurchase(name);
        var host = PlayerAvatar.instance;
        var pack = stage.Put(HealthPacks.Medium, host.Node.Position + host.Node.Forward * 1.5f + Vector3.Up * 0.3f);
        var (toggle, guest) = (pack.Get<ItemToggle>(), stage.Peers[1]);
        host.playerHealth.Hurt(60, savingGrace: false);
        stage.On(guest, () => PlayerAvatar.instance.playerHealth.Hurt(60, savingGrace: false));
        stage.Run(1f);

        stage.On(guest, () =>
            Network.Find<ItemToggle>(toggle.View.Id)!.ToggleItem(true, KelmFunc.PhotonViewIDPlayerAvatarLocal())
        );
        stage.WaitUntil(() => toggle.toggleState, "the guest's switch to reach the host");
        stage.Step(1);
        if (guestLeaves)
        {
            stage.RemovePeer(guest);
        }

        toggle.ToggleItem(true, KelmFunc.PhotonViewIDPlayerAvatarLocal());
        stage.Run(1f);

        var healed = new[] { host.playerHealth.health }
            .Concat(guestLeaves ? [] : [stage.On(guest, () => PlayerAvatar.instance.playerHealth.health)])
            .Count(health => health == 90);
        Assert.Equal((1, 0), (healed, StatsManager.instance.itemsPurchased[name]));
        Assert.True(pack.Get<ItemHealthPack>().used);
    }

    public enum Moment
    {
        WellBeforeTheTruckLeaves,
        JustBeforeTheTruckLeaves,
        AMomentBeforeTheTruckLeaves,
        AsTheTruckLeaves,
    }

    // A guest hurt in a level switches a pack of the run's on: it heals him and is spent, or stays the run's and he
    // stays hurt, but is never spent for nothing. The host counted the pack off what the run owns and saved the run
    // again, but the guest's health reached him only from the guest, after the host had begun to leave for the shop
    // and no longer kept what health did, and had sent and saved the tables as they stood: the guest came to the shop
    // as hurt as before. A pack switched on once the host has begun to leave is not used, as an upgrade is not. The
    // health upgrade, which heals as much as it adds, lost its heal so. The host's own heal is kept once, not twice.
    // Two packs that a guest switched on at once were both spent on the host's copy of his health, which waits a round
    // trip for his word: the second, once he was whole, healed nothing. It is refused, and stays the run's, as a pack
    // that a guest at full health switches on is. One whose guest answers once the host has begun to leave heals him,
    // and the heal and the spent pack are both kept. The host guessed the upgrade's heal from his tables, and a guest
    // hurt a moment after he switched it on, whose word came once the host had begun to leave, came to the shop with
    // the guess: as healthy as if he had never been hurt.
    [Theory]
    [InlineData("Item Health Pack Medium", Moment.WellBeforeTheTruckLeaves, 1, 1, 60, 1)]
    [InlineData("Item Health Pack Medium", Moment.WellBeforeTheTruckLeaves, 1, 1, 0, 0)]
    [InlineData("Item Health Pack Medium", Moment.WellBeforeTheTruckLeaves, 1, 2, 30, 1)]
    [InlineData("Item Health Pack Medium", Moment.WellBeforeTheTruckLeaves, 0, 2, 30, 1)]
    [InlineData("Item Health Pack Medium", Moment.JustBeforeTheTruckLeaves, 1, 1, 60, 1)]
    [InlineData("Item Health Pack Medium", Moment.JustBeforeTheTruckLeaves, 1, 2, 60, 2)]
    [InlineData("Item Health Pack Medium", Moment.JustBeforeTheTruckLeaves, 1, 2, 30, 1)]
    [InlineData("Item Health Pack Medium", Moment.JustBeforeTheTruckLeaves, 0, 1, 60, 1)]
    [InlineData("Item Health Pack Medium", Moment.AMomentBeforeTheTruckLeaves, 1, 1, 60, 1)]
    [InlineData("Item Health Pack Medium", Moment.AsTheTruckLeaves, 1, 1, 60, 0)]
    [InlineData("Item Upgrade Player Health", Moment.WellBeforeTheTruckLeaves, 1, 1, 60, 1)]
    [InlineData("Item Upgrade Player Health", Moment.JustBeforeTheTruckLeaves, 1, 1, 60, 1)]
    [InlineData("Item Upgrade Player Health", Moment.JustBeforeTheTruckLeaves, 1, 2, 60, 2)]
    [InlineData("Item Upgrade Player Health", Moment.JustBeforeTheTruckLeaves, 0, 1, 60, 1)]
    [InlineData("Item Upgrade Player Health", Moment.AsTheTruckLeaves, 1, 1, 60, 0)]
    [InlineData("Item Upgrade Player Health", Moment.JustBeforeTheTruckLeaves, 1, 1, 30, 1, 20)]
    public void A_player_who_spends_health_as_the_truck_leaves_comes_to_the_shop_healed_once(
        string name,
        Moment moment,
        int user,
        int items,
        int damage,
        int spent,
        int hurtOnTheWay = 0
    )
    {
        var (heal, more) = name == "Item Upgrade Player Health" ? (20, 20) : (50, 0);
        using var stage = new Stage();
        stage.BeginRoom(3, delay: 0.1f);
        var host = PlayerAvatar.instance.Node;
        var template = Stage.Catalog.FindTemplate($"Items/{name}")!;
        var packs = Enumerable
            .Range(0, items)
            .Select(place =>
            {
                StatsManager.instance.ItemPurchase(name);
                var at = host.Position + host.Forward * 1.5f + new Vector3(place * 0.5f, 0.3f, 0f);
                return stage.Put(template, at).Get<ItemToggle>().View.Id;
            })
            .ToList();
        KelmFunc.SaveFileCreate();
        KelmFunc.StatSyncAll();
        var guest = stage.Peers[user];
        var steamID = stage.On(guest, () => PlayerAvatar.instance.steamID);
        stage.On(guest, () => PlayerAvatar.instance.playerHealth.Hurt(damage, savingGrace: false));
        stage.Run(1f);
        var (hurt, most) = stage.On(guest, () =>
            (PlayerAvatar.instance.playerHealth.health, PlayerAvatar.instance.playerHealth.maxHealth)
        );
        Assert.Equal(hurt, StatsManager.instance.GetPlayerHealth(steamID));

        if (moment == Moment.AsTheTruckLeaves)
        {
            RunManager.instance.ChangeLevel(completedLevel: true, levelFailed: false);
            stage.Step(3);
        }

        stage.On(guest, () =>
            packs.ForEach(pack =>
                Network.Find<ItemToggle>(pack)!.ToggleItem(true, KelmFunc.PhotonViewIDPlayerAvatarLocal())
            )
        );
        if (hurtOnTheWay > 0)
        {
            stage.Step(3);
            stage.On(guest, () => PlayerAvatar.instance.playerHealth.Hurt(hurtOnTheWay, savingGrace: false));
        }

        switch (moment)
        {
            case Moment.WellBeforeTheTruckLeaves:
                stage.Run(1f);
                stage.FinishLevel();
                break;
            case Moment.JustBeforeTheTruckLeaves:
                stage.WaitUntil(
                    () => StatsManager.instance.itemsPurchased[name] == items - spent,
                    "the host to use them"
                );
                stage.FinishLevel();
                break;
            case Moment.AMomentBeforeTheTruckLeaves:
                stage.WaitUntil(
                    () => packs.TrueForAll(pack => Network.Find<ItemToggle>(pack)!.toggleState),
                    "the host"
                );
                stage.Step(1);
                Assert.Equal(items, StatsManager.instance.itemsPurchased[name]);
                stage.FinishLevel();
                break;
            case Moment.AsTheTruckLeaves:
                stage.WaitForPlay();
                break;
        }

        stage.Run(1.5f);
        Assert.True(KelmFunc.RunIsShop());
        var healthiest = most + more * spent;
        var health = Math.Min(hurt - hurtOnTheWay + heal * spent, healthiest);
        var left = items - spent;
        Assert.Equal(
            (health, healthiest),
            stage.On(guest, () =>
                (PlayerAvatar.instance.playerHealth.health, PlayerAvatar.instance.playerHealth.maxHealth)
            )
        );
        Assert.All(stage.Peers, peer =>
            Assert.Equal(
                (health, left),
                stage.On(peer, () =>
                    (StatsManager.instance.GetPlayerHealth(steamID), StatsManager.instance.itemsPurchased[name])
                )
            )
        );
        var saved = SavedTables.OfCurrentRun();
        Assert.Equal((health, left), (saved["playerHealth"][steamID], saved["itemsPurchased"][name]));
    }
}
