namespace Vosk.Engine;

/// <summary>Collects the triangles around convex solids, in the world and wound either way.</summary>
internal sealed class SolidFaces
{
    private const float Flatness = 1e-4f;

    private static readonly int[] BoxFaces = [0, 1, 3, 2, 4, 5, 7, 6, 0, 1, 5, 4, 2, 3, 7, 6, 0, 2, 6, 4, 1, 3, 7, 5];

    /// <summary>A round solid is taken for the hull of its farthest points in these 26 directions.</summary>
    private static readonly Vector3[] Directions =
    [
        .. Enumerable
            .Range(0, 27)
            .Select(i => new Vector3(i % 3, i / 3 % 3, i / 9) - Vector3.One)
            .Where(direction => direction != Vector3.Zero),
    ];

    public List<Vector3> Corners { get; } = [];

    /// <summary>Each solid's range of the corners.</summary>
    public List<Range> Solids { get; } = [];

    public void Add(PlacedConvex solid)
    {
        var first = Corners.Count;
        var form = solid.Form;
        if (form.IsBox)
        {
            AddBox(solid);
        }
        else
        {
            // Across a capsule its two ends tie for the farthest point; mirroring gives the other.
            var points = form.Points?.Select(point => point * form.Scale)
                ?? Directions.SelectMany(direction => new[] { form.Farthest(direction), -form.Farthest(direction) });
            AddHull([.. points.Distinct().Select(solid.ToWorldPoint)]);
        }

        if (Corners.Count > first)
        {
            Solids.Add(first..Corners.Count);
        }
    }

    private void AddBox(PlacedConvex box)
    {
        Span<Vector3> corners = stackalloc Vector3[8];
        for (var i = 0; i < corners.Length; i++)
        {
            corners[i] = box.ToWorldPoint((new Vector3(i & 1, i >> 1 & 1, i >> 2) * 2f - Vector3.One) * box.Form.Half);
        }

        for (var face = 0; face < BoxFaces.Length; face += 4)
        {
            var (near, far) = (corners[BoxFaces[face]], corners[BoxFaces[face + 2]]);
            Corners.AddRange(near, corners[BoxFaces[face + 1]], far, near, far, corners[BoxFaces[face + 3]]);
        }
    }

    /// <summary>Hulls have few points, so every triple of them can be tried.</summary>
    private void AddHull(Vector3[] points)
    {
        for (var a = 0; a < points.Length; a++)
        {
            for (var b = a + 1; b < points.Length; b++)
            {
                for (var c = b + 1; c < points.Length; c++)
                {
                    var normal = Vector3.Cross(points[b] - points[a], points[c] - points[a]).Normalized;
                    if (normal != Vector3.Zero && AreOnOneSide(points, points[a], normal))
                    {
                        Corners.AddRange(points[a], points[b], points[c]);
                    }
                }
            }
        }
    }

    private static bool AreOnOneSide(Vector3[] points, Vector3 origin, Vector3 normal)
    {
        var (above, below) = (false, false);
        for (var i = 0; i < points.Length && !(above && below); i++)
        {
            var height = Vector3.Dot(points[i] - origin, normal);
            above |= height > Flatness;
            below |= height < -Flatness;
        }

        return !(above && below);
    }
}
