namespace Vosk.Game;

/// <summary>Lets a menu control apply the camera smoothing setting.</summary>
public sealed class GameplayButtonCameraSmoothing : Script
{
    public void ButtonPressed() => GameplayManager.instance.UpdateCameraSmoothing();
}
