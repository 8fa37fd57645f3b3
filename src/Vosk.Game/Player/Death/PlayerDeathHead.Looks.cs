/*
 * Handles the look of a dead player's head: its colour, the smoke that thins out and the flash of
 * its eyes. PrepareLooks must run first, because it stores the smoke's full rates and the material
 * that the eyes share. StartSmoke and FlashEyeRPC each begin an effect, which ThinSmoke and
 * FadeEyeFlash then carry on with each call until it ends.
 */
namespace Vosk.Game;

public sealed partial class PlayerDeathHead
{
    private const float EyeFlashRate = 2f;

    public required ParticleSystem smokeParticles;
    public required MeshRenderer[] eyeRenderers;
    public required Light eyeFlashLight;
    public required Color eyeFlashPositiveColor;
    public required Color eyeFlashNegativeColor;
    public required float eyeFlashLightIntensity;
    public required Sound eyeFlashPositiveSound;
    public required Sound eyeFlashNegativeSound;
    public float smokeParticleTime = 3f;

    private float smokeParticleTimer;
    private float smokeParticleRateOverTimeDefault;
    private float smokeParticleRateOverDistanceDefault;
    private Material eyeMaterial = null!;
    private float eyeFlashLerp;
    private bool eyeFlash;

    /// <summary>Paints the head, and the bits that fly off it, in the player's colour.</summary>
    public void UpdateColor()
    {
        headRenderer.Material = playerAvatar.playerHealth.bodyMaterial;
        headRenderer.Material.OverlayAmount = 0f;
        var bits = physGrabObject.impactDetector.particles;
        if (bits != null)
        {
            var color = playerAvatar.playerAvatarVisuals.color;
            // The same colour at both ends keeps the bits from changing hue.
            bits.gradient = Gradient.Of(color, color);
        }
    }

    private void PrepareLooks()
    {
        smokeParticleRateOverTimeDefault = smokeParticles.RateOverTime;
        smokeParticleRateOverDistanceDefault = smokeParticles.RateOverDistance;
        // Needs at least one eye. With one material for all of them, a single write lights every
        // eye.
        eyeMaterial = eyeRenderers[0].Material;
        foreach (var eye in eyeRenderers)
        {
            eye.Material = eyeMaterial;
        }
    }

    private void StartSmoke()
    {
        // ThinSmoke leaves both rates at zero, so a second start would give no smoke without this.
        smokeParticles.RateOverTime = smokeParticleRateOverTimeDefault;
        smokeParticles.RateOverDistance = smokeParticleRateOverDistanceDefault;
        smokeParticles.Play();
    }

    private void ThinSmoke()
    {
        // The emitting check comes first, so the timer does not run while there is no smoke.
        if (!smokeParticles.IsEmitting || !Countdown.Elapsed(ref smokeParticleTimer))
        {
            return;
        }

        // Falls by 1 a second, and the rate over distance by 10. Rates of 3 and 20 reach zero
        // after three and two seconds, so the smoke stops after three.
        smokeParticles.RateOverTime = MathF.Max(0f, smokeParticles.RateOverTime - Time.Delta);
        smokeParticles.RateOverDistance = MathF.Max(0f, smokeParticles.RateOverDistance - 10f * Time.Delta);
        // The exact comparison works because both rates are clamped at zero.
        if (smokeParticles is { RateOverTime: 0f, RateOverDistance: 0f })
        {
            smokeParticles.Stop();
        }
    }

    [Remote(From.Master)]
    private void FlashEyeRPC(bool _positive)
    {
        // The master's verdict is stored along with the flash, so the two cannot disagree.
        inExtractionPoint = _positive;
        eyeMaterial.Overlay = eyeFlashLight.Color = _positive ? eyeFlashPositiveColor : eyeFlashNegativeColor;
        (_positive ? eyeFlashPositiveSound : eyeFlashNegativeSound).Play(Node.Position);
        // A flash that comes during another starts over from the beginning.
        eyeFlashLerp = 0f;
        eyeFlash = eyeFlashLight.Node.Active = true;
        KelmFunc.CameraShakeImpactDistance(Node.Position, 1f, 0.25f, 2f, 8f);
        KelmFunc.CameraShakeDistance(Node.Position, 1f, 0.5f, 2f, 8f);
    }

    private void FadeEyeFlash()
    {
        if (!eyeFlash)
        {
            return;
        }

        // At a rate of 2 the flash lasts half a second.
        eyeFlashLerp = Calc.Clamp01(eyeFlashLerp + EyeFlashRate * Time.Delta);
        eyeFlash = eyeFlashLight.Node.Active = eyeFlashLerp < 1f;
        // The last call sets the glow to zero, whatever the curve gives at its end, so the eyes do
        // not stay lit.
        var glow = eyeFlash ? AssetManager.instance.animationCurveImpact.Evaluate(eyeFlashLerp) : 0f;
        eyeMaterial.OverlayAmount = glow;
        eyeFlashLight.Intensity = glow * eyeFlashLightIntensity;
    }
}
