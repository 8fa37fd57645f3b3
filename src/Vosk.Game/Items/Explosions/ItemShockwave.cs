/*
 * Runs through two stages in OnFrame, told apart by finalScale. First the node grows from nothing
 * to startScale with its damage volume on and its light rising; then one frame snaps it to that
 * size and switches the volume off. From there Fade swells it a little more while colour and light
 * go out, and destroys it. Progress is read from the node's own scale, so other code that changes
 * the scale changes the timing.
 */
namespace Vosk.Game;

/// <summary>A sphere that throws things about while it swells to its node's scale, then fades.</summary>
public sealed class ItemShockwave : Script
{
    private const float SpinSpeed = 100f;
    private const float GrowSpeed = 20f;
    private const float Overgrowth = 1.2f;
    private const float PeakIntensity = 35f;

    public required MeshRenderer meshRenderer;
    public required ParticleSystem particleSystemSparks;
    public required ParticleSystem particleSystemLightning;
    public required Sound soundExplosion;
    public required Sound soundExplosionGlobal;

    private Light lightShockwave = null!;
    /// <summary>
    /// Set only in OnStart, so Spare looks the volume up for itself and can be called before that.
    /// </summary>
    private HurtCollider hurtCollider = null!;
    private float startScale = 1f;
    private bool finalScale;

    /// <summary>Leaves a body out of the wave, such as the shop's display piece that is put back as it goes off.</summary>
    public void Spare(PhysGrabObject body) => Find<HurtCollider>(includeInactive: true).ignoreObjects.Add(body);

    private float Scale
    {
        get => Node.LocalScale.X;
        set => Node.LocalScale = new Vector3(value);
    }

    /// <summary>
    /// The tuple reads the old scale before setting it to zero, so startScale keeps the size the
    /// node was given. That size must therefore be set before this runs.
    /// </summary>
    protected override void OnStart()
    {
        (startScale, Scale) = (Scale, 0f);
        lightShockwave = Find<Light>();
        hurtCollider = Find<HurtCollider>();
        meshRenderer.Material.Color = Color.White;
        soundExplosion.Play(Node.Position);
        soundExplosionGlobal.Play(Node.Position);
        particleSystemSparks.Play();
        particleSystemLightning.Play();
        KelmFunc.CameraShakeDistance(Node.Position, 8f, 0.1f, 3f, 8f);
        KelmFunc.CameraShakeImpactDistance(Node.Position, 20f, 0.1f, 3f, 8f);
    }

    protected override void OnFrame()
    {
        Node.RotateAround(Node.Position, Vector3.Up, SpinSpeed * Time.Delta);
        if (finalScale)
        {
            Fade();
        }
        else if (Scale < startScale)
        {
            // At 20 a second a start scale of 5 is reached in a quarter of a second; the last
            // frame may overshoot, which the branch below corrects.
            Scale += GrowSpeed * Time.Delta;
            lightShockwave.Intensity = Calc.Lerp(4f, PeakIntensity, Scale / startScale);
            lightShockwave.Range = 3f * Scale;
        }
        else
        {
            (Scale, finalScale) = (startScale, true);
            hurtCollider.Node.Active = false;
        }
    }

    private void Fade()
    {
        Scale = Ease.Toward(Scale, startScale * Overgrowth, 2f);
        var faded = Calc.InverseLerp(startScale, startScale * Overgrowth, Scale);
        meshRenderer.Material.Color = meshRenderer.Material.Color.WithAlpha(1f - faded);
        lightShockwave.Intensity = PeakIntensity * (1f - faded);
        // With a start scale of 5 the goal is 6, and the node goes once it is past 5.998, so the
        // end does not depend on the easing landing exactly on its goal.
        if (faded <= 0.998f)
        {
            return;
        }

        if (particleSystemSparks != null)
        {
            particleSystemSparks.Release();
        }

        Node.Destroy();
    }
}
