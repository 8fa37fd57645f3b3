namespace Vosk.Engine;

/// <summary>The round cone that a spot lights, from its tip along its axis.</summary>
public readonly struct Beam
{
    private readonly Vector3 tip;
    private readonly Vector3 axis;
    private readonly float cos;
    private readonly float sin;

    /// <param name="angle">The whole angle across the cone, in degrees; 180 or more lights the whole half-space.</param>
    public Beam(Vector3 tip, Vector3 axis, float angle)
    {
        this.tip = tip;
        this.axis = Vector3.Normalize(axis);
        (sin, cos) = MathF.SinCos(float.DegreesToRadians(Math.Clamp(angle, 0f, 360f)) / 2f);
    }

    /// <summary>Whether the sphere around a box reaches into the cone. It may say so of a box just beside the tip.</summary>
    public bool Touches(in Bounds bounds)
    {
        var offset = bounds.Center - tip;
        var along = Vector3.Dot(offset, axis);
        var across = MathF.Sqrt(MathF.Max(offset.LengthSquared() - along * along, 0f));

        // The distance from the middle to the line of the cone's side, which is no more than that to the cone.
        return across * cos - along * sin < bounds.Extents.Length();
    }
}
