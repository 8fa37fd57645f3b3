/*
 * Turns texts into utterances and plays them one after another. schedule either speaks at once or
 * queues, and OnFrame takes the next unit once the current clip has ended. Texts go through speak,
 * which reports the word to the TTSVoice above and renders it, straight from the synthesizer when
 * streaming or through the cache otherwise. The talking flag, refreshed each frame and set by
 * speak, decides between speaking and waiting.
 */
namespace Vosk.Game;

/// <summary>One synthetic voice: says queued texts in turn through the source at or above it.</summary>
public sealed class Speech : Script
{
    public const int sampleRate = 11025;

    /// <summary>Renders a text only once it is heard, and caches nothing.</summary>
    public bool useStreamingMode = true;
    public int maxAutoCachedClips = 10;
    public int voiceBaseFrequency = 220;
    public Voicing voicingSource;
    public int msPerSpeechFrame = 10;
    public int flutter = 10;
    public float flutterSpeed = 1f;

    private readonly List<Utterance> cachedSpeechClips = [];
    private readonly Queue<ScheduledUnit> scheduled = new(5);
    private SpeechSynthesizer synthesizer = null!;
    private AudioSource audioSrc = null!;
    private Utterance? spoken;
    private bool talking;

    /// <summary>
    /// The clip is compared because the source may lie higher up and be playing something else.
    /// Such a sound neither holds up this voice nor is cut off by stop.
    /// </summary>
    private bool IsSounding => spoken != null && audioSrc.IsPlaying && audioSrc.Clip == spoken.Clip;

    protected override void OnCreate()
    {
        audioSrc = FindAbove<AudioSource>();
        // The synthesizer gets these values once, so later changes to the frame length or flutter
        // do not reach it. The base frequency and voicing are read anew for each text.
        synthesizer = new SpeechSynthesizer(sampleRate, msPerSpeechFrame, flutter, flutterSpeed);
    }

    protected override void OnFrame()
    {
        talking = IsSounding;
        if (talking || !scheduled.TryDequeue(out var next))
        {
            return;
        }

        if (next.pregenClip != null)
        {
            speak(next.pregenClip);
        }
        else
        {
            speak(next.request);
        }
    }

    protected override void OnDisable()
    {
        stop(allScheduled: true);
        cacheClear();
    }

    public bool isTalking() => talking;

    public float getCurrentLoudness() => IsSounding ? spoken!.LoudnessAt(audioSrc.Time) : 0f;

    public string getPhonemes() => spoken?.Phonemes ?? "";

    public void schedule(string? text, bool bracketsAsPhonemes = false)
    {
        if (!errCheck(text == null, "null text"))
        {
            schedule(Request(text!, bracketsAsPhonemes));
        }
    }

    /// <summary>Speaks at once if the voice is idle, or else after all that waits.</summary>
    public void schedule(SpeechRequest request)
    {
        // The flag is used here rather than the source's state. Of three words scheduled in a row
        // on an idle voice, the first speaks and sets it, and the other two queue.
        if (talking || scheduled.Count > 0)
        {
            scheduled.Enqueue(new ScheduledUnit(request, null));
        }
        else
        {
            speak(request);
        }
    }

    /// <summary>
    /// Waits for the next idle frame even if the voice is silent now. It is played without a call
    /// to VoiceText, so no word is reported for it.
    /// </summary>
    public void schedule(Utterance pregenerated) =>
        scheduled.Enqueue(new ScheduledUnit(pregenerated.Request, pregenerated));

    public void speak(string? text, bool bracketsAsPhonemes = false)
    {
        if (!errCheck(text == null, "null text"))
        {
            speak(Request(text!, bracketsAsPhonemes));
        }
    }

    public void speak(SpeechRequest request)
    {
        // Reported before the text is put in lower case, so the word shown keeps its capitals.
        VoiceText(request.Text, Time.Now);
        request = request with { Text = request.Text.ToLowerInvariant() };
        speak(useStreamingMode ? synthesizer.Say(request) : pregenerate(request));
    }

    public void speak(Utterance pregenerated)
    {
        spoken = pregenerated;
        talking = true;
        audioSrc.PlayClip(pregenerated.Clip, audioSrc.Volume);
    }

    /// <summary>Renders a text now, unless the cache has it. The cache drops what has gone longest unused.</summary>
    public Utterance pregenerate(SpeechRequest request, bool addToCache = true)
    {
        // The whole request is compared, so the same text in another voicing or at another
        // frequency is rendered separately.
        var utterance = cachedSpeechClips.Find(cached => cached.Request == request) ?? synthesizer.Say(request);
        utterance.Clip.Prepare();
        if (addToCache && maxAutoCachedClips > 0)
        {
            // Removing and adding again moves a reused utterance to the end, so the longest unused
            // stands first. With a limit of 10, an eleventh entry drops one from the front; below
            // the limit, Max keeps the count from going negative, which would throw.
            cachedSpeechClips.Remove(utterance);
            cachedSpeechClips.Add(utterance);
            cachedSpeechClips.RemoveRange(0, Math.Max(0, cachedSpeechClips.Count - maxAutoCachedClips));
        }

        return utterance;
    }

    public void stop(bool allScheduled = false)
    {
        if (allScheduled)
        {
            scheduleClear();
        }

        // The talking flag is left for the next OnFrame to clear, so a text scheduled right after
        // a stop is queued and starts from there.
        if (IsSounding)
        {
            audioSrc.Stop();
        }
    }

    public void scheduleClear() => scheduled.Clear();

    public void cacheClear() => cachedSpeechClips.Clear();

    private static bool errCheck(bool failed, string message)
    {
        if (failed)
        {
            Log.Error(message);
        }

        return failed;
    }

    private SpeechRequest Request(string text, bool bracketsAsPhonemes) =>
        new(text, voiceBaseFrequency, voicingSource, bracketsAsPhonemes);

    private void VoiceText(string text, float wordTime)
    {
        if (FindAbove<TTSVoice>() is { } ttsVoice)
        {
            ttsVoice.VoiceText(text, wordTime);
        }
    }

    private readonly record struct ScheduledUnit(SpeechRequest request, Utterance? pregenClip);
}
