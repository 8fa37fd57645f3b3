namespace Vosk.Content;

/// <summary>
/// Paints smooth flat shapes and text into RGBA bytes, later over earlier, without allocating. Lengths are in the
/// painter's own units, from the lower left; angles run anticlockwise from the right.
/// </summary>
public sealed partial class Painter
{
    private const int CurveSteps = 24;

    private readonly int width;
    private readonly int height;
    private readonly float pixelsPerUnit;

    /// <param name="unitsWide">How many units span the width; one per pixel when left out.</param>
    public Painter(int width, int height, float unitsWide = 0f, byte[]? pixels = null)
    {
        this.width = width;
        this.height = height;
        pixelsPerUnit = unitsWide > 0f ? width / unitsWide : 1f;
        Pixels = pixels ?? new byte[width * height * 4];
    }

    /// <summary>Row 0 is at the bottom, as in a texture.</summary>
    public byte[] Pixels { get; }

    /// <summary>The colour of the edge that is drawn around each shape while <see cref="InkWidth"/> is above 0.</summary>
    public Color Ink { get; set; } = Color.Black;

    public float InkWidth { get; set; }

    /// <summary>Blurs the edges of shapes over this distance, for glows and shadows.</summary>
    public float Blur { get; set; }

    /// <summary>While set, shapes cut holes instead of adding paint.</summary>
    public bool Erasing { get; set; }

    /// <summary>Moves, turns, mirrors or evenly scales the shapes that follow.</summary>
    public Matrix3x2 Placing { get; set; } = Matrix3x2.Identity;

    /// <summary>A texture that is painted when it is first drawn. A repeating one suits a sheet of frames or a pattern.</summary>
    public static Texture Texture(
        int width,
        int height,
        float unitsWide,
        Action<Painter> paint,
        TextureWrap wrap = TextureWrap.Clamp
    ) => new(width, height, () =>
        {
            var painter = new Painter(width, height, unitsWide);
            paint(painter);
            return painter.Pixels;
        }) { Wrap = wrap };

    public void Clear(Color color)
    {
        for (var at = 0; at < Pixels.Length; at += 4)
        {
            Store(at, new Vector4(color.R, color.G, color.B, color.A));
        }
    }

    /// <summary>Gives every pixel the colour that a function names for its place, for gradients and noise.</summary>
    public void Shade(Func<Vector2, Color> colorAt)
    {
        for (var index = 0; index < width * height; index++)
        {
            var color = colorAt(new Vector2(index % width + 0.5f, index / width + 0.5f) / pixelsPerUnit);
            Store(index * 4, new Vector4(color.R, color.G, color.B, color.A));
        }
    }

    public void Circle(float x, float y, float radius, Color color) => Paint([new(x, y)], radius, false, color);

    public void Ellipse(float x, float y, float radiusX, float radiusY, Color color) =>
        Paint(Sweep(stackalloc Vector2[2 * CurveSteps], new(x, y), new(radiusX, radiusY), 0f, 360f), 0f, true, color);

    /// <summary>A box around its centre, with corners rounded by a radius.</summary>
    public void Box(float x, float y, float boxWidth, float boxHeight, Color color, float round = 0f)
    {
        var (reachX, reachY) = (boxWidth / 2f - round, boxHeight / 2f - round);
        Polygon(
            [x - reachX, y - reachY, x + reachX, y - reachY, x + reachX, y + reachY, x - reachX, y + reachY],
            color,
            round
        );
    }

    /// <summary>Fills the outline through x, y, x, y..., grown and rounded by a radius.</summary>
    public void Polygon(ReadOnlySpan<float> points, Color color, float round = 0f) =>
        Paint(Pairs(points), round, true, color);

    /// <summary>A stroke with round ends through x, y, x, y...</summary>
    public void Line(ReadOnlySpan<float> points, float thickness, Color color) =>
        Paint(Pairs(points), thickness / 2f, false, color);

    /// <summary>A stroke along a circle; a whole ring unless angles are given.</summary>
    public void Arc(float x, float y, float radius, float thickness, Color color, float from = 0f, float to = 360f) =>
        Paint(
            Sweep(stackalloc Vector2[2 * CurveSteps], new(x, y), new(radius), from, to),
            thickness / 2f,
            false,
            color
        );

    /// <summary>The part of an ellipse between two angles, closed by a straight edge.</summary>
    public void Chord(
        float x,
        float y,
        float radiusX,
        float radiusY,
        float from,
        float to,
        Color color,
        float round = 0f
    ) => Paint(Sweep(stackalloc Vector2[CurveSteps], new(x, y), new(radiusX, radiusY), from, to), round, true, color);

    /// <summary>A stroke from one point to another whose middle bows out to the left by <paramref name="bow"/>.</summary>
    public void Bow(float fromX, float fromY, float toX, float toY, float bow, float thickness, Color color)
    {
        var (from, span) = (new Vector2(fromX, fromY), new Vector2(toX - fromX, toY - fromY));
        var aside = new Vector2(-span.Y, span.X).Normalized * bow * 4f;
        Span<Vector2> points = stackalloc Vector2[CurveSteps];
        for (var index = 0; index < CurveSteps; index++)
        {
            var along = index / (CurveSteps - 1f);
            points[index] = from + span * along + aside * along * (1f - along);
        }

        Paint(points, thickness / 2f, false, color);
    }
}
