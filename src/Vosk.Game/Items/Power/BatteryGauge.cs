namespace Vosk.Game;

/// <summary>Where the gauges' atlas keeps the picture for each number of bars.</summary>
public static class BatteryGauge
{
    public const int FullBars = 6;

    private static readonly Vector2[] WorldOffsets =
    [
        new(0f, 0.044f),
        new(0.375f, 0.278f),
        new(0f, 0.278f),
        new(0.375f, 0.512f),
        new(0f, 0.512f),
        new(0.375f, 0.745f),
        new(0f, 0.745f),
    ];
    private static readonly float[] HudRows = [-0.921f, -0.687f, -0.687f, -0.4523f, -0.4523f, -0.218f, -0.218f];

    public static Vector2 WorldOffset(int bars) => WorldOffsets[bars];

    public static Rect HudFrame(int bars)
    {
        bars = Calc.Clamp(bars, 0, FullBars);
        return new Rect(bars % 2 == 0 ? -0.006f : 0.369f, HudRows[bars], 0.4f, 0.2f);
    }

    /// <summary>In the truck, half a battery or less asks for the charging station.</summary>
    public static bool NeedsCharging(int bars) => bars <= 3 && KelmFunc.RunIsLobby();

    public static Color Blink(ref float timer, float step, Color normal)
    {
        timer += step;
        var color = timer > 0.5f ? Color.Red : normal;
        timer = timer > 1f ? 0f : timer;
        return color;
    }
}
