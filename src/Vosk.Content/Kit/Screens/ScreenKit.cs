namespace Vosk.Content;

/// <summary>Builds the elements of menus, the HUD and screens in the world, each on a new child, centred until placed.</summary>
public static class ScreenKit
{
    /// <summary>Bakes the common letters and paints the emoji on another thread, so that no text stalls its first frame.</summary>
    public static void WarmUpInBackground() =>
        Task.Run(() =>
        {
            for (var letter = '!'; letter <= '~'; letter++)
            {
                _ = (Font.Bold[letter].Cell, Font.Regular[letter].Cell);
            }

            foreach (var name in Emoji.Sheet.Names)
            {
                _ = Emoji.Sheet[name].Pixels;
            }
        });

    extension(Node parent)
    {
        /// <summary>A layer over the window; higher orders are drawn later.</summary>
        public Node Canvas(string name, int sortOrder = 0) =>
            parent
                .Area(name)
                .Sized(Engine.Canvas.Width, Engine.Canvas.Height)
                .Node.Add(new Canvas { SortOrder = sortOrder })
                .Node;

        /// <summary>A screen in the world, read while looking along its forward axis. Its masked area is given in canvas units.</summary>
        public Node Screen(string name, float width, float height, float metresWide)
        {
            var node = parent.Area(name).Sized(width, height).Masked().Node;
            node.LocalScale = new Vector3(metresWide / width);
            node.Add(new WorldCanvas());
            return node;
        }

        /// <summary>Free-standing text in the world, with letters of a size in metres.</summary>
        public Label WorldLabel(string text, float metres, Color? color = null, bool bold = true)
        {
            const float Size = 30f;
            var node = parent.Child("World Text");
            node.LocalScale = new Vector3(metres / Size);
            node.Add(new WorldCanvas());
            return node.Label(text, Size, color, bold);
        }

        /// <summary>An invisible rectangle that holds other elements.</summary>
        public CanvasRect Area(string name) => CanvasRect.Of(parent.Child(name));

        /// <summary>A point on the window's real edge, whatever its shape. What hangs from it keeps its local position.</summary>
        public Node Edge(Vector2 anchor) => parent.Area("Window").Cover().Node.Area("Edge").At(anchor).Node;

        /// <summary>A plain coloured rectangle, which fills its parent until placed.</summary>
        public Picture Panel(Color color, float round = 0f) =>
            parent.Child("Panel").Add(new Picture { Color = color, CornerRadius = round }).Fill();

        public Picture Picture(Texture? texture, Color? color = null) =>
            parent.Child("Picture").Add(new Picture { Texture = texture, Color = color ?? Color.White }).Fill();

        public VideoPlayer Video(VideoClip clip) => parent.Child("Video").Add(new VideoPlayer { Clip = clip }).Fill();

        /// <summary>Text with emoji. It grows away from its anchor unless it is given another alignment.</summary>
        public Label Label(string text, float size = 14f, Color? color = null, bool bold = false) =>
            parent
                .Area("Label")
                .Node.Add(
                    new Label
                    {
                        Text = text,
                        Size = size,
                        Color = color ?? Color.White,
                        Bold = bold,
                        Sprites = Emoji.Sheet,
                    }
                );

        /// <summary>The house style of the HUD and the menus: bold capitals with a faint glow.</summary>
        public Label Heading(string text, float size = 20f, Color? color = null)
        {
            var label = parent.Label(text, size, color, bold: true);
            label.Capitals = true;
            label.LetterSpacing = 0.02f;
            label.Glow = 0.3f;
            label.Shadow = 0.6f;
            return label;
        }
    }
}
