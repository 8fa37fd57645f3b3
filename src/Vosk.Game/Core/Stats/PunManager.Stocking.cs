/*
 * Stocks the shop and the truck by matching the size of each item to that of a volume, a
 * placeholder node that is destroyed once stocking ends. The shop's secret shelves are filled
 * before its open ones, and both draw through SpawnShopItem, which removes what it places from the
 * candidate lists. The truck instead gives each owned item the first free volume that fits. Only
 * the master or a lone player spawns anything. ShopUpdateCost keeps the shopping list in step with
 * the checkout and sends the total to all peers.
 */
namespace Vosk.Game;

public sealed partial class PunManager
{
    /// <summary>
    /// Upper bound of the roll made for each secret volume, which is stocked only on a 0, so a
    /// higher number makes secret goods rarer.
    /// </summary>
    private const int SecretShelfOdds = 3;

    private static ShopManager shopManager => ShopManager.instance;

    private static ItemManager itemManager => ItemManager.instance;

    public void ShopPopulateItemVolumes()
    {
        if (KelmFunc.IsMasterClientOrSingleplayer())
        {
            StockSecretShelves();
            StockShelves();
        }
    }

    /// <summary>Places the last candidate that fits a volume, and answers whether there was one.</summary>
    public bool SpawnShopItem(ItemVolume volume, List<Item> candidates, ref int counter, bool isSecret = false)
    {
        var index = candidates.FindLastIndex(candidate => candidate.itemVolume == volume.itemVolume);
        if (index < 0)
        {
            return false;
        }

        SpawnItem(candidates[index], volume);
        // Each list entry stands for one piece, so it must go once placed or the next volume of
        // its size would get it again.
        candidates.RemoveAt(index);
        counter += isSecret ? 0 : 1;
        return true;
    }

    /// <summary>Lays out what the run owns. An item without a free volume of its size stays away.</summary>
    public void TruckPopulateItemVolumes()
    {
        // Guests clear their list too, so this comes before the return that keeps them from
        // spawning.
        itemManager.spawnedItems.Clear();
        if (KelmFunc.IsNotMasterClient())
        {
            return;
        }

        // A separate list, as volumes are struck off it when taken while the full one is still
        // needed for the clean-up. With two owned items of one size and one such volume, the first
        // gets it and the second finds -1.
        var free = itemManager.itemVolumes.FindAll(volume => volume != null);
        foreach (var owned in itemManager.purchasedItems)
        {
            var index = free.FindIndex(volume => volume.itemVolume == owned.itemVolume);
            if (index >= 0)
            {
                SpawnItem(owned, free[index]);
                free.RemoveAt(index);
            }
        }

        DestroyVolumes(itemManager.itemVolumes);
    }

    public void SpawnItem(Item definition, ItemVolume volume)
    {
        if (KelmFunc.IsMasterClientOrSingleplayer())
        {
            var rotation = volume.Node.Rotation * definition.spawnRotationOffset;
            Network.SpawnForRoom(definition.template, volume.Node.Position, rotation);
        }
    }

    /// <summary>Drops what has left the checkout from the shopping list, and totals the rest.</summary>
    public void ShopUpdateCost()
    {
        // Refreshing a room check may itself change the list.
        var gone = shopManager
            .shoppingList.ToList()
            .FindAll(goods => goods == null || !ShopManager.IsAtCheckout(goods));
        shopManager.shoppingList.RemoveAll(gone.Contains);
        // Every peer prunes its own list, but only the master's sum counts. An emptied list sums
        // to 0, which resets the cost.
        if (KelmFunc.IsMasterClientOrSingleplayer())
        {
            Network.Call(To.All, UpdateShoppingCostRPC, shopManager.shoppingList.Sum(goods => goods.value));
        }
    }

    private static void DestroyVolumes(List<ItemVolume> volumes) =>
        volumes.FindAll(volume => volume != null).ForEach(volume => volume.Node.Destroy());

    private void StockSecretShelves()
    {
        var uncounted = 0;
        foreach (var (shopType, volumes) in shopManager.secretItemVolumes)
        {
            if (shopManager.potentialSecretItems.TryGetValue(shopType, out var candidates))
            {
                foreach (var volume in volumes)
                {
                    // The roll comes before the null test, so a missing volume still uses one up.
                    if (Random.Range(0, SecretShelfOdds) == 0 && volume != null)
                    {
                        SpawnShopItem(volume, candidates, ref uncounted, isSecret: true);
                    }
                }
            }

            // Runs even for a shop type without candidates, so no unused placeholder of it stays
            // behind.
            DestroyVolumes(volumes);
        }
    }

    private void StockShelves()
    {
        var shop = shopManager;
        var (items, consumables, upgrades, healthPacks) = (0, 0, 0, 0);
        foreach (var volume in shop.itemVolumes.FindAll(volume => volume != null))
        {
            if (shop.potentialItems.Count == 0 && shop.potentialItemConsumables.Count == 0)
            {
                break;
            }

            // The first offer that succeeds ends the search, so consumables get only volumes that
            // no item took, and the kinds below only what both left.
            if (
                Offer(volume, shop.potentialItems, ref items, shop.itemSpawnTargetAmount)
                || Offer(volume, shop.potentialItemConsumables, ref consumables, shop.itemConsumablesAmount)
            )
            {
                continue;
            }

            Offer(volume, shop.potentialItemUpgrades, ref upgrades, shop.itemUpgradesAmount);
            Offer(volume, shop.potentialItemHealthPacks, ref healthPacks, shop.itemHealthPacksAmount);
        }

        DestroyVolumes(shop.itemVolumes);
    }

    /// <summary>
    /// The quota is tested first, so with 2 wanted and 2 placed the candidates stay untouched and
    /// the volume is left for another kind.
    /// </summary>
    private bool Offer(ItemVolume volume, List<Item> candidates, ref int placed, int wanted) =>
        placed < wanted && SpawnShopItem(volume, candidates, ref placed);

    /// <summary>
    /// The call goes to all, so the master's own total is set here as well.
    /// </summary>
    [Remote(From.Master)]
    private void UpdateShoppingCostRPC(int value) => shopManager.totalCost = value;
}
