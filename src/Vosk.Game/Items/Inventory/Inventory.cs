namespace Vosk.Game;

/// <summary>The local player's three slots. An entry is null until its slot has registered.</summary>
public sealed class Inventory : Script
{
    public const int SpotCount = 3;

    /// <summary>How far under a dying player's eyes his things drop: below his head, with their scatter.</summary>
    private const float UnderTheHead = 0.5f;

    public readonly List<InventorySpot?> inventorySpots = [null, null, null];
    public PhysGrabber physGrabber = null!;
    public PlayerAvatar playerAvatar = null!;
    public bool spotsFeched;

    public static Inventory instance => Instances.Of<Inventory>();

    protected override void OnCreate() => Instances.SetFirst(this);

    protected override void OnStart() => Enabled = !KelmFunc.RunIsArena();

    protected override void OnFrame()
    {
        // In a room, the avatar may arrive some frames after the controller.
        if (physGrabber == null && Get<PlayerController>().playerAvatarScript is { } avatar)
        {
            (playerAvatar, physGrabber) = (avatar, avatar.physGrabber);
        }
    }

    public void InventorySpotAddAtIndex(InventorySpot spot, int index)
    {
        if (!KelmFunc.RunIsArena())
        {
            inventorySpots[index] = spot;
            spotsFeched = !inventorySpots.Contains(null);
        }
    }

    public InventorySpot? GetSpotByIndex(int index) => index is >= 0 and < SpotCount ? inventorySpots[index] : null;

    public List<InventorySpot?> GetAllSpots() => inventorySpots;

    public bool IsItemEquipped(ItemEquippable item) =>
        inventorySpots.Exists(spot => spot != null && spot.CurrentItem == item);

    public bool IsSpotOccupied(int index) => GetSpotByIndex(index) is { } spot && spot.IsOccupied();

    public int GetFirstFreeInventorySpotIndex() =>
        inventorySpots.FindIndex(static spot => spot != null && !spot.IsOccupied());

    public int InventorySpotsOccupied()
    {
        var count = 0;
        for (var index = 0; index < SpotCount; index++)
        {
            count += IsSpotOccupied(index) ? 1 : 0;
        }

        return count;
    }

    /// <summary>The bars of the battery in a slot, or -1 if there is none.</summary>
    public int GetBatteryStateFromInventorySpot(int index) =>
        ItemIn(index) is { } item && item.TryGet<ItemBattery>(out var battery) ? battery.batteryLifeInt : -1;

    /// <summary>Drops everything as the player dies, just under his eyes.</summary>
    /// <remarks>
    /// His head springs up from his eyes a moment later: a thing dropped at them came to rest on it, and flew off with
    /// it, metres from the body.
    /// </remarks>
    public void ForceUnequip() =>
        InventoryDropAll(
            playerAvatar.PlayerVisionTarget.VisionTransform.Position + Vector3.Down * UnderTheHead,
            ItemEquippable.LocalPlayerId
        );

    public void InventoryDropAll(Vector3 dropPosition, int playerViewId)
    {
        for (var index = 0; index < SpotCount && !KelmFunc.RunIsArena(); index++)
        {
            if (ItemIn(index) is { } item)
            {
                item.ForceUnequip(dropPosition, playerViewId);
            }
        }
    }

    private ItemEquippable? ItemIn(int index) =>
        GetSpotByIndex(index) is { } spot && spot.CurrentItem != null ? spot.CurrentItem : null;
}
