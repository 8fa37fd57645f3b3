namespace Vosk.Game;

/// <summary>The scene's audio service.</summary>
public sealed partial class AudioManager
{
    /// <summary>Which template a one-shot without a source of its own is made from.</summary>
    public enum AudioType
    {
        Default,
        HighFalloff,
        Footstep,
        MaterialImpact,
        Cutscene,
        AmbienceBreaker,
        LowFalloff,
        Global,
        HigherFalloff,
        Attack,
        Persistent,
    }
}
