namespace Vosk.Game;

/// <summary>Lets a menu control apply the vsync setting.</summary>
public sealed class GraphicsButtonVsync : Script
{
    public void ButtonPressed() => GraphicsManager.instance.UpdateVsync();
}
