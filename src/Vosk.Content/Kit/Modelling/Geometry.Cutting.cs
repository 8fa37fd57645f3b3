/*
 * Cuts triangles along planes, either into slices that stay together or to keep one side only.
 * Both public methods go through Split, which reads this geometry and writes the pieces to two
 * others, so the source is left unchanged. Cuts stay open: no face is added to close them.
 */
namespace Vosk.Content;

internal sealed partial class Geometry
{
    /// <summary>A copy cut into equal slices across an axis (0 to 2).</summary>
    public Geometry Slice(int axis, int count)
    {
        // Each round cuts one slice off the near end of what is left. From 0 to 3 with a count of
        // 3, the planes lie at 1 and 2; a count of 1 gives a plain copy. The extra corners let
        // Deform bend what were long triangles.
        var (min, max) = Extent();
        var direction = Vector3.Zero.WithElement(axis, 1);
        var sliced = new Geometry();
        var rest = this;
        for (var i = 1; i < count; i++)
        {
            var beyond = new Geometry();
            rest.Split(direction, float.Lerp(min[axis], max[axis], i / (float)count), sliced, beyond);
            rest = beyond;
        }

        sliced.Add(rest);
        return sliced;
    }

    /// <summary>A copy of what lies beyond a plane.</summary>
    public Geometry Clip(Vector3 direction, float distance)
    {
        var beyond = new Geometry();
        Split(direction, distance, new Geometry(), beyond);
        return beyond;
    }

    /// <summary>
    /// Neither target may be this geometry, whose list is being read. A corner exactly on the plane
    /// counts as beyond.
    /// </summary>
    private void Split(Vector3 direction, float distance, Geometry before, Geometry beyond)
    {
        before.HoldsPicture = beyond.HoldsPicture = HoldsPicture;
        // A plane crosses a triangle's outline at most twice, so a side gets at most four corners.
        Span<Vertex> near = stackalloc Vertex[4];
        Span<Vertex> far = stackalloc Vertex[4];
        for (var first = 0; first < Corners.Count; first += 3)
        {
            var (nearCount, farCount) = (0, 0);
            for (var i = 0; i < 3; i++)
            {
                var (from, to) = (Corners[first + i], Corners[first + (i + 1) % 3]);
                var fromSide = Vector3.Dot(from.Position, direction) - distance;
                var toSide = Vector3.Dot(to.Position, direction) - distance;
                if (fromSide < 0)
                {
                    near[nearCount++] = from;
                }
                else
                {
                    far[farCount++] = from;
                }

                if (fromSide < 0 != toSide < 0)
                {
                    // The new corner goes to both sides, so the pieces meet without a gap. With
                    // sides of -1 and 3 the share is -1 / -4 = 0.25; the divisor cannot be 0, as
                    // just one side is negative.
                    near[nearCount++] = far[farCount++] = Between(from, to, fromSide / (fromSide - toSide));
                }
            }

            before.AddPolygon(near[..nearCount]);
            beyond.AddPolygon(far[..farCount]);
        }
    }

    /// <summary>
    /// Mixing two unit normals gives a shorter one, about 0.71 halfway across a right angle, so it
    /// is normalised again.
    /// </summary>
    private static Vertex Between(Vertex from, Vertex to, float share) =>
        new(
            Calc.Lerp(from.Position, to.Position, share),
            Calc.Lerp(from.Normal, to.Normal, share).Normalized,
            Calc.Lerp(from.Uv, to.Uv, share),
            Calc.Lerp(from.Color, to.Color, share)
        );
}
