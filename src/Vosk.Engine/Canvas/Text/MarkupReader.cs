/*
 * Scans a text once and makes a letter of each drawn character, styled by the tags open at that
 * point; the pens are left for the layout to set. Read resets the state, then offers each stretch
 * between angle brackets to ReadTag. That either updates the counters and stacks, or adds a
 * sprite, and the tag is skipped; or it refuses, and the opening bracket becomes a letter. Letter
 * takes its style from the same state, so one reader handles one text at a time.
 */
using System.Globalization;

namespace Vosk.Engine;

/// <summary>Turns text with the tags b, u, size, color, mark and sprite into letters. Anything else is drawn as written.</summary>
internal sealed class MarkupReader
{
    private const float SpriteAdvance = 1.2f;
    private const float LargestSize = 1000f;

    /// <summary>
    /// Stacks, so that a closing tag brings back the value of the tag around it.
    /// </summary>
    private readonly Stack<float> sizes = new();
    private readonly Stack<Color> colors = new();
    private readonly Stack<Color> marks = new();
    private TextStyle style;
    private float scale;
    /// <summary>
    /// Counts open tags rather than noting a yes or no, so text stays bold until the outermost tag
    /// closes.
    /// </summary>
    private int bold;
    private int underline;

    /// <summary>
    /// A size tag replaces the style's size, and the scale applies to either: a tag of 20 at a
    /// scale of 0.94 gives 18.8. Shrinking thus keeps the proportions.
    /// </summary>
    private float Size => (sizes.TryPeek(out var size) ? size : style.Size) * scale;

    public void Read(string text, TextStyle textStyle, float sizeFactor, List<PlacedLetter> letters)
    {
        (style, scale, bold, underline) = (textStyle, sizeFactor, 0, 0);
        sizes.Clear();
        colors.Clear();
        marks.Clear();
        letters.Clear();
        for (var index = 0; index < text.Length; index++)
        {
            var letter = text[index];
            // Without a closing bracket this is -1, and the opening one is drawn as a letter.
            var end = letter == '<' && !style.Literal ? text.IndexOf('>', index) : -1;
            if (end > 0 && ReadTag(text.AsSpan((index + 1)..end), end, letters))
            {
                // Rests on the closing bracket; the loop's own step moves past it.
                index = end;
            }
            else if (letter is '\n' or '\t' || !(char.IsControl(letter) || char.IsLowSurrogate(letter)))
            {
                // Escaped brackets are turned back only here, after the search for tags, so they
                // are drawn but can't open one. Other control characters and the second half of a
                // surrogate pair add no letter, so there can be fewer letters than characters.
                letters.Add(Letter(letter == '\t' ? ' ' : RichText.Unescape(letter)));
            }
        }
    }

    private static Color? ReadColor(ReadOnlySpan<char> value)
    {
        if (
            value is ['#', .. var digits]
            && digits.Length is 6 or 8
            && uint.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out var bits)
        )
        {
            // Six digits get a full alpha: FF8000 becomes FF8000FF.
            var rgba = digits.Length == 6 ? bits << 8 | 0xFF : bits;
            return new Color(
                (rgba >> 24) / 255f,
                (rgba >> 16 & 0xFF) / 255f,
                (rgba >> 8 & 0xFF) / 255f,
                (rgba & 0xFF) / 255f
            );
        }

        // Names count in lower case only. Null makes ReadTag refuse the tag, which is then drawn
        // as written.
        return value switch
        {
            "white" => Color.Hex(0xFFFFFF),
            "black" => Color.Hex(0x000000),
            "red" => Color.Hex(0xFF0000),
            "green" => Color.Hex(0x00FF00),
            "blue" => Color.Hex(0x0000FF),
            "yellow" => Color.Hex(0xFFEB04),
            "orange" => Color.Hex(0xFF8000),
            _ => null,
        };
    }

    private PlacedLetter Letter(char character)
    {
        var font = style.Bold || bold > 0 ? Font.Bold : Font.Regular;

        // A space that holds two words on one line looks like any other space.
        var blank = character is ' ' or '\n' or RichText.NoBreak;
        // Capitals change the picture, not the stored Character, so PlainText keeps the case as
        // written. A no-break space borrows the space's advance but stays distinct, which keeps
        // the layout from breaking there.
        var glyph = font[
            character == RichText.NoBreak ? ' '
            : style.Capitals ? char.ToUpperInvariant(character)
            : character
        ];
        return new PlacedLetter
        {
            Character = character,
            Glyph = blank ? null : glyph,
            Size = Size,
            Advance = character == '\n' ? 0f : (glyph.Advance + style.LetterSpacing) * Size,
            Color = colors.TryPeek(out var color) ? color : null,
            Mark = marks.TryPeek(out var mark) ? mark : null,
            Underlined = underline > 0,
        };
    }

    private bool ReadTag(ReadOnlySpan<char> tag, int end, List<PlacedLetter> letters)
    {
        var equals = tag.IndexOf('=');
        var value = equals < 0 ? [] : tag[(equals + 1)..].Trim('"');
        switch (equals < 0 ? tag : tag[..equals])
        {
            case "b" or "/b":
                // A stray closing tag stops at 0, so it can't cancel a later opening one.
                bold = Math.Max(0, bold + (tag[0] == '/' ? -1 : 1));
                return true;
            case "u" or "/u":
                underline = Math.Max(0, underline + (tag[0] == '/' ? -1 : 1));
                return true;
            case "size"
                when float.TryParse(value, CultureInfo.InvariantCulture, out var size)
                    && size is >= 0f and <= LargestSize:
                sizes.Push(size);
                return true;
            case "/size":
                sizes.TryPop(out _);
                return true;
            case "color" when ReadColor(value) is { } color:
                colors.Push(color);
                return true;
            case "/color":
                colors.TryPop(out _);
                return true;
            case "mark" when ReadColor(value) is { } mark:
                marks.Push(mark);
                return true;
            case "/mark":
                marks.TryPop(out _);
                return true;
            case "sprite name" when !value.IsEmpty:
                // The name is kept as a range in the whole text, so it is valid only for the text
                // that was read. If an opening bracket at 0 starts a sprite tag with the quoted
                // name coin, end is 19, last is 18 and the range is 14..18.
                var last = tag[^1] == '"' ? end - 1 : end;
                letters.Add(
                    new PlacedLetter
                    {
                        SpriteName = (last - value.Length)..last,
                        Size = Size,
                        Advance = SpriteAdvance * Size,
                    }
                );
                return true;
            default:
                // Known tags with an unusable value, such as a size above 1000, also end here,
                // with no state changed.
                return false;
        }
    }
}
