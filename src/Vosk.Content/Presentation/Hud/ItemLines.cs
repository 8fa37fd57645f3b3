/*
 * Builds two text lines and a battery gauge on the node it is given, and hands the gauge's picture
 * to the script that gets its settings here. The three scripts share one hide offset, 14 units
 * downwards.
 */
namespace Vosk.Content;

/// <summary>What the HUD says about a held item, above the slots: its name, its status and its battery.</summary>
internal static class ItemLines
{
    private static readonly Vector2 Away = new(0f, -14f);

    public static void Build(Node edge)
    {
        edge.Heading("", 15f, HudStyle.Energy)
            .Named("Item Info")
            .At(Anchor.Bottom, y: 82f)
            .Node.Add(new ItemInfoUI { hidePosition = Away });
        edge.Heading("", 12f)
            .Named("Item Status")
            .At(Anchor.Bottom, y: 76f)
            .Node.Add(new ItemInfoExtraUI { hidePosition = Away });

        var battery = edge.Area("Battery").At(Anchor.Center, y: 90f).Sized(48f, 24f).Node;
        var gauge = battery.Picture(BatteryAtlas.Texture, HudStyle.Energy);
        // Uv picks the full-bars frame out of the atlas, so the gauge has a single frame to show
        // from the start.
        gauge.Uv = BatteryGauge.HudFrame(BatteryGauge.FullBars);
        battery.Add(
            new BatteryUI
            {
                batteryImage = gauge,
                animateTheEntireObject = true,
                hidePosition = Away,
            }
        );
    }
}
