namespace Vosk.Engine;

/// <summary>
/// Emits and moves particles, which are drawn with its material. Every setting may be written at any time. Switching
/// its node off stops it and clears its particles.
/// </summary>
public sealed partial class ParticleSystem : Renderer
{
    public ParticleSystem() => Material = new Material { Blend = BlendMode.Alpha, Unlit = true };

    /// <summary>Whether it plays whenever its node is switched on.</summary>
    public bool PlayOnEnable { get; set; }

    public bool Looping { get; set; }

    /// <summary>The seconds of one run.</summary>
    public float Duration { get; set; } = 0.1f;

    /// <summary>The seconds between <see cref="Play" /> and the first run.</summary>
    public float Delay { get; set; }

    public ParticleEnding WhenFinished { get; set; }

    /// <summary>Particles per second.</summary>
    public float RateOverTime { get; set; }

    /// <summary>Particles per metre that the node moves.</summary>
    public float RateOverDistance { get; set; }

    public ParticleBurst[] Bursts { get; set; } = [];
    public int MaxParticles { get; set; } = 500;
    public EmitterShape Shape { get; set; } = new();

    /// <summary>Whether live particles move and turn with the node, instead of staying behind in the world.</summary>
    public bool LocalSpace { get; set; }

    /// <summary>Whether the node's scale multiplies sizes and speeds. It always stretches the shape.</summary>
    public bool ScalesWithNode { get; set; }

    public FloatRange StartLifetime { get; set; } = 1f;
    public FloatRange StartSpeed { get; set; } = 1f;

    /// <summary>Metres across.</summary>
    public FloatRange StartSize { get; set; } = 0.1f;

    public FloatRange StartAngle { get; set; } = (0f, 360f);

    /// <summary>Degrees per second.</summary>
    public FloatRange Spin { get; set; }

    public Color StartColor { get; set; } = Color.White;

    /// <summary>Each particle takes a random colour of these, multiplied by <see cref="StartColor" />.</summary>
    public Gradient? StartColors { get; set; }

    /// <summary>Multiplies the start size, from birth at 0 to death at 1.</summary>
    public Curve? SizeOverLifetime { get; set; }

    /// <summary>Multiplies the start colour, from birth at 0 to death at 1.</summary>
    public Gradient? ColorOverLifetime { get; set; }

    /// <summary>The share of gravity that pulls; below 0 particles rise.</summary>
    public float Gravity { get; set; }

    /// <summary>The rate per second at which speed is lost.</summary>
    public float Drag { get; set; }

    /// <summary>The acceleration of a wandering wind.</summary>
    public float Turbulence { get; set; }

    /// <summary>The wind's eddies per metre.</summary>
    public float TurbulenceFrequency { get; set; } = 1.5f;

    /// <summary>Degrees per second at which particles circle the shape's Z axis.</summary>
    public float Orbit { get; set; }

    public ParticleLook Look { get; set; }

    /// <summary>A stretched particle is longer than its size by the way that it goes in these seconds.</summary>
    public float Stretch { get; set; } = 0.04f;

    /// <summary>For <see cref="ParticleLook.Mesh" />: about a metre across, scaled by each particle's size.</summary>
    public Mesh? Mesh { get; set; }

    public float SizeOf(in Particle particle) =>
        particle.StartSize * MathF.Max(0f, SizeOverLifetime?.Evaluate(particle.Progress) ?? 1f);

    public Color ColorOf(in Particle particle) =>
        particle.StartColor * (ColorOverLifetime?.Evaluate(particle.Progress) ?? Color.White);
}
