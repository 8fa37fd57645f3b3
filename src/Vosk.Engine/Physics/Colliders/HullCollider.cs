namespace Vosk.Engine;

/// <summary>The convex hull of a few points, such as a ramp or a cone.</summary>
public sealed class HullCollider : Collider
{
    private Vector3[] centred = [];
    private Vector3 middle;

    /// <summary>In the node's space. Assign a new list to change them.</summary>
    public required IReadOnlyList<Vector3> Points
    {
        get;
        set
        {
            field = value;
            middle = value.Aggregate(Vector3.Add) / value.Count;
            centred = [.. value.Select(point => point - middle)];
            MarkChanged();
        }
    }

    private protected override Vector3 Offset => middle;

    private protected override Convex Scaled(Vector3 scale) => Convex.Hull(centred, scale);
}
