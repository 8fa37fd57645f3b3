namespace Vosk.Game;

public sealed partial class AudioManager : Script
{
    public required Node SoundsParent;
    public required Mixer MasterMixer;
    public required MixerGroup PersistentSoundGroup;
    public required MixerGroup SoundMasterGroup;
    public required MixerGroup MusicMasterGroup;
    public required MixerGroup MicrophoneSoundGroup;
    public required MixerGroup MicrophoneSpectateGroup;
    public required MixerGroup TTSSoundGroup;
    public required MixerGroup TTSSpectateGroup;

    /// <summary>From a setting's share to a level, of which 0 is -80 dB and 1 is 0 dB.</summary>
    public required Curve VolumeCurve;
    public required AudioListenerFollow AudioListener;
    public float lowpassValueMin = 1000f;
    public float lowpassValueMax = 22000f;

    public required Template AudioDefault;
    public required Template AudioHighFalloff;
    public required Template AudioFootstep;
    public required Template AudioMaterialImpact;
    public required Template AudioCutscene;
    public required Template AudioAmbienceBreaker;
    public required Template AudioMaterialSlidingLoop;
    public required Template AudioLowFalloff;
    public required Template AudioGlobal;
    public required Template AudioHigherFalloff;
    public required Template AudioAttack;
    public required Template AudioPersistent;

    public required MixerSnapshot volumeOff;
    public required MixerSnapshot volumeOn;
    public required MixerSnapshot volumeSpectate;
    public required MixerSnapshot volumeCutsceneOnly;

    public SoundSnapshot currentSnapshot;
    public List<AudioLoopDistance> audioLoopDistances = [];
    public bool pushToTalk;

    // One-shots go once they have played out, each to the spares it may join, if any. A caller may still bend a
    // shot's pitch after it has started, which draws it out beyond the clip's length at the pitch it was drawn at.
    private readonly List<(AudioSource Source, Stack<AudioSource>? Spares)> oneShots = [];

    // Footsteps, knocks, steps and grunts come many a second, from every walker, every monster's clips and every body
    // that touches another. Played-out sources wait here, switched off, for the next shot of their kind instead of
    // being made anew. Nothing keeps hold of such a shot once it has started, so a source that plays again is nobody
    // else's; a caller that keeps its shot asks for a source of its own, which goes once it has played.
    private const int SparesKept = 16;
    private readonly Stack<AudioSource>?[] spares = new Stack<AudioSource>?[Enum.GetValues<AudioType>().Length];

    /// <summary>The states of the whole mix.</summary>
    public enum SoundSnapshot
    {
        Off,
        On,
        Spectate,
        CutsceneOnly,
    }

    public static AudioManager instance => Instances.Of<AudioManager>();

    protected override void OnCreate() => Instances.Set(this);

    protected override void OnStart() => UpdateAll();

    protected override void OnFrame()
    {
        WriteVolume(MasterMixer, "Volume", DataDirector.Setting.MasterVolume);
        WriteVolume(MusicMasterGroup.Mixer, "MusicVolume", DataDirector.Setting.MusicVolume);
        WriteVolume(SoundMasterGroup.Mixer, "SoundVolume", DataDirector.Setting.SfxVolume);
        WriteVolume(PersistentSoundGroup.Mixer, "PersistentVolume", DataDirector.Setting.SfxVolume);
        WriteVolume(MicrophoneSoundGroup.Mixer, "MicrophoneVolume", DataDirector.Setting.ProximityVoice);
        WriteVolume(MicrophoneSpectateGroup.Mixer, "MicrophoneVolume", DataDirector.Setting.ProximityVoice);
        WriteVolume(TTSSoundGroup.Mixer, "TTSVolume", DataDirector.Setting.TextToSpeechVolume);
        WriteVolume(TTSSpectateGroup.Mixer, "TTSVolume", DataDirector.Setting.TextToSpeechVolume);
        RemovePlayedShots();
    }

    public void SetSoundSnapshot(SoundSnapshot _snapShot, float _transitionTime)
    {
        if (_snapShot == currentSnapshot)
        {
            return;
        }

        currentSnapshot = _snapShot;
        var snapshot = _snapShot switch
        {
            SoundSnapshot.On => volumeOn,
            SoundSnapshot.Spectate => volumeSpectate,
            SoundSnapshot.CutsceneOnly => volumeCutsceneOnly,
            _ => volumeOff,
        };
        snapshot.TransitionTo(_transitionTime);
    }

    public void UpdatePushToTalk() =>
        pushToTalk = DataDirector.instance.SettingValueFetch(DataDirector.Setting.PushToTalk) == 1;

    public void UpdateAll() => UpdatePushToTalk();

    public void RestartAudioLoopDistances()
    {
        foreach (var loop in audioLoopDistances)
        {
            if (loop.IsLive)
            {
                loop.Restart();
            }
        }
    }

    /// <summary>Makes a sound object, or wakes a spare one, that goes when the clip has played.</summary>
    internal AudioSource SpawnOneShot(AudioType type, AudioClip clip, Vector3 position, bool own = false)
    {
        var kind = own ? null : SparesOf(type);
        var source = TakeSpare(kind, position) ?? SpawnNew(type, position);
        source.Node.Name = clip.Name;
        if (type != AudioType.Persistent)
        {
            oneShots.Add((source, kind));
        }

        return source;
    }

    private AudioSource SpawnNew(AudioType type, Vector3 position) =>
        TemplateOf(type).Spawn(position, Quaternion.Identity, SoundsParent).Get<AudioSource>();

    private static AudioSource? TakeSpare(Stack<AudioSource>? spares, Vector3 position)
    {
        while (spares != null && spares.TryPop(out var spare))
        {
            if (spare == null || spare.Node.IsDestroyed)
            {
                continue;
            }

            // The muffling forgets the last shot before the node wakes, so that it takes this one's volume and range.
            spare.Get<AudioLowPassLogic>()?.Restart();
            spare.Node.Position = position;
            spare.Node.Active = true;
            return spare;
        }

        return null;
    }

    private Stack<AudioSource>? SparesOf(AudioType type) =>
        type == AudioType.Persistent ? null : spares[(int)type] ??= new();

    private void RemovePlayedShots()
    {
        for (var i = oneShots.Count - 1; i >= 0; i--)
        {
            var (source, kind) = oneShots[i];
            if (source == null || !source.IsPlaying)
            {
                if (source != null)
                {
                    PutAway(source, kind);
                }

                oneShots[i] = oneShots[^1];
                oneShots.RemoveAt(oneShots.Count - 1);
            }
        }
    }

    private static void PutAway(AudioSource source, Stack<AudioSource>? spares)
    {
        if (spares != null && spares.Count < SparesKept && source.Node.IsLive)
        {
            source.Node.Active = false;
            source.Node.Name = "Spare";
            spares.Push(source);
        }
        else
        {
            source.Node.Destroy();
        }
    }

    private Template TemplateOf(AudioType type) =>
        type switch
        {
            AudioType.HighFalloff => AudioHighFalloff,
            AudioType.Footstep => AudioFootstep,
            AudioType.MaterialImpact => AudioMaterialImpact,
            AudioType.Cutscene => AudioCutscene,
            AudioType.AmbienceBreaker => AudioAmbienceBreaker,
            AudioType.LowFalloff => AudioLowFalloff,
            AudioType.Global => AudioGlobal,
            AudioType.HigherFalloff => AudioHigherFalloff,
            AudioType.Attack => AudioAttack,
            AudioType.Persistent => AudioPersistent,
            _ => AudioDefault,
        };

    /// <summary>The decibels of a volume setting, in percent, through a curve like <see cref="VolumeCurve"/>.</summary>
    public static float DecibelsOf(Curve volumeCurve, int percent) =>
        Calc.Lerp(Decibels.Silence, 0f, volumeCurve.Evaluate(percent * 0.01f));

    private void WriteVolume(Mixer mixer, string parameter, DataDirector.Setting setting) =>
        mixer.SetFloat(parameter, DecibelsOf(VolumeCurve, DataDirector.instance.SettingValueFetch(setting)));
}
