/*
 * Prepares the shop's stock and tracks what stands at the checkout. ShopInitialize resets the
 * totals, fills the item pools and gathers the volumes before it asks for the volumes to be
 * populated. The pools and volumes are built only on the master or in a lone game, and both are
 * shuffled there. During the visit, ShoppingListItemAdd and ShoppingListItemRemove change the list
 * and ask for a new cost, while ShopCheck prunes the list and sums it.
 */
namespace Vosk.Game;

/// <summary>Decides what the shop offers, and keeps the shopping list. Amounts are thousands of dollars.</summary>
public sealed class ShopManager : Script
{
    private const float DiscountPerExtraPlayer = 0.05f;
    private const int UnaffordableOfferPercent = 25;

    public int itemSpawnTargetAmount = 8;
    public int itemConsumablesAmount = 6;
    public int itemUpgradesAmount = 3;
    public int itemHealthPacksAmount = 3;
    public float itemValueMultiplier = 4f;
    public float upgradeValueIncrease = 0.5f;
    public float healthPackValueIncrease = 0.05f;
    public float crystalValueIncrease = 0.2f;

    public readonly List<ItemVolume> itemVolumes = [];
    public readonly OrderedDictionary<KelmFunc.itemSecretShopType, List<ItemVolume>> secretItemVolumes = [];
    public readonly List<Item> potentialItems = [];
    public readonly List<Item> potentialItemConsumables = [];
    public readonly List<Item> potentialItemUpgrades = [];
    public readonly List<Item> potentialItemHealthPacks = [];
    public readonly OrderedDictionary<KelmFunc.itemSecretShopType, List<Item>> potentialSecretItems = [];

    /// <summary>The items in the checkout's room. Only the master fills it.</summary>
    public readonly List<ItemAttributes> shoppingList = [];

    public int totalCost;
    public int totalCurrency;
    public bool isThief;
    public Node extractionPoint = null!;

    private bool shopTutorial;

    public static ShopManager instance => Instances.Of<ShopManager>();

    protected override void OnCreate() => Instances.SetPersistent(this);

    protected override void OnFrame()
    {
        var director = GameDirector.instance;
        if (director == null || !KelmFunc.RunIsShop() || director.currentState != GameDirector.gameState.Main)
        {
            // Arms the tip whenever the shop is not in its main state. The first main frame
            // disarms it, so the tip is offered once per visit and not on every frame.
            shopTutorial = true;
        }
        else if (shopTutorial)
        {
            shopTutorial = false;
            FirstTimeTip.Offer(DataDirector.Setting.TutorialShop, "Shop", delay: 2f);
        }
    }

    public void ShopInitialize()
    {
        if (!KelmFunc.RunIsShop())
        {
            return;
        }

        totalCost = 0;
        // Must be set before the pools are filled, because IsOffered compares each estimate with
        // it.
        totalCurrency = KelmFunc.StatGetRunCurrency();
        shoppingList.Clear();
        GetAllItemsFromStatsManager();
        GetAllItemVolumesInScene();
        KelmFunc.ShopPopulateItemVolumes();
    }

    /// <summary>Fills and shuffles the pools, with an entry for each copy on offer.</summary>
    public void GetAllItemsFromStatsManager()
    {
        // Guests return before the clears, so their pools stay untouched.
        if (KelmFunc.IsNotMasterClient())
        {
            return;
        }

        List<List<Item>> pools =
        [
            potentialItems,
            potentialItemConsumables,
            potentialItemUpgrades,
            potentialItemHealthPacks,
        ];
        pools.ForEach(pool => pool.Clear());
        potentialSecretItems.Clear();
        foreach (var item in StatsManager.instance.itemDictionary.Values)
        {
            // A maxAmountInShop of 3 with one already purchased leaves two copies. At zero or
            // below the item is left out, which also keeps a negative count from
            // Enumerable.Repeat. IsOffered is asked once per item, so its copies get in or stay
            // out together.
            var copies = item.maxAmountInShop - KelmFunc.StatGetItemsPurchased(item.itemAssetName);
            if (copies > 0 && IsOffered(item))
            {
                PoolFor(item).AddRange(Enumerable.Repeat(item, copies));
            }
        }

        // Joined only after filling, since the secret pools are created as their first item
        // arrives.
        foreach (var pool in pools.Concat(potentialSecretItems.Values))
        {
            pool.Shuffle();
        }
    }

    public void GetAllItemVolumesInScene()
    {
        if (KelmFunc.IsNotMasterClient())
        {
            return;
        }

        itemVolumes.Clear();
        secretItemVolumes.Clear();
        foreach (var volume in Scene.FindAll<ItemVolume>())
        {
            ListFor(volume.itemSecretShopType, itemVolumes, secretItemVolumes).Add(volume);
        }

        foreach (var volumes in secretItemVolumes.Values.Append(itemVolumes))
        {
            volumes.Shuffle();
        }
    }

    public void ShoppingListItemAdd(ItemAttributes item)
    {
        shoppingList.Add(item);
        KelmFunc.ShopUpdateCost();
    }

    public void ShoppingListItemRemove(ItemAttributes item)
    {
        shoppingList.Remove(item);
        KelmFunc.ShopUpdateCost();
    }

    /// <summary>Drops what has left the checkout, and totals the rest on this peer alone.</summary>
    public void ShopCheck()
    {
        // Null entries go first, because the checkout test reads members of each item.
        shoppingList.RemoveAll(item => item == null);
        var gone = shoppingList.FindAll(item => !IsAtCheckout(item));

        // Goods dropped here would otherwise still count themselves as at the checkout, and never be listed again
        // when they come back onto the pad.
        gone.ForEach(item => item.LeftCheckout());
        shoppingList.RemoveAll(gone.Contains);
        totalCost = shoppingList.Sum(item => item.value);
    }

    /// <summary>Whether the goods stand in the checkout's area now.</summary>
    internal static bool IsAtCheckout(ItemAttributes item)
    {
        item.roomVolumeCheck.CheckSet();
        return item.roomVolumeCheck.inExtractionPoint;
    }

    private static List<T> ListFor<T>(
        KelmFunc.itemSecretShopType shop,
        List<T> ordinary,
        OrderedDictionary<KelmFunc.itemSecretShopType, List<T>> secret
    )
    {
        // Shop type none means the ordinary list. Any other type gets a list of its own, created
        // at first use; TryAdd leaves an existing list in place, so earlier entries are kept.
        if (shop == KelmFunc.itemSecretShopType.none)
        {
            return ordinary;
        }

        secret.TryAdd(shop, []);
        return secret[shop];
    }

    /// <summary>
    /// The item type is looked at before the secret shop type, so a health pack marked for a secret
    /// shop still lands in the health pack pool.
    /// </summary>
    private List<Item> PoolFor(Item item) =>
        item.itemType switch
        {
            KelmFunc.itemType.healthPack => potentialItemHealthPacks,
            KelmFunc.itemType.power_crystal => potentialItemConsumables,
            KelmFunc.itemType.item_upgrade => potentialItemUpgrades,
            _ => ListFor(item.itemSecretShopType, potentialItems, potentialSecretItems),
        };

    private bool IsOffered(Item item)
    {
        var bought = StatsManager.instance.GetItemsUpgradesPurchasedTotal(item.itemAssetName);
        // The cap counts only when maxPurchase is set: with a maxPurchaseAmount of 2, an item
        // bought twice is no longer offered.
        if (item.maxPurchase && bought >= item.maxPurchaseAmount)
        {
            return false;
        }

        // An estimate below 1 counts as 1, so with no money nothing passes on price alone. With 10
        // in hand, an item estimated at 12 gets in only if the draw is below 25.
        return MathF.Max(EstimatePrice(item), 1f) <= totalCurrency || Random.Range(0, 100) < UnaffordableOfferPercent;
    }

    // It only decides whether an item is offered. Each item draws its own price.
    private float EstimatePrice(Item item)
    {
        // A valueMax of 5000 becomes 5, and 20 at the default multiplier of 4.
        var price = item.value.valueMax / 1000f * itemValueMultiplier;
        switch (item.itemType)
        {
            case KelmFunc.itemType.item_upgrade:
                // Three players take 5% off twice, so 20 becomes 18. Raised reads the price after
                // this change: with two such upgrades purchased and an increase of 0.5, it returns
                // 18 + 18 = 36.
                price -= price * DiscountPerExtraPlayer * (GameDirector.instance.PlayerList.Count - 1);
                return Raised(
                    upgradeValueIncrease,
                    StatsManager.instance.GetItemsUpgradesPurchased(item.itemAssetName)
                );
            case KelmFunc.itemType.healthPack:
                return Raised(healthPackValueIncrease, KelmFunc.RunGetLevelsCompleted());
            case KelmFunc.itemType.power_crystal:
                return Raised(crystalValueIncrease, KelmFunc.RunGetLevelsCompleted());
            default:
                return price;
        }

        // Growth is linear, not compound, and rounds up: a price of 10 with a share of 0.05 is
        // 10.5 after one level, which gives 11.
        float Raised(float share, int times) => MathF.Ceiling(price + price * share * times);
    }
}
