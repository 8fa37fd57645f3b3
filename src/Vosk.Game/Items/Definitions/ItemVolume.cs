namespace Vosk.Game;

/// <summary>In a level, a slot for an item of one size. Inside an item, the point that is put on the slot.</summary>
public sealed class ItemVolume : Script
{
    public KelmFunc.itemVolume itemVolume;
    public KelmFunc.itemSecretShopType itemSecretShopType;
    public ItemAttributes? itemAttributes;

    protected override void OnStart()
    {
        itemAttributes = FindAbove<ItemAttributes>();
        if (itemAttributes != null)
        {
            Node.Tag = Tags.Untagged;
        }

        if (KelmFunc.IsNotMasterClient())
        {
            Remove();
        }
    }
}
