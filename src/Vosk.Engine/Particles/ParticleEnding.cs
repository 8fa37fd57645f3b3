namespace Vosk.Engine;

/// <summary>What becomes of a particle system's node when the last particle on and below it is gone.</summary>
public enum ParticleEnding
{
    Stay,
    SwitchOff,
    Destroy,
}
