/*
 * Paints the parts of a robot's head and assembles them into a MenuPlayerHead. Build places one
 * jaw, which serves both directions, and two mirrored drawings of lid and eyes, of which only the
 * right-facing one starts switched on. Crown comes after Build, once for each drawing, because it
 * looks up the eyes by the name that Facing gave them.
 */
namespace Vosk.Content;

/// <summary>The robot's head as a flat drawing in greys, for the player's colour to tint. Its lid lifts to talk.</summary>
internal static class HeadDrawing
{
    private const float Size = 150f;
    private const float DrawnHeight = 130f;

    /// <summary>From the hinge of a head that faces right to between its eyes.</summary>
    private static readonly Vector2 Face = new(50f, 25f);

    private static Texture Lid { get; } =
        Inked(painter =>
        {
            painter.Box(50f, 78f, 34f, 14f, Palette.Grey(0.5f), round: 5f);
            painter.Box(50f, 51f, 90f, 52f, Palette.Grey(0.75f), round: 10f);
            painter.Circle(31f, 50f, 17f, Color.White);
            painter.Circle(70f, 50f, 13f, Color.White);
        });

    private static Texture Pupils { get; } =
        Icons.Draw(painter =>
        {
            painter.Circle(31f, 50f, 7f, Color.Black);
            painter.Circle(70f, 50f, 5.5f, Color.Black);
        });

    private static Texture Jaw { get; } =
        Inked(painter =>
        {
            // Four teeth, at 20, 40, 60 and 80. The jaw plate is painted after them and covers
            // their roots: they reach down to 54, and its top edge is at 56.
            for (var x = 20f; x < 90f; x += 20f)
            {
                painter.Box(x, 60f, 11f, 12f, Color.White, round: 2f);
            }

            painter.Polygon([6f, 56f, 94f, 56f, 86f, 38f, 14f, 38f], Palette.Grey(0.55f), round: 1f);
        });

    private static Texture CrownPicture { get; } =
        Inked(painter =>
            painter.Polygon([16, 22, 84, 22, 94, 76, 68, 52, 50, 84, 32, 52, 6, 76], Palette.Gold, round: 2f)
        );

    public static MenuPlayerHead Build(Node node, float height)
    {
        // Offsets below stay in the drawing's own units: a row 27 high scales them by 27 / 130,
        // about 0.21.
        node.LocalScale = new Vector3(height / DrawnHeight);
        node.Picture(Jaw).At(Anchor.Center, y: -42f).Sized(Size, Size);
        var head = node.Add(
            new MenuPlayerHead { headRight = Facing(node, "Right", 1f), headLeft = Facing(node, "Left", -1f) }
        );
        head.headLeft.Active = false;
        return head;
    }

    /// <summary>A crown, switched off, on one of a head's two drawings.</summary>
    public static Node Crown(Node drawing)
    {
        // The right drawing has its eyes at (50, 25), so its crown sits at (50, 87) and moves with
        // that drawing.
        var above = drawing.FindChild("Eyes").LocalPosition + Vector3.Up * 62f;
        var crown = drawing
            .Picture(CrownPicture)
            .At(Anchor.Center, above.X, above.Y)
            .Sized(80f, 80f)
            .Named("Crown")
            .Node;
        crown.Active = false;
        return crown;
    }

    private static Node Facing(Node head, string name, float side)
    {
        // The drawing's origin is the hinge: 50 left of centre when facing right, with Part moving
        // the pictures 50 back. They end up centred over the jaw, yet turn about the back of the
        // head. A side of -1 mirrors it all.
        var drawing = head.Area(name).At(Anchor.Center, -Face.X * side, -12f).Node;
        Part(Lid, "Lid");
        Part(Pupils, "Eyes");
        return drawing;

        void Part(Texture texture, string part) =>
            drawing
                .Picture(texture)
                .At(Anchor.Center, Face.X * side, Face.Y)
                .Sized(Size, Size)
                .Named(part)
                .Node.LocalScale = new(side, 1f, 1f);
    }

    private static Texture Inked(Action<Painter> paint) =>
        Icons.Draw(painter =>
        {
            painter.InkWidth = 3f;
            paint(painter);
        });
}
