namespace Vosk.Content;

/// <summary>The places in a level on which items are laid out.</summary>
public static class ItemSlots
{
    /// <summary>An item is stood here by the middle of its underside.</summary>
    public static ItemVolume ItemSlot(
        this Node node,
        KelmFunc.itemVolume size,
        Vector3 position,
        float yaw = 0,
        KelmFunc.itemSecretShopType shop = KelmFunc.itemSecretShopType.none
    ) =>
        node.Child("Item Slot", position, new(0, yaw, 0))
            .Add(new ItemVolume { itemVolume = size, itemSecretShopType = shop });
}
