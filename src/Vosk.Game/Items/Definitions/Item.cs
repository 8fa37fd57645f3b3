namespace Vosk.Game;

/// <summary>One kind of item: what it is called, what it costs and how many the shop sells.</summary>
public sealed class Item
{
    /// <summary>The name of the kind's template, and its key in the statistics.</summary>
    public required string itemAssetName;
    public required Value value;
    public bool disabled;
    public string itemName = "N/A";
    public string description = "";
    public KelmFunc.itemType itemType;
    public KelmFunc.emojiIcon emojiIcon;
    public KelmFunc.itemVolume itemVolume;
    public KelmFunc.itemSecretShopType itemSecretShopType;
    public ColorPresets? colorPreset;
    public int maxAmount = 1;
    public int maxAmountInShop = 1;
    public bool maxPurchase;
    public int maxPurchaseAmount = 1;
    public Quaternion spawnRotationOffset = Quaternion.Identity;
    public bool physicalItem = true;

    // Looked up by name, because the template refers back to this definition.
    public Template template =>
        World.Current.Catalog.FindTemplate($"Items/{itemAssetName}")
        ?? throw new InvalidOperationException($"The item {itemAssetName} has no template");
}
