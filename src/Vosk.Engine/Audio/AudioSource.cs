namespace Vosk.Engine;

/// <summary>Plays clips at its node. Switching it off stops it.</summary>
public sealed class AudioSource : Component
{
    private Playback? main;
    private AudioClip? clip;
    private double startTime;
    private int playbacks;

    /// <summary>What <see cref="Play"/> plays. Giving it another clip stops the old one.</summary>
    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (clip != value)
            {
                main?.Stop();
                clip = value;
            }
        }
    }

    /// <summary>The group it is mixed into; without one it goes straight to the output.</summary>
    public MixerGroup? Group { get; set; }

    /// <summary>From 0 to 1; other values are clamped.</summary>
    public float Volume
    {
        get;
        set => field = value > 0f ? MathF.Min(value, 1f) : 0f;
    } = 1f;

    /// <summary>The speed of playing, from 0 to 8.</summary>
    public float Pitch
    {
        get;
        set => field = value > 0f ? MathF.Min(value, 8f) : 0f;
    } = 1f;

    public bool Loop { get; set; }

    /// <summary>Starts playing whenever it is switched on.</summary>
    public bool PlayOnEnable { get; set; }

    /// <summary>0 is flat, 1 comes from the node's position.</summary>
    public float SpatialBlend { get; set; } = 1f;

    /// <summary>Where the flat part sits, from -1 (left) to 1 (right).</summary>
    public float Pan { get; set; }

    /// <summary>Within this distance it is heard at full volume.</summary>
    public float MinDistance { get; set; } = 1f;

    /// <summary>From this distance on it is silent.</summary>
    public float MaxDistance { get; set; } = 20f;

    public float Doppler { get; set; } = 1f;

    /// <summary>How much of it is sent to the reverb, if its group leads to one.</summary>
    public float ReverbMix { get; set; } = 1f;

    /// <summary>When too many sounds play, those with the higher numbers go unheard first.</summary>
    public int Priority { get; set; } = 128;

    /// <summary>True while the clip or a one-shot sounds, or a scheduled start waits.</summary>
    public bool IsPlaying => playbacks > 0;

    /// <summary>The position in the clip in seconds. Set while silent, it is where the next play starts.</summary>
    public float Time
    {
        get => (float)(main?.Time ?? startTime);
        set
        {
            var time = value > 0f ? value : 0f;
            if (main != null)
            {
                main.Seek(time);
            }
            else
            {
                startTime = time;
            }
        }
    }

    /// <summary>The position in the clip in frames.</summary>
    public int TimeSamples => clip == null ? 0 : (int)((main?.Time ?? startTime) * clip.SampleRate);

    internal LowPassFilter? Filter { get; private set; }

    /// <summary>Starts the clip, over again if it was playing.</summary>
    public void Play() => Start(delay: 0);

    /// <summary>Starts the clip at a moment of <see cref="Audio.Clock"/>.</summary>
    public void PlayScheduled(double clockTime) => Start(Math.Max(0, clockTime - World.Audio.Clock));

    /// <summary>Plays a clip once, on top of whatever the source is playing.</summary>
    public void PlayOneShot(AudioClip shot, float volumeScale = 1f)
    {
        if (IsLive)
        {
            Begin(shot).VolumeScale = volumeScale;
        }
    }

    /// <summary>Stops the clip and all one-shots.</summary>
    public void Stop()
    {
        if (IsPlaying)
        {
            World.Audio.StopAll(this);
        }
    }

    /// <summary>
    /// Fills a power-of-two number of bins, from 0 Hz to half of <see cref="Audio.SampleRate"/>, with the
    /// magnitudes of what the source now plays, at its own volume and pitch and wherever the listener is.
    /// </summary>
    public void GetSpectrum(Span<float> bins, SpectrumWindow window) => World.Audio.ReadSpectrum(this, bins, window);

    internal bool Loops(Playback playback) => Loop && playback == main;

    internal void Ended(Playback playback)
    {
        playbacks--;
        if (playback == main)
        {
            main = null;
        }
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
        {
            Play();
        }
    }

    protected override void OnDisable() => Stop();

    private void Start(double delay)
    {
        if (clip == null || !IsLive)
        {
            return;
        }

        // Callers set the position and then play, whether or not the clip was still sounding.
        var from = main is { WasSought: true } ? main.Time : startTime;
        main?.Stop();
        main = Begin(clip);
        main.Delay = delay;
        main.Time = Math.Min(from, clip.Length);
        startTime = 0;
    }

    private Playback Begin(AudioClip played)
    {
        Filter = TryGet<LowPassFilter>(out var filter) ? filter : null;
        playbacks++;
        return World.Audio.Begin(this, played);
    }
}
