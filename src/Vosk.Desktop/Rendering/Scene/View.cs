namespace Vosk.Desktop;

/// <summary>One point of view, of a camera or a light, and the tests for what it can't see.</summary>
internal sealed class View
{
    /// <summary>So few meshes are tested faster one by one than narrowed down by walls and rooms first.</summary>
    private const int FewMeshes = 64;

    private readonly OcclusionBuffer occlusion = new();
    private readonly EnclosureSight sight = new();
    private View? eye;
    private float parallax;
    private Beam? beam;
    private bool occluding;
    private Frustum frustum;
    private LayerMask mask;
    private float fogEnd;

    public Lens Lens { get; private set; }

    /// <summary>The layers that it sees.</summary>
    public LayerMask Mask => mask;

    /// <param name="fogEnd">The distance beyond which fog hides everything.</param>
    /// <param name="scene">What is drawn, of which only the walled spaces seen through their openings are drawn.</param>
    /// <param name="eye">
    /// For a light held close to the eye: the eye's own view. What that can't see, even moved by the distance between
    /// the two, throws no shadow that the eye could see.
    /// </param>
    /// <param name="beamAngle">
    /// For a spot's view, the angle of its cone: what lies in the corners of its square picture is out of the beam,
    /// and neither throws a shadow that would be lit nor hides anything in the beam.
    /// </param>
    public void Begin(
        in Lens lens,
        LayerMask layers,
        float fogEnd,
        RenderSystem scene,
        View? eye = null,
        float beamAngle = 0f
    )
    {
        Lens = lens;
        frustum = new(lens.ViewProjection);
        mask = layers;
        this.fogEnd = fogEnd;
        this.eye = eye;
        parallax = eye == null ? 0f : Vector3.Distance(lens.Position, eye.Lens.Position);
        beam = beamAngle > 0f ? new Beam(lens.Position, lens.Forward, beamAngle) : null;

        sight.Clear();
        occluding = !lens.Orthographic && scene.MeshesOn(mask).Count >= FewMeshes;
        if (!occluding)
        {
            return;
        }

        sight.Add(scene.Enclosures);
        sight.Look(lens, fogEnd);
        PassTimes.Tally(sight.SeesAll ? "#wide views" : "#narrow views");
        occlusion.Begin(lens);

        foreach (var renderer in scene.MeshesOn(mask))
        {
            if (renderer is MeshRenderer { Static: true, CastsShadows: true } model)
            {
                AddOccluders(model);
            }
        }
    }

    /// <summary>To the nearest point of a box.</summary>
    public float DistanceTo(in Bounds bounds) =>
        Vector3.MaxNative(Vector3.Abs(Lens.Position - bounds.Center) - bounds.Extents, Vector3.Zero).Length();

    /// <summary>For sorting see-through things, which an orthographic view orders along its direction.</summary>
    public float DepthOf(Vector3 point) =>
        Lens.Orthographic
            ? MathF.Max(Vector3.Dot(point - Lens.Position, Lens.Forward), 0f)
            : Vector3.Distance(point, Lens.Position);

    public bool Sees(in Bounds bounds, Material material) =>
        Reaches(bounds, material.Fogged) && (material.OnTop || !Hides(bounds));

    public bool Sees(in Bounds bounds) => Reaches(bounds, fogged: true) && !Hides(bounds);

    private bool Hides(in Bounds bounds) =>
        occluding && (sight.Hides(bounds) || occlusion.Hides(bounds))
        || eye != null && !eye.Sees(bounds.Grown(parallax));

    private bool Reaches(in Bounds bounds, bool fogged) =>
        (!fogged || DistanceTo(bounds) < fogEnd) && frustum.Touches(bounds) && beam?.Touches(bounds) != false;

    private void AddOccluders(MeshRenderer renderer)
    {
        if (
            renderer.Material is not { Blend: BlendMode.Opaque, IsSeeThrough: false }
            || StaticBatcher.PieceOf(renderer) is not { } piece
            || !Reaches(piece.Bounds, fogged: true)
            || sight.Hides(piece.Bounds)
        )
        {
            return;
        }

        foreach (ref readonly var cluster in piece.Clusters.AsSpan())
        {
            if (cluster.Occluders.Length > 0 && Reaches(cluster.Bounds, fogged: true) && !sight.Hides(cluster.Bounds))
            {
                occlusion.Add(cluster.Occluders);
            }
        }
    }
}
