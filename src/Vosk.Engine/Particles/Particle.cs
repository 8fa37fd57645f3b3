namespace Vosk.Engine;

/// <summary>One live particle, always in world space. Its system's <c>SizeOf</c> and <c>ColorOf</c> say how it looks now.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Lifetime;

    /// <summary>Metres across.</summary>
    public float StartSize;
    public Color StartColor;

    /// <summary>Degrees about the line of sight, or for a mesh about <see cref="Axis" />.</summary>
    public float Angle;

    /// <summary>Degrees per second.</summary>
    public float Spin;

    /// <summary>What a mesh tumbles about; for a flat particle, the way that its emitter faced.</summary>
    public Vector3 Axis;

    /// <summary>The share of its life that has passed.</summary>
    public readonly float Progress => Age / Lifetime;

    public readonly Quaternion Rotation => Quaternion.AngleAxis(Angle, Axis);
}
