namespace Vosk.Game;

/// <summary>Lets a menu control apply the bloom setting.</summary>
public sealed class GraphicsButtonBloom : Script
{
    public void ButtonPressed() => GraphicsManager.instance.UpdateBloom();
}
