namespace Vosk.Engine;

/// <summary>Makes what another peer sent fit to show: no control characters, no more than so many letters.</summary>
public static class PlainText
{
    public const int LongestNickname = 20;

    public static string Limit(string text, int longest) =>
        string.Concat(text.Where(letter => !char.IsControl(letter)).Take(longest)).Trim();
}
