/*
 * Runs the flash and the pulse side by side each frame until CompleteTime is up, then switches its
 * own node off.
 */
namespace Vosk.Game;

/// <summary>A flash and two pulsing lines on the map's screen, shown once when its node is switched on.</summary>
public sealed class DirtFinderMapComplete : Script
{
    private const float PulseSpeed = 5f;
    private const float PulsePause = 0.5f;

    private static readonly Color BurntOut = new(255f, 255f, 255f, 0f);

    public required SpriteRenderer FlashRenderer;
    public required Curve FlashCurve;
    public required float FlashSpeed;
    public required Label TextTop;
    public required Label TextBot;
    public required float CompleteTime;

    private float FlashLerp;
    private float TextDilate;
    private float TextDilateWait;
    private float TextDilateIncrease = 1f;

    protected override void OnStart()
    {
        GameDirector.instance.CameraImpact.Shake(1f, 0.25f);
        GameDirector.instance.CameraShake.Shake(1f, 0.25f);
    }

    protected override void OnFrame()
    {
        Flash();
        Pulse();
        // Counts down the setting itself, so the time is used up by one showing.
        if (Countdown.Elapsed(ref CompleteTime))
        {
            CompleteTime = 0f;
            Node.Active = false;
        }
    }

    private void Flash()
    {
        if (FlashLerp >= 1f)
        {
            return;
        }

        FlashLerp += FlashSpeed * Time.Delta;
        // Blends on from the colour that the last frame left, so the steps build on each other.
        FlashRenderer.Color = Calc.Lerp(FlashRenderer.Color, BurntOut, FlashCurve.Evaluate(FlashLerp));
        if (FlashLerp >= 1f)
        {
            FlashRenderer.Node.Active = false;
        }
    }

    private void Pulse()
    {
        TextDilate = Calc.Clamp(TextDilate + TextDilateIncrease * PulseSpeed * Time.Delta, -1f, 1f);
        // The wait only counts at either end, where the clamp holds the value still. From 0 the
        // text reaches 1 after 0.2 seconds and turns at once, as no wait is set yet; it needs 0.4
        // seconds down to -1 and rests there for 0.5.
        if (MathF.Abs(TextDilate) >= 1f && !Countdown.Run(ref TextDilateWait))
        {
            TextDilateIncrease = -TextDilate;
            TextDilateWait = PulsePause;
        }

        TextTop.Dilation = TextDilate;
        TextBot.Dilation = TextDilate;
    }
}
