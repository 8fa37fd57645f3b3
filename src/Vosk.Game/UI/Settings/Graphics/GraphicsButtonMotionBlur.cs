namespace Vosk.Game;

/// <summary>Lets a menu control apply the motion blur setting.</summary>
public sealed class GraphicsButtonMotionBlur : Script
{
    public void ButtonPressed() => GraphicsManager.instance.UpdateMotionBlur();
}
