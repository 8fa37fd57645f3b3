namespace Vosk.Game;

/// <summary>A drawn part of the beam. It changes its material when it is shown before a green screen.</summary>
public abstract class BeamVisual : Script
{
    public required Material greenScreenMaterial;

    private Material originalMaterial = null!;

    protected Renderer Renderer { get; private set; } = null!;

    protected override void OnCreate()
    {
        Renderer = Get<Renderer>();
        originalMaterial = Renderer.Material;
    }

    protected override void OnEnable() =>
        Renderer.Material = VideoGreenScreen.instance != null ? greenScreenMaterial : originalMaterial;
}
