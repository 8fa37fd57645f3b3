/*
 * Formats numbers, durations, sprite names and difficulty as text or colour for display. The
 * helpers don't call each other and share just the two read-only tables at the top.
 */
using System.Globalization;

namespace Vosk.Game;

public static partial class KelmFunc
{
    /// <summary>
    /// The comma in "#,0" stands for this separator, so 1250000 becomes "1.250.000" whatever
    /// culture the machine runs under, and 0 stays "0".
    /// </summary>
    private static readonly NumberFormatInfo DottedThousands = new() { NumberGroupSeparator = "." };
    private static readonly Gradient DifficultyColors = Gradient.Of(
        new Color(0f, 1f, 0f),
        new Color(1f, 1f, 0f),
        new Color(1f, 0.5f, 0f),
        new Color(1f, 0f, 0f)
    );

    /// <summary>An amount as in "1.250.000".</summary>
    public static string DollarGetString(int value) => value.ToString("#,0", DottedThousands);

    /// <summary>A duration. The plain form drops the seconds from a minute on.</summary>
    public static string TimeToString(
        float time,
        bool fancy = false,
        Color numberColor = default,
        Color unitColor = default
    )
    {
        // The casts cut fractions off, so 3725.9 splits into 1, 2 and 5.
        var (hours, minutes, seconds) = ((int)(time / 3600f), (int)(time % 3600f / 60f), (int)(time % 60f));
        var text = hours >= 1 ? Piece(hours, 'h') + " " : "";
        // The hour alone is enough here, so that 3605 reads "1h 0m" and doesn't skip a unit.
        if (hours >= 1 || minutes >= 1)
        {
            text += Piece(minutes, 'm') + " ";
        }

        // Plain 3725 stops at its minutes, and fancy 3725 goes on to "5s". Plain 45 has no text
        // yet, so it needs its seconds.
        return fancy || text == "" ? text + Piece(seconds, 's') : text;

        string Piece(int value, char unit) =>
            fancy
                ? $"<color=#{Hex(numberColor)}><b>{value}</b></color><color=#{Hex(unitColor)}>{unit}</color>"
                : $"{value}{unit}";

        static string Hex(Color color) => $"{color.ToHex()}{Color.ToByte(color.A):X2}";
    }

    /// <summary>Turns names in braces into sprites.</summary>
    public static string EmojiText(string inputText) => inputText.Replace("{", "<sprite name=").Replace('}', '>');

    public static Color ColorDifficultyGet(float minValue, float maxValue, float _currentValue) =>
        DifficultyColors.Evaluate(Calc.InverseLerp(minValue, maxValue, _currentValue));

    public static string MessageGeneratedGetLeftBehind() => LeftBehindComplaint.Compose();
}
