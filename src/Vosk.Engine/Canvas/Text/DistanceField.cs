/*
 * Turns closed contours into a grid of signed distances, positive inside and negative outside.
 * Sample first takes the smallest distance from each pixel to the edge pieces that border the
 * outside, then sets the sign by a nonzero winding test. That test needs all edges, including
 * those left out of the distances.
 */
namespace Vosk.Engine;

/// <summary>Measures how deep each pixel lies inside an outline whose contours may overlap.</summary>
internal sealed class DistanceField
{
    private const float PieceLength = 1.5f;

    private readonly (Vector2 From, Vector2 To)[] edges;

    /// <summary>
    /// The modulo joins the last point to the first, so contours need not repeat their starting
    /// point.
    /// </summary>
    public DistanceField(IEnumerable<Vector2[]> contours) =>
        edges = [
            .. contours.SelectMany(contour =>
                contour.Select((point, index) => (point, contour[(index + 1) % contour.Length]))
            ),
        ];

    /// <summary>Signed depths at the pixels' centres, row by row, no further than <paramref name="reach"/> either way.</summary>
    public float[] Sample(int width, int height, int reach)
    {
        var depths = new float[width * height];
        Array.Fill(depths, reach);
        foreach (var (from, to) in VisiblePieces())
        {
            // Only pixels within reach of the piece's box can get closer than the initial value. A
            // box wholly off the grid leaves low above high, and the loops don't run.
            var low = Vector2.Max(Vector2.Min(from, to) - new Vector2(reach), Vector2.Zero);
            var high = Vector2.Min(Vector2.Max(from, to) + new Vector2(reach), new Vector2(width - 1, height - 1));
            for (var row = (int)low.Y; row <= high.Y; row++)
            {
                for (var column = (int)low.X; column <= high.X; column++)
                {
                    ref var depth = ref depths[row * width + column];
                    depth = MathF.Min(depth, Segments.Distance(new Vector2(column + 0.5f, row + 0.5f), from, to));
                }
            }
        }

        for (var index = 0; index < depths.Length; index++)
        {
            depths[index] *= Contains(new Vector2(index % width + 0.5f, index / width + 0.5f)) ? 1f : -1f;
        }

        return depths;
    }

    // Where two strokes overlap, the buried parts of their edges would show as seams.
    private IEnumerable<(Vector2 From, Vector2 To)> VisiblePieces()
    {
        foreach (var (from, to) in edges)
        {
            // An edge of length 4 becomes 3 pieces of 1.33. One of length zero gives no pieces, so
            // its invalid step is never used.
            var count = (int)MathF.Ceiling(Vector2.Distance(from, to) / PieceLength);
            var step = (to - from) / count;
            var aside = new Vector2(step.Y, -step.X).Normalized * 0.05f;
            for (var piece = 0; piece < count; piece++)
            {
                var middle = from + step * (piece + 0.5f);
                // With inside on both sides, the piece is buried under another stroke. The middle
                // decides for the whole piece, hence the short pieces.
                if (!Contains(middle + aside) || !Contains(middle - aside))
                {
                    yield return (middle - step / 2f, middle + step / 2f);
                }
            }
        }
    }

    private bool Contains(Vector2 point)
    {
        var winding = 0;
        foreach (var (from, to) in edges)
        {
            winding += Segments.Winding(point, from, to);
        }

        // Two overlapping contours of the same direction sum to 2 or -2 and still count as inside;
        // a hole wound the other way sums to 0.
        return winding != 0;
    }
}
