namespace Vosk.Engine;

/// <summary>Bright things bleed into their surroundings.</summary>
public sealed class BloomEffect : PostEffect
{
    /// <summary>1 is a gentle glow; more gives ever less, so that 10 is dreamy but still readable.</summary>
    public float Intensity { get; set; } = 2f;

    /// <summary>The brightness at which the glow is in full swing, white being 1. It sets in softly well below.</summary>
    public float Threshold { get; set; } = 0.9f;
}
