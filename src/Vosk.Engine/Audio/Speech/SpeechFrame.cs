namespace Vosk.Engine;

/// <summary>The mouth at one moment: three resonances in hertz, and how strongly each source sounds.</summary>
internal record struct SpeechFrame(
    Vector3 Formants,
    float Voice = 0f,
    float Breath = 0f,
    float Hiss = 0f,
    float HissHertz = 0f
)
{
    /// <summary>A factor on the voice's base frequency.</summary>
    public float Pitch { get; set; } = 1f;

    /// <summary>Sounding through the nose dulls the upper resonances.</summary>
    public bool IsNasal { get; init; }
}
