namespace Vosk.Engine;

/// <summary>A soft glow in the air around the light on the same node. It follows that light's colour and intensity.</summary>
public sealed class Halo : Renderer
{
    private Light? light;

    public Halo() =>
        Material = new()
        {
            Blend = BlendMode.Additive,
            Unlit = true,
            DoubleSided = true,
        };

    /// <summary>In metres.</summary>
    public float Radius { get; set; } = 0.6f;
    public float Strength { get; set; } = 0.35f;

    /// <summary>The colour at its centre, with the strength as alpha.</summary>
    public Color Glow
    {
        get
        {
            var color = light == null ? Color.White : light.Color;
            return new(color.R, color.G, color.B, Strength * (light == null ? 1f : Calc.Clamp01(light.Intensity)));
        }
    }

    public override Bounds Bounds => new(Node.Position, new Vector3(2f * Radius));

    protected override void OnCreate() => Node.TryGet(out light);
}
