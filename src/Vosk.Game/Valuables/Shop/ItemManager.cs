/*
 * Builds the lists that decide which owned items are laid out in a level, and keeps a record of
 * what the local player holds. ItemsInitialize gathers the scene's volumes, then the purchased
 * items, and only then asks for the volumes to be populated. Separately, a routine started from
 * OnStart or TurnOffIconLightsAgain keeps the icon lights on until the spawned items have their
 * icons.
 */
namespace Vosk.Game;

/// <summary>Carries what the players own into each level, and lists the items that are in it.</summary>
public sealed class ItemManager : Script
{
    private const float PollInterval = 0.2f;

    public required Node itemIconLights;

    public readonly List<ItemVolume> itemVolumes = [];

    /// <summary>What to lay out in the truck, with an entry for each copy.</summary>
    public readonly List<Item> purchasedItems = [];

    public readonly List<PhysGrabObject> powerCrystals = [];
    public readonly List<ItemAttributes> spawnedItems = [];
    public readonly List<string> localPlayerInventory = [];
    public bool firstIcon = true;

    public static ItemManager instance => Instances.Of<ItemManager>();

    protected override void OnCreate() => Instances.SetPersistent(this);

    protected override void OnStart() => TurnOffIconLightsAgain();

    public void ItemsInitialize()
    {
        if (!KelmFunc.RunIsArena() && (KelmFunc.RunIsLevel() || KelmFunc.RunIsLobby() || KelmFunc.RunIsTutorial()))
        {
            GetAllItemVolumesInScene();
            GetPurchasedItems();
            KelmFunc.TruckPopulateItemVolumes();
        }
    }

    public void GetAllItemVolumesInScene()
    {
        // A guest skips the clear as well as the search, so its list stays as it was.
        if (KelmFunc.IsMasterClientOrSingleplayer())
        {
            itemVolumes.Clear();
            itemVolumes.AddRange(Scene.FindAll<ItemVolume>());
        }
    }

    public void GetPurchasedItems()
    {
        purchasedItems.Clear();
        foreach (var (name, count) in StatsManager.instance.itemsPurchased)
        {
            // A purchased name with no dictionary entry is logged and skipped, so the other
            // purchases still get laid out.
            if (!StatsManager.instance.itemDictionary.TryGetValue(name, out var item))
            {
                Log.Warning($"Item '{name}' not found in the itemDictionary.");
            }
            else if (BelongsInThisLevel(item))
            {
                // Five owned with a maxAmount of 3 gives three entries. The lower bound matters
                // too, since Enumerable.Repeat throws on a negative count.
                purchasedItems.AddRange(Enumerable.Repeat(item, Calc.Clamp(count, 0, item.maxAmount)));
            }
        }
    }

    public void ResetAllItems()
    {
        purchasedItems.Clear();
        powerCrystals.Clear();
    }

    public void AddSpawnedItem(ItemAttributes item) => spawnedItems.Add(item);

    public void TurnOffIconLightsAgain() => StartRoutine(TurnOffIconLights());

    public void FetchLocalPlayersInventory()
    {
        // Returning before the clear lets the list taken earlier survive a call made in the shop.
        if (KelmFunc.RunIsShop())
        {
            return;
        }

        localPlayerInventory.Clear();
        if (Inventory.instance == null)
        {
            return;
        }

        foreach (var spot in Inventory.instance.inventorySpots)
        {
            // Empty spots add nothing, so a place in this list is not a spot number: with spots 0
            // and 2 filled, the second item is at index 1.
            if (spot != null && spot.CurrentItem != null && spot.CurrentItem.TryGet<ItemAttributes>(out var held))
            {
                localPlayerInventory.Add(held.item.itemName);
            }
        }
    }

    /// <summary>An item's place in the list taken at the last scene change, or -1.</summary>
    public int IsInLocalPlayersInventory(string itemName) => localPlayerInventory.IndexOf(itemName);

    /// <summary>
    /// Disabled items stay out everywhere. Power crystals are laid out only in the lobby, and carts
    /// everywhere but there.
    /// </summary>
    private static bool BelongsInThisLevel(Item item) =>
        !item.disabled
        && item.itemType switch
        {
            KelmFunc.itemType.power_crystal => KelmFunc.RunIsLobby(),
            KelmFunc.itemType.cart => !KelmFunc.RunIsLobby(),
            _ => true,
        };

    private IEnumerator<Wait> TurnOffIconLights()
    {
        // In the shop and the menu there is nothing to wait for, so the lights go off at once.
        if (!KelmFunc.RunIsShop() && !KelmFunc.MenuLevel())
        {
            while (!LevelGenerator.IsGenerated)
            {
                yield return Wait.Seconds(PollInterval);
            }

            // One spawned item without an icon holds the lights on. Null entries are passed over,
            // as they would otherwise fail here, and the arena does not wait for icons.
            while (!KelmFunc.RunIsArena() && spawnedItems.Exists(item => item != null && !item.hasIcon))
            {
                yield return Wait.Seconds(PollInterval);
            }
        }

        itemIconLights.Active = false;
    }
}
