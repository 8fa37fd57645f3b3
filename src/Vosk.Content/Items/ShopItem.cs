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

    /// <summary>
    /// A family of kinds that share the start of their asset name, their kind and size, how many a player may hold
    /// and the shop may stock, and the way they lie on a shelf; with <see cref="Shading"/>, each kind's colour is shaded
    /// so.
    /// </summary>
    public sealed record Family(
        string Prefix,
        KelmFunc.itemType Type,
        KelmFunc.itemVolume Volume,
        int MaxAmount,
        int MaxAmountInShop,
        Quaternion? SpawnRotation = null,
        (float Light, float Dark)? Shading = null
    )
    {
        public Preset<Item> Define(
            string kind,
            string name,
            string description,
            KelmFunc.emojiIcon icon,
            float price,
            Color? color = null
        ) =>
            new(() =>
                ShopItem.Define(
                    $"{Prefix} {kind}",
                    name,
                    description,
                    Type,
                    Volume,
                    icon,
                    price,
                    MaxAmount,
                    MaxAmountInShop,
                    color is { } main && Shading is var (light, dark) ? Shades(main, light, dark) : null,
                    SpawnRotation
                )
            );
    }

    /// <summary>A colour with a lighter and a darker shade of it, for the item's icon and its glow.</summary>
    public static ColorPresets Shades(Color main, float light, float dark) =>
        new()
        {
            colorMain = main,
            colorLight = main.Shaded(light),
            colorDark = main.Shaded(dark),
        };
}
