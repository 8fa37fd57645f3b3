namespace Vosk.Engine;

/// <summary>What a routine waits for when it yields.</summary>
public readonly record struct Wait
{
    private Wait(WaitKind kind, float amount = 0f, Func<bool>? condition = null, Routine? routine = null) =>
        (Kind, Amount, Condition, Routine) = (kind, amount, condition, routine);

    public static Wait Frame => Frames(1);

    internal WaitKind Kind { get; }
    internal float Amount { get; }
    internal Func<bool>? Condition { get; }
    internal Routine? Routine { get; }

    public static Wait Frames(int count) => new(WaitKind.Frames, count);

    public static Wait Seconds(float seconds) => new(WaitKind.Seconds, seconds);

    /// <summary>Seconds that pass whatever the time scale is.</summary>
    public static Wait RealSeconds(float seconds) => new(WaitKind.RealSeconds, seconds);

    /// <summary>Tests the condition once a frame, from the next frame on.</summary>
    public static Wait Until(Func<bool> condition) => new(WaitKind.Condition, condition: condition);

    public static Wait For(Routine routine) => new(WaitKind.Routine, routine: routine);
}
