namespace Vosk.Engine;

/// <summary>Neighbouring triangles of a static mesh that are culled together.</summary>
/// <param name="Occluders">For a cluster of large triangles, their corners; otherwise empty.</param>
/// <param name="Facing">The way that all its triangles' fronts face, if they share one of the six axis directions.</param>
/// <param name="Cell">
/// For a cluster with a coarse copy, the bounds of all the clusters of its detail cell: the distance to them chooses
/// the copy of them all alike, as they share corners.
/// </param>
/// <param name="CoarseFirstIndex">Where its coarse copy starts, for views too far off to tell it apart.</param>
/// <param name="CoarseIndexCount">How long its coarse copy is.</param>
public readonly record struct Cluster(
    Bounds Bounds,
    int FirstIndex,
    int IndexCount,
    Vector3[] Occluders,
    Vector3 Facing = default,
    Bounds Cell = default,
    int CoarseFirstIndex = 0,
    int CoarseIndexCount = 0
)
{
    /// <summary>Whether it has a coarse copy, which may have no triangles left at all.</summary>
    public bool HasCoarseCopy => Cell.Size != Vector3.Zero;

    /// <summary>The indices to draw for a view from an eye.</summary>
    /// <param name="coarseReach">
    /// From how far off <see cref="Cell"/> the coarse copy looks the same: see <see cref="StaticGeometry.CoarseReach"/>.
    /// </param>
    public (int First, int Count) Indices(Vector3 eye, float coarseReach) =>
        HasCoarseCopy && StaticGeometry.IsBeyondReach(Cell, eye, coarseReach)
            ? (CoarseFirstIndex, CoarseIndexCount)
            : (FirstIndex, IndexCount);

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
