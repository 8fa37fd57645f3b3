/*
 * Checks what becomes of an item when storing it fails or its holder goes: it must be back in
 * play, idle and at full size, with the slots agreeing. Requests go through RequestEquip, and time
 * is run afterwards so that the outcome has settled before it is read.
 */
namespace Vosk.Tests;

public sealed class InventoryTests
{
    /// <summary>
    /// The slots are 0 to 2, so -1 lies below them, 3 just past the last and 7 well beyond; 0 is a
    /// real slot, but is filled first by the other grenade.
    /// </summary>
    [Theory]
    [InlineData(-1, false)]
    [InlineData(3, false)]
    [InlineData(7, false)]
    [InlineData(0, true)]
    public void An_item_that_no_slot_takes_is_dropped_back_into_play(int spot, bool slotTaken)
    {
        using var room = TestRoom.Empty();
        var kept = room.Drop(Grenades.Stun).Get<ItemEquippable>();
        var refused = room.Put(Grenades.Explosive, TestRoom.Spot + Vector3.Right * 0.5f).Get<ItemEquippable>();
        room.Run(0.5f);
        if (slotTaken)
        {
            kept.RequestEquip(spot);
            room.Run(0.5f);
        }

        refused.RequestEquip(spot);
        room.Run(1f);

        Assert.Equal(ItemEquippable.ItemState.Idle, refused.currentState);
        Assert.InRange(refused.Node.LocalScale.X, 0.99f, 1.01f);
        Assert.Equal(slotTaken ? 1 : 0, Inventory.instance.InventorySpotsOccupied());
    }

    [Fact]
    public void A_store_order_naming_a_player_who_has_left_leaves_the_item_in_play()
    {
        using var room = TestRoom.Shared(peers: 2);
        var grenade = room.Put(Grenades.Stun, TestRoom.Spot).Get<ItemEquippable>();
        room.Run(0.5f);
        // A copy, so that the later comparison is with the slots as they were and not with the
        // same live table.
        var spots = StatsManager.instance.playerInventorySpot1.ToDictionary();

        grenade.RequestEquip(0, requestingPlayerId: 4242);
        room.Run(1f);

        Assert.Equal(ItemEquippable.ItemState.Idle, grenade.currentState);
        Assert.True(grenade.Node.IsLive && grenade.Node.LocalScale.X > 0.99f);
        Assert.Equal(spots, StatsManager.instance.playerInventorySpot1.ToDictionary());
    }

    [Fact]
    public void A_player_who_leaves_with_an_item_stored_drops_it_for_those_who_stay()
    {
        using var room = TestRoom.Shared(peers: 3);
        var stage = room.Stage;
        var (stayer, leaver) = (stage.Peers[1], stage.Peers[2]);
        var torch = room.Put(Torch.Template, TestRoom.Spot).Get<ItemEquippable>();
        room.Run(1f);
        // Stored from the leaver's own peer, so that the local id is his. His eye position is
        // taken now, as his peer is about to be removed.
        var eyes = stage.On(leaver, () =>
        {
            Network.Find<ItemEquippable>(torch.View.Id)!.RequestEquip(0, ItemEquippable.LocalPlayerId);
            return PlayerAvatar.instance.PlayerVisionTarget.VisionTransform.Position;
        });
        room.Run(1f);
        Assert.Equal(ItemEquippable.ItemState.Equipped, torch.currentState);

        stage.RemovePeer(leaver);
        room.Run(1f);

        foreach (var peer in (World[])[stage.Peers[0], stayer])
        {
            var (state, scale, where) = stage.On(peer, () =>
            {
                var seen = Network.Find<ItemEquippable>(torch.View.Id)!;
                return (seen.currentState, seen.Node.LocalScale.X, seen.Node.Position);
            });
            Assert.Equal(ItemEquippable.ItemState.Idle, state);
            Assert.InRange(scale, 0.99f, 1.01f);
            // Height is left out, because the item has had a second to fall from where it was let
            // go.
            Assert.InRange(Vector3.Distance(where.Flat, eyes.Flat), 0f, 1f);
        }
    }
}
