namespace Vosk.Tests;

/// <summary>What a team of three carries in its slots from one level to the next.</summary>
public sealed class CarryRoomTests
{
    private const string Stun = "Item Grenade Stun";

    public enum Moment
    {
        WellBeforeTheTruckLeaves,
        AsTheTruckLeaves,
        AndTheOtherGuestLeaves,
        AfterTheTruckLeft,
        AsTheHostsSceneGoes,
    }

    // Whatever the moment, on every peer each grenade lies in the truck or sits in the slot of the guest who stored it,
    // and every peer agrees which. A guest who leaves takes nothing: his grenade, still the run's, lies in the truck.
    // One stored once the host's scene has gone comes in the truck, as the store order had no grenade left to find.
    [Theory]
    [InlineData(Moment.WellBeforeTheTruckLeaves, true, true)]
    [InlineData(Moment.AsTheTruckLeaves, true, true)]
    [InlineData(Moment.AfterTheTruckLeft, true, true)]
    [InlineData(Moment.AsTheHostsSceneGoes, false, false)]
    [InlineData(Moment.AndTheOtherGuestLeaves, true, false)]
    public void Each_guest_finds_the_grenade_he_carried_out_in_his_own_slot_on_every_peer(
        Moment moment,
        bool firstKeeps,
        bool secondKeeps
    )
    {
        using var stage = new Stage();
        stage.BeginRoom(3, Levels.Shop, delay: 0.1f, prepare: () =>
        {
            StatsManager.instance.ItemPurchase(Stun);
            StatsManager.instance.ItemPurchase(Stun);
        });
        stage.FinishLevel();
        stage.Run(1f);
        var (first, second) = (stage.Peers[1], stage.Peers[2]);
        var grenades = Scene.FindAll<ItemAttributes>().FindAll(item => item.itemAssetName == Stun);
        Assert.Equal(2, grenades.Count);
        var names = grenades.Select(grenade => grenade.instanceName).ToList();
        if (moment is Moment.AfterTheTruckLeft or Moment.AsTheHostsSceneGoes)
        {
            RunManager.instance.ChangeLevel(completedLevel: true, levelFailed: false);
            stage.RunUntil(() => moment == Moment.AfterTheTruckLeft || Scene.Name != SceneNames.Main, 10f);
            stage.Step(5);
        }

        Store(stage, first, grenades[0], spot: 1);
        Store(stage, second, grenades[1], spot: 2);
        switch (moment)
        {
            case Moment.WellBeforeTheTruckLeaves:
                stage.Run(1f);
                stage.FinishLevel();
                break;
            case Moment.AsTheTruckLeaves:
                stage.Step(3);
                stage.FinishLevel();
                break;
            case Moment.AfterTheTruckLeft:
            case Moment.AsTheHostsSceneGoes:
                stage.WaitForPlay();
                break;
            case Moment.AndTheOtherGuestLeaves:
                stage.Run(1f);
                stage.RemovePeer(second);
                stage.FinishLevel();
                break;
        }

        stage.Run(2f);
        Assert.False(KelmFunc.RunIsLobby());
        var expected = new[] { firstKeeps, secondKeeps }
            .Select(
                (kept, guest) =>
                    $"{names[guest]} {(kept ? ItemEquippable.ItemState.Equipped : ItemEquippable.ItemState.Idle)}"
            )
            .Order();
        Assert.All(stage.Peers, peer => Assert.Equal(expected, stage.On(peer, States)));
        Assert.Equal(firstKeeps ? names[0] : null, stage.On(first, () => Slot(1)));
        if (stage.Peers.Contains(second))
        {
            Assert.Equal(secondKeeps ? names[1] : null, stage.On(second, () => Slot(2)));
        }

        Assert.Equal([null, null, null], Enumerable.Range(0, 3).Select(Slot));
    }

    // A guest carries his grenade through the shop, where it is not laid out, and tries a copy from the shelf in a
    // slot, which the shop hides. One copy takes his grenade's name, which is free in the shop; another takes a name
    // of its own. Stored in his grenade's slot and taken out again, or only stored and left behind unpaid, the
    // copy took that slot from his grenade, which lay in the next truck instead.
    [Theory]
    [InlineData(true, 0, true)]
    [InlineData(false, 0, false)]
    [InlineData(true, 1, true)]
    public void A_guest_who_tries_the_shops_goods_in_his_slots_finds_his_own_grenade_in_his_slot_after_the_shop(
        bool sharesName,
        int spot,
        bool takenOut
    )
    {
        using var stage = new Stage();
        stage.BeginRoom(3, Levels.Shop, delay: 0.1f, prepare: () => StatsManager.instance.ItemPurchase(Stun));
        stage.FinishLevel();
        stage.Run(1f);
        var guest = stage.Peers[1];
        var owned = Scene.FindAll<ItemAttributes>().Single(item => item.itemAssetName == Stun);
        var name = owned.instanceName;
        Store(stage, guest, owned, spot: 0);
        stage.Run(1f);
        stage.FinishLevel();
        stage.FinishLevel();
        stage.Run(1f);
        Assert.True(KelmFunc.RunIsShop());
        var host = PlayerAvatar.instance.Node;
        foreach (var place in new[] { -0.5f, 0.5f })
        {
            stage.Put(Grenades.Stun, host.Position + host.Forward * 1.5f + new Vector3(place, 0.3f, 0f));
        }

        stage.Run(1f);
        var copy = Scene
            .FindAll<ItemAttributes>()
            .First(item => item.itemAssetName == Stun && item.instanceName == name == sharesName);

        Store(stage, guest, copy, spot);
        stage.Run(1f);
        Assert.Equal(copy.instanceName, stage.On(guest, () => Slot(spot)));
        if (takenOut)
        {
            stage.On(guest, () => Network.Find<ItemEquippable>(copy.View.Id)!.RequestUnequip());
            stage.Run(1f);
        }

        stage.FinishLevel();
        stage.Run(1.5f);
        Assert.True(KelmFunc.RunIsLobby());
        Assert.Equal([$"{name} {ItemEquippable.ItemState.Equipped}"], States());
        Assert.Equal([name, null, null], stage.On(guest, () => Enumerable.Range(0, 3).Select(Slot).ToList()));
    }

    private static IEnumerable<string> States() =>
        Scene
            .FindAll<ItemEquippable>()
            .Where(item => item.Get<ItemAttributes>().itemAssetName == Stun)
            .Select(item => $"{item.Get<ItemAttributes>().instanceName} {item.currentState}")
            .Order();

    private static string? Slot(int spot) =>
        Inventory.instance.GetSpotByIndex(spot)?.CurrentItem?.Get<ItemAttributes>().instanceName;

    private static void Store(Stage stage, World guest, ItemAttributes item, int spot) =>
        stage.On(guest, () =>
            Network.Find<ItemEquippable>(item.View.Id)!.RequestEquip(spot, ItemEquippable.LocalPlayerId)
        );
}
