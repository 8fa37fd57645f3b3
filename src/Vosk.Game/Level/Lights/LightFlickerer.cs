/*
 * Eases the light toward a share of its first intensity, and draws a new share whenever a short
 * random timer has run out.
 */
namespace Vosk.Game;

/// <summary>Makes its node's light jitter quickly, a little below its first intensity.</summary>
public sealed class LightFlickerer : Script
{
    private const float FollowRate = 30f;

    private Light lightComponent = null!;
    private float intensity;
    private float intensityTarget;
    private float timer;

    protected override void OnStart()
    {
        lightComponent = Get<Light>();
        intensity = lightComponent.Intensity;
    }

    protected override void OnFrame()
    {
        if (!Countdown.Run(ref timer))
        {
            timer = Random.Range(0.05f, 0.2f);
            // A light that began at 2 thus gets goals between 1.5 and 2, and is never sent above
            // its first intensity.
            intensityTarget = Random.Range(0.75f, 1f);
        }

        lightComponent.Intensity = Ease.Toward(lightComponent.Intensity, intensity * intensityTarget, FollowRate);
    }
}
