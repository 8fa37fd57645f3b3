namespace Vosk.Engine;

/// <summary>A lamp. Intensity 1 makes a good pool of light that dies away smoothly at its range.</summary>
public sealed class Light : Component
{
    public LightKind Kind { get; set; }
    public Color Color { get; set; } = Color.White;
    public float Intensity { get; set; } = 1f;
    public float Range { get; set; } = 8f;

    /// <summary>The full width of a spot's cone.</summary>
    public float SpotAngle { get; set; } = 55f;

    /// <summary>Of the spots that ask for shadows, the one that matters most to the view gets them.</summary>
    public bool Shadows { get; set; }

    /// <summary>How many metres a surface must lie behind another to be in its shadow.</summary>
    public float ShadowBias { get; set; } = 0.03f;

    /// <summary>Only cameras that see one of these layers use the light.</summary>
    public LayerMask Mask { get; set; } = LayerMask.All;

    /// <summary>
    /// A box that the light does not leave, so that a lamp stays out of the next room: the room's inner size, relative
    /// to <see cref="ConfineSpace"/>. The light fades out just beyond it, within the walls.
    /// </summary>
    public Bounds? Confine { get; set; }

    /// <summary>The node that <see cref="Confine"/> is relative to; the light's own by default.</summary>
    public Node? ConfineSpace { get; set; }

    /// <summary>The confining box in the world.</summary>
    public Bounds? WorldConfine => Confine?.Transformed((ConfineSpace == null ? Node : ConfineSpace).WorldMatrix);

    protected override void OnEnable() => World.Rendering.Add(this);

    protected override void OnDisable() => World.Rendering.Remove(this);
}
