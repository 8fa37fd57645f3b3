namespace Vosk.Content;

/// <summary>Builds a page and the furniture on it. Places count from the page's lower left corner.</summary>
internal static class PageKit
{
    public const float BoxSize = 100f;

    private const float BarWidth = 8f;
    private const float HandleHeight = 26f;

    /// <summary>A scroll box overshoots the end of its content; lowering the content's origin takes some of that back.</summary>
    private const float OriginDrop = 10f;

    extension(Node node)
    {
        /// <summary>Makes the node a page. Its backgrounds come next, then its selection box, then its widgets.</summary>
        public MenuPage Page(MenuPageIndex index)
        {
            var page = node.Add(new MenuPage { menuPageIndex = index });
            CanvasRect.Of(node);
            node.Add(new MenuPageFade { group = node.Add(new CanvasGroup { Alpha = 0f }) });
            return page;
        }

        public MenuSelectionBox SelectionBox()
        {
            var box = node.Area("Selection Box").Node;
            box.Panel(Color.Clear).Sized(BoxSize, BoxSize);
            return box.Add(new MenuSelectionBox());
        }

        /// <summary>Darkens all that lies behind the page.</summary>
        public Picture Veil(float alpha) => node.Panel(MenuLook.Night.WithAlpha(alpha)).Cover().Named("Veil");

        /// <summary>A dark plate with a bright upper edge.</summary>
        public Picture Card()
        {
            var card = node.Panel(MenuLook.Card).Named("Card");
            var edge = card.Node.Panel(MenuLook.Accent).Rect;
            edge.SetAnchors(Anchor.TopLeft, Anchor.TopRight);
            edge.SizeDelta = new(0f, 1.5f);
            return card;
        }

        public Picture Wordmark(float width) => node.Picture(Logo.Picture).Sized(width, width / Logo.Aspect);

        /// <summary>The page's name, in its upper left corner.</summary>
        public Label Title(string text)
        {
            node.Panel(MenuLook.Accent).At(Anchor.BottomLeft, MenuLook.Margin, 340f).Sized(36f, 3f);
            return node.Heading(text, 28f, MenuLook.Text).At(Anchor.BottomLeft, MenuLook.Margin, 346f);
        }

        /// <summary>A list that fills the node, with a bar on its right. Rows hang from the scroller's origin.</summary>
        public Node ScrollArea(float width, float height)
        {
            var area = node.Area("Scroll Box").Sized(width, height).Node;
            var origin = area.Area("View").Fill().Masked().Node.Area("Origin").At(Anchor.BottomLeft, y: -OriginDrop);
            var scroller = origin.Node.Area("Scroller").At(Anchor.BottomLeft, y: height + OriginDrop);

            var bar = area.Panel(MenuLook.Well, round: 3f)
                .At(Anchor.BottomRight, pivot: Anchor.BottomLeft, x: -BarWidth)
                .Sized(BarWidth, height)
                .Named("Scroll Bar");
            bar.Node.Add(new MenuSelectableElement());
            var handle = bar
                .Node.Panel(MenuLook.Accent, round: 3f)
                .At(Anchor.Top, y: -HandleHeight / 2f, pivot: Anchor.Center)
                .Sized(BarWidth, HandleHeight);
            area.Add(
                new MenuScrollBox
                {
                    scroller = scroller,
                    scrollHandle = handle.Rect,
                    scrollBarBackground = bar.Rect,
                    scrollBar = bar.Node,
                    menuSelectionBox = scroller.Node.SelectionBox(),
                    menuElementHover = area.Add(new MenuElementHover { hasHoverEffect = false }),
                }
            );
            return scroller.Node;
        }
    }
}
