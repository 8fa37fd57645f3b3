namespace Vosk.Game;

/// <summary>Lets a menu control apply the chromatic aberration setting.</summary>
public sealed class GraphicsButtonChromaticAberration : Script
{
    public void ButtonPressed() => GraphicsManager.instance.UpdateChromaticAberration();
}
