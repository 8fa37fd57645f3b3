/*
 * Animates the sphere from the clock alone: the texture offset, its tiling and the node's scale
 * are worked out anew in each frame from Time.Now, so no error builds up. The inner spheres take
 * the same values with the sign turned.
 */
namespace Vosk.Game;

/// <summary>The pulsing sphere at the beam's end, whose inner spheres swirl the other way.</summary>
public sealed class PhysGrabBeamPoint : BeamVisual
{
    public float tileSpeedX = 0.5f;
    public float tileSpeedY = 0.5f;
    public float textureJitterSpeed = 10f;
    public float sphereJitterSpeed = 10f;

    private Vector3 originalScale;
    private Renderer[] inner = [];

    protected override void OnCreate()
    {
        base.OnCreate();
        originalScale = Node.LocalScale;
        inner = [.. Node.Children.Select(child => child.Get<Renderer>()).Where(renderer => renderer != null)];
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        foreach (var sphere in inner)
        {
            // Cloned after the base has picked the material, so the copies match it, and each
            // sphere can scroll on its own.
            sphere.Material = Renderer.Material.Clone();
        }
    }

    protected override void OnFrame()
    {
        var scroll = new Vector2(tileSpeedX, tileSpeedY) * Time.Now;
        var jitter = 0.1f * MathF.Sin(Time.Now * textureJitterSpeed);
        (Renderer.Material.Offset, Renderer.Material.Tiling) = (scroll, new Vector2(1f + jitter));
        foreach (var sphere in inner)
        {
            (sphere.Material.Offset, sphere.Material.Tiling) = (-scroll, new Vector2(1f - jitter));
        }

        // For an original scale of 1 the pulse is at most 0.3 either way, so the sphere swings
        // between 0.35 and 0.65.
        var pulse = MathF.Sin(Time.Now * sphereJitterSpeed) * originalScale.X * 0.3f;
        Node.LocalScale = (originalScale + new Vector3(pulse)) * 0.5f;
    }
}
