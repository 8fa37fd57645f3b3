namespace Vosk.Engine;

/// <summary>
/// The rectangle of a canvas element, whose pivot is its node's position. Anchors tie it to the nearest rectangle
/// above it. Writing the node's position and writing <see cref="AnchoredPosition"/> are two ways to the same end.
/// </summary>
public sealed class CanvasRect : Component
{
    private CanvasRect? frame;
    private Vector2 anchorPoint;
    private Vector2 anchorSpan;

    /// <summary>The rectangle around the pivot, in the node's own units.</summary>
    public Rect Local { get; private set; }

    public Vector2 AnchorMin { get; private set; } = Anchor.Center;
    public Vector2 AnchorMax { get; private set; } = Anchor.Center;

    /// <summary>Changing it moves the rectangle around the node, which keeps its anchored position.</summary>
    public Vector2 Pivot
    {
        get;
        set
        {
            field = value;
            Arrange();
        }
    } = Anchor.Center;

    /// <summary>How much larger it is than the span between its anchors: its size, unless it is stretched.</summary>
    public Vector2 SizeDelta
    {
        get;
        set
        {
            field = value;
            Arrange();
        }
    }

    /// <summary>Its anchors span the window's size, around the centre of the rectangle above.</summary>
    public bool CoversWindow
    {
        get;
        set
        {
            field = value;
            Arrange();
        }
    }

    /// <summary>From the anchors to the pivot.</summary>
    public Vector2 AnchoredPosition
    {
        get => Node.LocalPosition.AsVector2() - anchorPoint;
        set => Node.LocalPosition = new Vector3(anchorPoint + value, Node.LocalPosition.Z);
    }

    public Vector2 Size
    {
        get => Local.Size;
        set => SizeDelta = value - anchorSpan;
    }

    public float Width
    {
        get => Local.Width;
        set => Size = new Vector2(value, Height);
    }

    public float Height
    {
        get => Local.Height;
        set => Size = new Vector2(Width, value);
    }

    /// <summary>The upright box around it on the canvas, with every scale and turn above it applied.</summary>
    public Rect OnCanvas => CanvasWalk.Around(Local, CanvasWalk.Flatten(Node.WorldMatrix));

    public Vector2 CanvasCenter => OnCanvas.Center;

    /// <summary>The node's rectangle, which is added, centred and without size, if it has none.</summary>
    public static CanvasRect Of(Node node)
    {
        if (!node.TryGet(out CanvasRect? rect))
        {
            rect = node.Add(new CanvasRect());
            rect.Arrange();
            ArrangeBelow(node, everything: false);
        }

        return rect;
    }

    /// <summary>Keeps <see cref="AnchoredPosition"/> and <see cref="SizeDelta"/>.</summary>
    public void SetAnchors(Vector2 min, Vector2 max)
    {
        (AnchorMin, AnchorMax) = (min, max);
        Arrange();
    }

    /// <summary>Fills the rectangle above it, less a margin all round.</summary>
    public void Stretch(float margin = 0f)
    {
        SetAnchors(Vector2.Zero, Vector2.One);
        SizeDelta = new Vector2(-2f * margin);
        AnchoredPosition = (Vector2.One - 2f * Pivot) * margin;
    }

    /// <summary>A point of the canvas, such as the pointer, in the node's own units.</summary>
    public Vector2 ToLocal(Vector2 canvasPoint) =>
        Node.ToLocalPoint(new Vector3(canvasPoint, Node.Position.Z)).AsVector2();

    /// <summary>Whether a point of the canvas lies inside it. Masks don't count.</summary>
    public bool Contains(Vector2 canvasPoint) => OnCanvas.Contains(canvasPoint) && Local.Contains(ToLocal(canvasPoint));

    internal static void ArrangeBelow(Node node, bool everything)
    {
        foreach (var child in node.Children)
        {
            if (child.TryGet(out CanvasRect? rect))
            {
                rect.Arrange();
            }

            if (everything || rect == null)
            {
                ArrangeBelow(child, everything);
            }
        }
    }

    protected override void OnCreate() => Arrange();

    protected override void OnEnable() => Arrange();

    protected override void OnNodeChanged() => Arrange();

    private void Arrange()
    {
        var above = Node.Parent?.FindAbove<CanvasRect>();
        var area = above == null ? default : above.Local;
        if (CoversWindow)
        {
            var reach = World.Canvas.Window.Size / 2f;
            area = Rect.Between(area.Center - reach, area.Center + reach);
        }

        var anchored = AnchoredPosition;
        anchorSpan = (AnchorMax - AnchorMin) * area.Size;
        var point = area.Min + AnchorMin * area.Size + anchorSpan * Pivot;

        // Moving from one rectangle into another has already given the node the position that its caller wanted.
        var follows = point != anchorPoint && (frame is null || ReferenceEquals(frame, above));
        (frame, anchorPoint) = (above, point);
        if (follows)
        {
            AnchoredPosition = anchored;
        }

        var size = anchorSpan + SizeDelta;
        var local = new Rect(-Pivot.X * size.X, -Pivot.Y * size.Y, size.X, size.Y);
        if (local != Local)
        {
            Local = local;
            ArrangeBelow(Node, everything: false);
        }
    }
}
