/*
 * Turns paths and letters into pixels. Paint and Stamp both work out a rectangle of pixels,
 * measure how deep each pixel's centre lies inside the shape, and pass that depth to Blend as
 * coverage. Blend mixes the colour in or, while Erasing is set, takes alpha away, and Store writes
 * the bytes. Depths are in pixels, so an edge stays equally sharp at any scale.
 */
using System.Runtime.InteropServices;

namespace Vosk.Content;

public sealed partial class Painter
{
    /// <summary>
    /// Made at the first text and used again after that; Stamp reads whatever Arrange left in it
    /// last.
    /// </summary>
    private TextLayout Layout => field ??= new();

    /// <summary>Stamps rich text, without its sprites, around a point. <see cref="Placing"/> moves only that point.</summary>
    public void Text(
        string text,
        float x,
        float y,
        float size,
        Color color,
        Vector2? align = null,
        bool bold = true,
        float wrapWidth = float.PositiveInfinity
    )
    {
        Layout.Arrange(text, new TextStyle(size) { Bold = bold }, align ?? Anchor.Center, wrapWidth);
        var origin = Vector2.Transform(new(x, y), Placing);
        // The ink of all letters goes down before any face, so that no letter's rim covers its
        // neighbour. It is untagged, so colours set within the text don't tint the rim.
        if (InkWidth > 0f)
        {
            Stamp(origin, InkWidth, Ink, tagged: false);
        }

        Stamp(origin, 0f, color, tagged: true);
    }

    /// <summary>
    /// Views the floats as points without copying them; an odd float at the end is dropped.
    /// </summary>
    private static ReadOnlySpan<Vector2> Pairs(ReadOnlySpan<float> points) =>
        MemoryMarshal.Cast<float, Vector2>(points);

    /// <summary>
    /// Fills the caller's points evenly with both ends included, so it needs at least two: a single
    /// one would divide zero by zero. A full ring of 48 points ends where it began, which closes
    /// it.
    /// </summary>
    private static Span<Vector2> Sweep(Span<Vector2> points, Vector2 centre, Vector2 radii, float from, float to)
    {
        for (var index = 0; index < points.Length; index++)
        {
            var (sine, cosine) = MathF.SinCos(float.DegreesToRadians(from + (to - from) * index / (points.Length - 1)));
            points[index] = centre + radii * new Vector2(cosine, sine);
        }

        return points;
    }

    private static float DistanceTo(ReadOnlySpan<Vector2> points, Vector2 point, bool filled)
    {
        var distance = float.MaxValue;
        var winding = 0;
        // A filled outline starts from its last point, so that the closing edge counts. An open
        // path starts with a segment of no length, which is all that a circle's single point has.
        // An empty path throws here.
        var previous = filled ? points[^1] : points[0];
        foreach (var next in points)
        {
            distance = MathF.Min(distance, Segments.Distance(point, previous, next));
            winding += Segments.Winding(point, previous, next);
            previous = next;
        }

        return filled && winding != 0 ? -distance : distance;
    }

    // Every shape is the area within some radius of a path, so one routine gives them all their soft edge and ink.
    private void Paint(ReadOnlySpan<Vector2> path, float radius, bool filled, Color color)
    {
        // The root of the determinant is the scale of lengths, and Abs allows for mirroring. One
        // number scales the radius, hence Placing must scale evenly.
        var scale = MathF.Sqrt(MathF.Abs(Placing.GetDeterminant())) * pixelsPerUnit;
        var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        Span<Vector2> points = stackalloc Vector2[path.Length];
        for (var index = 0; index < path.Length; index++)
        {
            points[index] = Vector2.Transform(path[index], Placing) * pixelsPerUnit;
            (low, high) = (Vector2.Min(low, points[index]), Vector2.Max(high, points[index]));
        }

        // The edge fades over one pixel even without blur, which smooths it.
        var softness = 1f + Blur * scale;
        var margin = new Vector2((radius + InkWidth) * scale + softness + 1f);
        var (left, bottom, right, top) = PixelsWithin(low - margin, high + margin);
        for (var row = bottom; row < top; row++)
        {
            for (var column = left; column < right; column++)
            {
                // Positive inside the shape: with a radius of 10 pixels, a distance of 9.75 gives
                // 0.25 and, without blur, a coverage of 0.75. On the edge itself the coverage is
                // 0.5.
                var depth = radius * scale - DistanceTo(points, new(column + 0.5f, row + 0.5f), filled);
                // Ink fills the whole grown shape and the colour goes over it, so a translucent
                // colour lets the ink show through.
                if (InkWidth > 0f)
                {
                    Blend(column, row, Ink, 0.5f + (depth + InkWidth * scale) / softness);
                }

                Blend(column, row, color, 0.5f + depth / softness);
            }
        }
    }

    private void Stamp(Vector2 origin, float grow, Color color, bool tagged)
    {
        foreach (ref readonly var letter in Layout.Letters)
        {
            if (letter.Glyph is not { } glyph)
            {
                continue;
            }

            var (pen, size) = ((origin + letter.Pen) * pixelsPerUnit, letter.Size * pixelsPerUnit);
            var paint = tagged ? letter.Color ?? color : color;
            // Holds the rim within the distance that the glyph atlas covers, less a pixel for the
            // soft edge, so small letters get a thinner rim than asked for.
            var edge = MathF.Min(grow * pixelsPerUnit, MathF.Max(0f, GlyphAtlas.Reach * size - 1f));
            var (left, bottom, right, top) = PixelsWithin(pen + glyph.Cell.Min * size, pen + glyph.Cell.Max * size);
            for (var row = bottom; row < top; row++)
            {
                for (var column = left; column < right; column++)
                {
                    // Glyphs are measured in units of the letter's size, so the point is divided
                    // by it and the depth multiplied back into pixels.
                    var depth = glyph.DepthAt((new Vector2(column + 0.5f, row + 0.5f) - pen) / size) * size;
                    Blend(column, row, paint, 0.5f + depth + edge);
                }
            }
        }
    }

    /// <summary>
    /// Left and bottom are included, right and top are not: 3.2 to 7.9 gives columns 3 to 7. A
    /// shape wholly outside the picture gives an empty range, so the loops never run.
    /// </summary>
    private (int Left, int Bottom, int Right, int Top) PixelsWithin(Vector2 low, Vector2 high) =>
        (
            Math.Max(0, (int)low.X),
            Math.Max(0, (int)low.Y),
            Math.Min(width, (int)high.X + 1),
            Math.Min(height, (int)high.Y + 1)
        );

    private void Blend(int column, int row, Color color, float coverage)
    {
        var at = (row * width + column) * 4;
        var alpha = Calc.Clamp01(coverage) * color.A;
        var under = new Vector4(Pixels[at], Pixels[at + 1], Pixels[at + 2], Pixels[at + 3]) / 255f;
        // What shows of the old paint through the new: half-clear paint over half-clear paint
        // keeps 0.25, which makes an alpha of 0.75 with two thirds of the new colour.
        var kept = under.W * (1f - alpha);
        var over = new Vector4(color.R, color.G, color.B, 0f);
        if (Erasing)
        {
            // Only alpha falls; the colour stays in the pixel.
            Store(at, under with { W = kept });
        }
        else
        {
            // Clear pixels take the paint's colour too, so that filtering draws no dark fringe around it.
            var mixed = alpha + kept > 0f ? (over * alpha + under * kept) / (alpha + kept) : over;
            Store(at, mixed with { W = alpha + kept });
        }
    }

    private void Store(int at, Vector4 color)
    {
        // Clamps first, as a cast to byte would not, and adds a half so that the cast rounds to
        // the nearest value.
        var bytes = Vector4.Clamp(color, Vector4.Zero, Vector4.One) * 255f + new Vector4(0.5f);
        (Pixels[at], Pixels[at + 1], Pixels[at + 2], Pixels[at + 3]) = (
            (byte)bytes.X,
            (byte)bytes.Y,
            (byte)bytes.Z,
            (byte)bytes.W
        );
    }
}
