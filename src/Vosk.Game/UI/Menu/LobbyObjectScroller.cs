namespace Vosk.Game;

/// <summary>A piece of scenery that drives past the lobby, over and over.</summary>
public sealed class LobbyObjectScroller : Script
{
    public float scrollSpeed = 12f;
    public float maxDistanceX = 80f;
    public float offsetX = -22f;

    protected override void OnStart()
    {
        if (FindAbove<TruckLandscapeScroller>() is { } truck)
        {
            scrollSpeed *= truck.truckSpeed;
        }
    }

    protected override void OnFrame()
    {
        var x = Node.Position.X + scrollSpeed * Time.Delta;
        Node.Position = Node.Position.WithX(x > maxDistanceX + offsetX ? offsetX - maxDistanceX : x);
    }
}
