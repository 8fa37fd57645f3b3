namespace Vosk.Game;

/// <summary>Lets a menu control apply the glitch loop setting.</summary>
public sealed class GraphicsButtonGlitchLoop : Script
{
    public void ButtonPressed() => GraphicsManager.instance.UpdateGlitchLoop();
}
