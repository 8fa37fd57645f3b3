namespace Vosk.Content;

/// <summary>
/// Stock particle effects. Each is made on a child node of its own and emits nothing until it is given a burst or a
/// stream (<see cref="EffectModifiers" />) or a script calls <c>Emit</c>. A size is about the largest particle's metres.
/// </summary>
public static partial class Effects
{
    private static readonly Curve Shrinking = Curve.Lines((0f, 1f), (0.6f, 0.85f), (1f, 0f));
    private static readonly Curve Swelling = Curve.Smooth((0f, 0.35f), (0.3f, 0.75f), (1f, 1f));
    private static readonly Curve Twinkling = Curve.Smooth(
        (0f, 0f),
        (0.2f, 1f),
        (0.45f, 0.4f),
        (0.65f, 0.85f),
        (1f, 0f)
    );

    private static readonly Gradient Fading = new(
        (0f, Color.White),
        (0.3f, Color.White),
        (1f, Color.White.WithAlpha(0f))
    );
    private static readonly Gradient Passing = new(
        (0f, Color.White.WithAlpha(0f)),
        (0.12f, Color.White),
        (1f, Color.White.WithAlpha(0f))
    );

    private static readonly Gradient Mottled = Gradient.Of(new Color(0.65f, 0.65f, 0.65f), Color.White);

    /// <summary>A bare system on a new child, for effects that the stock lacks. A glowing one adds light; any other is lit.</summary>
    public static ParticleSystem Particles(
        this Node node,
        string name,
        Texture texture,
        bool glowing,
        ParticleSystem system
    )
    {
        system.Material = new Material
        {
            Texture = texture,
            Blend = glowing ? BlendMode.Additive : BlendMode.Alpha,
            Unlit = glowing,
        };
        return node.Child(name).Add(system);
    }
}
