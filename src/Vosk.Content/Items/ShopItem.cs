namespace Vosk.Content;

/// <summary>
/// What the kinds sold on the shop's shelves share: a name, a text, a kind and size, and a price that may ask up to
/// 30% more on the day.
/// </summary>
internal static class ShopItem
{
    public static Item Define(
        string assetName,
        string name,
        string description,
        KelmFunc.itemType type,
        KelmFunc.itemVolume volume,
        KelmFunc.emojiIcon icon,
        float price,
        int maxAmount,
        int maxAmountInShop,
        ColorPresets? colors = null,
        Quaternion? spawnRotation = null
    ) =>
        new()
        {
            itemAssetName = assetName,
            itemName = name,
            description = description,
            itemType = type,
            itemVolume = volume,
            emojiIcon = icon,
            value = new() { valueMin = price, valueMax = price * 1.3f },
            maxAmount = maxAmount,
            maxAmountInShop = maxAmountInShop,
            colorPreset = colors,
            spawnRotationOffset = spawnRotation ?? Quaternion.Identity,
        };

    /// <summary>A colour with a lighter and a darker shade of it, for the item's icon and its glow.</summary>
    public static ColorPresets Shades(Color main, float light, float dark) =>
        new()
        {
            colorMain = main,
            colorLight = main.Shaded(light),
            colorDark = main.Shaded(dark),
        };
}
