namespace Vosk.Game;

/// <summary>Lets a menu control apply the render size setting.</summary>
public sealed class GraphicsButtonRenderSize : Script
{
    public void ButtonPress() => GraphicsManager.instance.UpdateRenderSize();
}
