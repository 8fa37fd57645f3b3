/*
 * Exposes a material's emission as the glow that fades change, and keeps the colour it started
 * with until TurnOff blackens both.
 */
namespace Vosk.Game;

/// <summary>A surface that only glows near the viewer.</summary>
public sealed class PropLightEmission : PropGlow
{
    public Color originalEmission;

    private Material material = null!;

    internal override Color Glow
    {
        get => material.Emission;
        set => material.Emission = value;
    }

    protected override void OnCreate()
    {
        var meshRenderer = Get<Renderer>();
        // A clone of its own, so that fading this surface leaves others with the same material
        // alone.
        material = meshRenderer.Material.Clone();
        meshRenderer.Material = material;
        originalEmission = material.Emission;
    }

    internal override void TurnOff()
    {
        material.Emission = Color.Black;
        originalEmission = Color.Black;
        turnedOff = true;
    }
}
