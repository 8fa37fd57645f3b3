namespace Vosk.Content;

/// <summary>The managers that carry the players' items and the shop's stock from scene to scene.</summary>
public static class ItemKeeping
{
    public static void Build(Node root)
    {
        root.Child("Shop Manager").Add(new ShopManager());
        var items = root.Child("Item Manager");
        items.Add(new ItemManager { itemIconLights = items.Child("Icon Lights") });
    }
}
