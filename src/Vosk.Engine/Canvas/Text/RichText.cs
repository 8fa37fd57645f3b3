namespace Vosk.Engine;

/// <summary>Keeps text from outside, such as a name or a chat line, from being read as mark-up.</summary>
public static class RichText
{
    private const string Special = "<>[]{}";
    private const char PrivateUse = '\uF000';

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
