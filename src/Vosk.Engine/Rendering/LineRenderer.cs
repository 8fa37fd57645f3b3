namespace Vosk.Engine;

/// <summary>A band through points that a script sets: a beam, a laser, a tether.</summary>
public sealed class LineRenderer : RibbonRenderer
{
    private Vector3[] points = new Vector3[2];
    private Vector3[] placed = [];

    /// <summary>Whether points are relative to the node rather than in the world.</summary>
    public bool Local { get; set; }

    /// <summary>Setting it keeps the first points; added ones are zero.</summary>
    public int PointCount
    {
        get;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            if (value > points.Length)
            {
                Array.Resize(ref points, Math.Max(value, points.Length * 2));
            }

            points.AsSpan(value).Clear();
            field = value;
        }
    } = 2;

    /// <summary>The points, to read or write: <c>line.Points[0] = muzzle.Position</c>.</summary>
    public Span<Vector3> Points => points.AsSpan(0, PointCount);

    public override ReadOnlySpan<Vector3> Path
    {
        get
        {
            if (!Local)
            {
                return Points;
            }

            Array.Resize(ref placed, points.Length);
            for (var i = 0; i < PointCount; i++)
            {
                placed[i] = Vector3.Transform(points[i], Node.WorldMatrix);
            }

            return placed.AsSpan(0, PointCount);
        }
    }

    public void SetPoints(params ReadOnlySpan<Vector3> path)
    {
        PointCount = path.Length;
        path.CopyTo(points);
    }
}
