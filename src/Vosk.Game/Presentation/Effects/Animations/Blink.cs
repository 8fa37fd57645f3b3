namespace Vosk.Game;

/// <summary>Switches a picture on and off at an even pace.</summary>
public sealed class Blink : Script
{
    public required Picture targetImage;
    public required float blinkTime;

    private float blinkTimer;

    protected override void OnFrame()
    {
        if (!Countdown.Run(ref blinkTimer))
        {
            targetImage.Enabled = !targetImage.Enabled;
            blinkTimer = blinkTime;
        }
    }
}
