namespace Vosk.Workbench;

/// <summary>A camera, three lights and a caption, in an empty world, for photographing one template.</summary>
public sealed class Studio
{
    private const float FieldOfView = 28;
    private const float EyeHeight = 1.5f;
    private const float FarthestOutlook = 6;

    private readonly Stage stage;
    private readonly Camera camera;
    private readonly Light[] lights;
    private readonly Label label;

    public Studio(Stage stage)
    {
        this.stage = stage;
        label = Node.Create("Caption")
            .Canvas("Caption", sortOrder: 1000)
            .Edge(Anchor.BottomLeft)
            .Label("", 36, Palette.Ivory, bold: true)
            .At(Anchor.BottomLeft, 14, 10);
        (label.Literal, label.Shadow) = (true, 0.8f);
        camera = Node.Create("Studio")
            .Add(
                new Camera
                {
                    Background = Color.Hex(0x30343C),
                    Fog = false,
                    Ambient = Palette.Grey(0.45f),
                    Depth = 100,
                }
            );
        lights =
        [
            camera.Node.PointLight(Color.Hex(0xFFF2E0)),
            camera.Node.PointLight(Color.Hex(0xC8D8FF)),
            camera.Node.PointLight(Color.White),
        ];
    }

    /// <summary>Looks at a box from outside. At yaw 0 the camera faces its +z side.</summary>
    public Texture Outside(string caption, Bounds bounds, float yaw, float pitch = 18)
    {
        var view = Quaternion.Euler(pitch, 180 + yaw, 0);
        var radius = MathF.Max(bounds.Extents.Length(), 0.02f);
        var seen = bounds.Transformed(Matrix4x4.CreateFromQuaternion(view.Inverted)).Extents;
        var distance = MathF.Max(MathF.Max(seen.X, seen.Y), 0.02f) * 1.12f / Lens.Slope(FieldOfView) + seen.Z * 0.7f;
        // The near plane as far out as the thing allows: the depth buffer has sixteen bits, and with it a few metres
        // away a clock's face would fight the case it lies on a few millimetres in front of.
        var near = MathF.Max((distance - radius) * 0.5f, (distance + radius * 2) / 500);
        Aim(bounds.Center - view * Vector3.Forward * distance, view, FieldOfView, distance + radius * 2, near);
        Illuminate(0, bounds.Center + view * new Vector3(-1.8f, 2, -2.6f) * radius, radius * 20, 0.5f);
        Illuminate(1, bounds.Center + view * new Vector3(3, 0, -1.5f) * radius, radius * 20, 0.15f);
        Illuminate(2, bounds.Center + view * new Vector3(1, 2.5f, 3) * radius, radius * 20, 0.4f);
        return Take(caption);
    }

    /// <summary>Finds a free place in a room, and looks across it by the room's own lamps.</summary>
    public Texture Inside(string caption, Bounds bounds, float yaw)
    {
        var view = Quaternion.Euler(4, yaw, 0);
        var middle = bounds.Center.WithY(Calc.Clamp(0, bounds.Min.Y, bounds.Max.Y) + EyeHeight);
        var eye = Enumerable
            .Range(0, 8)
            .Select(step => middle + view.Heading * Vector3.Back * bounds.Extents * (0.7f - step * 0.1f))
            .MaxBy(place => Outlook(place, view * Vector3.Forward));
        Aim(eye, view, 85, bounds.Size.Length());
        Illuminate(0, eye, bounds.Size.Length(), 0.2f);
        lights[1].Intensity = lights[2].Intensity = 0;
        return Take(caption);
    }

    /// <summary>Looks straight down from just under a height, so that the ceiling is cut away.</summary>
    public Texture Plan(string caption, Bounds bounds, float cut)
    {
        Aim(bounds.Center.WithY(cut), Quaternion.Euler(90, 0, 0), FieldOfView, cut - bounds.Min.Y + 1);
        camera.Orthographic = true;
        camera.OrthographicSize = MathF.Max(bounds.Extents.X, bounds.Extents.Z) * 1.1f;
        Illuminate(0, bounds.Center.WithY(cut + 10), 100, 0.3f);
        lights[1].Intensity = lights[2].Intensity = 0;
        return Take(caption);
    }

    // How far one sees from a place, which is nothing from within a wall or a cupboard.
    private static float Outlook(Vector3 place, Vector3 forward) =>
        Physics.OverlapSphere(place, 0.5f, LayerMask.All, triggers: false).Count > 0 ? 0
        : Physics.Raycast(place, forward, out var hit, FarthestOutlook, LayerMask.All, triggers: false) ? hit.Distance
        : FarthestOutlook;

    private void Aim(Vector3 eye, Quaternion view, float fieldOfView, float far, float? near = null)
    {
        camera.Node.SetPose(eye, view);
        (camera.FieldOfView, camera.Near, camera.Far, camera.Orthographic) = (
            fieldOfView,
            near ?? far / 500,
            far,
            false
        );
    }

    private void Illuminate(int light, Vector3 position, float range, float intensity) =>
        (lights[light].Node.Position, lights[light].Range, lights[light].Intensity) = (position, range, intensity);

    private Texture Take(string caption)
    {
        label.Text = caption;
        return stage.TakePicture();
    }
}
