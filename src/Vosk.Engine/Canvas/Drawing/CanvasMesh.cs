using System.Runtime.InteropServices;

namespace Vosk.Engine;

/// <summary>
/// The triangles of a canvas, already masked and faded, in drawing order. Those of letters carry a factor and an
/// offset in their normals, which turn the <see cref="GlyphAtlas"/>'s value into coverage.
/// </summary>
public sealed class CanvasMesh
{
    internal const float FaintestAlpha = 0.5f / 255f;

    // A quad gains at most one corner at each side of the mask.
    private const int MostCorners = 8;

    private readonly List<Vertex> vertices = [];
    private readonly List<int> indices = [];
    private readonly List<CanvasBatch> batches = [];
    private Texture? texture;
    private bool opaque;
    private float pixelsPerUnit;
    private Rect window;

    public ReadOnlySpan<Vertex> Vertices => CollectionsMarshal.AsSpan(vertices);
    public ReadOnlySpan<int> Indices => CollectionsMarshal.AsSpan(indices);
    public ReadOnlySpan<CanvasBatch> Batches => CollectionsMarshal.AsSpan(batches);

    /// <summary>
    /// Whether one solid piece hides the whole window, and no picture of a render texture lies over it, so that what
    /// the cameras would draw can't be seen.
    /// </summary>
    public bool HidesWorld { get; private set; }

    /// <summary>How many of the first indices are hidden under the last piece that covers the whole window.</summary>
    public int HiddenIndices { get; private set; }

    /// <summary>Whether some solid piece, a camera's picture among them, paints every pixel of the window.</summary>
    public bool CoversWindow { get; private set; }

    /// <summary>Window pixels per canvas unit.</summary>
    public float PixelsPerUnit => pixelsPerUnit;

    internal Matrix3x2 Placing { get; set; }
    internal Rect Mask { get; set; }
    internal float Alpha { get; set; }

    /// <summary>Window pixels per unit of the element being drawn; 0 in the world, where that is unknown.</summary>
    internal float PixelScale => pixelsPerUnit * MathF.Sqrt(MathF.Abs(Placing.GetDeterminant()));

    /// <summary>The box around all that it holds.</summary>
    public Rect Extent()
    {
        var first = vertices.Count > 0 ? vertices[0].Position.AsVector2() : default;
        var (low, high) = (first, first);
        foreach (ref readonly var vertex in Vertices)
        {
            (low, high) = (
                Vector2.Min(low, vertex.Position.AsVector2()),
                Vector2.Max(high, vertex.Position.AsVector2())
            );
        }

        return Rect.Between(low, high);
    }

    internal void Begin(Rect visible, float pixelsPerUnit)
    {
        vertices.Clear();
        indices.Clear();
        batches.Clear();
        HidesWorld = false;
        HiddenIndices = 0;
        CoversWindow = false;
        Mask = window = visible;
        this.pixelsPerUnit = pixelsPerUnit;
    }

    internal void Use(Texture? next, bool isOpaque = false) => (texture, opaque) = (next, isOpaque);

    internal void AddQuad(Rect area, Rect uv, Color color, Vector3 ramp = default)
    {
        if (area.Width > 0f && area.Height > 0f)
        {
            AddPolygon(
                [
                    new(area.Min, uv.Min),
                    new(new(area.X, area.Max.Y), new(uv.X, uv.Max.Y)),
                    new(area.Max, uv.Max),
                    new(new(area.Max.X, area.Y), new(uv.Max.X, uv.Y)),
                ],
                color,
                ramp
            );
        }
    }

    internal void AddPolygon(ReadOnlySpan<CanvasCorner> outline, Color color, Vector3 ramp = default)
    {
        color.A = MathF.Min(color.A, 1f) * Alpha;
        if (color.A < FaintestAlpha)
        {
            return;
        }

        Span<CanvasCorner> corners = stackalloc CanvasCorner[MostCorners];
        var count = outline.Length;
        var whole = true;
        for (var index = 0; index < count; index++)
        {
            corners[index] = outline[index] with { Point = Vector2.Transform(outline[index].Point, Placing) };
            whole &= Mask.Contains(corners[index].Point);
        }

        NoteCover(corners[..count], color);
        if (!whole)
        {
            Span<CanvasCorner> spare = stackalloc CanvasCorner[MostCorners];
            count = Cut(corners[..count], spare, Vector2.UnitX, Mask.X);
            count = Cut(spare[..count], corners, Vector2.UnitY, Mask.Y);
            count = Cut(corners[..count], spare, -Vector2.UnitX, -Mask.Max.X);
            count = Cut(spare[..count], corners, -Vector2.UnitY, -Mask.Max.Y);
        }

        if (count >= 3)
        {
            AddFan(corners[..count], color, ramp);
        }
    }

    /// <summary>A solid quad that reaches past every edge of the unmasked window covers all drawn before it.</summary>
    private void NoteCover(ReadOnlySpan<CanvasCorner> quad, Color color)
    {
        var covers =
            quad.Length == 4
            && (texture == null || opaque)
            && color.A >= 1f
            && Mask.Min == window.Min
            && Mask.Max == window.Max
            && Surrounds(quad, window);
        CoversWindow |= covers;
        if (texture is RenderTexture)
        {
            HidesWorld = false;
        }
        else if (covers)
        {
            HidesWorld = true;
            HiddenIndices = indices.Count;
        }
    }

    /// <summary>Whether a convex outline holds all four corners of a box.</summary>
    private static bool Surrounds(ReadOnlySpan<CanvasCorner> outline, Rect box)
    {
        ReadOnlySpan<Vector2> points = [box.Min, new(box.X, box.Max.Y), box.Max, new(box.Max.X, box.Y)];
        var turn = 0f;
        for (var index = 0; index < outline.Length; index++)
        {
            var (from, to) = (outline[index].Point, outline[(index + 1) % outline.Length].Point);
            foreach (var point in points)
            {
                var side = Cross(to - from, point - from);
                if (side * turn < 0f)
                {
                    return false;
                }

                turn = side == 0f ? turn : side;
            }
        }

        return true;

        static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
    }

    private static int Cut(ReadOnlySpan<CanvasCorner> outline, Span<CanvasCorner> kept, Vector2 inward, float limit)
    {
        var count = 0;
        for (var index = 0; index < outline.Length; index++)
        {
            var (from, to) = (outline[index], outline[(index + 1) % outline.Length]);
            var (start, end) = (Vector2.Dot(from.Point, inward) - limit, Vector2.Dot(to.Point, inward) - limit);
            if (start >= 0f && count < kept.Length)
            {
                kept[count++] = from;
            }

            if (start * end < 0f && count < kept.Length)
            {
                var along = start / (start - end);
                kept[count++] = new(Vector2.Lerp(from.Point, to.Point, along), Vector2.Lerp(from.Uv, to.Uv, along));
            }
        }

        return count;
    }

    private void AddFan(ReadOnlySpan<CanvasCorner> corners, Color color, Vector3 ramp)
    {
        if (batches.Count == 0 || batches[^1].Texture != texture || batches[^1].Opaque != opaque)
        {
            batches.Add(new CanvasBatch(texture, opaque, indices.Count, 0));
        }

        var first = vertices.Count;
        foreach (var corner in corners)
        {
            vertices.Add(new Vertex(new Vector3(corner.Point, 0f), ramp, corner.Uv, color));
        }

        for (var index = first + 2; index < vertices.Count; index++)
        {
            indices.AddRange(first, index - 1, index);
        }

        CollectionsMarshal.AsSpan(batches)[^1].IndexCount += 3 * (corners.Length - 2);
    }
}
