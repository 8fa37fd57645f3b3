/*
 * Adds a short flash, shaped by a curve, to a lamp's resting brightness. The three glow methods
 * only arm the flash and set its strength; the frame step advances it and writes the lamp's
 * intensity. Explode takes the light away and spawns the blast at the centre node.
 */
namespace Vosk.Game;

/// <summary>A crystal that flashes when it is knocked, and explodes when it breaks.</summary>
public sealed class PowerCrystalValuable : Script
{
    private const float RestingIntensity = 3f;
    private const float FlashSpeed = 8f;

    public required Node Center;
    public required Curve GlowCurve;
    public required PropLight CrystalLight;

    private ParticleScriptExplosion particleScriptExplosion = null!;
    private bool GlowActive;
    private float GlowLerp;
    private float GlowIntensity;

    protected override void OnStart() => particleScriptExplosion = Get<ParticleScriptExplosion>();

    protected override void OnFrame()
    {
        if (GlowActive)
        {
            // At 8 a second, the curve is run through in 0.125 s.
            GlowLerp += FlashSpeed * Time.Delta;
            if (GlowLerp >= 1f)
            {
                GlowActive = false;
                GlowLerp = 0f;
            }
        }

        CrystalLight.lightComponent.Intensity = RestingIntensity + GlowCurve.Evaluate(GlowLerp) * GlowIntensity;
    }

    public void GlowDim() => Glow(3f);

    public void GlowMed() => Glow(5f);

    public void GlowStrong() => Glow(10f);

    public void Explode()
    {
        KelmFunc.LightRemove(CrystalLight);
        particleScriptExplosion.Spawn(Center.Position, size: 1f, damage: 50, enemyDamage: 50);
    }

    /// <summary>
    /// GlowLerp is left alone, so a knock during a flash changes its strength and not its progress.
    /// </summary>
    private void Glow(float intensity)
    {
        GlowActive = true;
        GlowIntensity = intensity;
    }
}
