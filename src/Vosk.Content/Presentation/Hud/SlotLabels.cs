namespace Vosk.Content;

/// <summary>
/// The names under the on-screen slot buttons, shown only while the HUD's own slots, which are the buttons' faces,
/// are: when the shop, a menu, a death or the tutorial sends the slots away, their names go with them.
/// </summary>
public sealed class SlotLabels : Script
{
    public required Node[] labels;

    protected override void OnLateFrame()
    {
        var shown = InventoryUI.instance is { } slots && slots.hideTimer <= 0f;
        foreach (var label in labels)
        {
            label.Active = shown;
        }
    }
}
