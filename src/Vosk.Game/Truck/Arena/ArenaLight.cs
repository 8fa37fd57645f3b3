/*
 * Lights a warning lamp and lets its red pulses die down. TurnOnArenaWarningLight switches the
 * lamp on, PulsateLight doubles its brightness, and OnFrame eases it back to the level read from
 * the scene in OnStart. ArenaPlatform uses Smoulder for its own material too.
 */
namespace Vosk.Game;

/// <summary>A platform's warning lamp.</summary>
public sealed class ArenaLight : Script
{
    private const float FadeRate = 2f;

    private static readonly Color Ember = new(0.3f, 0f, 0f);

    private MeshRenderer meshRenderer = null!;
    private Light arenaLight = null!;
    private float lightIntensity = 0.5f;

    /// <summary>Lets a red pulse die down for one frame.</summary>
    public static void Smoulder(Material material) =>
        material.Emission = Ease.Toward(material.Emission, Ember, FadeRate);

    protected override void OnStart()
    {
        meshRenderer = Find<MeshRenderer>();
        arenaLight = Find<Light>();
        lightIntensity = arenaLight.Intensity;
    }

    protected override void OnFrame()
    {
        // Only brightness above the resting level starts a fade, so a lamp that was merely
        // switched on keeps its full red until a pulse.
        if (arenaLight.Enabled && arenaLight.Intensity > lightIntensity)
        {
            arenaLight.Intensity = Ease.Toward(arenaLight.Intensity, lightIntensity, FadeRate);
            Smoulder(meshRenderer.Material);
        }
    }

    public void TurnOnArenaWarningLight() => (meshRenderer.Material.Emission, arenaLight.Enabled) = (Color.Red, true);

    /// <summary>
    /// Does not switch the lamp on: a pulse given to a dark lamp waits at double brightness until
    /// it is lit.
    /// </summary>
    public void PulsateLight() =>
        (meshRenderer.Material.Emission, arenaLight.Intensity) = (Color.Red, lightIntensity * 2f);
}
