namespace Vosk.Game;

/// <summary>Lets a menu control apply the push-to-talk setting.</summary>
public sealed class AudioButtonPushToTalk : Script
{
    public void ButtonPressed() => AudioManager.instance.UpdatePushToTalk();
}
