/*
 * Measures how loud a player is and acts on it. MeasureLoudness takes the levels of the voice
 * source and the speech source and joins them in clipLoudness, which AnnounceTalking and
 * AlertEnemies read, so it has to run before them in a frame. AnnounceTalking works on the owner's
 * copy and shares isTalking through IsTalkingRPC, while AlertEnemies works on the master and sends
 * enemies toward the sound.
 */
namespace Vosk.Game;

public sealed partial class PlayerVoiceChat
{
    private const int sampleDataLength = 1024;
    private const float TalkingLoudness = 0.005f;
    private const float AlertRadius = 5f;

    public float clipLoudness;
    public float clipLoudnessNoTTS;
    public float clipLoudnessTTS;
    public bool isTalking;
    public float isTalkingStartTime;

    private readonly float[] clipSampleData = new float[sampleDataLength];
    private readonly float[] ttsAudioSpectrum = new float[sampleDataLength];
    private float clipCheckTimer;
    private float isTalkingTimer;
    private float investigateTimer;
    private bool debug;
    private float debugTalkingTimer;
    private float debugTalkingCooldown;

    /// <summary>The developers' voice test: loops a clip as if the player were talking.</summary>
    public void SetDebug()
    {
        debug = true;
        audioSource.Stop();
        audioSource.Clip = debugClip;
        audioSource.Loop = true;
        audioSource.Pitch = pitchMultiplier * (View.IsMine ? 0.8f : 1.25f);
        if (View.IsMine)
        {
            audioSource.Volume = lowPassLogic.Volume = 0.3f;
        }

        audioSource.PlayFromAnywhere();
    }

    [Remote(From.Owner)]
    private void IsTalkingRPC(bool _isTalking)
    {
        isTalking = _isTalking;
        isTalkingStartTime = _isTalking ? Time.Now : isTalkingStartTime;
    }

    private void MeasureLoudness()
    {
        if (Countdown.Run(ref clipCheckTimer))
        {
            return;
        }

        clipCheckTimer = 0.001f;
        clipLoudnessNoTTS = VoiceLevel() * microphoneVolumeMultiplier;
        clipLoudnessTTS = SpeechLevel();
        // The override is added to the voice source's level alone, and the louder of that sum and
        // the speech wins: 0.1 + 0.02 against 0.3 gives 0.3.
        clipLoudness = MathF.Max(overrideAddToClipLoudness + clipLoudnessNoTTS, clipLoudnessTTS);
    }

    private float VoiceLevel()
    {
        if (audioSource.Clip == null || !audioSource.IsPlaying)
        {
            return 0f;
        }

        audioSource.Clip.GetData(clipSampleData, audioSource.TimeSamples);
        var sum = 0f;
        foreach (var sample in clipSampleData)
        {
            sum += MathF.Abs(sample);
        }

        return sum / sampleDataLength;
    }

    private float SpeechLevel()
    {
        // ttsAudioSource is null until TTSinstantiated is set, so the flag has to be tested first.
        if (!TTSinstantiated || !ttsAudioSource.IsPlaying)
        {
            return 0f;
        }

        ttsAudioSource.GetSpectrum(ttsAudioSpectrum, SpectrumWindow.BlackmanHarris);
        return 2f * ttsAudioSpectrum.Max();
    }

    private void AnnounceTalking()
    {
        if (!View.IsMine)
        {
            return;
        }

        if (debug)
        {
            FakeTalking();
        }
        else if (clipLoudness > TalkingLoudness)
        {
            // Each loud frame winds the timer back to half a second, so shorter gaps between words
            // do not end the talking state.
            isTalkingTimer = 0.5f;
        }

        var talks = Countdown.Run(ref isTalkingTimer);
        if (talks != isTalking)
        {
            Network.Call(To.All, IsTalkingRPC, talks);
        }
    }

    /// <summary>
    /// The cooldown counts down only once the talk has run out, so a fake talk of 1 to 6 seconds is
    /// followed by a full pause of 3 to 10.
    /// </summary>
    private void FakeTalking()
    {
        if (Countdown.Run(ref debugTalkingTimer))
        {
            isTalkingTimer = 1f;
        }
        else if (Countdown.Elapsed(ref debugTalkingCooldown))
        {
            debugTalkingTimer = Random.Range(1f, 6f);
            debugTalkingCooldown = Random.Range(3f, 10f);
        }
    }

    private void AlertEnemies()
    {
        if (
            !KelmFunc.IsMultiplayer()
            || !Network.IsMaster
            || Countdown.Run(ref investigateTimer)
            || playerAvatar == null
            || playerAvatar.isDisabled
        )
        {
            return;
        }

        // Crawling is tested first and wins if both flags are set. A loudness of 0.1 is noticed
        // from a standing or crouching player, but not from a crawling one.
        var noticedFrom =
            playerAvatar.isCrawling ? 0.15f
            : playerAvatar.isCrouching ? 0.05f
            : 0.025f;
        if (clipLoudness > noticedFrom)
        {
            investigateTimer = 1f;
            KelmFunc.EnemyInvestigate(playerAvatar.PlayerVisionTarget.VisionTransform.Position, AlertRadius);
        }
    }
}
