namespace Vosk.Engine;

/// <summary>Colours part towards the edges of the picture.</summary>
public sealed class ChromaticAberrationEffect : PostEffect
{
    /// <summary>From 0 to 1.</summary>
    public float Intensity { get; set; } = 0.15f;
}
