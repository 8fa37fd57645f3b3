namespace Vosk.Game;

/// <summary>The seconds for which a finished line stands on the truck's screen before the next begins.</summary>
public sealed class ScreenNextMessageDelaySettings
{
    public float delay = 1f;

    public float GetDelay() => delay;
}
