namespace Vosk.Content;

/// <summary>Builds the things that are pressed.</summary>
internal static class ButtonKit
{
    extension(Node parent)
    {
        /// <summary>A text that can be pressed; its rectangle fits the text.</summary>
        public MenuButton Button(string text, Action? onClick, float size = 20f)
        {
            var node = parent.Area($"Menu Button - {text}").Node;
            node.Heading(text, size);
            node.Add(new MenuSelectableElement());
            return node.Add(new MenuButton { onClick = onClick });
        }

        /// <summary>A button that is hovered over a fixed area, whatever its text.</summary>
        public MenuButton Pad(string text, Action? onClick, float width, float height, float size = 12f)
        {
            var button = parent.Button(text, onClick, size).Sized(width, height);
            button.customHoverArea = true;
            return button;
        }

        /// <summary>A button in the column on the page's left, at the height of its middle.</summary>
        public MenuButton Choice(string text, Action? onClick, float y, float size = 20f) =>
            parent.Button(text, onClick, size).At(Anchor.BottomLeft, MenuLook.Margin, y, Anchor.Left);
    }

    extension(MenuButton button)
    {
        /// <summary>Asks first, and runs the click only when the first answer is given.</summary>
        public MenuButton Asking(string header, string body, string yes, string no = "Cancel")
        {
            button.Node.Add(
                new MenuButtonPopUp
                {
                    headerText = header,
                    bodyText = body,
                    option1Text = yes,
                    option2Text = no,
                    option1Event = button.onClick,
                }
            );
            return button;
        }

        public MenuButton Tinted(Color color)
        {
            button.customColors = true;
            (button.colorNormal, button.colorHover, button.colorClick) = (color, Color.White, Palette.Warning);
            return button;
        }
    }
}
