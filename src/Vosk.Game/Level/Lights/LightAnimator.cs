/*
 * Moves the intensity toward the light's first one while lightActive is set, and toward 0 while it
 * isn't. OnStart takes that first intensity as the ceiling, and OnFrame then steps through Apply,
 * which clamps the value and writes it to the light.
 */
namespace Vosk.Game;

/// <summary>Ramps its node's light up and down as a clip or an event switches it.</summary>
public sealed class LightAnimator : Script
{
    /// <summary>In intensity per second.</summary>
    public required float introSpeed;
    public required float outroSpeed;
    public bool lightActive;

    private Light lightComponent = null!;
    private float lightIntensityInit;
    private float lightIntensity;

    protected override void OnStart()
    {
        lightComponent = Get<Light>();
        lightIntensityInit = lightComponent.Intensity;
        Apply(lightActive ? lightIntensityInit : 0f);
    }

    protected override void OnFrame()
    {
        // Apply disables a light that has faded to 0, and from then on frames are skipped until
        // lightActive is set again.
        if (lightActive || lightComponent.Enabled)
        {
            Apply(lightIntensity + (lightActive ? introSpeed : -outroSpeed) * Time.Delta);
        }
    }

    private void Apply(float intensity)
    {
        lightIntensity = Calc.Clamp(intensity, 0f, lightIntensityInit);
        lightComponent.Intensity = lightIntensity;
        lightComponent.Enabled = lightActive || lightIntensity > 0f;
    }
}
