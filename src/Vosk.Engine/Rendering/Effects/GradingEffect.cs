namespace Vosk.Engine;

/// <summary>The colour look. Temperature, saturation and contrast run from -100 to 100.</summary>
public sealed class GradingEffect : PostEffect
{
    public float Temperature { get; set; }
    public Color Filter { get; set; } = Color.White;
    public float Saturation { get; set; }
    public float Contrast { get; set; }

    /// <summary>From -1 to 1; above 0 it lifts the dark and middle tones.</summary>
    public float Gamma { get; set; }
}
