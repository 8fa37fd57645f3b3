namespace Vosk.Game;

/// <summary>Lets a menu control apply the player names setting.</summary>
public sealed class GameplayButtonPlayerNames : Script
{
    public void ButtonPressed() => GameplayManager.instance.UpdatePlayerNames();
}
