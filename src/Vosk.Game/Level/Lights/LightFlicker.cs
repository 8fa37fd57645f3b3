/*
 * Adds a wavering offset to the intensity that the light had at the start. Each frame blends from
 * the old offset to the new one along the curve, and once the blend is through, the new offset
 * becomes the old and another is drawn with its own speed.
 */
namespace Vosk.Game;

/// <summary>Lets its node's light waver around its first intensity.</summary>
public sealed class LightFlicker : Script
{
    public required Curve intensityCurve;
    public required float intensityAmountMin;
    public required float intensityAmountMax;
    public required float intensitySpeedMin;
    public required float intensitySpeedMax;

    private Light lightComp = null!;
    private float intensityInit;
    /// <summary>
    /// Starting at 1 makes the first frame draw an offset at once; that frame itself still shows
    /// the first intensity, as both offsets are 0.
    /// </summary>
    private float intensityLerp = 1f;
    private float intensityOld;
    private float intensityNew;
    /// <summary>
    /// In blends per second: at 2, one offset gives way to the next in half a second.
    /// </summary>
    private float intensitySpeed;

    protected override void OnStart()
    {
        lightComp = Get<Light>();
        intensityInit = lightComp.Intensity;
    }

    protected override void OnFrame()
    {
        lightComp.Intensity =
            intensityInit + Calc.LerpUnclamped(intensityOld, intensityNew, intensityCurve.Evaluate(intensityLerp));
        intensityLerp += intensitySpeed * Time.Delta;
        if (intensityLerp >= 1f)
        {
            intensityOld = intensityNew;
            intensityNew = Random.Range(intensityAmountMin, intensityAmountMax);
            intensitySpeed = Random.Range(intensitySpeedMin, intensitySpeedMax);
            intensityLerp = 0f;
        }
    }
}
