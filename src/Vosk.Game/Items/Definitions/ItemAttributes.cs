namespace Vosk.Game;

/// <summary>Makes a grabbable an item: gives it a price, a name that lasts from level to level, and an icon.</summary>
public sealed partial class ItemAttributes : Script
{
    private const float DollarsPerUnit = 1000f;
    private const float CheckoutInterval = 0.5f;

    public required Item item;
    public Vector3 costOffset;

    public KelmFunc.emojiIcon emojiIcon;
    public ColorPresets? colorPreset;
    public KelmFunc.itemType itemType;
    public string itemName = "";
    public string itemAssetName = "";

    /// <summary>The asset name, "/" and a number. Null until the level stands.</summary>
    public string? instanceName;

    /// <summary>In thousands of dollars.</summary>
    public int value;
    public bool shopItem;
    public bool hasIcon;
    public Texture? icon;
    public RoomVolumeCheck roomVolumeCheck = null!;
    public PhysGrabObject physGrabObject = null!;
    public ItemEquippable? itemEquippable;

    private ItemToggle? itemToggle;
    private float inStartRoomCheckTimer;
    private bool inStartRoom;

    protected override void OnCreate() => (colorPreset, emojiIcon) = (item.colorPreset, item.emojiIcon);

    protected override void OnStart()
    {
        (itemName, itemType, itemAssetName) = (item.itemName, item.itemType, item.itemAssetName);
        physGrabObject = Get<PhysGrabObject>();
        itemToggle = Get<ItemToggle>();
        shopItem = KelmFunc.RunIsShop();
        AlignWithSlot();
        if (!shopItem)
        {
            ItemManager.instance.AddSpawnedItem(this);
        }

        Node.SetParent(LevelGenerator.Instance.ItemParent);
        GetValue();
        roomVolumeCheck = Get<RoomVolumeCheck>();
        if (TryGet(out itemEquippable))
        {
            itemEquippable.itemEmojiIcon = emojiIcon;
            itemEquippable.itemEmoji = emojiIcon.ToString();
        }

        StartRoutine(MakeIcon());
        StartRoutine(FetchName());
    }

    protected override void OnFrame()
    {
        KeepLookAtPrompt();
        KeepShoppingList();
        FeedPrompt();
    }

    /// <summary>On the master, rolls the price and tells the guests.</summary>
    public void GetValue()
    {
        if (KelmFunc.IsNotMasterClient())
        {
            return;
        }

        var shop = ShopManager.instance;
        var dollars = Random.Range(item.value.valueMin, item.value.valueMax) * shop.itemValueMultiplier;
        var thousands = MathF.Ceiling(MathF.Max(dollars, DollarsPerUnit) / DollarsPerUnit);
        var (increase, times) = itemType switch
        {
            KelmFunc.itemType.healthPack => (shop.healthPackValueIncrease, KelmFunc.RunGetLevelsCompleted()),
            KelmFunc.itemType.power_crystal => (shop.crystalValueIncrease, KelmFunc.RunGetLevelsCompleted()),
            KelmFunc.itemType.item_upgrade => (
                shop.upgradeValueIncrease,
                StatsManager.instance.GetItemsUpgradesPurchased(itemAssetName)
            ),
            _ => (0f, 0),
        };
        value = (int)(thousands + thousands * increase * times);
        Network.Call(To.Others, GetValueRPC, value);
    }

    /// <summary>On the master, takes a used-up item out of what the run owns.</summary>
    public void RemoveFromRun()
    {
        if (instanceName != null)
        {
            StatsManager.instance.ItemRemove(instanceName);
        }
    }

    [Remote(From.Master)]
    private void GetValueRPC(int _value) => value = _value;

    private void AlignWithSlot()
    {
        var marker = Find<ItemVolume>();
        if (KelmFunc.IsNotMasterClient() || marker == null)
        {
            return;
        }

        Node.Position -= marker.Node.Position - Node.Position;
        if (KelmFunc.IsMultiplayer())
        {
            Get<PoseSynchronizer>().Teleport(Node.Position, Node.Rotation);
        }

        marker.Node.Destroy();
    }

    private IEnumerator<Wait> MakeIcon()
    {
        yield return Wait.Frame;
        if (itemEquippable != null && icon == null)
        {
            var studio = Find<KelmIconMaker>(includeInactive: true);
            if (studio != null)
            {
                icon = studio.CreateIconFromRenderTexture();
            }
            else
            {
                Log.Warning($"No icon maker was found in {Node.Name}");
            }
        }

        hasIcon = true;
    }

    private IEnumerator<Wait> FetchName()
    {
        while (!LevelGenerator.Instance.Generated)
        {
            yield return Wait.Seconds(0.1f);
        }

        // A grenade thrown out by another one, or by the shop, was never bought: the run does not own it. It is
        // marked as such just after it is made.
        yield return Wait.Frame;
        if (KelmFunc.IsMasterClientOrSingleplayer() && Get<ItemGrenade>() is not { isSpawnedGrenade: true })
        {
            StatsManager.instance.ItemFetchName(itemAssetName, this, View.Id);
        }
    }

    /// <summary>Forgets that the goods were at the checkout, for when the till's recount has taken them off its list.</summary>
    internal void LeftCheckout() => inStartRoom = false;

    private void KeepShoppingList()
    {
        if (!KelmFunc.RunIsShop() || KelmFunc.IsNotMasterClient() || Countdown.Run(ref inStartRoomCheckTimer))
        {
            return;
        }

        inStartRoomCheckTimer = CheckoutInterval;
        if (inStartRoom == roomVolumeCheck.CurrentRooms.Exists(static room => room.Extraction))
        {
            return;
        }

        inStartRoom = !inStartRoom;
        if (inStartRoom)
        {
            ShopManager.instance.ShoppingListItemAdd(this);
        }
        else
        {
            ShopManager.instance.ShoppingListItemRemove(this);
        }
    }
}
