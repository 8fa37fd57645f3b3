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
}
