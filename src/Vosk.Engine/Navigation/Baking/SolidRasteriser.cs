/*
 * Cuts the triangles of a solid along the grid's rows and columns and hands the height field one
 * stretch per column touched. Add goes through the rows; AddToRow clips each triangle to the row,
 * then to each column, and widens that column's reach in a shared row buffer. Once all triangles
 * of a row are in, the reaches go to the field, which fuses them with what is there.
 */
using System.Runtime.CompilerServices;

namespace Vosk.Engine;

/// <summary>Fills convex solids into a height field: in each column, from their lowest face to their highest.</summary>
/// <remarks>
/// A bake runs once per level, so its loops are compiled fully on first use: tiered code would spend most of a bake
/// in its first, slow compilation.
/// </remarks>
internal sealed class SolidRasteriser(HeightField field, float maxSlope)
{
    /// <summary>
    /// Clipping a convex polygon at a line adds at most one corner. A triangle cut at two borders
    /// for the row and two for the column has at most 7.
    /// </summary>
    private const int MaxCorners = 12;
    private const float SameHeight = 0.02f;

    /// <summary>
    /// The least vertical share of a unit normal that can be walked on: about 0.71 for a slope of
    /// 45 degrees.
    /// </summary>
    private readonly float leastUpward = MathF.Cos(float.DegreesToRadians(maxSlope));
    private readonly Reach[] row = new Reach[field.Width];

    /// <summary>
    /// Expects the triangles of one convex solid within the field. Two solids in one call would
    /// also fill the space between them.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Add(ReadOnlySpan<Vector3> triangles)
    {
        var (min, max) = Extent(triangles);
        var firstX = field.ColumnX(min.X);
        var lastX = field.ColumnX(max.X);
        for (var z = field.ColumnZ(min.Z); z <= field.ColumnZ(max.Z); z++)
        {
            // Bottom starts above top, so a column that no triangle touches fails the test below
            // and adds nothing.
            row.AsSpan(firstX..(lastX + 1)).Fill(new Reach(float.MaxValue, float.MinValue, false));
            for (var i = 0; i < triangles.Length; i += 3)
            {
                AddToRow(triangles.Slice(i, 3), field.Origin.Z + z * field.CellSize);
            }

            for (var x = firstX; x <= lastX; x++)
            {
                if (row[x].Bottom <= row[x].Top)
                {
                    field.Add(z * field.Width + x, row[x].Bottom, row[x].Top, row[x].Walkable);
                }
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void AddToRow(ReadOnlySpan<Vector3> triangle, float rowStart)
    {
        Span<Vector3> strip = stackalloc Vector3[MaxCorners];
        Span<Vector3> piece = stackalloc Vector3[MaxCorners];
        strip = Slice(triangle, Vector3.UnitZ, rowStart, strip);
        if (strip.IsEmpty)
        {
            return;
        }

        var normal = Vector3.Cross(triangle[1] - triangle[0], triangle[2] - triangle[0]);
        // Triangles may be wound either way, so the sign of the normal is ignored. Scaling the
        // limit by the length spares a division, and a triangle without area comes out as not
        // walkable.
        var walkable = MathF.Abs(normal.Y) > leastUpward * normal.Length();
        var (min, max) = Extent(strip);
        // A level strip has the same height in each column, so it needn't be cut again.
        var level = max.Y - min.Y < 0.001f;
        var lastX = field.ColumnX(max.X);
        for (var x = field.ColumnX(min.X); x <= lastX; x++)
        {
            var (low, high) = level
                ? (min, max)
                : Extent(Slice(strip, Vector3.UnitX, field.Origin.X + x * field.CellSize, piece));
            ref var reach = ref row[x];
            // The highest face decides, and faces that end at about the same height share the
            // verdict. A wall ending at the edge of a walkable top leaves it walkable in either
            // order; a steep face reaching clearly higher does not. This must read the old top,
            // before it is raised below.
            if (high.Y > reach.Top - SameHeight)
            {
                reach.Walkable = walkable || (reach.Walkable && high.Y < reach.Top + SameHeight);
            }

            reach.Bottom = MathF.Min(reach.Bottom, low.Y);
            reach.Top = MathF.Max(reach.Top, high.Y);
        }
    }

    /// <summary>The part of a polygon that lies within one cell's width from a start, along an axis.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private Span<Vector3> Slice(ReadOnlySpan<Vector3> polygon, Vector3 axis, float start, Span<Vector3> result)
    {
        Span<Vector3> half = stackalloc Vector3[MaxCorners];
        var count = KeepBeyond(polygon, axis, start, half);
        // The upper border is a lower one along the reversed axis: with start 2 and a cell of 0.5,
        // x <= 2.5 becomes -x >= -2.5.
        return result[..KeepBeyond(half[..count], -axis, -start - field.CellSize, result)];
    }

    /// <summary>
    /// Clips a polygon to the side of a line where the coordinate is at least the limit, keeping
    /// the order of corners. The result must not share memory with the polygon, which is still
    /// being read.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static int KeepBeyond(ReadOnlySpan<Vector3> polygon, Vector3 axis, float limit, Span<Vector3> result)
    {
        var count = 0;
        for (int i = 0, previous = polygon.Length - 1; i < polygon.Length; previous = i++)
        {
            var from = Vector3.Dot(polygon[previous], axis) - limit;
            var to = Vector3.Dot(polygon[i], axis) - limit;
            if (from < 0f != to < 0f)
            {
                // The edge crosses the limit, and the distances give the share at which it does:
                // from -1 to 3 it is 0.25. Their signs differ, so the divisor is not zero.
                result[count++] = polygon[previous] + (polygon[i] - polygon[previous]) * (from / (from - to));
            }

            if (to >= 0f)
            {
                result[count++] = polygon[i];
            }
        }

        return count;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static (Vector3 Min, Vector3 Max) Extent(ReadOnlySpan<Vector3> points)
    {
        // Without points the minimum stays above the maximum, and such an empty extent leaves a
        // reach unchanged.
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var point in points)
        {
            min = Vector3.MinNative(min, point);
            max = Vector3.MaxNative(max, point);
        }

        return (min, max);
    }

    private record struct Reach(float Bottom, float Top, bool Walkable);
}
