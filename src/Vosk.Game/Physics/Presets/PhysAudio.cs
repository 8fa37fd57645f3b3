namespace Vosk.Game;

/// <summary>What a grabbable sounds like when it is knocked, broken and destroyed.</summary>
public sealed class PhysAudio
{
    public required Sound impactLight;
    public required Sound impactMedium;
    public required Sound impactHeavy;
    public required Sound breakLight;
    public required Sound breakMedium;
    public required Sound breakHeavy;
    public required Sound destroy;

    /// <summary>Gives every sound its type.</summary>
    public void Validate()
    {
        foreach (
            var sound in (ReadOnlySpan<Sound>)
                [impactLight, impactMedium, impactHeavy, breakLight, breakMedium, breakHeavy, destroy]
        )
        {
            sound.Type = AudioManager.AudioType.MaterialImpact;
        }
    }
}
