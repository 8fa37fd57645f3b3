/*
 * Passes a lamp's intensity off as the colour that fades of the base type read and write, and
 * remembers the intensity it was created with.
 */
namespace Vosk.Game;

/// <summary>A lamp whose node is only switched on near the viewer.</summary>
public sealed class PropLight : PropGlow
{
    public float lightRangeMultiplier = 1f;

    public Light lightComponent = null!;
    public float originalIntensity;

    private Halo? halo;

    internal override Color Glow
    {
        get => GlowOf(lightComponent.Intensity);
        set => lightComponent.Intensity = value.R;
    }

    protected override void OnCreate()
    {
        lightComponent = Get<Light>();
        originalIntensity = lightComponent.Intensity;
        halo = Get<Halo>();
    }

    protected override void OnStart()
    {
        // A lamp that starts before the level is generated does not add itself.
        if (LevelGenerator.IsGenerated)
        {
            KelmFunc.LightAdd(this);
        }
    }

    internal static Color GlowOf(float intensity) => Color.White.Shaded(intensity);

    internal override void TurnOff()
    {
        // Zero the remembered intensity too, or it would still hold a brightness to return to.
        lightComponent.Intensity = 0f;
        originalIntensity = 0f;
        turnedOff = true;
        if (halo != null)
        {
            halo.Enabled = false;
        }
    }
}
