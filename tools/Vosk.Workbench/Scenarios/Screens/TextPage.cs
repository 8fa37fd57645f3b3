/*
 * Builds two templates from rich text and simple shapes: an overlay page for the window and a chat
 * monitor for the world. The overlay lays out its text itself and hands three areas of the page to
 * helpers for the gauges and the video, while its last label lists the emoji sheet. The button
 * under the video rewrites its own caption, which is the change the Screens scenario clicks for
 * and then looks up.
 */
namespace Vosk.Workbench;

/// <summary>Pages that show all that a canvas can draw.</summary>
public static class TextPage
{
    private const int EmojiPerRow = 16;

    private const string Notice =
        "Carry <b>fragile</b> things to the truck <sprite name=truck> and mind the stairs. "
        + "Hold <u><b>MOUSE LEFT</b></u> to grab. A knock costs <color=#FF5A48><b>-$1.250</b></color>, "
        + "a whole vase pays <size=19><color=#5BE36A><b>$12.400</b></color></size> <sprite name=moneyeyes>";

    /// <summary>
    /// The sprite names $$$ and :'( contain no letters, so a tag reader that accepts only words
    /// would fail on this text.
    /// </summary>
    private const string Chat =
        "<color=#7A1010><b>DISPATCH:</b></color>\nBring me <color=#005A14>$</color>12.400 <sprite name=$$$>\n\n"
        + "<color=#10408A><b>Rivet:</b></color>\nthe vase fell by itself <sprite name=:'(><sprite name=heartbreak>\n\n"
        + "<color=#7A1010><b>DISPATCH:</b></color>\n<sprite name=fedup><sprite name=pointright><sprite name=truck>";

    /// <summary>
    /// Static initialisers run from top to bottom, so these colours must stay above the templates
    /// whose builders read them.
    /// </summary>
    private static readonly Color Orange = Color.Hex(0xFF9A2E);
    private static readonly Color Paper = Color.Hex(0xE9E2D2);
    private static readonly Color Dim = Color.Hex(0x26262C);

    /// <summary>A canvas over the window with every tag, emoji and kind of picture. Destroy it to go on.</summary>
    public static Template Overlay { get; } = new("Text Page", node =>
        {
            var page = node.Canvas("Page", sortOrder: 100);
            page.Panel(new Color(0.02f, 0.02f, 0.035f, 0.93f)).Cover();
            page.Heading("Salvage handbook", 34f, Orange).At(Anchor.TopLeft, 40f, -26f);
            page.Heading("Page 1<color=#7D250B> / </color>1", 14f).At(Anchor.TopRight, -40f, -44f);
            page.Panel(Orange.WithAlpha(0.5f)).At(Anchor.Top, y: -72f).Sized(640f, 1f);
            page.Label(Notice, 14f, Paper).At(Anchor.TopLeft, 40f, -86f).Sized(410f, 80f).Wrapped();
            // Escape keeps the typed <size=90> from acting as a tag. Without it the name would
            // change the size of the text instead of being shown as written.
            page.Label($"<b>{RichText.Escape("<size=90>Åke")}:</b> names are drawn as they are typed", 10f, Color.Gray)
                .At(Anchor.TopLeft, 40f, -160f);
            AddGauges(page.Area("Gauges").At(Anchor.TopLeft, 40f, -190f).Sized(410f, 70f).Node);
            AddVideo(page.Area("Video").At(Anchor.TopRight, -40f, -90f).Sized(200f, 160f).Node);
            // Names are cut into rows of 16 and the last row takes the remainder: 40 names would
            // give rows of 16, 16 and 8. New emoji in the sheet appear here without a change.
            var rows = Emoji.Sheet.Names.Select(name => $"<sprite name={name}>").Chunk(EmojiPerRow);
            page.Label(string.Join('\n', rows.Select(row => string.Join(' ', row))), 27f)
                .At(Anchor.Bottom, y: 44f)
                .LineSpacing = 1.25f;
        });

    /// <summary>A monitor in the world, 1.2 metres wide, with a chat log.</summary>
    public static Template Monitor { get; } = new("Text Monitor", node =>
        {
            // 300 units across 1.2 metres make each unit 4 millimetres, so the 200 units of height
            // come to 0.8 metres.
            var screen = node.Screen("Screen", 300f, 200f, metresWide: 1.2f);
            screen.Panel(Color.Hex(0x9FB0A0), round: 10f);
            screen.Label(Chat, 18f, Color.Hex(0x101810)).Fill(14f).Aligned(Anchor.TopLeft).Wrapped();
            node.WorldLabel("LOT 47 <sprite name=check>", metres: 0.14f, Orange).At(Anchor.Center, y: 110f);
        });

    private static void AddGauges(Node row)
    {
        var green = Color.Hex(0x5BE36A);
        row.Heading("72<size=18><color=\"white\">/</color>100", 36f, green).At(Anchor.TopLeft);
        // The green panel is a child of the dim track, and FillAmount applies to that child. Its
        // 0.72 repeats the 72 of the heading by hand, so change both together.
        row.Panel(Dim, round: 4f)
            .At(Anchor.BottomLeft, y: 12f)
            .Sized(130f, 8f)
            .Node.Panel(green, round: 4f)
            .FillAmount = 0.72f;
        // The chain steps into the dim disc's node, so dial is the inner orange disc, inset by 4,
        // and the radial fill leaves the dim one whole.
        var dial = row.Picture(Icons.Disc, Dim)
            .At(Anchor.Left, 165f)
            .Sized(50f, 50f)
            .Node.Picture(Icons.Disc, Orange)
            .Fill(4f);
        (dial.FillMethod, dial.FillAmount) = (FillMethod.Radial, 0.68f);
        // The mask is on the plate, so the heading has to be its child to be clipped where the 9
        // degree turn carries it over the edge.
        var plate = row.Panel(Dim).At(Anchor.Right).Sized(160f, 50f).Masked().Node;
        plate.Heading("Fragile fragile fragile", 26f, Color.Hex(0xF0413A)).Node.Rotate(0f, 0f, 9f);
    }

    private static void AddVideo(Node corner)
    {
        corner.Video(Videos.Clip(2f, Bounce)).At(Anchor.Top).Sized(200f, 112f);
        var button = corner.Panel(Color.Hex(0x143366), round: 6f).At(Anchor.Bottom).Sized(200f, 34f).Node;
        var caption = button.Heading("Understood", 18f);
        // The handler keeps hold of caption and replaces its text, so "Understood" is gone after
        // the first click and later clicks set the same text again.
        button.Add(new CanvasButton()).Clicked += () => caption.Text = "Good luck <sprite name=heart>";
    }

    /// <summary>
    /// Draws one frame from the time alone. The ball moves 50 units a second and its height follows
    /// |sin|, one arc per second: at 0 s it is at (30, 25), at 0.5 s at (55, 65), at 1 s at (80,
    /// 25). At 25 its radius of 10 just reaches the edge of the line, which is 2 thick around 14.
    /// </summary>
    private static void Bounce(Painter painter, float seconds)
    {
        painter.Clear(Color.Hex(0x1B2230));
        painter.Line([14f, 14f, 146f, 14f], 2f, Paper);
        painter.Circle(30f + seconds * 50f, 25f + 40f * MathF.Abs(MathF.Sin(seconds * MathF.PI)), 10f, Orange);
        painter.Text("DON'T DROP IT", 112f, 76f, 11f, Paper);
    }
}
