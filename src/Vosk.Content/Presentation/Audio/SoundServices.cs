namespace Vosk.Content;

/// <summary>A scene's ears, its audio service and its ambience.</summary>
public static class SoundServices
{
    // The level is mapped linearly to decibels, so this makes a setting a share of the amplitude.
    private static readonly Curve VolumeCurve = Curve.Lines(
        (0f, 0f),
        (0.01f, 0.5f),
        (0.04f, 0.65f),
        (0.1f, 0.75f),
        (0.25f, 0.85f),
        (0.5f, 0.925f),
        (0.75f, 0.97f),
        (1f, 1f)
    );

    public static void Build(Node root)
    {
        var node = root.Child("Audio");
        var manager = AddManager(node);
        node.Add(new MixerEffects { mixer = Mixers.Master, camTilt = root.Find<CameraTilt>() });
        node.Add(new ReverbDirector { mixer = Mixers.Sound, currentPreset = new ReverbPreset() });

        var ambience = node.Child("Ambience");
        ambience.Add(new AmbienceLoop { source = ambience.FlatSource(Mixers.Effects, loop: true) });
        MusicPlayers.Build(node.Child("Music"));

        // The mixers outlive scenes, while each scene's service takes it that they begin silent.
        manager.volumeOff.TransitionTo(0f);
    }

    /// <summary>
    /// Turns what plays before the first scene's audio service down as the player has set it, so that a game turned
    /// down to nothing opens in silence.
    /// </summary>
    public static void ApplyStoredVolumes()
    {
        Write(Mixers.Master, "Volume", DataDirector.Setting.MasterVolume);
        Write(Mixers.Persistent.Mixer, "PersistentVolume", DataDirector.Setting.SfxVolume);

        static void Write(Mixer mixer, string parameter, DataDirector.Setting setting)
        {
            if (DataDirector.StoredValue(setting) is { } percent)
            {
                mixer.SetFloat(parameter, AudioManager.DecibelsOf(VolumeCurve, percent));
            }
        }
    }

    private static AudioManager AddManager(Node node)
    {
        var ears = node.Child("Listener");
        ears.Add(new AudioListener());
        return node.Add(
            new AudioManager
            {
                SoundsParent = node.Child("Sounds"),
                AudioListener = ears.Add(new AudioListenerFollow()),
                VolumeCurve = VolumeCurve,
                MasterMixer = Mixers.Master,
                PersistentSoundGroup = Mixers.Persistent,
                SoundMasterGroup = Mixers.Sound.Group("Sound"),
                MusicMasterGroup = Mixers.Music.Master,
                MicrophoneSoundGroup = Mixers.Microphone,
                MicrophoneSpectateGroup = Mixers.LobbyMicrophone,
                TTSSoundGroup = Mixers.Speech,
                TTSSpectateGroup = Mixers.LobbySpeech,
                volumeOff = Mixers.Sound.Snapshot("Off"),
                volumeOn = Mixers.Sound.Snapshot("On"),
                volumeSpectate = Mixers.Sound.Snapshot("Spectate"),
                volumeCutsceneOnly = Mixers.Sound.Snapshot("CutsceneOnly"),
                AudioDefault = OneShots.Default,
                AudioLowFalloff = OneShots.LowFalloff,
                AudioHighFalloff = OneShots.HighFalloff,
                AudioHigherFalloff = OneShots.HigherFalloff,
                AudioGlobal = OneShots.Global,
                AudioFootstep = OneShots.Footstep,
                AudioMaterialImpact = OneShots.MaterialImpact,
                AudioMaterialSlidingLoop = SurfaceSounds.SlideLoop,
                AudioAmbienceBreaker = OneShots.AmbienceBreaker,
                AudioAttack = OneShots.Attack,
                AudioCutscene = OneShots.Cutscene,
                AudioPersistent = OneShots.Persistent,
            }
        );
    }
}
