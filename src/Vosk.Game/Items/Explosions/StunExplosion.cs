/*
 * Runs a light and a damage volume on separate timers, both advanced in OnFrame, and destroys the
 * node after 20 seconds unless StunExplosionReset rewinds it and switches it off first.
 */
namespace Vosk.Game;

/// <summary>A blinding flash that stuns for a moment and glows on for seconds.</summary>
public sealed class StunExplosion : Script
{
    private const float StunTime = 0.5f;
    private const float Lifetime = 20f;
    private const float FadeSpeed = 0.2f;

    public required Light light;
    public required Curve lightCurve;

    private HurtCollider hurtCollider = null!;
    private float lightEval;
    private float removeTimer;

    protected override void OnStart() => hurtCollider = Find<HurtCollider>(includeInactive: true);

    protected override void OnFrame()
    {
        if (light != null)
        {
            // At 0.2 a second the curve is played through in 5 seconds, after which the light
            // stays dark.
            light.Intensity = lightEval < 1f ? 10f * lightCurve.Evaluate(lightEval) : 0f;
            lightEval += FadeSpeed * Time.Delta;
        }

        // Tested before the timer grows, so even a long first frame leaves the volume on once.
        hurtCollider.Node.Active = removeTimer <= StunTime;
        removeTimer += Time.Delta;
        if (removeTimer >= Lifetime)
        {
            Node.Destroy();
        }
    }

    public void StunExplosionReset()
    {
        lightEval = removeTimer = 0f;
        Node.Active = false;
    }
}
