/*
 * Compares the truck's slots, counted by size, with the most copies of enabled items that can be
 * owned in that size.
 */
namespace Vosk.Tests;

public sealed class TruckSlotTests
{
    [Fact]
    public void The_truck_has_a_slot_of_the_right_size_for_every_copy_that_can_be_owned()
    {
        using var room = TestRoom.Empty();
        var truck = new Template("Truck", TruckBay.Build).BuildPreview();
        var slots = truck.FindAll<ItemVolume>(includeInactive: true).CountBy(slot => slot.itemVolume).ToDictionary();

        var owned = GameContent
            .Catalog.All<Preset<Item>>()
            .Select(preset => preset.Value)
            .Where(item => !item.disabled)
            .GroupBy(item => item.itemVolume);

        // A size without slots counts as 0, so it fails once an item of that size can be owned.
        Assert.All(owned, size =>
            Assert.True(size.Sum(item => item.maxAmount) <= slots.GetValueOrDefault(size.Key), $"{size.Key}")
        );
    }
}
