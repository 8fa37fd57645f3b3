namespace Vosk.Engine;

/// <summary>The current world's <see cref="Engine.Clock"/>, in seconds.</summary>
public static class Time
{
    public const float Step = Clock.StepSeconds;

    /// <summary>The frame's length, which may be 0. Inside a physics step it is the step's.</summary>
    public static float Delta => Clock is { InStep: false } clock ? clock.FrameDelta : Step;

    public static float RealDelta => Clock.RealDelta;
    public static float Now => (float)Clock.Now;
    public static float RealNow => (float)Clock.RealNow;
    public static DateTime LocalDate => Clock.LocalDate;

    public static float Scale
    {
        get => Clock.Scale;
        set => Clock.Scale = MathF.Max(0f, value);
    }

    private static Clock Clock => World.Current.Clock;
}
