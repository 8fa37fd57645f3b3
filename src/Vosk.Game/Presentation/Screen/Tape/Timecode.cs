/*
 * Counts the tape's running time and writes it to the label. It runs only in states up to Main and
 * outside a rewind; each full minute also moves CurrentTime on, and midnight moves Date.
 * RewindEffect saves moments with GetSnapshot and restores them with SetTime.
 */
namespace Vosk.Game;

/// <summary>The tape counter, which also drives the clock and the date.</summary>
public sealed class Timecode : Script
{
    public required Label textMesh;
    public required CurrentTime time;
    public required Date date;

    /// <summary>Set by the rewind that winds this counter back.</summary>
    public RewindEffect RewindEffect = null!;

    private TimeSnapshot StartSnapshot;
    private bool SetStartSnapshot = true;
    private float timeSec;
    private int timeMin;
    private int timeHour;

    protected override void OnFrame()
    {
        if (!RewindEffect.PlayRewind && GameDirector.instance.currentState <= GameDirector.gameState.Main)
        {
            Run();
        }

        textMesh.Write($"{timeHour:00}:{timeMin:00}:{Calc.RoundToInt(timeSec):00}");
    }

    /// <summary>
    /// Seconds are cut to whole ones, so a counter at 12.7 is saved as 12 and comes back without
    /// its fraction.
    /// </summary>
    public TimeSnapshot GetSnapshot() => new(timeHour, timeMin, Calc.FloorToInt(timeSec), time.hour, time.minute);

    public void SetTime(TimeSnapshot snapshot)
    {
        (timeHour, timeMin, var second, time.hour, time.minute) = snapshot;
        timeSec = second;
    }

    public void SetToStartSnapshot() => SetTime(StartSnapshot);

    private void Run()
    {
        // Taken once, before any time is added, so the snapshot holds the values the tape began
        // with.
        if (SetStartSnapshot)
        {
            (StartSnapshot, SetStartSnapshot) = (GetSnapshot(), false);
        }

        timeSec += Time.Delta;
        // The test rounds just as the label does. At 59.6 the label would read 60, so the minute
        // turns there instead.
        if (Calc.RoundToInt(timeSec) < 60)
        {
            return;
        }

        timeSec = 0f;
        if (++timeMin >= 60)
        {
            (timeHour, timeMin) = (timeHour + 1, 0);
        }

        if (time.AdvanceMinute())
        {
            date.UpdateDay();
        }
    }

    /// <summary>What the counter and the clock read at one moment.</summary>
    public readonly record struct TimeSnapshot(
        int TimecodeHour,
        int TimecodeMinute,
        int TimecodeSecond,
        int TimeHour,
        int TimeMinute
    );
}
