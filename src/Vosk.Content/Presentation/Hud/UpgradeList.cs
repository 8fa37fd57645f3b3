/*
 * Builds the names label and hangs the numbers, the header and the scanlines below it, so the
 * single StatsUI on that label carries the whole list along when it slides 170 units aside.
 */
namespace Vosk.Content;

/// <summary>The list of upgrades at the right edge.</summary>
internal static class UpgradeList
{
    private const float TextSize = 12f;
    private const float NumberColumn = 20f;

    public static void Build(Node edge)
    {
        // The names keep 20 units free on their right. The children are shifted back by the same
        // 20, which puts them at the margin again.
        var names = edge.Heading("", TextSize, HudStyle.Plain)
            .Named("Upgrades")
            .At(Anchor.TopRight, -HudStyle.Margin - NumberColumn, 40f)
            .Node;
        names.Heading("", TextSize, HudStyle.Energy).Named("StatsNumbers").At(Anchor.TopRight, NumberColumn);
        names
            .Heading("Upgrades", 16f, HudStyle.Accent)
            .Named("Upgrades Header")
            .At(Anchor.BottomRight, NumberColumn, 3f);

        var scanlines = names
            .Picture(Icons.Scanlines, HudStyle.Backing)
            .At(Anchor.BottomRight, NumberColumn)
            .Sized(84f, 2f);
        scanlines.Node.Add(new UIScanlines());
        names.Add(new StatsUI { scanlineObject = scanlines.Node, hidePosition = new Vector2(170f, 0f) });
    }
}
