namespace Vosk.Game;

/// <summary>Lets a menu control apply the lens distortion setting.</summary>
public sealed class GraphicsButtonLensDistortion : Script
{
    public void ButtonPressed() => GraphicsManager.instance.UpdateLensDistortion();
}
