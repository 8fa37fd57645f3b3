/*
 * Builds two gauges of the same make, one below the other, and gives each its own script. Gauge
 * returns the node, the text and the bar, which go straight into HealthUI and EnergyUI.
 */
namespace Vosk.Content;

/// <summary>Health and energy in the upper left corner.</summary>
internal static class Vitals
{
    private const float Width = 112f;
    private const float TextLeft = 25f;

    /// <summary>
    /// The shift of 170 exceeds the gauge's width of 112, so the whole gauge leaves the place it
    /// occupied.
    /// </summary>
    private static readonly Vector2 Away = new(-170f, 0f);

    public static void Build(Node corner)
    {
        var (node, text, bar) = Gauge(corner, "Health", HudIcons.Nut, HudStyle.Health, y: -30f);
        node.Add(
            new HealthUI
            {
                Text = text,
                FillImg = bar,
                animateTheEntireObject = true,
                hidePosition = Away,
            }
        );

        (node, text, bar) = Gauge(corner, "Energy", HudIcons.Bolt, HudStyle.Energy, y: -62f);
        node.Add(
            new EnergyUI
            {
                Text = text,
                FillImg = bar,
                animateTheEntireObject = true,
                hidePosition = Away,
            }
        );
    }

    private static (Node Node, Label Text, Picture Bar) Gauge(
        Node corner,
        string name,
        Texture icon,
        Color color,
        float y
    )
    {
        var node = corner.Area(name).At(Anchor.Left, HudStyle.Margin, y).Sized(Width, 26f).Node;
        node.Picture(icon, color).At(Anchor.Left, -2f).Sized(23f, 23f);
        var text = node.Heading("", 19f, color).At(Anchor.Left, TextLeft, 3f);
        var track = node.Panel(HudStyle.Backing, round: 2.5f)
            .At(Anchor.BottomLeft, TextLeft)
            .Sized(Width - TextLeft, 5f);
        // The bar is inset by 1 on each side of the track: a track of 87 by 5 units holds a bar of
        // 85 by 3.
        return (node, text, track.Node.Panel(color, round: 1.5f).Fill(1f));
    }
}
