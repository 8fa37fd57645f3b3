/*
 * Checks which items count as the run's own between levels, and that their slots and charge follow
 * them. Purchases and stored charge are set up through StatsManager, a level is finished or an
 * item put down, and the result is read from the inventory, the batteries or the tables. An item's
 * instance name is its asset name with a slash and a number, and charge and slots are kept under
 * it.
 */
namespace Vosk.Tests;

public sealed class KeepingTests
{
    private static readonly string[] Owned = [Torch.AssetName, "Item Grenade Stun", "Item Health Pack Medium"];

    [Fact]
    public void Items_in_the_three_slots_come_back_to_them_in_the_next_level_with_their_charge()
    {
        using var stage = new Stage();
        stage.BeginLevel(Levels.Shop, prepare: () => Array.ForEach(Owned, StatsManager.instance.ItemPurchase));
        stage.FinishLevel();
        stage.Run(1f);
        var items = Scene.FindAll<ItemAttributes>();
        var torch = items.Find(item => item.itemAssetName == Torch.AssetName)!.Get<ItemBattery>();
        torch.batteryLife = 40f;
        stage.Run(0.5f);
        // Read after half a second of play, so that the bar count has had time to follow the
        // charge set by hand.
        var charge = torch.batteryLifeInt;
        for (var spot = 0; spot < Owned.Length; spot++)
        {
            // The slot number is the item's place in Owned, so the slots read in order in the next
            // level must give the same list.
            items.Find(item => item.itemAssetName == Owned[spot])!.Get<ItemEquippable>().RequestEquip(spot);
            stage.Run(0.3f);
        }

        RunManager.instance.debugLevel = Levels.Lobby;
        stage.FinishLevel();
        stage.Run(1f);

        var held = Enumerable.Range(0, Owned.Length).Select(Inventory.instance.GetSpotByIndex);
        Assert.Equal(Owned, held.Select(spot => spot?.CurrentItem?.Get<ItemAttributes>().itemAssetName));
        // A charge of no bars or of all of them could match a battery that was merely reset, so
        // the comparison needs one in between.
        Assert.InRange(charge, 1, BatteryGauge.FullBars - 1);
        Assert.Equal(charge, Inventory.instance.GetBatteryStateFromInventorySpot(0));
    }

    [Fact]
    public void A_copy_on_the_shelf_that_shares_an_owned_items_name_is_neither_stored_nor_charged_from_it()
    {
        const string owned = Torch.AssetName + "/1";
        using var stage = new Stage();
        stage.BeginLevel(Levels.Shop, prepare: () =>
        {
            StatsManager.instance.ItemPurchase(Torch.AssetName);
            // Half charge differs from the full life expected of the shelf copy, so a copy charged
            // from the owned item's entry would show it.
            StatsManager.instance.SetBatteryLevel(owned, 50);
            StatsManager.instance.StuffNeedingResetAtTheEndOfAScene();
        });
        // Slot 0 is made to name the owned torch; a copy matched by name alone would be stored
        // there.
        StatsManager.instance.PlayerInventoryUpdate(PlayerAvatar.instance.steamID, owned, 0);

        var copy = stage.Put(Torch.Template, TestRoom.Spot).Get<ItemBattery>();
        stage.Run(1f);
        // A change of charge is asked of the copy too, and the owned torch's stored 50 must not
        // move with it.
        copy.BatteryFullPercentChange(2, charge: false);
        stage.Run(0.5f);

        Assert.Equal(owned, copy.Get<ItemAttributes>().instanceName);
        Assert.False(Inventory.instance.IsSpotOccupied(0));
        Assert.Equal(ItemBattery.FullLife, copy.batteryLife);
        Assert.Equal(50, StatsManager.instance.GetBatteryLevel(owned));
    }

    [Fact]
    public void Grenades_scattered_from_a_taped_bundle_are_not_owned_by_the_run()
    {
        using var room = TestRoom.Empty();
        var bundle = room.Drop(Grenades.DuctTaped);
        room.Run(0.5f);

        bundle.Get<ItemToggle>().ToggleItem(true, KelmFunc.PhotonViewIDPlayerAvatarLocal());
        room.Run(3.5f);

        // Shows that the bundle did burst; without it, the check on names would pass with nothing
        // scattered.
        Assert.Equal(3, Scene.FindAll<ItemGrenadeHuman>().Count);
        Assert.DoesNotContain(StatsManager.instance.item.Keys, name => name.StartsWith("Item Grenade Human/"));
    }

    [Fact]
    public void A_guest_counts_an_owned_items_charge_in_whole_bars_as_the_host_does()
    {
        using var room = TestRoom.Shared(peers: 2);
        var stage = room.Stage;
        StatsManager.instance.ItemPurchase(Torch.AssetName);
        // The first finish leads to the shop and the second to the lobby, where the bought torch
        // is looked for.
        stage.FinishLevel();
        room.Run(1f);
        stage.FinishLevel();
        room.Run(1.5f);

        // Reads the torch of the peer that runs it, and throws unless exactly one battery there
        // bears the name.
        float Charge() =>
            Scene.FindAll<ItemBattery>().Single(battery => battery.Node.Name.StartsWith(Torch.AssetName)).batteryLife;
        Assert.True(KelmFunc.RunIsLobby());
        // Compared without tolerance: a full torch must stand at whole bars times 16.6, and the
        // guest's at the very same number.
        Assert.Equal(BatteryGauge.FullBars * 16.6f, Charge());
        Assert.Equal(Charge(), stage.On(stage.Peers[1], Charge));
    }
}
