namespace Vosk.Content;

/// <summary>Places a canvas element in one chain: <c>page.Label("HAUL").At(Anchor.TopRight, -20, -16)</c>.</summary>
public static class ScreenPlacing
{
    extension<T>(T element)
        where T : Component
    {
        /// <summary>Pins the element's own corner, side or centre to the same point of its parent, plus an offset.</summary>
        public T At(Vector2 anchor, float x = 0f, float y = 0f, Vector2? pivot = null)
        {
            var rect = Unstretched(element);
            rect.SetAnchors(anchor, anchor);
            rect.Pivot = pivot ?? anchor;
            rect.AnchoredPosition = new Vector2(x, y);
            return element;
        }

        public T Sized(float width, float height)
        {
            Unstretched(element).Size = new Vector2(width, height);
            return element;
        }

        /// <summary>Stretches over the parent, less a margin all round.</summary>
        public T Fill(float margin = 0f)
        {
            CanvasRect.Of(element.Node).Stretch(margin);
            return element;
        }

        /// <summary>Stretches over the whole window, also where that is wider or taller than the canvas.</summary>
        public T Cover()
        {
            CanvasRect.Of(element.Fill().Node).CoversWindow = true;
            return element;
        }

        /// <summary>Cuts off whatever its descendants draw outside its rectangle.</summary>
        public T Masked()
        {
            element.Node.Add(new CanvasMask());
            return element;
        }

        public T Named(string name)
        {
            element.Node.Name = name;
            return element;
        }
    }

    extension(Label label)
    {
        public Label Aligned(Vector2 alignment)
        {
            label.Alignment = alignment;
            return label;
        }

        /// <summary>Breaks its lines at the width of its rectangle.</summary>
        public Label Wrapped()
        {
            label.Wrap = true;
            return label;
        }

        /// <summary>Shrinks as far as it must to stay inside its rectangle.</summary>
        public Label Fitted()
        {
            label.AutoSize = true;
            return label;
        }
    }

    private static CanvasRect Unstretched(Component element)
    {
        var rect = CanvasRect.Of(element.Node);
        if (rect.AnchorMin != rect.AnchorMax)
        {
            rect.SetAnchors(Anchor.Center, Anchor.Center);
        }

        return rect;
    }
}
