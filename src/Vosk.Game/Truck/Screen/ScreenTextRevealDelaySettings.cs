namespace Vosk.Game;

/// <summary>The seconds between two characters that the truck's screen types.</summary>
public sealed class ScreenTextRevealDelaySettings
{
    public float delay = 0.1f;

    public float GetDelay() => delay;
}
