namespace Vosk.Game;

/// <summary>Lets a menu control apply the grain setting.</summary>
public sealed class GraphicsButtonGrain : Script
{
    public void ButtonPressed() => GraphicsManager.instance.UpdateGrain();
}
