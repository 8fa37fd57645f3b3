namespace Vosk.Game;

/// <summary>Lets a menu control apply the camera animation setting.</summary>
public sealed class GameplayButtonCameraAnimation : Script
{
    public void ButtonPressed() => GameplayManager.instance.UpdateCameraAnimation();
}
