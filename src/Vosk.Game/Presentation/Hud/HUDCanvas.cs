namespace Vosk.Game;

/// <summary>Marks the canvas whose rectangle positions on the HUD are measured in.</summary>
public sealed class HUDCanvas : Script
{
    public CanvasRect rect = null!;

    public static HUDCanvas instance => Instances.Of<HUDCanvas>();

    protected override void OnCreate()
    {
        Instances.Set(this);
        rect = CanvasRect.Of(Node);
    }
}
