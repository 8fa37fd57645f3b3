namespace Vosk.Game;

/// <summary>Lets a menu control apply the shadow distance setting.</summary>
public sealed class GraphicsButtonShadowDistance : Script
{
    public void ButtonPress() => GraphicsManager.instance.UpdateShadowDistance();
}
