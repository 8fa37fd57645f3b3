using System.Runtime.InteropServices;

namespace Vosk.Desktop;

/// <summary>The lights that matter most to one view.</summary>
internal sealed partial class LightSet
{
    /// <summary>The most lamps that a view can have, besides the one that casts shadows.</summary>
    private const int Capacity = 32;

    private readonly List<Light> candidates = new(128);
    private readonly List<float> ranks = new(128);
    private readonly Lamp[] lamps = new Lamp[Capacity];

    /// <summary>Every light there is, when they were chosen <c>everywhere</c>.</summary>
    private readonly List<Lamp> everyLamp = [];
    private Lamp shadowedLamp;
    private int count;

    /// <summary>The spot that gets the shadow map; it is not among the lamps.</summary>
    public Light? Shadowed { get; private set; }

    /// <summary>How often surfaces sample the shadow map.</summary>
    public int ShadowTaps { get; private set; }

    /// <summary>What surfaces have to do without at this quality.</summary>
    public SurfaceFeatures Forgone { get; private set; }

    /// <summary>The compiled form of the surface shader that draws a surface of some features under lamps chosen here.</summary>
    public SurfaceVariant VariantFor(SurfaceFeatures features, in LampChoice lamps) =>
        SurfaceVariant.For(features & ~Forgone, lamps, ShadowTaps);

    /// <param name="everywhere">
    /// Whether lights the view can't see count too, and surfaces are told how to sample a shadow map even if no light
    /// casts one now, as <see cref="VariantWarmer"/> needs.
    /// </param>
    public void Choose(RenderSystem scene, Camera camera, View view, bool everywhere = false)
    {
        perSurface = scene.Quality switch
        {
            GraphicsQuality.Low => 4,
            GraphicsQuality.Medium => 8,
            _ => MostPerSurface,
        };
        Forgone = scene.Quality == GraphicsQuality.Low ? SurfaceFeatures.Glossy : SurfaceFeatures.None;
        candidates.Clear();
        ranks.Clear();
        foreach (var light in scene.Lights)
        {
            if (
                light.Intensity > 0f
                && light.Range > 0f
                && (light.Mask & camera.Mask) != LayerMask.None
                && (everywhere || view.Sees(Reach(light)))
            )
            {
                candidates.Add(light);
                ranks.Add(-Importance(light, view.Lens.Position));
            }
        }

        CollectionsMarshal.AsSpan(ranks).Sort(CollectionsMarshal.AsSpan(candidates));
        Shadowed = null;
        if (camera.Clear == CameraClear.Background)
        {
            TakeShadowed(view.Lens.Position, scene.ShadowDistance);
        }

        shadowedLamp = Shadowed == null ? default : new(Shadowed, 1f);
        ShadowTaps =
            Shadowed == null && !everywhere ? 0
            : scene.Quality == GraphicsQuality.High ? 4
            : 1;
        count = Math.Min(candidates.Count, Capacity);
        for (var i = 0; i < count; i++)
        {
            lamps[i] = new(candidates[i], Weight(i));
        }

        everyLamp.Clear();
        if (everywhere)
        {
            foreach (var light in candidates)
            {
                everyLamp.Add(new(light, 1f));
            }
        }
    }

    /// <summary>Lamps dim as they near the first one that was left out, so that none pops when they swap places.</summary>
    private float Weight(int lamp) =>
        candidates.Count > Capacity ? Calc.Clamp01((ranks[lamp] / ranks[Capacity] - 1f) * 3f) : 1f;

    private static float Importance(Light light, Vector3 eye)
    {
        var distance = Vector3.Distance(light.Node.Position, eye);
        var strength = MathF.Min(light.Intensity * light.Color.Rgb.Length(), 2f) + 1e-3f;
        return strength * light.Range * light.Range / (distance * distance + 4f);
    }

    private static Bounds Reach(Light light)
    {
        var min = light.Node.Position - new Vector3(light.Range);
        var max = light.Node.Position + new Vector3(light.Range);
        if (light.WorldConfine is { } box)
        {
            min = Vector3.Max(min, box.Min);
            max = Vector3.Max(min, Vector3.Min(max, box.Max));
        }

        return Bounds.Between(min, max);
    }

    /// <summary>Takes the nearest, so that the flashlight in the player's hand always wins.</summary>
    private void TakeShadowed(Vector3 eye, float distance)
    {
        var nearest = -1;
        for (var i = 0; i < candidates.Count; i++)
        {
            var away = Vector3.Distance(candidates[i].Node.Position, eye);
            if (candidates[i] is { Kind: LightKind.Spot, Shadows: true } && away < distance)
            {
                (nearest, distance) = (i, away);
            }
        }

        if (nearest >= 0)
        {
            Shadowed = candidates[nearest];
            candidates.RemoveAt(nearest);
            ranks.RemoveAt(nearest);
        }
    }
}
