namespace Vosk.Engine;

/// <summary>Noise that changes every frame.</summary>
public sealed class GrainEffect : PostEffect
{
    /// <summary>From 0 to 1.</summary>
    public float Intensity { get; set; } = 0.2f;

    /// <summary>In pixels.</summary>
    public float Size { get; set; } = 1f;
}
