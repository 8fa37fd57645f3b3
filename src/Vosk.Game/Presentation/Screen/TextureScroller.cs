namespace Vosk.Game;

/// <summary>Slides its renderer's texture sideways, at the pace of the truck if it belongs to one.</summary>
public sealed class TextureScroller : Script
{
    public float scrollSpeed = 0.5f;

    private Renderer rend = null!;
    private Vector2 savedOffset;

    protected override void OnStart()
    {
        rend = Get<Renderer>();
        savedOffset = rend.Material.Offset;
        var truck = FindAbove<TruckLandscapeScroller>();
        if (truck != null)
        {
            scrollSpeed *= truck.truckSpeed;
        }
    }

    protected override void OnFrame() =>
        rend.Material.Offset = savedOffset with { X = Calc.Repeat(Time.Now * scrollSpeed, 1f) };

    protected override void OnDisable()
    {
        if (rend != null)
        {
            rend.Material.Offset = savedOffset;
        }
    }
}
