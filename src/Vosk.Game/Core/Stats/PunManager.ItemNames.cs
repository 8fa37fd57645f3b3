namespace Vosk.Game;

public sealed partial class PunManager
{
    private const int FullBattery = 100;

    /// <summary>Ties a spawned item to an instance name that the run knows already.</summary>
    public void SetItemName(string instanceName, ItemAttributes attributes, int viewId)
    {
        if (KelmFunc.IsMasterClientOrSingleplayer())
        {
            // The guests hear of the name before the charge and the slot that the name brings with it here.
            TellGuests(SetItemNameRPC, instanceName, viewId);
            SetItemNameLOGIC(instanceName, viewId, attributes);
        }
    }

    /// <summary>Enters a new instance name on every peer, and names its object if it has one.</summary>
    public void AddingItem(string instanceName, int index, int viewId, ItemAttributes? attributes)
    {
        if (!KelmFunc.IsMultiplayer())
        {
            AddingItemLOGIC(instanceName, index, viewId, attributes);
        }
        else if (Network.IsMaster)
        {
            Network.Call(To.All, AddingItemRPC, instanceName, index, viewId);
        }
    }

    /// <summary>Tells the guests that an item was used up, as the tables that the master sends only add and overwrite.</summary>
    public void ForgetItemName(string instanceName)
    {
        if (KelmFunc.IsMasterClient())
        {
            Network.Call(To.Others, ForgetItemNameRPC, instanceName);
        }
    }

    [Remote(From.Master)]
    private void ForgetItemNameRPC(string instanceName)
    {
        statsManager.item.Remove(instanceName);
        statsManager.itemStatBattery.Remove(instanceName);
    }

    [Remote(From.Master)]
    private void SetItemNameRPC(string instanceName, int viewId) => SetItemNameLOGIC(instanceName, viewId, null);

    [Remote(From.Master)]
    private void AddingItemRPC(string instanceName, int index, int viewId) =>
        AddingItemLOGIC(instanceName, index, viewId, null);

    private static void AddingItemLOGIC(string instanceName, int index, int viewId, ItemAttributes? attributes)
    {
        if (statsManager.item.TryAdd(instanceName, index))
        {
            statsManager.itemStatBattery[instanceName] = FullBattery;
            statsManager.takenItemNames.Add(instanceName);
        }
        else
        {
            Log.Warning($"Item {instanceName} already exists in the dictionary");
        }

        SetItemNameLOGIC(instanceName, viewId, attributes);
    }

    private static void SetItemNameLOGIC(string instanceName, int viewId, ItemAttributes? attributes)
    {
        if (KelmFunc.IsMultiplayer())
        {
            attributes = viewId == StatsManager.NoView ? null : Network.Find<ItemAttributes>(viewId);
        }

        if (attributes == null)
        {
            return;
        }

        attributes.instanceName = instanceName;
        if (attributes.TryGet<ItemBattery>(out var battery))
        {
            battery.SetBatteryLife(statsManager.GetBatteryLevel(instanceName));
        }

        // A copy on the shop's shelf may have taken the name of an item that somebody carries.
        if (!attributes.shopItem && attributes.TryGet<ItemEquippable>(out var equippable))
        {
            ReturnToInventory(equippable, instanceName);
        }
    }

    /// <summary>Puts an item back into the spot in which somebody carried it out of the last level.</summary>
    private static void ReturnToInventory(ItemEquippable equippable, string instanceName)
    {
        foreach (var player in GameDirector.instance.PlayerList)
        {
            if (statsManager.TryTakeInventorySpot(player.steamID, instanceName, out var spot))
            {
                equippable.RequestEquip(spot, KelmFunc.IsMultiplayer() ? player.View.Id : StatsManager.NoView);
                return;
            }
        }
    }
}
