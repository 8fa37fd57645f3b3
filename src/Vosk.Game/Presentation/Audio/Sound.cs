namespace Vosk.Game;

/// <summary>Some clips and the way they are played. Each script has its own presets, because scripts write to them.</summary>
public sealed partial class Sound
{
    /// <summary>The <see cref="StartTimeOverride"/> that lets a loop start anywhere in its clip.</summary>
    public const float RandomStartTime = 999999f;

    /// <summary>
    /// The preset's own source. Without one, each play wakes a played-out sound object of its type, or makes one from
    /// the type's template.
    /// </summary>
    public AudioSource? Source;
    public AudioClip[] Sounds = [];
    public AudioManager.AudioType Type = AudioManager.AudioType.Default;
    public float Volume = 0.5f;
    public float VolumeRandom = 0.1f;
    public float Pitch = 1f;
    public float PitchRandom = 0.1f;
    public float SpatialBlend = 1f;
    public float Doppler = 1f;
    public float ReverbMix = 1f;
    public float FalloffMultiplier = 1f;
    public float OffscreenVolume = 1f;
    public float OffscreenFalloff = 1f;

    public AudioClip? LoopClip;
    public float LoopVolume;
    public float LoopVolumeCurrent;
    public float LoopVolumeFinal;
    public float LoopPitch;
    public float LoopFalloff;
    public float LoopFalloffFinal;
    public float LoopOffScreenTime = 0.25f;
    public float LoopOffScreenTimer;
    public bool LoopOffScreen;
    public float LoopOffScreenVolume;
    public float StartTimeOverride = RandomStartTime;
    public bool AudioInfoFetched;

    /// <summary>A player hears his own sounds in his head, and those of others quieter and in place.</summary>
    public void SetUpFor(bool ownPlayer)
    {
        SpatialBlend = ownPlayer ? 0f : 1f;
        if (!ownPlayer)
        {
            Volume *= 0.5f;
            VolumeRandom *= 0.5f;
        }
    }
}
