namespace Vosk.Game;

/// <summary>The marker over a slider's bar, which flashes when the value ticks.</summary>
public sealed class MenuSliderPointer : Script
{
    private Picture? rawImage;

    protected override void OnStart() => rawImage = Find<Picture>();

    protected override void OnFrame()
    {
        Node.LocalScale = Ease.Toward(Node.LocalScale, Vector3.One, 15f);
        rawImage?.Color = Ease.Toward(rawImage.Color, Color.Red, 5f);
    }

    public void Tick()
    {
        if (rawImage != null)
        {
            Node.LocalScale = new Vector3(1f, 3f, 1f);
            rawImage.Color = new Color(0.5f, 0.5f, 1f);
        }
    }
}
