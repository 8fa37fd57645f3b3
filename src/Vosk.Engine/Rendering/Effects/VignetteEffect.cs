namespace Vosk.Engine;

/// <summary>The edges of the picture sink into a colour. Intensity and smoothness run from 0 to 1.</summary>
public sealed class VignetteEffect : PostEffect
{
    public Color Color { get; set; } = Color.Black;
    public float Intensity { get; set; } = 0.3f;
    public float Smoothness { get; set; } = 0.5f;
}
