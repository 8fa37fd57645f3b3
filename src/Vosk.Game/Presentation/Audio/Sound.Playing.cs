namespace Vosk.Game;

public sealed partial class Sound
{
    private const float OffscreenMargin = 0.1f;
    private const float OffscreenEaseRate = 15f;

    public AudioLowPassLogic? LowPassLogic;
    public bool HasLowPassLogic;

    /// <summary>Colliders that never muffle this sound.</summary>
    public List<Collider> LowPassIgnoreColliders = [];

    /// <summary>Copies the clips and how they sound, but not their range or the loop's state.</summary>
    public static void CopySound(Sound from, Sound to)
    {
        (to.Source, to.Sounds, to.Type) = (from.Source, from.Sounds, from.Type);
        (to.Volume, to.VolumeRandom, to.Pitch, to.PitchRandom) = (
            from.Volume,
            from.VolumeRandom,
            from.Pitch,
            from.PitchRandom
        );
        (to.SpatialBlend, to.ReverbMix, to.Doppler) = (from.SpatialBlend, from.ReverbMix, from.Doppler);
    }

    /// <summary>
    /// Plays one of the clips once: on the preset's own source, or else at the position. A source made for the shot
    /// is the caller's only while it is being called: once played out, it may sound the next shot of its kind.
    /// </summary>
    public AudioSource? Play(
        Vector3 position,
        float volumeMultiplier = 1f,
        float falloffMultiplier = 1f,
        float offscreenVolumeMultiplier = 1f,
        float offscreenFalloffMultiplier = 1f
    ) => Shoot(position, volumeMultiplier, falloffMultiplier, offscreenVolumeMultiplier, offscreenFalloffMultiplier);

    /// <summary>Plays one of the clips once, as <see cref="Play"/> does, on a source that the caller may keep.</summary>
    public AudioSource? PlayOwn(Vector3 position) => Shoot(position, 1f, 1f, 1f, 1f, own: true);

    private AudioSource? Shoot(
        Vector3 position,
        float volumeMultiplier,
        float falloffMultiplier,
        float offscreenVolumeMultiplier,
        float offscreenFalloffMultiplier,
        bool own = false
    )
    {
        if (Sounds.Length == 0 || (Source != null && !Source.Enabled))
        {
            return null;
        }

        var clip = Random.Pick(Sounds);
        var pitch = Spread(Pitch, PitchRandom);
        var source = Source != null ? Source : AudioManager.instance.SpawnOneShot(Type, clip, position, own);
        var volume = Spread(Volume, VolumeRandom) * volumeMultiplier;
        var falloff = FalloffMultiplier * falloffMultiplier;

        var hiddenVolume = OffscreenVolume * offscreenVolumeMultiplier;
        var hiddenFalloff = OffscreenFalloff * offscreenFalloffMultiplier;
        if (SpatialBlend > 0f && (hiddenVolume < 1f || hiddenFalloff < 1f) && IsOffScreen(source))
        {
            volume *= hiddenVolume;
            falloff *= hiddenFalloff;
        }

        Configure(source, volume, pitch, falloff);
        source.Clip = clip;
        source.Loop = false;
        if (SpatialBlend > 0f)
        {
            StartLowPass(source);
        }

        source.Play();
        return source;
    }

    /// <summary>Drives a loop on the preset's own source. Call it every frame; speeds are volume per second.</summary>
    public void PlayLoop(bool playing, float fadeInSpeed, float fadeOutSpeed, float pitchMultiplier = 1f)
    {
        var source = Source ?? throw new InvalidOperationException("A looping sound needs a source of its own.");
        if (!AudioInfoFetched)
        {
            source.Clip = LoopClip = Random.Pick(Sounds);
            AudioInfoFetched = true;
        }

        if (source.IsPlaying)
        {
            FadeLoop(source, playing ? fadeInSpeed : -fadeOutSpeed, pitchMultiplier);
            if (!playing && LoopVolumeFinal <= 0f)
            {
                source.Stop();
            }
        }
        else if (playing)
        {
            StartLoop(source, pitchMultiplier);
        }
    }

    public void Stop()
    {
        if (Source != null)
        {
            Source.Stop();
        }
    }

    /// <summary>Lets walls muffle a source, if it has the filter for that.</summary>
    public void StartLowPass(AudioSource source)
    {
        LowPassLogic = source.Get<AudioLowPassLogic>();
        if (LowPassLogic == null)
        {
            return;
        }

        foreach (var collider in LowPassIgnoreColliders)
        {
            if (!LowPassLogic.LowPassIgnoreColliders.Contains(collider))
            {
                LowPassLogic.LowPassIgnoreColliders.Add(collider);
            }
        }

        LowPassLogic.Setup();
        HasLowPassLogic = true;
    }

    /// <summary>Eases a loop's volume and range as its source leaves and enters the view.</summary>
    public void LoopOffScreenLogic()
    {
        LoopVolumeFinal = LoopVolumeCurrent;
        if (Source == null || SpatialBlend <= 0f || (OffscreenVolume >= 1f && OffscreenFalloff >= 1f))
        {
            return;
        }

        if (!Countdown.Run(ref LoopOffScreenTimer))
        {
            LoopOffScreenTimer = LoopOffScreenTime;
            LoopOffScreen = IsOffScreen(Source);
        }

        if (OffscreenVolume < 1f)
        {
            LoopOffScreenVolume = Ease.Toward(
                LoopOffScreenVolume,
                LoopOffScreen ? OffscreenVolume : 1f,
                OffscreenEaseRate
            );
            LoopVolumeFinal *= LoopOffScreenVolume;
        }

        if (OffscreenFalloff < 1f)
        {
            LoopFalloffFinal = Ease.Toward(
                LoopFalloffFinal,
                LoopFalloff * (LoopOffScreen ? OffscreenFalloff : 1f),
                OffscreenEaseRate
            );
            if (LowPassLogic != null)
            {
                LowPassLogic.Falloff = LoopFalloffFinal;
            }
            else
            {
                Source.MaxDistance = LoopFalloffFinal;
            }
        }
    }

    /// <summary>A value, give or take a random amount.</summary>
    internal static float Spread(float value, float spread) => value + Random.Range(-spread, spread);

    private static bool IsOffScreen(AudioSource source) =>
        !KelmFunc.OnScreen(source.Node.Position, OffscreenMargin, OffscreenMargin);

    private void StartLoop(AudioSource source, float pitchMultiplier)
    {
        LoopVolume = Spread(Volume, VolumeRandom);
        LoopPitch = Spread(Pitch, PitchRandom);
        LoopVolumeCurrent = 0f;
        LoopVolumeFinal = 0f;
        Configure(source, volume: 0f, LoopPitch * pitchMultiplier, FalloffMultiplier);
        LoopFalloff = source.MaxDistance;
        source.Time = StartTimeOverride == RandomStartTime ? Random.Range(0f, LoopClip!.Length) : StartTimeOverride;
        source.Loop = true;
        StartLowPass(source);
        source.Play();
    }

    private void FadeLoop(AudioSource source, float speed, float pitchMultiplier)
    {
        LoopVolumeCurrent = Calc.Clamp(LoopVolumeCurrent + Time.Delta * speed, 0f, LoopVolume);
        LoopOffScreenLogic();
        source.Pitch = LoopPitch * pitchMultiplier;
        if (LowPassLogic != null)
        {
            LowPassLogic.Volume = LoopVolumeFinal;
        }
        else
        {
            source.Volume = LoopVolumeFinal;
        }
    }

    private void Configure(AudioSource source, float volume, float pitch, float falloff)
    {
        ConfiguredRange.Scale(source, falloff);
        source.Volume = volume;
        source.Pitch = pitch;
        source.SpatialBlend = SpatialBlend;
        source.ReverbMix = ReverbMix;
        source.Doppler = Doppler;
    }

    /// <summary>The range that a source was built with. It stays with the source, which presets may share.</summary>
    private sealed class ConfiguredRange(float min, float max) : Component
    {
        private readonly float min = min;
        private readonly float max = max;

        public static void Scale(AudioSource source, float factor)
        {
            var range = source.Get<ConfiguredRange>()
                ?? source.Node.Add(new ConfiguredRange(source.MinDistance, source.MaxDistance));
            source.MinDistance = range.min * factor;
            source.MaxDistance = range.max * factor;
        }
    }
}
