namespace Vosk.Engine;

/// <summary>
/// A layer over the window, 720 by 405 units with y up. It keeps its lower left corner at the world's origin, so an
/// element's world position is its place on the canvas. Inside another canvas it only changes the drawing order.
/// </summary>
public sealed class Canvas : Component
{
    public const float Width = 720f;
    public const float Height = 405f;

    public static Vector2 Size => new(Width, Height);
    public static Vector2 Center => Size / 2f;

    /// <summary>The current world's whole window, in canvas units.</summary>
    public static Rect Window => World.Current.Canvas.Window;

    /// <summary>Higher orders are drawn later; equal ones in the order in which they were enabled.</summary>
    public int SortOrder { get; set; }

    public CanvasRect Rect => field ??= CanvasRect.Of(Node);

    private bool IsOutermost => Node.Parent == null || Node.Parent.FindAbove<Canvas>() == null;

    /// <summary>Where a viewport point of a camera whose picture covers the window lies on the canvas.</summary>
    public static Vector2 FromViewport(Vector2 point) => Window.Min + point * Window.Size;

    internal void Settle(bool resized)
    {
        if (IsOutermost)
        {
            Rect.SetAnchors(Anchor.Center, Anchor.Center);
            Rect.Size = Size;
            if (Vector3.DistanceSquared(Node.Position, new Vector3(Center, 0f)) > 1e-6f)
            {
                Node.SetPose(new Vector3(Center, 0f), Quaternion.Identity);
            }
        }

        if (resized)
        {
            CanvasRect.ArrangeBelow(Node, everything: true);
        }
    }

    protected override void OnEnable()
    {
        World.Canvas.Add(this);
        Settle(resized: true);
    }

    protected override void OnDisable() => World.Canvas.Remove(this);
}
