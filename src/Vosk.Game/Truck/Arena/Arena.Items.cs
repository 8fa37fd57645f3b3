/*
 * Chooses the arena's items and places, and later drops extra weapons in the middle. LayOutItems
 * runs once, on the master, from OnCreate; it also fills itemsMid, from which DropWeapons picks
 * during the fight, so that list must be there first.
 */
namespace Vosk.Game;

public sealed partial class Arena
{
    private const int ExtraItemPercent = 30;
    private const float WeaponInterval = 5f;

    public required List<Item> itemsUsables;
    public required List<Item> itemsMelee;
    public required List<Item> itemsGuns;
    public required List<Item> itemsCarts;
    public required List<Item> itemsDronesAndOrbs;
    public required List<Item> itemsHealth;
    public required Node itemVolumes;
    public required Node itemsMidSpawner;

    private List<Item> itemsMid = [];
    private float midSpawnerTimer;

    /// <summary>
    /// Each of the first few items gets its own 30 percent roll, so three candidates give 0.9 items
    /// on average and may give none. The pool must be shuffled beforehand, or the same few would be
    /// tried every time.
    /// </summary>
    private static IEnumerable<Item> SomeOf(List<Item> pool, int most) =>
        pool.Take(most).Where(_ => Random.Range(0, 100) < ExtraItemPercent);

    private void LayOutItems()
    {
        ShuffleVolumes();
        foreach (
            var pool in (List<Item>[])[itemsMelee, itemsGuns, itemsCarts, itemsDronesAndOrbs, itemsHealth, itemsUsables]
        )
        {
            pool.Shuffle();
        }

        itemsMid = [.. itemsMelee, .. itemsGuns];
        var manager = ItemManager.instance;
        manager.ResetAllItems();
        manager.purchasedItems.AddRange([
            .. itemsUsables.Take(1),
            .. itemsMelee.Take(5),
            .. SomeOf(itemsGuns, 3),
            .. SomeOf(itemsCarts, 1),
            .. SomeOf(itemsDronesAndOrbs, 3),
            .. SomeOf(itemsHealth, 3),
        ]);
        manager.GetAllItemVolumesInScene();
        PunManager.instance.TruckPopulateItemVolumes();
    }

    private void ShuffleVolumes()
    {
        var places = Enumerable.Range(0, itemVolumes.Children.Count).ToList();
        // A drawn place is removed from the list, so no place is given twice, and with no children
        // the loop does nothing.
        for (var index = 0; places.Count > 0; index++)
        {
            var pick = Random.Range(0, places.Count);
            itemVolumes.Children[index].SiblingIndex = places[pick];
            places.RemoveAt(pick);
        }
    }

    private void DropWeapons()
    {
        // level rises when a warning begins, so drops start with the second warning. Until then
        // the timer stands still.
        if (playersAlive <= 1 || level <= 1)
        {
            return;
        }

        if (midSpawnerTimer <= WeaponInterval)
        {
            midSpawnerTimer += Time.Delta;
            return;
        }

        midSpawnerTimer = 0f;
        Network.SpawnForRoom(Random.Pick(itemsMid).template, itemsMidSpawner.Position, itemsMidSpawner.Rotation);
    }
}
