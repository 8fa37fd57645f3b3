using System.Runtime.InteropServices;

namespace Vosk.Engine;

/// <summary>Breaks a text into lines and places its letters. It needs no window, and reuses its memory.</summary>
public sealed class TextLayout
{
    // A rectangle that was sized to its text must still hold it after rounding.
    private const float Slack = 0.01f;

    private readonly MarkupReader reader = new();
    private readonly List<PlacedLetter> letters = [];

    /// <summary>Placed so that the block's aligned point, such as its upper left corner or its centre, is the origin.</summary>
    public ReadOnlySpan<PlacedLetter> Letters => CollectionsMarshal.AsSpan(letters);

    public Vector2 Size { get; private set; }

    /// <summary>Wrapped lines count; an empty text has none.</summary>
    public int LineCount { get; private set; }

    /// <param name="align">Per axis, 0 is left or bottom and 1 is right or top: see <see cref="Anchor"/>.</param>
    public void Arrange(
        string text,
        TextStyle style,
        Vector2 align,
        float wrapWidth = float.PositiveInfinity,
        float scale = 1f
    )
    {
        reader.Read(text, style, scale, letters);
        LineCount = 0;
        var all = CollectionsMarshal.AsSpan(letters);
        var extent = Vector2.Zero;
        var previousHeight = 0f;
        for (var first = 0; first < all.Length; )
        {
            var end = first + FitLine(all[first..], wrapWidth + Slack);
            var (width, size) = MeasureLine(all[first..end]);
            var baseline = extent.Y + previousHeight * (style.LineSpacing - 1f) + size * Font.Ascent;
            var pen = new Vector2(-width * align.X, -baseline);
            foreach (ref var letter in all[first..end])
            {
                letter.Pen = pen;
                pen.X += letter.Advance;
            }

            previousHeight = size * (Font.Ascent + Font.Descent);
            extent = new Vector2(MathF.Max(extent.X, width), baseline + size * Font.Descent);
            LineCount++;
            first = end;
        }

        foreach (ref var letter in all)
        {
            letter.Pen.Y += extent.Y * (1f - align.Y);
        }

        Size = extent;
    }

    // A line ends after a break, else after the last space that fits, else inside a word that is too long.
    private static int FitLine(ReadOnlySpan<PlacedLetter> rest, float limit)
    {
        var width = 0f;
        var afterSpace = 0;
        for (var index = 0; index < rest.Length; index++)
        {
            width += rest[index].Advance;
            if (rest[index].Character == '\n')
            {
                return index + 1;
            }

            if (rest[index].Character == ' ')
            {
                afterSpace = index + 1;
            }
            else if (width > limit && index > 0)
            {
                return afterSpace > 0 ? afterSpace : index;
            }
        }

        return rest.Length;
    }

    private static (float Width, float Size) MeasureLine(ReadOnlySpan<PlacedLetter> line)
    {
        var (pen, width, size) = (0f, 0f, 0f);
        foreach (ref readonly var letter in line)
        {
            pen += letter.Advance;
            size = MathF.Max(size, letter.Size);
            if (letter.Character is not (' ' or '\n'))
            {
                width = pen;
            }
        }

        return (width, size);
    }
}
