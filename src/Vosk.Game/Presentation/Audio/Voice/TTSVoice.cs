/*
 * Splits a line of chat into words and hands them to one of two Speech voices, normal or
 * whispering. StartSpeakingWithHighlight silences the voices, picks one and schedules the words on
 * it; as a word starts, Speech calls back VoiceText, which shows it over the avatar. OnFrame cuts
 * the speech off when the avatar is disabled or enabled, or when the source plays without being
 * heard for too long.
 */
namespace Vosk.Game;

/// <summary>Speaks a player's chat word by word, and shows each word over their head.</summary>
public sealed class TTSVoice : Script
{
    public const int Speaking = 0;
    public const int Whispering = 1;

    private const float SilentLoudness = 0.01f;
    private const float LongestSilence = 2f;

    private static readonly (string Letter, string Spelling)[] SpecialLetters =
    [
        ("ö", "oe"),
        ("Ö", "OE"),
        ("ä", "ae"),
        ("Ä", "AE"),
        ("å", "oa"),
        ("Å", "OA"),
        ("ü", "ue"),
        ("Ü", "UE"),
        ("ß", "ss"),
        ("æ", "ae"),
        ("Æ", "AE"),
        ("ø", "oe"),
        ("Ø", "OE"),
    ];

    /// <summary>The normal voice, then the whisper.</summary>
    public required Speech[] voices;

    public PlayerAvatar playerAvatar = null!;
    public AudioSource audioSource = null!;
    public string voiceText = "";
    public bool isSpeaking;
    public float currentWordTime;

    /// <summary>The words of the line that is being spoken.</summary>
    public List<string> words = [];

    public int activeVoiceNum;
    public Voicing voicingSource;

    private Speech? activeVoice;
    private bool isPlayerAvatarDisabledPrev;
    private float noClipLoudnessTimer;

    /// <summary>
    /// PlayerVoiceChat reads audioSource as soon as it has spawned this voice, so it has to be
    /// filled here and not in OnStart.
    /// </summary>
    protected override void OnCreate() => audioSource = Get<AudioSource>();

    protected override void OnStart()
    {
        if (voices.Length == 0)
        {
            Log.Error("Empty voices array!");
            Node.Active = false;
            return;
        }

        setVoice(Speaking);
    }

    protected override void OnFrame()
    {
        // Comparing with the last state clears the voice once per change, both when the avatar is
        // disabled and when it comes back.
        if (playerAvatar != null && playerAvatar.isDisabled != isPlayerAvatarDisabledPrev)
        {
            StopAndClearVoice();
            isPlayerAvatarDisabledPrev = playerAvatar.isDisabled;
        }

        isSpeaking = audioSource.IsPlaying;
        // Without a PlayerVoiceChat above, the pattern does not match and the voice never counts
        // as mute.
        var isMute = isSpeaking && FindAbove<PlayerVoiceChat>() is { clipLoudnessTTS: <= SilentLoudness };
        if (isMute && noClipLoudnessTimer > LongestSilence)
        {
            StopAndClearVoice();
        }

        // The time is tested before it grows, and one audible frame sets it back to zero. With
        // frames of 0.5 seconds, five silent ones reach 2.5, and the sixth stops the voice.
        noClipLoudnessTimer = isMute ? noClipLoudnessTimer + Time.Delta : 0f;
    }

    /// <summary>
    /// The pairs are applied in turn, so "Größe" becomes "Groeße" and then "Groesse". The spellings
    /// hold only plain letters, so no later pair changes them again.
    /// </summary>
    public static string TranslateSpecialLetters(string text) =>
        SpecialLetters.Aggregate(text, static (plain, special) => plain.Replace(special.Letter, special.Spelling));

    /// <summary>Speaks a line, cutting off the last one.</summary>
    public void TTSSpeakNow(string text, bool crouch) => StartSpeakingWithHighlight(text, crouch);

    public void StartSpeakingWithHighlight(string text, bool crouch)
    {
        StopAndClearVoice();
        voicingSource = crouch ? Voicing.Whisper : Voicing.Natural;
        setVoice(crouch ? Whispering : Speaking);
        // setVoice refuses a number outside the array and keeps the former voice, so null here
        // means that none was ever set.
        if (activeVoice == null)
        {
            Log.Error("Active voice is not set.");
            return;
        }

        words = [.. TranslateSpecialLetters(text).Split(' ')];
        foreach (var word in words)
        {
            activeVoice.schedule(word);
        }
    }

    /// <summary>
    /// PlayerVoiceChat calls this each late frame to follow the player's stance. It only picks the
    /// voice for later lines: words already queued stay with the voice that has them.
    /// </summary>
    public void setVoice(int num)
    {
        if (num < 0 || num >= voices.Length)
        {
            Log.Warning($"Invalid voice: {num}");
            return;
        }

        (activeVoice, activeVoiceNum) = (voices[num], num);
    }

    public void StopAndClearVoice()
    {
        foreach (var voice in voices)
        {
            voice.stop(allScheduled: true);
            voice.cacheClear();
        }
    }

    /// <summary>Called as each word begins to sound.</summary>
    public void VoiceText(string text, float wordTime)
    {
        // The word and its time are kept below even when there is no avatar or no screen parent to
        // show them.
        if (playerAvatar != null && WorldSpaceUIParent.instance != null)
        {
            WorldSpaceUIParent.instance.TTS(playerAvatar, text, wordTime);
        }

        voiceText = text;
        currentWordTime = wordTime;
    }
}
