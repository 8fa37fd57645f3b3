namespace Vosk.Game;

/// <summary>Lets a menu control apply the shadow quality setting.</summary>
public sealed class GraphicsButtonShadowQuality : Script
{
    public void ButtonPress() => GraphicsManager.instance.UpdateShadowQuality();
}
