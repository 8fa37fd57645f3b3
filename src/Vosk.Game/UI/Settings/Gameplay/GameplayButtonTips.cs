namespace Vosk.Game;

/// <summary>Lets a menu control apply the tips setting.</summary>
public sealed class GameplayButtonTips : Script
{
    public void ButtonPressed() => GameplayManager.instance.UpdateTips();
}
