namespace Vosk.Game;

/// <summary>A tag on the HUD that is pinned to a point in the world.</summary>
public class WorldSpaceUIChild : Script
{
    public Vector3 worldPosition;

    /// <summary>In canvas units; z is ignored.</summary>
    public Vector3 positionOffset;
    public CanvasRect myRect = null!;

    protected override void OnStart()
    {
        myRect = CanvasRect.Of(Node);
        SetPosition();
    }

    protected override void OnFrame() => SetPosition();

    public void SetPosition()
    {
        var point = KelmFunc.UIWorldToCanvasPosition(worldPosition);
        myRect.AnchoredPosition = new Vector2(point.X, point.Y) + positionOffset.XY;
    }
}
