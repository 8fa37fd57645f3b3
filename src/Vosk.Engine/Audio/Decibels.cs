namespace Vosk.Engine;

/// <summary>Converts levels to factors.</summary>
public static class Decibels
{
    /// <summary>The level at and below which nothing is heard.</summary>
    public const float Silence = -80f;

    public static float ToGain(float decibels) => decibels > Silence ? MathF.Pow(10f, decibels / 20f) : 0f;
}
