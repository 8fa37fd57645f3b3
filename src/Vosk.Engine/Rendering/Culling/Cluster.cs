namespace Vosk.Engine;

/// <summary>Neighbouring triangles of a static mesh that are culled together.</summary>
/// <param name="Occluders">For a cluster of large triangles, their corners; otherwise empty.</param>
/// <param name="Facing">The way that all its triangles' fronts face, if they share one of the six axis directions.</param>
public readonly record struct Cluster(
    Bounds Bounds,
    int FirstIndex,
    int IndexCount,
    Vector3[] Occluders,
    Vector3 Facing = default
)
{
    /// <summary>
    /// Whether an eye sees only the backs of all its triangles, which a one-sided surface doesn't draw. The margin
    /// grows with the distance, for triangles that are off the axis by a rounding error.
    /// </summary>
    public bool FacesAway(Vector3 eye)
    {
        var offset = eye - Bounds.Center;
        return Facing != Vector3.Zero
            && Vector3.Dot(Facing, offset)
                < -Vector3.Dot(Vector3.Abs(Facing), Bounds.Extents) - 0.01f - 2e-4f * offset.Length();
    }
}
