namespace Vosk.Engine;

/// <summary>Timers that are plain floats, reduced by the frame time.</summary>
public static class Countdown
{
    /// <summary>Counts down while above zero, and answers whether the timer was still running.</summary>
    public static bool Run(ref float timer)
    {
        if (timer <= 0f)
        {
            return false;
        }

        timer -= Time.Delta;
        return true;
    }

    /// <summary>Counts down while above zero, and answers whether that made it run out.</summary>
    public static bool Ends(ref float timer) => Run(ref timer) && timer <= 0f;

    /// <summary>Always counts down, and answers whether the timer is now at or below zero.</summary>
    public static bool Elapsed(ref float timer) => (timer -= Time.Delta) <= 0f;
}
