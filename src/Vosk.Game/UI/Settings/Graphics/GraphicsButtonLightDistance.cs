namespace Vosk.Game;

/// <summary>Lets a menu control apply the light distance setting.</summary>
public sealed class GraphicsButtonLightDistance : Script
{
    public void ButtonPress() => GraphicsManager.instance.UpdateLightDistance();
}
