/*
 * Carries storing, taking out and dropping between the peers. RequestEquip asks the master, which
 * accepts only an idle item and sends RPC_UpdateItemState to all; the owner's peer then takes the
 * slot. RequestUnequip goes to all, but only the owner's peer answers, with a point in front of
 * its camera; the master teleports the item there and sends the new state. ForceUnequip needs one
 * message, on which each peer that accepts it frees the item itself. These steps share
 * currentState and ownerPlayerId with the frame loop in RunState.
 */
namespace Vosk.Game;

public sealed partial class ItemEquippable
{
    private const float DropReach = 1f;
    private const float DropScatter = 0.2f;

    public void RequestEquip(int spot, int requestingPlayerId = NoPlayer)
    {
        // Only a first filter, on this peer's copy of the state. The master's own check, which
        // demands Idle, decides.
        if (currentState is not (ItemState.Equipped or ItemState.Unequipping))
        {
            Network.Call(To.Master, RPC_RequestEquip, spot, KelmFunc.IsMultiplayer() ? requestingPlayerId : NoPlayer);
        }
    }

    public void RequestUnequip()
    {
        if (IsEquipped())
        {
            // Set ahead of the message: a second press before the answer finds IsEquipped false
            // and sends nothing.
            currentState = ItemState.Unequipping;
            Network.Call(To.All, RPC_StartUnequip, ownerPlayerId);
        }
    }

    /// <summary>Drops the item near a point, without anybody taking hold of it.</summary>
    public void ForceUnequip(Vector3 dropPosition, int physGrabberPhotonViewID)
    {
        if (currentState != ItemState.Idle)
        {
            // The sender draws the scatter once, so the peers all receive the same point.
            var position = dropPosition + Random.InsideUnitSphere * DropScatter;
            Network.Call(To.All, RPC_ForceUnequip, position, physGrabberPhotonViewID);
        }
    }

    /// <summary>Null for a player who has left.</summary>
    private static PlayerAvatar? PlayerWith(int viewId) =>
        KelmFunc.IsMultiplayer() ? KelmFunc.PlayerAvatarGetFromPhotonID(viewId) : PlayerAvatar.instance;

    // The saved slots bring what a player carries to the next level, which the shop's goods never reach. A copy on the
    // shelf may share the name of an item that a player carries through the shop, or not: either way, stored and taken
    // out again, or only stored, it took his slot from his own item, which then lay in the truck.
    private void SaveSpot(PlayerAvatar? player, string? instanceName, int spot)
    {
        if (player != null && !Get<ItemAttributes>().shopItem)
        {
            StatsManager.instance.PlayerInventoryUpdate(player.steamID, instanceName, spot);
        }
    }

    /// <summary>
    /// In a room, the id must be that of the owner recorded on this peer, and must pass
    /// SenderPosesAs. Alone there is no one to tell apart.
    /// </summary>
    private bool SentByOwner(int playerId) =>
        !KelmFunc.IsMultiplayer() || (playerId == ownerPlayerId && !KelmFunc.SenderPosesAs(playerId));

    [Remote(From.Anyone)]
    private void RPC_RequestEquip(int spotIndex, int physGrabberPhotonViewID)
    {
        if (
            KelmFunc.IsMasterClientOrSingleplayer()
            && currentState == ItemState.Idle
            && !KelmFunc.SenderPosesAs(physGrabberPhotonViewID)
        )
        {
            Network.Call(To.All, RPC_UpdateItemState, ItemState.Equipped, spotIndex, physGrabberPhotonViewID);
        }
    }

    [Remote(From.Master)]
    private void RPC_UpdateItemState(ItemState state, int spotIndex, int ownerId)
    {
        var owner = PlayerWith(ownerId);
        // A number from a message may match no ItemState, and the Equipped branch below reads the
        // owner's eyes, so he must be found.
        if (!Enum.IsDefined(state) || (state == ItemState.Equipped && owner == null))
        {
            return;
        }

        (ownerPlayerId, inventorySpotIndex, currentState, stateStart) = (ownerId, spotIndex, state, true);
        if (state == ItemState.Equipped)
        {
            // A first value for DropIfOwnerLeft, in case the owner leaves before the master has
            // refreshed it in a frame.
            ownerLastSeen = owner!.PlayerVisionTarget.VisionTransform.Position;
            SaveSpot(owner, Get<ItemAttributes>().instanceName, spotIndex);
            TakeSpot(spotIndex);
            return;
        }

        // Any state but Equipped gives up the slot; on a peer that holds none, this does nothing.
        FreeSpot();
        if (state == ItemState.Unequipping)
        {
            Animate(Grow());
        }
    }

    [Remote(From.Anyone)]
    private void RPC_StartUnequip(int requestingPlayerId)
    {
        // The message reaches all peers, but the point is measured from the owner's camera, which
        // only his peer has.
        if (!OwnedHere || !SentByOwner(requestingPlayerId))
        {
            return;
        }

        var eye = Camera.Main.Node;
        Node.Rotation = Quaternion.Look(eye.Forward);
        currentState = ItemState.Unequipping;
        physGrabObject.OverrideDeactivateReset();

        var mask = KelmFunc.LayerMaskGetVisionObstruct().Without(Layers.IgnoreRaycast, Layers.CollisionCheck);
        // A wall 0.6 ahead puts the item at the hit point; with a clear view it comes out at the
        // full reach of 1.
        var teleportPosition = Physics.Raycast(eye.Position, eye.Forward, out var hit, DropReach, mask)
            ? hit.Point
            : eye.Position + eye.Forward * DropReach;
        Network.Call(To.Master, RPC_CompleteUnequip, LocalPlayerId, teleportPosition);
    }

    [Remote(From.Anyone)]
    private void RPC_CompleteUnequip(int physGrabberPhotonViewID, Vector3 teleportPos)
    {
        if (KelmFunc.IsNotMasterClient() || !SentByOwner(physGrabberPhotonViewID))
        {
            return;
        }

        var owner = PlayerWith(physGrabberPhotonViewID);
        SaveSpot(owner, "", inventorySpotIndex);
        var forward = owner != null ? owner.PlayerVisionTarget.VisionTransform.Forward : Vector3.Forward;
        physGrabObject.OverrideDeactivateReset();
        physGrabObject.Teleport(teleportPos, Quaternion.Look(forward));

        // Only the owner's peer has an equippedSpot, so for a guest's item the master sends
        // NoSpot. SaveSpot has to run before this message, which overwrites inventorySpotIndex.
        var spot = equippedSpot != null ? equippedSpot.inventorySpotIndex : NoSpot;
        Network.Call(To.All, RPC_UpdateItemState, ItemState.Unequipping, spot, physGrabberPhotonViewID);
    }

    [Remote(From.Anyone)]
    private void RPC_ForceUnequip(Vector3 dropPosition, int physGrabberPhotonViewID)
    {
        // In a room, a second drop that names the old owner stops here, since the first has set
        // ownerPlayerId to NoPlayer.
        if (currentState == ItemState.Idle || !SentByOwner(physGrabberPhotonViewID))
        {
            return;
        }

        (currentState, ownerPlayerId) = (ItemState.Unequipping, NoPlayer);
        var player = PlayerWith(physGrabberPhotonViewID);
        // Reads inventorySpotIndex, not equippedSpot, which is null on the peers that don't own
        // the item.
        SaveSpot(player, "", inventorySpotIndex);
        if (player is { deadSet: true })
        {
            player.playerDeathEffects.Spare(physGrabObject);
        }

        FreeSpot();
        // In a room the owner is NoPlayer by now, so the ForceGrab that ends Grow finds OwnedHere
        // false and nobody takes hold.
        Animate(Grow());
        physGrabObject.OverrideDeactivateReset();
        if (KelmFunc.IsMasterClientOrSingleplayer())
        {
            physGrabObject.Teleport(dropPosition, Quaternion.Identity);
        }
    }

    private void TakeSpot(int index)
    {
        if (!OwnedHere)
        {
            return;
        }

        var spot = Inventory.instance.GetSpotByIndex(index);
        // The master accepts a request without looking at the slots, so a missing or full one
        // shows only here, on the owner's peer. The flag makes DropIfRefused drop the item for the
        // whole room in a later frame.
        if (spot == null || spot.IsOccupied() || Inventory.instance.IsItemEquipped(this))
        {
            refused = true;
            return;
        }

        equippedSpot = spot;
        spot.EquipItem(this);
    }
}
