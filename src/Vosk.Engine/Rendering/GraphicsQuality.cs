namespace Vosk.Engine;

/// <summary>Trades lights, highlights, shadow softness and texture filtering for speed.</summary>
public enum GraphicsQuality
{
    Low,
    Medium,
    High,
}
