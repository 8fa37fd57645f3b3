namespace Vosk.Engine;

/// <summary>How sharp shadows are.</summary>
public enum ShadowResolution
{
    Low,
    Medium,
    High,
    VeryHigh,
}
