/*
 * Packs glyph shapes into one shared texture and reads depths back from it. Bake turns an outline
 * in ems into a distance field, finds it a place and returns a cell that names that place; DepthAt
 * undoes the byte encoding for a point in the texture. Cells stand side by side on shelves,
 * tracked by shelfX, shelfY and UsedRows, which change only under the gate once the atlas is
 * built.
 */
namespace Vosk.Engine;

/// <summary>
/// The distance fields of all glyphs drawn so far, one byte a pixel: a half on the outline, more inside.
/// Cells are only ever added, so every world can share it.
/// </summary>
public sealed class GlyphAtlas : Texture
{
    public const int Size = 2048;

    /// <summary>How far from the outline the field reaches, in ems.</summary>
    public const float Reach = Margin / PixelsPerEm;

    private const float PixelsPerEm = 56f;
    private const int Margin = 11;
    private const int SolidSize = 4;

    private readonly Lock gate = new();
    private readonly byte[] pixels = new byte[Size * Size];
    /// <summary>
    /// The first shelf starts beside the solid square, one column clear of it.
    /// </summary>
    private int shelfX = SolidSize + 1;
    private int shelfY;

    private GlyphAtlas()
        : base(Size, Size, () => throw new InvalidOperationException("Read the atlas through its depths."))
    {
        Wrap = TextureWrap.Clamp;
        Mipmaps = false;
        // SolidUv points at the middle of this square, so blending with its neighbours there still
        // reads the full 255.
        for (var row = 0; row < SolidSize; row++)
        {
            pixels.AsSpan(row * Size, SolidSize).Fill(byte.MaxValue);
        }
    }

    public static GlyphAtlas Shared { get; } = new();

    /// <summary>A place that lies deep inside, for underlines.</summary>
    public static Vector2 SolidUv => new(SolidSize / 2f / Size);

    public ReadOnlySpan<byte> Depths => pixels;

    private int UsedRows { get; set; } = SolidSize;

    internal float DepthAt(Vector2 uv)
    {
        // Pixel centres lie at halves: a coordinate of 10.5 pixels becomes 10 and reads column 10
        // unblended.
        var point = uv * Size - new Vector2(0.5f);
        var (column, row) = ((int)point.X, (int)point.Y);
        var at = row * Size + column;
        var lower = Calc.Lerp(pixels[at], pixels[at + 1], point.X - column);
        var upper = Calc.Lerp(pixels[at + Size], pixels[at + Size + 1], point.X - column);
        // Undoes the encoding in Bake: 0 becomes -Reach, 127.5 the outline and 255 +Reach.
        return (Calc.Lerp(lower, upper, point.Y - row) / 127.5f - 1f) * Reach;
    }

    internal GlyphCell Bake(List<Vector2[]> outline)
    {
        if (outline.Count == 0)
        {
            return default;
        }

        var points = outline.SelectMany(contour => contour).ToList();
        var origin = points.Aggregate(Vector2.Min) - new Vector2(Reach);
        // Rounded to whole pixels, and the cell's Max is derived from this same extent, so quad
        // and pixels cover the same area.
        var extent = Vector2.Round((points.Aggregate(Vector2.Max) + new Vector2(Reach) - origin) * PixelsPerEm);
        var (width, height) = ((int)extent.X, (int)extent.Y);
        var field = new DistanceField(
            outline.Select(contour => Array.ConvertAll(contour, point => (point - origin) * PixelsPerEm))
        );
        // Sampled before the lock is taken, so other threads wait only while a cell is placed and
        // copied.
        var depths = field.Sample(width, height, Margin);
        lock (gate)
        {
            // With shelfX at 1990, a width of 60 would pass 2048, so a new shelf opens one row
            // below everything used so far.
            if (shelfX + width >= Size)
            {
                (shelfX, shelfY) = (0, UsedRows + 1);
            }

            // Some 1400 different glyphs fit; any beyond them stay blank.
            if (shelfY + height >= Size - 1)
            {
                return default;
            }

            // Depths come row by row: at a width of 60, index 130 is row 2, column 10. A depth of
            // -11 pixels is stored as 0, the outline as 128 and 11 as 255.
            for (var index = 0; index < depths.Length; index++)
            {
                pixels[(shelfY + index / width) * Size + shelfX + index % width] = (byte)
                    MathF.Round((depths[index] / Margin + 1f) * 127.5f);
            }

            var corner = new Vector2(shelfX, shelfY);
            // The column left empty holds 0, far outside, so blending at a cell's edge doesn't
            // pick up the next glyph.
            shelfX += width + 1;
            UsedRows = Math.Max(UsedRows, shelfY + height);
            Version++;
            return new GlyphCell(origin, origin + extent / PixelsPerEm, corner / Size, (corner + extent) / Size);
        }
    }
}
