namespace Vosk.Engine;

/// <summary>
/// A world's sound. What plays, and how far it has got, depends only on the steps taken; samples are mixed only
/// while there is a <see cref="Sink"/>.
/// </summary>
public sealed class AudioSystem(World world)
{
    private readonly List<Playback> playbacks = [];
    private readonly Stack<Playback> spare = [];
    private readonly Dictionary<string, Mixer> mixers = [];
    private readonly Dictionary<(int Bins, SpectrumWindow Window), SpectrumAnalyser> analysers = [];
    private Mixdown? mix;
    private double framesOwed;

    /// <summary>Who listens, if anybody.</summary>
    public IAudioSink? Sink
    {
        get;
        set
        {
            mix?.ReleaseAll(playbacks);
            mix = value == null ? null : new Mixdown();
            field = value;
        }
    }

    /// <summary>While set, all is silent, and every sound and the <see cref="Clock"/> keep their place.</summary>
    public bool IsPaused { get; set; }

    /// <summary>The seconds of sound played so far, whatever the time scale.</summary>
    public double Clock { get; private set; }

    /// <summary>The clips that are sounding, for tests and scenarios to look at.</summary>
    public IEnumerable<AudioClip> Playing => playbacks.Where(each => !each.IsOver).Select(each => each.Clip);

    /// <summary>The sources that are sounding, once for each of their voices, for tests and scenarios to look at.</summary>
    public IEnumerable<AudioSource> PlayingSources => playbacks.Where(each => !each.IsOver).Select(each => each.Source);

    internal List<AudioListener> Listeners { get; } = [];

    internal Vector3 ListenerPosition { get; private set; }

    internal Quaternion ListenerRotation { get; private set; } = Quaternion.Identity;

    internal MixerGroup? ReverbGroup { get; set; }

    internal ReverbSettings Reverb { get; } = new();

    /// <summary>The world's mixer of that name, which <paramref name="build"/> lays out on first use.</summary>
    public Mixer Mixer(string name, Action<Mixer> build)
    {
        if (!mixers.TryGetValue(name, out var mixer))
        {
            mixers.Add(name, mixer = new Mixer(this, name));
            build(mixer);
        }

        return mixer;
    }

    /// <summary>Plays on for some seconds of real time.</summary>
    internal void Update(float seconds)
    {
        if (Listeners.Count > 0)
        {
            ListenerPosition = Listeners[^1].Node.Position;
            ListenerRotation = Listeners[^1].Node.Rotation;
        }

        foreach (var mixer in mixers.Values)
        {
            mixer.Advance(seconds);
        }

        for (var i = 0; i < playbacks.Count; i++)
        {
            Load(playbacks[i], seconds);
        }

        if (mix != null)
        {
            framesOwed += (double)seconds * Audio.SampleRate;
            var frames = (int)framesOwed;
            framesOwed -= frames;
            mix.Update(this, playbacks, seconds);
            Sink!.Stepped(mix, frames);
        }

        var played = IsPaused ? 0f : seconds;
        Clock += played;
        Advance(played);
    }

    internal Playback Begin(AudioSource source, AudioClip clip)
    {
        var playback = spare.TryPop(out var used) ? used : new Playback();
        playback.Begin(source, clip);
        playbacks.Add(playback);
        return playback;
    }

    internal void StopAll(AudioSource source)
    {
        foreach (var playback in playbacks)
        {
            if (ReferenceEquals(playback.Source, source))
            {
                playback.Stop();
            }
        }
    }

    internal void ReadSpectrum(AudioSource source, Span<float> bins, SpectrumWindow window)
    {
        if (!analysers.TryGetValue((bins.Length, window), out var analyser))
        {
            analysers.Add((bins.Length, window), analyser = new SpectrumAnalyser(bins.Length, window));
        }

        foreach (var playback in playbacks)
        {
            if (ReferenceEquals(playback.Source, source) && playback is { IsOver: false, Delay: <= 0 })
            {
                playback.AddSamplesTo(analyser.Samples);
            }
        }

        analyser.Analyse(bins);
    }

    private void Load(Playback playback, float seconds)
    {
        if (playback.IsOver)
        {
            return;
        }

        try
        {
            playback.Stream(seconds);
            if (Sink is { IsRealTime: false })
            {
                playback.Clip.Prepare();
            }
            else if (Sink != null && !playback.Clip.IsReady)
            {
                playback.Clip.Request();
            }
        }
        catch (Exception exception)
        {
            playback.Stop();
            world.Guard(playback.Source, exception);
        }
    }

    private void Advance(float seconds)
    {
        var kept = 0;
        for (var i = 0; i < playbacks.Count; i++)
        {
            var playback = playbacks[i];
            if (playback.IsOver)
            {
                spare.Push(playback);
                continue;
            }

            // One that ends now stays for another step, in which the mix lets go of its voice.
            playback.Advance(seconds);
            playbacks[kept++] = playback;
        }

        playbacks.RemoveRange(kept, playbacks.Count - kept);
    }
}
