namespace Vosk.Game;

/// <summary>Slides the stripes of a rewinding tape across the screen.</summary>
public sealed class RewindTexture : Script
{
    public float scrollSpeed = 0.5f;

    private Picture rawImage = null!;

    protected override void OnCreate() => rawImage = Get<Picture>();

    protected override void OnFrame()
    {
        var offset = Calc.Repeat(Time.Now * scrollSpeed, 1f);
        rawImage.Uv = rawImage.Uv with { X = offset, Y = offset };
    }
}
