namespace Vosk.Engine;

/// <summary>The picture bulges like an old screen. Its corners stay where they are.</summary>
public sealed class LensDistortionEffect : PostEffect
{
    /// <summary>From -100, pinched, to 100, bulging.</summary>
    public float Intensity { get; set; } = 15f;
}
