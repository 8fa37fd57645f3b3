namespace Vosk.Game;

/// <summary>Tells attacks and traps whose collider they have touched.</summary>
public sealed class PlayerTrigger : Script
{
    public required PlayerAvatar PlayerAvatar;
}
