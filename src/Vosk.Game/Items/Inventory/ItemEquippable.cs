namespace Vosk.Game;

/// <summary>Lets a player store an item in a slot. The master decides, and only the owner's peer holds the slot.</summary>
public sealed partial class ItemEquippable : Script
{
    public const int NoPlayer = -1;

    private const int NoSpot = -1;
    private const float WasEquippedTime = 0.5f;
    private const float ParkedScale = 0.1f;

    public KelmFunc.emojiIcon itemEmojiIcon;
    public string itemEmoji = "";
    public ItemState currentState;
    public bool isEquipped;
    public float wasEquippedTimer;

    private PhysGrabObject physGrabObject = null!;
    private InventorySpot? equippedSpot;
    private int ownerPlayerId = NoPlayer;
    private int inventorySpotIndex;
    private bool stateStart = true;
    private bool isEquippedPrev;
    private bool refused;
    private float forceGrabTimer;
    private Vector3 ownerLastSeen;

    public enum ItemState
    {
        Idle,
        Equipping,
        Equipped,
        Unequipping,
    }

    /// <summary>How the messages name this peer's player. Alone, nobody needs naming.</summary>
    public static int LocalPlayerId =>
        KelmFunc.IsMultiplayer() && PhysGrabber.instance != null ? PhysGrabber.instance.View.Id : NoPlayer;

    private bool OwnedHere =>
        !KelmFunc.IsMultiplayer() || (ownerPlayerId != NoPlayer && ownerPlayerId == LocalPlayerId);

    protected override void OnCreate() => physGrabObject = Get<PhysGrabObject>();

    protected override void OnFrame()
    {
        if (KelmFunc.RunIsArena())
        {
            return;
        }

        if (isEquipped != isEquippedPrev)
        {
            (isEquippedPrev, wasEquippedTimer) = (isEquipped, WasEquippedTime);
        }

        Countdown.Run(ref wasEquippedTimer);
        DropIfRefused();
        RunState();
    }

    protected override void OnDestroy() => FreeSpot();

    public bool IsEquipped() => currentState == ItemState.Equipped;

    /// <summary>On the owner's peer, puts the item into the player's beam.</summary>
    public void ForceGrab()
    {
        if (OwnedHere)
        {
            PhysGrabber.instance.OverrideGrab(physGrabObject);
        }
    }

    private void RunState()
    {
        var entering = stateStart;
        stateStart = false;
        switch (currentState)
        {
            case ItemState.Idle:
                isEquipped = false;
                if (Countdown.Ends(ref forceGrabTimer))
                {
                    ForceGrab();
                }

                break;
            case ItemState.Equipping:
                (isEquipped, currentState, stateStart) = (true, ItemState.Equipped, true);
                break;
            case ItemState.Equipped:
                StayStored(entering);
                break;
            case ItemState.Unequipping:
                AssetManager.instance.soundUnequip.Play(physGrabObject.midPoint);
                (isEquipped, currentState) = (false, ItemState.Idle);
                break;
        }
    }

    private void StayStored(bool entering)
    {
        if (entering)
        {
            AssetManager.instance.soundEquip.Play(physGrabObject.midPoint);
            Animate(Shrink());
        }

        foreach (var holder in physGrabObject.playerGrabbing)
        {
            holder.OverrideGrabRelease();
        }

        isEquipped = true;
        if (Node.LocalScale.Length() < ParkedScale)
        {
            physGrabObject.OverrideDeactivate();
        }

        DropIfOwnerLeft();
    }

    // A player who leaves the room with the item stored would take it out of everybody's reach for the rest of the
    // level: the master drops it where his eyes were last seen.
    private void DropIfOwnerLeft()
    {
        if (!KelmFunc.IsMasterClient() || ownerPlayerId == NoPlayer)
        {
            return;
        }

        if (PlayerWith(ownerPlayerId) is { } owner)
        {
            ownerLastSeen = owner.PlayerVisionTarget.VisionTransform.Position;
        }
        else
        {
            ForceUnequip(ownerLastSeen, ownerPlayerId);
        }
    }

    // Stored without a slot, the item would be out of everybody's reach.
    private void DropIfRefused()
    {
        if (refused)
        {
            refused = false;
            ForceUnequip(PlayerAvatar.instance.PlayerVisionTarget.VisionTransform.Position, LocalPlayerId);
        }
    }

    private void FreeSpot()
    {
        if (equippedSpot != null)
        {
            equippedSpot.UnequipItem();
        }

        equippedSpot = null;
    }
}
