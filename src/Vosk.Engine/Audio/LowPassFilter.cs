namespace Vosk.Engine;

/// <summary>Muffles the <see cref="AudioSource"/> on the same node.</summary>
public sealed class LowPassFilter : Component
{
    /// <summary>The cutoff at which the filter changes nothing.</summary>
    public const float Open = 22000f;

    /// <summary>The frequency in hertz above which sound is cut.</summary>
    public float Cutoff { get; set; } = Open;
}
