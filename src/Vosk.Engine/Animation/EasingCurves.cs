namespace Vosk.Engine;

/// <summary>The curves behind <see cref="Easing" />.</summary>
public static class EasingCurves
{
    private const float BackSwing = 1.7f;

    /// <summary>The share of the way that is covered after a share of the time.</summary>
    public static float Apply(this Easing easing, float t) =>
        easing switch
        {
            _ when t <= 0f => 0f,
            _ when t >= 1f => 1f,
            Easing.Linear => t,
            Easing.In => t * t,
            Easing.Out => 1f - (1f - t) * (1f - t),
            Easing.Anticipate => t * t * ((BackSwing + 1f) * t - BackSwing),
            Easing.Overshoot => 1f - Easing.Anticipate.Apply(1f - t),
            Easing.Elastic => 1f - MathF.Pow(1f - t, 3f) * MathF.Cos(t * 3f * MathF.Tau),
            Easing.Bounce => 1f - (1f - t * t) * MathF.Exp(-4f * t * t) * MathF.Abs(MathF.Cos(t * t * 3.5f * MathF.PI)),
            Easing.Step => 0f,
            _ => t * t * (3f - 2f * t),
        };
}
