/*
 * Turns the stored figures of a run into rich text for display. Read is the way in from a save's
 * name: it asks StatsManager for each value and builds the record, or gives null if the level
 * doesn't parse or the save isn't loadable. The text properties are composed afresh on each
 * access, and the team name and date are escaped beforehand so that they can't act as markup.
 */
using System.Globalization;

namespace Vosk.Game;

/// <summary>What the saves page tells of a run, as rich text.</summary>
public sealed record SaveSummary(string TeamName, string Date, int Level, float TimePlayed, int Currency, int TotalHaul)
{
    public const string Unreadable = "Unreadable save";

    private static readonly string Money = new Color(0.2f, 0.5f, 0.3f).ToHex();

    public string LevelText => $"<sprite name=truck> <color=#{LevelColor}>{Level}</color>";

    public string TimeText =>
        "<sprite name=clock>  "
        + KelmFunc.TimeToString(TimePlayed, fancy: true, new Color(0.1f, 0.4f, 0.8f), new Color(0.05f, 0.3f, 0.6f));

    public string ProgressText =>
        $"<sprite name=truck>  <color=#{LevelColor}><b>{Level}</b></color>      {TimeText}      "
        + $"<sprite name=$$>  <b>{Currency}</b><color=#{Money}>k</color>";

    public string HaulText =>
        $"<color=#{Money}><sprite name=$$$> TOTAL HAUL:      <b></b>$ </color>"
        + $"<b>{KelmFunc.DollarGetString(TotalHaul)}</b><color=#{Money}>k</color>";

    private string LevelColor => KelmFunc.ColorDifficultyGet(1f, 10f, Level).ToHex();

    /// <summary>Answers null for a save that is missing or damaged, or lacks any of what loading it reads.</summary>
    public static SaveSummary? Read(string name)
    {
        var stats = StatsManager.instance;
        // The level is parsed first, so a save without a whole number there is refused before the
        // loadable check runs.
        if (Number(stats.SaveFileGetRunLevel(name)) is not { } level || !stats.SaveFileLoadable(name))
        {
            return null;
        }

        // The level is shown one higher than stored: 0 becomes 1, and a negative one is clamped to
        // 1 too. The upper clamp leaves room for the added one, so that int.MaxValue doesn't
        // overflow. Currency or haul that doesn't parse counts as 0.
        return new SaveSummary(
            RichText.Escape(stats.SaveFileGetTeamName(name) ?? ""),
            RichText.Escape(stats.SaveFileGetDateAndTime(name) ?? ""),
            Math.Clamp(level, 0, int.MaxValue - 1) + 1,
            stats.SaveFileGetTimePlayed(name),
            Number(stats.SaveFileGetRunCurrency(name)) ?? 0,
            Number(stats.SaveFileGetTotalHaul(name)) ?? 0
        );
    }

    /// <summary>Lists players, the shortest name first.</summary>
    public static string PlayersText(IEnumerable<string> players) =>
        players.OrderBy(name => name.Length).Select(RichText.Escape).ToArray() switch
        {
            [] => "You did it all alone!",
            [var only] => only,
            [.. var others, var last] => string.Join("<color=#444444>,</color>   ", others)
                + $"<color=#444444>   and   </color>{last}",
        };

    /// <summary>
    /// Parsing fails on null as on malformed text, so both come out as null and the caller picks
    /// the fallback.
    /// </summary>
    private static int? Number(string? text) =>
        int.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : null;
}
