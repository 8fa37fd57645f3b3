namespace Vosk.Game;

/// <summary>Lets a menu control apply the gamma setting.</summary>
public sealed class GraphicsButtonGamma : Script
{
    public void ButtonPress() => GraphicsManager.instance.UpdateGamma();
}
