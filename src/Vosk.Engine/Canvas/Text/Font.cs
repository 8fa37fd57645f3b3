using System.Collections.Concurrent;

namespace Vosk.Engine;

/// <summary>One weight of the game's typeface. Lengths are in ems: multiply by the text's size.</summary>
public sealed class Font
{
    public const float Ascent = 0.95f;
    public const float Descent = 0.24f;
    public const float CapHeight = 0.71f;

    private readonly TrueTypeFile file;
    private readonly ConcurrentDictionary<char, Glyph> glyphs = new();

    private Font(string resource)
    {
        using var stream = typeof(Font).Assembly.GetManifestResourceStream(resource)!;
        var data = new byte[stream.Length];
        stream.ReadExactly(data);
        file = new TrueTypeFile(data);
    }

    public static Font Regular { get; } = new("Regular.ttf");

    public static Font Bold { get; } = new("Bold.ttf");

    /// <summary>The character's glyph; a question mark where the typeface has none.</summary>
    public Glyph this[char character] => glyphs.GetOrAdd(character, static (key, font) => font.Load(key), this);

    private Glyph Load(char character) =>
        file.IndexOf(character) is > 0 and var index ? new Glyph(file, index) : this['?'];
}
