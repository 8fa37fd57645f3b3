/*
 * Turns a key press into a request to an ItemEquippable, and shows what the slot holds. A press
 * doesn't fill or empty the slot itself: the item calls EquipItem or UnequipItem back once its
 * messages have gone round. CurrentItem and currentState change together, and Refresh redraws from
 * the item.
 */
namespace Vosk.Game;

/// <summary>One slot on the HUD. Its key stores what the player holds, or takes out what is stored.</summary>
public sealed class InventorySpot : KelmUI
{
    private static readonly Vector2 EmptyOffset = new(0f, -20f);

    public required int inventorySpotIndex;
    public required Picture inventoryIcon;
    public required Label noItem;
    public float equipCooldown = 0.2f;

    /// <summary>Lets the next press skip the cooldown.</summary>
    public bool handleInput;

    private InventoryBattery battery = null!;
    private float lastEquipTime;

    public enum SpotState
    {
        Empty,
        Occupied,
    }

    public SpotState currentState { get; private set; }

    public ItemEquippable? CurrentItem { get; private set; }

    protected override void OnStart()
    {
        battery = Find<InventoryBattery>(includeInactive: true);
        base.OnStart();
        uiText = null;
        Refresh();
        StartRoutine(Register());
    }

    protected override void OnFrame()
    {
        // Needs the slot keys to follow one another in InputKey: index 2 listens to Inventory1 +
        // 2.
        if (KelmFunc.InputDown(InputKey.Inventory1 + inventorySpotIndex))
        {
            HandlePress();
        }

        if (!IsOccupied())
        {
            KelmUIScoot(EmptyOffset);
        }
        else if (CurrentItem != null && CurrentItem.Has<ItemBattery>())
        {
            battery.BatteryFetch();
            battery.BatteryShow();
        }

        base.OnFrame();
    }

    public bool IsOccupied() => currentState == SpotState.Occupied;

    public void EquipItem(ItemEquippable item)
    {
        // A taken slot keeps its item and gives the caller no sign of it, so check IsOccupied
        // first, as ItemEquippable.TakeSpot does.
        if (!IsOccupied())
        {
            (CurrentItem, currentState) = (item, SpotState.Occupied);
            Refresh();
        }
    }

    public void UnequipItem()
    {
        if (IsOccupied())
        {
            (CurrentItem, currentState) = (null, SpotState.Empty);
            Refresh();
        }
    }

    private IEnumerator<Wait> Register()
    {
        yield return Wait.Frame;
        // In these levels the slot stays out of the list, and Inventory.GetSpotByIndex finds null
        // in its place.
        if (!KelmFunc.MenuLevel() && !KelmFunc.RunIsLobbyMenu() && !KelmFunc.RunIsArena())
        {
            Inventory.instance.InventorySpotAddAtIndex(this, inventorySpotIndex);
        }
    }

    private void HandlePress()
    {
        // With a cooldown of 0.2, a press 0.1 seconds after the last accepted one is dropped.
        // Setting handleInput lets one through, and that press clears it.
        var coolingDown = !handleInput && Time.Now - lastEquipTime < equipCooldown;
        if (
            KelmFunc.RunIsArena()
            || coolingDown
            || PhysGrabber.instance == null
            || PlayerController.instance.InputDisableTimer > 0f
        )
        {
            return;
        }

        PhysGrabber.instance.OverrideGrabRelease();
        handleInput = false;
        // The cooldown starts even if the press then finds nothing to store or take out.
        lastEquipTime = Time.Now;
        if (CurrentItem != null)
        {
            CurrentItem.RequestUnequip();
        }
        else if (KelmFunc.LocalHeld<ItemEquippable>() is { } held)
        {
            held.RequestEquip(inventorySpotIndex, PhysGrabber.instance.View.Id);
        }
    }

    private void Refresh()
    {
        var icon = CurrentItem != null ? CurrentItem.Get<ItemAttributes>().icon : null;
        inventoryIcon.Texture = icon;
        inventoryIcon.Enabled = icon != null;
        // Goes by the icon, not by currentState: a stored item without an icon still shows this
        // label.
        noItem.Enabled = icon == null;
        KelmUISpringScale(0.5f, 2f, 0.2f);
    }
}
