namespace Vosk.Engine;

/// <summary>
/// Looks along its node's forward direction. Cameras with the same target stack in order of depth. Screen points are
/// the target's pixels and viewport points run from 0 to 1, both from the bottom left, with z in metres ahead.
/// </summary>
public sealed class Camera : Component
{
    public const string MainTag = "MainCamera";

    /// <summary>The camera on a live node tagged <see cref="MainTag"/>, also while it is disabled for a time, or null.</summary>
    public static Camera Main => World.Current.Rendering.MainCamera!;

    /// <summary>
    /// A window narrower than this keeps the width of view it would have at this shape, and sees more above and below
    /// instead, so that a squarer window does not cut off the sides of what a view frames.
    /// </summary>
    public const float NarrowestFramedAspect = 16f / 9f;

    /// <summary>How much taller a view grows at most: a window stood on end sees less at the sides, not a fish-eye.</summary>
    public const float MostHeightening = 1.5f;

    /// <summary>From the bottom of the picture to its top, on a window at least as wide as <see cref="NarrowestFramedAspect"/>.</summary>
    public float FieldOfView { get; set; } = 70f;
    public float Near { get; set; } = 0.05f;
    public float Far { get; set; } = 100f;
    public bool Orthographic { get; set; }

    /// <summary>Half the height of an orthographic view.</summary>
    public float OrthographicSize { get; set; } = 5f;

    public float Depth { get; set; }
    public LayerMask Mask { get; set; } = LayerMask.All;
    public CameraClear Clear { get; set; }
    public Color Background { get; set; } = Color.Black;

    /// <summary>Where the picture goes; without one, to the window, under the canvas.</summary>
    public RenderTexture? Target { get; set; }

    /// <summary>Applied once the whole stack that this camera belongs to has been drawn.</summary>
    public PostEffects? Effects { get; set; }

    /// <summary>Whether the world's fog applies; a map or a portrait does without.</summary>
    public bool Fog { get; set; } = true;

    /// <summary>Replaces the world's ambient light for this camera.</summary>
    public Color? Ambient { get; set; }

    public int PixelWidth => Target?.Width ?? World.Rendering.ScreenWidth;
    public int PixelHeight => Target?.Height ?? World.Rendering.ScreenHeight;
    public float Aspect => (float)PixelWidth / PixelHeight;

    /// <summary>The camera's pose and optics as they are now.</summary>
    public Lens Lens =>
        new(
            Node.Position,
            Node.Rotation,
            new Vector2(Aspect, 1f) * (Orthographic ? OrthographicSize : Lens.Slope(FieldOfView)) * Heightening,
            Near,
            Far,
            Orthographic
        );

    public Frustum Frustum => new(Lens.ViewProjection);

    // Measured on the window itself: a reduced picture's whole pixels only come near the window's shape.
    private float Heightening =>
        Target is null or { FillsWindow: true }
            ? Math.Clamp(
                NarrowestFramedAspect * World.Rendering.ScreenHeight / World.Rendering.ScreenWidth,
                1f,
                MostHeightening
            )
            : 1f;

    private Vector3 PixelScale => new(PixelWidth, PixelHeight, 1f);

    public Vector3 WorldToViewport(Vector3 point) => Lens.ToViewport(point);

    public Vector3 WorldToScreen(Vector3 point) => WorldToViewport(point) * PixelScale;

    public Vector3 ViewportToWorld(Vector3 point) => Lens.ToWorld(point);

    public Vector3 ScreenToWorld(Vector3 point) => ViewportToWorld(ScreenToViewport(point));

    public Vector3 ScreenToViewport(Vector3 point) => point / PixelScale;

    /// <summary>Whether any of the box may be in view. Walls don't count.</summary>
    public bool Sees(Bounds bounds) => Frustum.Touches(bounds);

    /// <summary>Draws into <see cref="Target"/> right now, also while disabled. Without a window it does nothing.</summary>
    public void Render() => World.Rendering.Device?.Render(this);

    protected override void OnEnable() => World.Rendering.Add(this);

    protected override void OnDisable() => World.Rendering.Remove(this);
}
