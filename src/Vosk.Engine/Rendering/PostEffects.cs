namespace Vosk.Engine;

/// <summary>The seven full-screen effects of a camera stack. The defaults are the game's worn video tape.</summary>
public sealed class PostEffects
{
    public GrainEffect Grain { get; } = new();
    public BloomEffect Bloom { get; } = new();
    public GradingEffect Grading { get; } = new();
    public VignetteEffect Vignette { get; } = new();
    public MotionBlurEffect MotionBlur { get; } = new();
    public LensDistortionEffect LensDistortion { get; } = new();
    public ChromaticAberrationEffect ChromaticAberration { get; } = new();

    /// <summary>All seven switched off, to enable them singly.</summary>
    public static PostEffects None() =>
        new()
        {
            Grain = { Active = false },
            Bloom = { Active = false },
            Grading = { Active = false },
            Vignette = { Active = false },
            MotionBlur = { Active = false },
            LensDistortion = { Active = false },
            ChromaticAberration = { Active = false },
        };
}
