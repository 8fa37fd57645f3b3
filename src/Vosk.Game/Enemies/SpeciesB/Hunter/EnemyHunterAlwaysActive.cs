/*
 * Keeps two lights dark until ShootRPC calls Trigger, which sets both to full strength; OnFrame
 * then dims each one on its own until it goes out. The full strengths are read from the lights in
 * OnStart, so that has to run before the first Trigger.
 */
namespace Vosk.Game;

/// <summary>
/// The muzzle and impact flashes. They sit apart from the hunter's body, so a flash still fades out when the body is
/// switched off the instant after its shot.
/// </summary>
public sealed class EnemyHunterAlwaysActive : Script
{
    /// <summary>
    /// A light of intensity 4 is out after a fifth of a second.
    /// </summary>
    private const float FadePerSecond = 20f;

    public bool shootEffectActive;
    public required PropLight shootLight;
    public float shootLightIntensity;
    public bool hitEffectActive;
    public required PropLight hitLight;
    public float hitLightIntensity;

    protected override void OnStart()
    {
        shootLightIntensity = shootLight.lightComponent.Intensity;
        hitLightIntensity = hitLight.lightComponent.Intensity;
        shootLight.lightComponent.Enabled = false;
        hitLight.lightComponent.Enabled = false;
    }

    public void Trigger()
    {
        // A shot during a fade starts both flashes again from full strength.
        shootEffectActive = hitEffectActive = true;
        Light(shootLight, shootLightIntensity);
        Light(hitLight, hitLightIntensity);
    }

    protected override void OnFrame()
    {
        Fade(shootLight, shootLightIntensity, ref shootEffectActive);
        Fade(hitLight, hitLightIntensity, ref hitEffectActive);
    }

    private static void Light(PropLight light, float intensity)
    {
        light.lightComponent.Enabled = true;
        light.lightComponent.Intensity = intensity;
        light.originalIntensity = intensity;
    }

    private static void Fade(PropLight light, float intensity, ref bool active)
    {
        if (!active)
        {
            return;
        }

        light.lightComponent.Intensity -= FadePerSecond * Time.Delta;
        // Only the shown intensity falls; originalIntensity is held at full throughout the fade.
        light.originalIntensity = intensity;
        if (light.lightComponent.Intensity <= 0f)
        {
            light.lightComponent.Enabled = false;
            // With the flag down, later frames leave the light alone until the next Trigger.
            active = false;
        }
    }
}
