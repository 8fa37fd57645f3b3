namespace Vosk.Engine;

/// <summary>
/// A coarse depth picture of walls and floors, drawn on the processor, that tells which boxes they hide. It spares
/// the renderer the rooms next door.
/// </summary>
public sealed class OcclusionBuffer
{
    private const int Width = 160;
    private const int Height = 96;

    /// <summary>How much nearer than a box a wall has to be, so that no surface hides itself.</summary>
    private const float Margin = 1.02f;

    private static readonly Vector2 HalfSize = new(Width / 2f, Height / 2f);

    // One over the distance, which is linear across the screen. Zero is empty.
    private readonly float[] nearness = new float[Width * Height + Vector<float>.Count];
    private Matrix4x4 viewProjection;
    private float near;

    /// <summary>Starts an empty picture. An orthographic lens never has anything hidden.</summary>
    public void Begin(in Lens lens)
    {
        Array.Clear(nearness);
        viewProjection = lens.ViewProjection;
        near = lens.Orthographic ? float.MaxValue : MathF.Max(lens.Near, 0.1f);
    }

    /// <summary>Adds solid triangles, three corners each. As in the real picture, only their fronts count.</summary>
    public void Add(ReadOnlySpan<Vector3> corners)
    {
        Span<Vector4> clip = stackalloc Vector4[3];
        Span<Vector3> outline = stackalloc Vector3[4];
        for (var first = 0; first < corners.Length; first += 3)
        {
            for (var i = 0; i < 3; i++)
            {
                clip[i] = Vector4.Transform(corners[first + i], viewProjection);
            }

            var count = CutAtNearPlane(clip, outline);
            for (var i = 2; i < count; i++)
            {
                Fill(outline[0], outline[i - 1], outline[i]);
            }
        }
    }

    public bool Hides(in Bounds bounds)
    {
        var center = Vector4.Transform(bounds.Center, viewProjection);
        var x = viewProjection.X * bounds.Extents.X;
        var y = viewProjection.Y * bounds.Extents.Y;
        var z = viewProjection.Z * bounds.Extents.Z;
        var nearest = center.W - MathF.Abs(x.W) - MathF.Abs(y.W) - MathF.Abs(z.W);
        if (!(nearest > near))
        {
            return false;
        }

        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (var i = 0; i < 8; i++)
        {
            var corner = ToScreen(center + ((i & 1) == 0 ? x : -x) + ((i & 2) == 0 ? y : -y) + (i < 4 ? z : -z));
            min = Vector3.MinNative(min, corner);
            max = Vector3.MaxNative(max, corner);
        }

        // A pixel more on each side, because a wall may cover only the middle of a pixel.
        var left = (int)Math.Clamp(min.X - 1f, 0f, Width - 1);
        var right = (int)Math.Clamp(max.X + 1f, 0f, Width - 1);
        var top = (int)Math.Clamp(max.Y + 1f, 0f, Height - 1);
        var needed = Margin / nearest;
        for (var row = (int)Math.Clamp(min.Y - 1f, 0f, Height - 1); row <= top; row++)
        {
            foreach (var value in nearness.AsSpan(row * Width + left, right - left + 1))
            {
                if (value < needed)
                {
                    return false;
                }
            }
        }

        return true;
    }

    private static Vector3 ToScreen(Vector4 clip) =>
        new((clip.AsVector2() / clip.W + Vector2.One) * HalfSize, 1f / clip.W);

    /// <summary>Narrows a row's span to the inner side of one edge of a clockwise triangle.</summary>
    private static void Narrow(Vector3 from, Vector3 to, float y, ref float left, ref float right)
    {
        var rise = to.Y - from.Y;
        var x = from.X + (to.X - from.X) * (y - from.Y) / rise;
        if (rise > 0f)
        {
            left = float.MaxNative(left, x);
        }
        else if (rise < 0f)
        {
            right = float.MinNative(right, x);
        }
    }

    private int CutAtNearPlane(ReadOnlySpan<Vector4> clip, Span<Vector3> outline)
    {
        var count = 0;
        var from = clip[2];
        foreach (var to in clip)
        {
            if (from.W >= near != to.W >= near)
            {
                outline[count++] = ToScreen(Vector4.Lerp(from, to, (near - from.W) / (to.W - from.W)));
            }

            if (to.W >= near)
            {
                outline[count++] = ToScreen(to);
            }

            from = to;
        }

        return count;
    }

    private void Fill(Vector3 a, Vector3 b, Vector3 c)
    {
        var normal = Vector3.Cross(b - a, c - a);
        var min = Vector3.MinNative(a, Vector3.MinNative(b, c));
        var max = Vector3.MaxNative(a, Vector3.MaxNative(b, c));
        if (!(normal.Z < -0.01f) || max.X < 0f || min.X > Width)
        {
            return;
        }

        var slope = normal.AsVector2() / -normal.Z;
        var last = (int)MathF.Floor(MathF.Min(max.Y, Height) - 0.5f);
        for (var row = (int)MathF.Ceiling(MathF.Max(min.Y, 0f) - 0.5f); row <= last; row++)
        {
            var y = row + 0.5f;
            float left = 0f;
            float right = Width;
            Narrow(a, b, y, ref left, ref right);
            Narrow(b, c, y, ref left, ref right);
            Narrow(c, a, y, ref left, ref right);
            if (left <= right)
            {
                // The slack closes cracks that rounding opens between neighbouring triangles.
                var start = (int)(left + 0.49f);
                var depth = a.Z + slope.X * (start + 0.5f - a.X) + slope.Y * (y - a.Y);
                FillRow(row * Width + start, (int)(right + 0.51f) - start, depth, slope.X);
            }
        }
    }

    private void FillRow(int start, int length, float depth, float slope)
    {
        for (var done = 0; done < length; done += Vector<float>.Count)
        {
            var steps = Vector<float>.Indices + new Vector<float>(done);
            var inside = Vector.LessThan<float>(steps, new(length));
            var values = (new Vector<float>(depth) + steps * slope) & inside;
            Vector.MaxNative(values, new(nearness, start + done)).CopyTo(nearness, start + done);
        }
    }
}
