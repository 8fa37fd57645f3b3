/*
 * Runs one player's voice: its mix, its volume and the speech source that says their chat. OnFrame
 * bends the pitch, shares the owner's volume setting, creates the speech voice when it is due, and
 * then measures loudness before anything uses it. OnLateFrame passes the avatar's stance and the
 * voice source's settings on to the speech voice. TTSinstantiated tells the other steps that the
 * speech fields are filled, and ToggleLobby switches between the shared mix and sound that comes
 * from a place.
 */
namespace Vosk.Game;

/// <summary>A player's voice in a room. No microphone is ever opened, so what is heard is their chat, spoken aloud.</summary>
public sealed partial class PlayerVoiceChat : Script
{
    private const float SpeechDelay = 3f;
    private const float MixFadeSeconds = 0.1f;

    private static readonly Vector3 OutOfTheWorld = new(1000f);

    public required Template TTSprefab;
    public required AudioClip debugClip;
    public required MixerGroup mixerMicrophoneSound;
    public required MixerGroup mixerMicrophoneSpectate;
    public required MixerGroup mixerTTSSound;
    public required MixerGroup mixerTTSSpectate;
    public required MixerSnapshot volumeOff;
    public required MixerSnapshot volumeOn;
    public required AudioLowPassLogic lowPassLogic;
    public float TTSPitchChange;

    public PlayerAvatar playerAvatar = null!;
    public TTSVoice ttsVoice = null!;
    public AudioSource audioSource = null!;
    public bool inLobbyMixer;
    public bool TTSinstantiated;

    /// <summary>Whether some peer has announced that this voice can speak.</summary>
    public bool recordingEnabled;

    /// <summary>How loud this listener wants this player.</summary>
    public float voiceGain = 0.5f;

    private AudioSource ttsAudioSource = null!;
    private AudioLowPassLogic lowPassLogicTTS = null!;
    private float TTSinstantiatedTimer;
    private float SpatialDisableTimer;
    /// <summary>
    /// Starts outside the range of 0 to 100, so the first setting fetched from that range counts as
    /// a change and is sent to the others.
    /// </summary>
    private int microphoneVolumeSetting = -1;

    /// <summary>The local player's voice.</summary>
    public static PlayerVoiceChat instance => Instances.Of<PlayerVoiceChat>();

    private float microphoneVolumeMultiplier => microphoneVolumeSetting * 0.01f;

    protected override void OnCreate()
    {
        audioSource = Get<AudioSource>();
        RunManager.instance.voiceChats.Add(this);
    }

    protected override void OnStart()
    {
        if (View.IsMine)
        {
            // If another voice already holds the place of the local one, the start ends here,
            // before this one is kept across scenes or put in the lobby's mix.
            if (!Instances.SetFirst(this))
            {
                return;
            }

            audioSource.Volume = voiceGain = 0f;
        }

        Node.KeepAcrossScenes();
        ToggleLobby(true);
    }

    protected override void OnFrame()
    {
        BendPitch();
        ShareVolumeSetting();
        CreateSpeechWhenDue();
        MeasureLoudness();
        AnnounceTalking();
        AlertEnemies();

        // The countdown stands first because the || would skip it after a true test, and the timer
        // would then stand still in the lobby.
        var isFlat = Countdown.Run(ref SpatialDisableTimer) || inLobbyMixer || View.IsMine;
        audioSource.SpatialBlend = isFlat ? 0f : 1f;
        // A gain of 0.5 and a volume setting of 80 give 0.4.
        lowPassLogic.Volume = View.IsMine ? 0f : voiceGain * microphoneVolumeMultiplier;
    }

    protected override void OnLateFrame()
    {
        if (TTSinstantiated && playerAvatar != null)
        {
            TtsFollowVoiceSettings();
        }
    }

    protected override void OnDestroy()
    {
        if (RunManager.instance != null)
        {
            RunManager.instance.voiceChats.Remove(this);
        }
    }

    /// <summary>In the lobby's mix, which the dead share, a voice is heard everywhere; otherwise from its player.</summary>
    public void ToggleLobby(bool _toggle)
    {
        inLobbyMixer = _toggle;
        audioSource.Group = _toggle ? mixerMicrophoneSpectate : mixerMicrophoneSound;
        // The place does not matter while inLobbyMixer keeps the blend flat. Leaving the lobby
        // does not move the node back here.
        if (_toggle)
        {
            Node.Position = OutOfTheWorld;
        }

        // The snapshots change the mix for this listener as a whole, so only their own voice may
        // switch them, not the voice of another player.
        if (View.IsMine)
        {
            (_toggle ? volumeOn : volumeOff).TransitionTo(MixFadeSeconds);
            if (!_toggle && AudioManager.instance != null)
            {
                AudioManager.instance.SetSoundSnapshot(AudioManager.SoundSnapshot.On, 0.5f);
            }
        }
    }

    /// <summary>Keeps another player's voice flat for a while.</summary>
    public void SpatialDisable(float _time) => SpatialDisableTimer = View.IsMine ? 0f : _time;

    /// <summary>
    /// The clamp keeps microphoneVolumeMultiplier between 0 and 1, whatever number arrives.
    /// </summary>
    [Remote(From.Owner)]
    private void MicrophoneVolumeSettingRPC(int _volume) => microphoneVolumeSetting = Calc.Clamp(_volume, 0, 100);

    [Remote(From.Anyone)]
    private void RecordingEnabled() => recordingEnabled = true;

    private void ShareVolumeSetting()
    {
        if (
            View.IsMine
            && DataDirector.instance.SettingValueFetch(DataDirector.Setting.MicVolume) is var setting
            && setting != microphoneVolumeSetting
        )
        {
            // The call goes to the others only, so the owner's copy is set here. Without that, the
            // setting would differ again on the next frame and be sent anew.
            microphoneVolumeSetting = setting;
            Network.Call(To.OthersBuffered, MicrophoneVolumeSettingRPC, setting);
        }
    }

    private void CreateSpeechWhenDue()
    {
        // The time is added in the last test, so it counts only while there is an avatar. With
        // frames of 0.5 seconds, the sixth reaches 3 and still waits, and the seventh creates the
        // speech.
        if (TTSinstantiated || playerAvatar == null || (TTSinstantiatedTimer += Time.Delta) <= SpeechDelay)
        {
            return;
        }

        ttsVoice = TTSprefab.Spawn(Node).Get<TTSVoice>();
        ttsVoice.playerAvatar = playerAvatar;
        ttsAudioSource = ttsVoice.audioSource;
        lowPassLogicTTS = ttsVoice.Get<AudioLowPassLogic>();
        lowPassLogicTTS.Fetch = true;
        lowPassLogicTTS.Setup();
        TTSinstantiated = true;
        Network.Call(To.AllBuffered, RecordingEnabled);
    }

    private void TtsFollowVoiceSettings()
    {
        ttsVoice.setVoice(
            playerAvatar.isCrouching || playerAvatar.isCrawling ? TTSVoice.Whispering : TTSVoice.Speaking
        );
        lowPassLogicTTS.Volume = playerAvatar.isCrouching ? 0.8f : 1f;
        ttsAudioSource.Group = inLobbyMixer ? mixerTTSSpectate : mixerTTSSound;
        if (KelmFunc.IsMultiplayer())
        {
            // Looking up raises the voice, and looking down lowers it.
            var lift = (playerAvatar.PlayerVisionTarget.VisionTransform.Forward.Y + 1f) / 1.5f;
            // A level view gives a lift of 0.667 and so 1.1, a view straight down gives 0.7, and a
            // forward Y of 0.5 already gives 1.3.
            var pitch = playerAvatar.isDisabled ? 1f : pitchMultiplier * (TTSPitchChange + Calc.Lerp(0.7f, 1.3f, lift));
            // The source's pitch carries pitchMultiplier too, so a held bend of 1.2 multiplies the
            // speech of an active player by 1.44. A disabled player's speech follows the source's
            // pitch alone.
            ttsAudioSource.Pitch = pitch * audioSource.Pitch;
            ttsAudioSource.SpatialBlend = audioSource.SpatialBlend;
        }
    }
}
