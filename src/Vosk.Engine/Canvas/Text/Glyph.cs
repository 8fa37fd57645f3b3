namespace Vosk.Engine;

/// <summary>A character's shape. Measuring needs only its advance; its picture is baked when first drawn.</summary>
public sealed class Glyph
{
    private readonly Lazy<GlyphCell> cell;

    internal Glyph(TrueTypeFile file, int index)
    {
        Advance = file.AdvanceOf(index);
        cell = new(() => GlyphAtlas.Shared.Bake(file.OutlineOf(index)));
    }

    public float Advance { get; }

    public GlyphCell Cell => cell.Value;

    /// <summary>How far a point, in ems from the pen, lies inside the shape; negative outside.</summary>
    public float DepthAt(Vector2 point)
    {
        var share = (point - Cell.Min) / (Cell.Max - Cell.Min);
        return share is { X: >= 0f and <= 1f, Y: >= 0f and <= 1f }
            ? GlyphAtlas.Shared.DepthAt(Cell.UvMin + share * (Cell.UvMax - Cell.UvMin))
            : -GlyphAtlas.Reach;
    }
}
