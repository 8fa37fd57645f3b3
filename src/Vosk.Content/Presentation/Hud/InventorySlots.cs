/*
 * Build makes an area for every inventory spot, each with a backing, a frame, an InventorySpot
 * script and a battery, and then puts InventoryUI on the row that holds them. The spot's index
 * ties the slot and its battery to the same place in the inventory. Slots and row share one offset
 * for hiding.
 */
namespace Vosk.Content;

/// <summary>The three slots at the lower edge. An empty one sinks toward it.</summary>
internal static class InventorySlots
{
    public const float Size = 38f;
    /// <summary>
    /// Measured from centre to centre, so slots of 38 stand 8 apart.
    /// </summary>
    public const float Spacing = 46f;

    /// <summary>
    /// The height of a filled slot's centre, which puts its upper edge at 49 + 19 = 68.
    /// </summary>
    private const float FilledHeight = 49f;

    /// <summary>How high over the lower edge a filled slot reaches.</summary>
    public const float Top = FilledHeight + Size / 2f;

    public static void Build(Node edge)
    {
        // More than the 68 that a slot reaches, so a hidden one ends up 22 below the edge.
        var away = new Vector2(0f, -90f);
        var row = edge.Area("Inventory").Node;
        for (var index = 0; index < Inventory.SpotCount; index++)
        {
            // Names count from 1 and indices from 0. Taking 1 from the index centres three slots,
            // at -46, 0 and 46.
            var slot = row.Area($"Slot {index + 1}")
                .At(Anchor.Center, (index - 1) * Spacing, FilledHeight)
                .Sized(Size, Size)
                .Node;
            slot.Panel(HudStyle.Backing.WithAlpha(0.4f), round: 6f).Fill(1f);
            slot.Picture(HudIcons.Slot, HudStyle.Accent.WithAlpha(0.6f));
            slot.Add(
                new InventorySpot
                {
                    inventorySpotIndex = index,
                    inventoryIcon = slot.Picture(null).Fill(1f),
                    noItem = slot.Heading($"{index + 1}", 16f, HudStyle.Plain.WithAlpha(0.45f)),
                    animateTheEntireObject = true,
                    hidePosition = away,
                }
            );
            slot.Picture(BatteryAtlas.Texture)
                .At(Anchor.Bottom, y: -16f)
                .Sized(32f, 16f)
                .Node.Add(new InventoryBattery { inventorySpot = index });
        }

        row.Add(new InventoryUI { animateTheEntireObject = true, hidePosition = away });
    }
}
