namespace Vosk.Game;

/// <summary>Lets a menu control apply the aim sensitivity setting.</summary>
public sealed class GameplayButtonAimSensitivity : Script
{
    public void ButtonPressed() => GameplayManager.instance.UpdateAimSensitivity();
}
