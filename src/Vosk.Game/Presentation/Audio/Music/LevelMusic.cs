namespace Vosk.Game;

/// <summary>Plays the level's tracks between random silences, and yields to anything frightening.</summary>
public sealed class LevelMusic : Script
{
    /// <summary>The speed at which the music gives way to a threat.</summary>
    public const float ThreatFadeSpeed = 10f;

    private const double StartDelay = 0.5;

    /// <summary>The shape of an interrupt's fade. It must reach 1.</summary>
    public required Curve fadeCurve;
    public required float cooldownTimeMin;
    public required float cooldownTimeMax;

    private AudioSource audioSource = null!;
    private List<LevelMusicTrack> levelMusicTracksRandom = [];
    private int trackIndex;
    private bool active;
    private bool activePlayed;
    private float cooldownTime;
    private bool interrupt;
    private float fadeInterrupt;
    private float interruptVolume;
    private float interruptVolumeLerp;

    public static LevelMusic instance => Instances.Of<LevelMusic>();

    protected override void OnCreate()
    {
        Instances.Set(this);
        audioSource = Get<AudioSource>();
    }

    protected override void OnStart() => DrawSilence();

    protected override void OnFrame()
    {
        if (GameDirector.instance.currentState != GameDirector.gameState.Main)
        {
            Interrupt(ThreatFadeSpeed);
        }

        if (interrupt)
        {
            FadeOut();
        }
        else if (KelmFunc.IsMasterClientOrSingleplayer())
        {
            Conduct();
        }
    }

    public void Setup()
    {
        levelMusicTracksRandom = [.. LevelGenerator.Instance.Level.MusicPreset?.tracks ?? []];
        levelMusicTracksRandom.Shuffle();
        if (levelMusicTracksRandom.Count == 0)
        {
            Node.Active = false;
        }
    }

    /// <summary>Fades the track out, and puts off the next one by the shortest silence at least.</summary>
    public void Interrupt(float interruptSpeed)
    {
        if (!IsLive)
        {
            return;
        }

        if (cooldownTime < cooldownTimeMin)
        {
            DrawSilence();
        }

        if (audioSource.IsPlaying && !(interrupt && fadeInterrupt >= interruptSpeed))
        {
            interrupt = true;
            fadeInterrupt = interruptSpeed;
            interruptVolume = audioSource.Volume;
            interruptVolumeLerp = 0f;
            active = false;
        }
    }

    [Remote(From.Master)]
    private void PlayTrack(string _trackName)
    {
        if (
            IsLive
            && !audioSource.IsPlaying
            && !IsYielding
            && levelMusicTracksRandom.FindLast(track => track.audioClip.Name == _trackName) is { } named
        )
        {
            Schedule(named);
        }
    }

    // The master starts no track while its own threat holds the music back, but a track that it starts reaches
    // players who are out of play or have a monster of their own near, where it would only burst in and fade away.
    private static bool IsYielding =>
        GameDirector.instance.currentState != GameDirector.gameState.Main
        || (MusicEnemyNear.instance != null && MusicEnemyNear.instance.Source.IsPlaying);

    private void Conduct()
    {
        if (!active)
        {
            if (Countdown.Elapsed(ref cooldownTime))
            {
                DrawSilence();
                active = levelMusicTracksRandom.Count > 0;
                activePlayed = false;
            }
        }
        else if (activePlayed)
        {
            active = audioSource.IsPlaying;
        }
        else
        {
            StartNextTrack();
        }
    }

    private void StartNextTrack()
    {
        var track = levelMusicTracksRandom[trackIndex];
        Schedule(track);
        Network.Call(To.Others, PlayTrack, track.audioClip.Name);
        activePlayed = true;
        if (++trackIndex == levelMusicTracksRandom.Count)
        {
            trackIndex = 0;
            levelMusicTracksRandom.Shuffle();
        }
    }

    private void Schedule(LevelMusicTrack track)
    {
        audioSource.Clip = track.audioClip;
        audioSource.Volume = track.volume;
        audioSource.PlayScheduled(Audio.Clock + StartDelay);
    }

    private void FadeOut()
    {
        interruptVolumeLerp += fadeInterrupt * Time.Delta;
        audioSource.Volume = Calc.Lerp(interruptVolume, 0f, fadeCurve.Evaluate(interruptVolumeLerp));
        if (audioSource.Volume <= 0.01f)
        {
            audioSource.Stop();
            interrupt = false;
        }
    }

    private void DrawSilence() => cooldownTime = Random.Range(cooldownTimeMin, cooldownTimeMax);

    /// <summary>A piece of music and how loud it is played.</summary>
    public sealed class LevelMusicTrack
    {
        public required AudioClip audioClip;
        public float volume = 0.8f;
    }
}
