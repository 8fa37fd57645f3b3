namespace Vosk.Content;

/// <summary>
/// The head as the eye that it bites sees it. A head that covers a lens shuts out the light, so the nearer the camera
/// comes to its skin, the darker all of it is drawn: the bitten player sees its jaws close into the black of its
/// gullet, not its wax a finger's width away. Each peer shades it for its own camera, so the others, standing off,
/// see it clamp on as it is.
/// </summary>
public sealed class HeadCloseUp : Script
{
    // Unshaded from this far off its skin; as dark as it gets by the camera's near reach.
    public const float Unshaded = 0.3f;
    public const float Shaded = 0.06f;

    // What is left of its colours and glow with the lens against it: its teeth and gums just show in the dark.
    public const float Darkest = 0.06f;

    public required Node Skull { get; init; }
    public required Node Jaw { get; init; }

    private (Material Material, Color Color, Color Emission, float Rim, float Gloss)[]? looks;
    private float shade = 1f;

    /// <summary>How much of its colours it is drawn with now, from <see cref="Darkest"/> to 1.</summary>
    public float Shade => shade;

    protected override void OnLateFrame()
    {
        if (World.Rendering.MainCamera is { } camera)
        {
            ShadeFor(camera.Node.Position);
        }
    }

    /// <summary>Shades it for a lens at this point.</summary>
    public void ShadeFor(Vector3 lens)
    {
        var light = Calc.SmoothStep(Darkest, 1f, Calc.InverseLerp(Shaded, Unshaded, Gap(lens)));
        if (light == shade)
        {
            return;
        }

        shade = light;
        looks ??=
        [
            .. Node.FindAll<MeshRenderer>(includeInactive: true)
                .Select(renderer => renderer.Material)
                .Distinct()
                .Select(material => (material, material.Color, material.Emission, material.RimScale, material.Gloss)),
        ];
        // The lamps that would shine on it are shut out with the rest, so it loses its sheen too.
        foreach (var (material, color, emission, rim, gloss) in looks)
        {
            material.Color = color.Shaded(light);
            material.Emission = emission.Shaded(light);
            material.RimScale = rim * light;
            material.Gloss = gloss * light;
        }
    }

    /// <summary>How far a point lies outside its dome and its chin, whichever is nearer; 0 inside either.</summary>
    public float Gap(Vector3 point) =>
        MathF.Min(
            Gap(Skull, Vector3.Zero, HeadModel.DomeSize, point),
            Gap(Jaw, HeadModel.ChinAt, HeadModel.ChinSize, point)
        );

    // Measured to where the line from the middle of the egg to the point leaves it: near enough for a thing this
    // round, and exact along its axes.
    private static float Gap(Node part, Vector3 middle, Vector3 size, Vector3 point)
    {
        var offset = part.ToLocalPoint(point) - middle;
        var reach = (offset / (size / 2f)).Length();
        if (reach <= 1f)
        {
            return 0f;
        }

        return Vector3.Distance(point, part.ToWorldPoint(middle + offset / reach));
    }
}
