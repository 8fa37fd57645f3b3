namespace Vosk.Game;

/// <summary>Timers of effects that hold while somebody keeps asking, and are undone once afterwards.</summary>
internal static class OverrideTimer
{
    /// <summary>The reading of a timer whose effect has been undone.</summary>
    public const float Idle = -123f;

    /// <summary>How long a request holds unless it says otherwise.</summary>
    public const float Brief = 0.1f;

    /// <summary>Counts down, and answers true once: in the first call that finds the time used up.</summary>
    public static bool Lapses(ref float timer)
    {
        if (Countdown.Run(ref timer) || timer == Idle)
        {
            return false;
        }

        timer = Idle;
        return true;
    }
}
