namespace Vosk.Engine;

/// <summary>Keeps text from outside, such as a name or a chat line, from being read as mark-up.</summary>
public static class RichText
{
    private const string Special = "<>[]{}";
    private const char PrivateUse = '\uF000';

    /// <summary>A space at which a line is never broken, drawn like any other.</summary>
    public const char NoBreak = '\u00A0';

    /// <summary>Joins the words of a name so that a wrapped text keeps it on one line.</summary>
    public static string Unbroken(string name) => name.Replace(' ', NoBreak);

    /// <summary>
    /// Swaps brackets of all kinds for characters that are drawn the same but that no parser knows, and line
    /// breaks for spaces. The length stays the same, so the result can be typed out letter by letter.
    /// </summary>
    public static string Escape(string text) =>
        string.Concat(
            text.Select(letter =>
                Special.Contains(letter) ? (char)(PrivateUse + letter)
                : char.IsControl(letter) ? ' '
                : letter
            )
        );

    internal static char Unescape(char letter) =>
        letter > PrivateUse && Special.Contains((char)(letter - PrivateUse)) ? (char)(letter - PrivateUse) : letter;
}
