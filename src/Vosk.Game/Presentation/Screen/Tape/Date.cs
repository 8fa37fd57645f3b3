/*
 * Keeps a calendar date and writes it to the label, moving on when Timecode calls UpdateDay at
 * midnight.
 */
namespace Vosk.Game;

/// <summary>The camcorder's date, which starts on a random day.</summary>
public sealed class Date : Script
{
    public required Label textMesh;
    public required int yearMin;
    public required int yearMax;

    /// <summary>Each with whatever separates it from the day.</summary>
    public required string[] Months;
    public required int[] Days;

    private int year;
    private int currentMonth;
    private int currentDay;

    protected override void OnStart()
    {
        year = Random.Range(yearMin, yearMax);
        currentMonth = Random.Range(0, Months.Length);
        currentDay = Random.Range(1, Days[currentMonth]);
        UpdateText();
    }

    public void UpdateDay()
    {
        // The last day is still valid: in a month of 31, day 31 becomes 32 and turns into day 1.
        if (++currentDay > Days[currentMonth])
        {
            (currentMonth, currentDay) = (currentMonth + 1, 1);
        }

        // The wrap must come before UpdateText, which would otherwise index past the last month.
        if (currentMonth >= Months.Length)
        {
            (year, currentMonth) = (year + 1, 0);
        }

        UpdateText();
    }

    public void UpdateText() => textMesh.Write($"{Months[currentMonth]}{currentDay} {year}");
}
