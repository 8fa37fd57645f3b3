/*
 * Copies the position, scale and brightened colour of the manager's active selection box in each
 * frame, and so has no movement of its own. Without such a box it turns white and loses one unit
 * of alpha a second until it is gone.
 */
namespace Vosk.Game;

/// <summary>Draws the active selection box once more, above the pages.</summary>
public sealed class MenuSelectionBoxTop : Script
{
    private const float Brightness = 1.5f;

    private Picture rawImage = null!;

    protected override void OnStart() => rawImage = Find<Picture>();

    protected override void OnFrame()
    {
        var box = MenuManager.instance.activeSelectionBox;
        if (box != null)
        {
            Node.Position = box.Node.Position;
            Node.LocalScale = box.Node.LocalScale;
            rawImage.Color = box.rawImage.Color * Brightness;
        }
        else if (rawImage.Alpha > 0f)
        {
            rawImage.Color = Color.White.WithAlpha(MathF.Max(rawImage.Alpha - Time.Delta, 0f));
        }
    }
}
