namespace Vosk.Game;

/// <summary>The camcorder's clock, which starts at a random time.</summary>
public sealed class CurrentTime : Script
{
    public required Label textMesh;
    public int hour;
    public int minute;

    protected override void OnStart() => (hour, minute) = (Random.Range(0, 23), Random.Range(0, 59));

    protected override void OnFrame() => textMesh.Write($"{hour:00}:{minute:00}");

    /// <summary>Answers whether a new day has begun.</summary>
    public bool AdvanceMinute()
    {
        minute = (minute + 1) % 60;
        if (minute == 0)
        {
            hour = (hour + 1) % 24;
        }

        return hour == 0 && minute == 0;
    }
}
