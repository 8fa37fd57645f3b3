namespace Vosk.Desktop;

/// <summary>A light as it stands in one frame, in the terms of the surface shader.</summary>
internal readonly struct Lamp
{
    /// <summary>How many metres beyond its confining box a light has died away.</summary>
    public const float ConfineFade = 0.3f;

    /// <summary>Makes intensity 1 a well-lit pool. A spot gathers its light, so it gets more.</summary>
    private const float PointGain = 5f;
    private const float SpotGain = 8f;

    /// <summary>The share of a spot's angle that has its full brightness.</summary>
    private const float SpotCore = 0.3f;

    private readonly Vector3 position;
    private readonly float rangeSquared;
    private readonly Frustum beam;

    public Lamp(Light light, float weight)
    {
        position = light.Node.Position;
        rangeSquared = light.Range * light.Range;
        IsSpot = light.Kind == LightKind.Spot;
        Color = light.Color.Rgb * light.Color.Rgb * light.Intensity * weight * (IsSpot ? SpotGain : PointGain);
        Box = light.WorldConfine ?? new(position, new Vector3(4f * light.Range));
        Cone = Vector4.UnitW;
        if (IsSpot)
        {
            var halfAngle = float.DegreesToRadians(Math.Clamp(light.SpotAngle, 1f, 179f)) / 2f;
            var edge = MathF.Cos(halfAngle);
            Cone = new Vector4(-light.Node.Forward, -edge) / (MathF.Cos(halfAngle * SpotCore) - edge);
            var lens = new Lens(position, light.Node.Rotation, new(MathF.Tan(halfAngle)), 0.01f, light.Range);
            beam = new(lens.ViewProjection);
        }
    }

    public bool IsSpot { get; }

    /// <summary>Its position, and one over its range squared.</summary>
    public Vector4 Place => new(position, 1f / rangeSquared);

    /// <summary>In linear values. Squaring stands in for the sRGB curve, here and in the shaders.</summary>
    public Vector3 Color { get; }

    /// <summary>Dotted with the direction to the lamp and a 1, it is 0 at the cone's edge and 1 at its core.</summary>
    public Vector4 Cone { get; }
    public Bounds Box { get; }

    /// <summary>How brightly it lights the nearest point of a box, roughly; zero if it can't reach it.</summary>
    public float StrengthAt(in Bounds bounds)
    {
        var left = 1f - GapSquared(bounds) / rangeSquared;
        var beyond = Vector3.Abs(Box.Center - bounds.Center) - Box.Extents - bounds.Extents;

        // The faint last of the fade is given up, so that a room's lamps don't count for the floor next door.
        return left > 0f && Vector3.LessThanAll(beyond, new(0.8f * ConfineFade)) && (!IsSpot || beam.Touches(bounds))
            ? left * left * Vector3.Sum(Color)
            : 0f;
    }

    /// <summary>
    /// Whether any part of a box lies within its range and, for a spot, its beam, wherever its confining box ends.
    /// </summary>
    public bool Reaches(in Bounds bounds) => GapSquared(bounds) < rangeSquared && (!IsSpot || beam.Touches(bounds));

    /// <summary>The square of the distance from it to the nearest point of a box.</summary>
    private float GapSquared(in Bounds bounds) =>
        Vector3.MaxNative(Vector3.Abs(position - bounds.Center) - bounds.Extents, Vector3.Zero).LengthSquared();

    /// <summary>Whether its confining box keeps the light off any part of another box.</summary>
    public bool IsCutWithin(in Bounds bounds)
    {
        var min = Vector3.MaxNative(bounds.Min, position - new Vector3(MathF.Sqrt(rangeSquared)));
        var max = Vector3.MinNative(bounds.Max, position + new Vector3(MathF.Sqrt(rangeSquared)));
        return Vector3.LessThanAny(min, Box.Min) || Vector3.GreaterThanAny(max, Box.Max);
    }
}
