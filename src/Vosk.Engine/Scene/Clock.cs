namespace Vosk.Engine;

/// <summary>A world's time: frames of any length, cut into physics steps of one length.</summary>
public sealed class Clock(DateTime startDate)
{
    public const float StepSeconds = 0.02f;
    public const float LongestFrame = 0.1f;

    private double unstepped;

    public float Scale { get; set; } = 1f;
    public long Frame { get; private set; }
    public double Now { get; private set; }
    public double RealNow { get; private set; }
    public float FrameDelta { get; private set; }
    public float RealDelta { get; private set; }
    public bool InStep { get; private set; }

    /// <summary>How far the frame has come between the last step and the next, from 0 to 1.</summary>
    public float StepFraction => Calc.Clamp01((float)(unstepped / StepSeconds));

    public DateTime LocalDate { get; private set; } = startDate;

    internal void BeginFrame(float seconds)
    {
        Frame++;
        LocalDate = LocalDate.AddSeconds(seconds);
        RealDelta = Calc.Clamp(seconds, 0f, LongestFrame);
        RealNow += RealDelta;
        FrameDelta = RealDelta * Scale;
        Now += FrameDelta;
        unstepped += FrameDelta;
    }

    internal bool NextStep()
    {
        InStep = unstepped >= StepSeconds - 1e-7;
        if (InStep)
        {
            unstepped -= StepSeconds;
        }

        return InStep;
    }
}
