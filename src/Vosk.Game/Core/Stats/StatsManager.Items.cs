namespace Vosk.Game;

public sealed partial class StatsManager
{
    /// <summary>The view id of an item that has no object in this scene.</summary>
    public const int NoView = -1;

    public readonly OrderedDictionary<string, Item> itemDictionary = [];
    public readonly List<string> takenItemNames = [];

    public void LoadItemsFromFolder()
    {
        var itemTables = AllDictionariesWithPrefix("item");
        foreach (var definition in World.Catalog.Presets<Item>())
        {
            if (string.IsNullOrEmpty(definition.itemAssetName))
            {
                Log.Warning("Item with empty or null itemName found and will be skipped.");
                continue;
            }

            itemDictionary.TryAdd(definition.itemAssetName, definition);
            itemTables.ForEach(table => table.TryAdd(definition.itemAssetName, 0));
        }
    }

    public void ItemPurchase(string assetName)
    {
        itemsPurchased.Increment(assetName);
        itemsPurchasedTotal.Increment(assetName);
        if (itemDictionary[assetName].physicalItem)
        {
            ItemAdd(assetName);
        }
    }

    /// <summary>Gives a spawned item the first instance name of its kind that is free in this scene, or a new one.</summary>
    public void ItemFetchName(string assetName, ItemAttributes attributes, int viewId)
    {
        if (InstancesOf(assetName).FirstOrDefault(name => !takenItemNames.Contains(name)) is { } free)
        {
            takenItemNames.Add(free);
            PunManager.instance.SetItemName(free, attributes, viewId);
        }
        else
        {
            ItemAdd(assetName, attributes, viewId);
        }
    }

    /// <summary>Makes a new instance name: the asset name, "/" and one more than the highest number in use.</summary>
    public void ItemAdd(string assetName, ItemAttributes? attributes = null, int viewId = NoView)
    {
        var highest = InstancesOf(assetName)
            .Select(name => int.TryParse(name.AsSpan(assetName.Length + 1), out var number) ? number : 0)
            .DefaultIfEmpty()
            .Max();
        var index = GetIndexThatHoldsThisItemFromItemDictionary(assetName);
        AddingItem($"{assetName}/{highest + 1}", index, viewId, attributes);
    }

    public void AddingItem(string instanceName, int index, int viewId, ItemAttributes? attributes) =>
        PunManager.instance.AddingItem(instanceName, index, viewId, attributes);

    /// <summary>
    /// Forgets an item that was used up, on the master and so on every peer. A guest waits for the master's word: a
    /// mine goes off on every peer, and a guest's own count taken off before the master's came would be taken off
    /// twice; and a guest that kept the name would find it taken when the master gave it to the next of its kind.
    /// </summary>
    public void ItemRemove(string instanceName)
    {
        if (KelmFunc.IsNotMasterClient())
        {
            return;
        }

        var assetName = instanceName.Split('/')[0];
        if (!item.Remove(instanceName))
        {
            Log.Error($"Item {assetName} not found in item dictionary");
            return;
        }

        itemStatBattery.Remove(instanceName);
        PunManager.instance.ForgetItemName(instanceName);
        SetItemPurchaseForAll(assetName, itemsPurchased.GetValueOrDefault(assetName) - 1);
    }

    /// <summary>
    /// Stores how many of a kind the run owns, never below 0; the master also tells the others, who would otherwise
    /// keep their old count until the tables of the next level came.
    /// </summary>
    public void SetItemPurchaseForAll(string assetName, int value)
    {
        PunManager.instance.UpdateStat(nameof(itemsPurchased), assetName, Math.Max(value, 0));
        SaveAgainOnTheWayOut();
    }

    public int GetIndexThatHoldsThisItemFromItemDictionary(string assetName) => itemDictionary.IndexOf(assetName);

    public string? GetItemNameFromIndexInItemDictionary(int index) =>
        index >= 0 && index < itemDictionary.Count ? itemDictionary.GetAt(index).Key : null;

    public int GetBatteryLevel(string instanceName) => itemStatBattery.GetValueOrDefault(instanceName);

    public void SetBatteryLevel(string instanceName, int value) => itemStatBattery[instanceName] = value;

    /// <summary>
    /// Stores an item's charge on the master. An item still runs down or charges as the truck leaves, after the run was
    /// saved on the way out, and comes to the next level with that charge: the save is written again to hold it.
    /// </summary>
    public void ItemUpdateStatBattery(string instanceName, int value, bool sync = true)
    {
        if (KelmFunc.IsNotMasterClient() || !itemStatBattery.TryGetValue(instanceName, out var stored))
        {
            return;
        }

        itemStatBattery[instanceName] = value;
        if (sync)
        {
            PunManager.instance.UpdateStat(nameof(itemStatBattery), instanceName, value);
        }

        if (value != stored)
        {
            SaveAgainOnTheWayOut();
        }
    }

    public int GetItemPurchased(Item definition) => itemsPurchased.GetValueOrDefault(definition.itemAssetName);

    public void SetItemPurchase(Item definition, int value) => itemsPurchased[definition.itemAssetName] = value;

    public int GetItemsUpgradesPurchased(string assetName) => itemsUpgradesPurchased.GetValueOrDefault(assetName);

    public void SetItemsUpgradesPurchased(string assetName, int value) => itemsUpgradesPurchased[assetName] = value;

    public void AddItemsUpgradesPurchased(string assetName) => itemsUpgradesPurchased.Increment(assetName);

    public int GetItemsUpgradesPurchasedTotal(string assetName) => itemsPurchasedTotal.GetValueOrDefault(assetName);

    /// <summary>For developers: one of everything.</summary>
    public void BuyAllItems()
    {
        foreach (var assetName in itemDictionary.Keys)
        {
            ItemPurchase(assetName);
        }
    }

    public void EmptyAllBatteries() => itemStatBattery.Fill(0);

    /// <summary>For developers: keys every definition by its present asset name.</summary>
    public void ManualEntry()
    {
        var definitions = itemDictionary.Values.ToList();
        itemDictionary.Clear();
        foreach (var definition in definitions)
        {
            if (string.IsNullOrEmpty(definition.itemAssetName))
            {
                Log.Warning("Item with empty or null name found and will be skipped.");
            }
            else if (!itemDictionary.TryAdd(definition.itemAssetName, definition))
            {
                Log.Warning($"Duplicate key found: {definition.itemAssetName}. This entry will be skipped.");
            }
        }
    }

    private IEnumerable<string> InstancesOf(string assetName) =>
        item.Keys.Where(name => name.StartsWith($"{assetName}/", StringComparison.Ordinal));

    private void GrantStartingItems()
    {
        itemsPurchased.Fill(0);
        itemsPurchasedTotal.Fill(0);
        itemsUpgradesPurchased.Fill(0);
        foreach (var assetName in (string[])["Item Power Crystal", "Item Cart Medium"])
        {
            itemsPurchased[assetName] = 1;
            itemsPurchasedTotal[assetName] = 1;
        }
    }
}
