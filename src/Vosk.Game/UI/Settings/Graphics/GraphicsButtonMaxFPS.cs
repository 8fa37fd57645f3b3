namespace Vosk.Game;

/// <summary>Lets a menu control apply the max fps setting.</summary>
public sealed class GraphicsButtonMaxFPS : Script
{
    public void ButtonPress() => GraphicsManager.instance.UpdateMaxFPS();
}
