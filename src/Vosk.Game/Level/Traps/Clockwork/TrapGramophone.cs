/*
 * Plays a record from a random start point fetched through SyncedEventRandom, with a start and an
 * end sequence around it. TrapActivate raises MusicStart, and OnFrame then polls FetchStartPoint
 * until the answer is in and MusicPlaying can be set. Meanwhile the active trap turns the record
 * and crank, and shakes the stand by an amplitude that the two sequences alter. TrapStop only
 * begins the end sequence; EndSequenceDone, reached from OnFrame, is what ends the music and
 * clears trapActive.
 */
namespace Vosk.Game;

/// <summary>
/// A gramophone that winds itself up and plays its record from a point that every peer shares, turning the record and
/// the crank and rattling on its stand, until it is stopped and the tune sags away.
/// </summary>
public sealed class TrapGramophone : Trap
{
    private const float Turning = 20f;
    private const float Sagging = 0.5f;

    public Action? gramophoneTimer;

    public required Node Gramophone;
    public required Node GramophoneRecord;
    public required Node GramophoneCrank;

    public required Sound GramophoneStart;
    public required Sound GramophoneEnd;
    public required Sound GramophoneMusic;

    public required Curve GramophoneStartCurve;
    public float GramophoneStartIntensity = 1f;
    public float GramophoneStartDuration = 1f;
    public required Curve GramophoneEndCurve;
    public float GramophoneEndIntensity = 1f;
    public float GramophoneEndDuration = 1f;

    public bool StartSequence;
    public bool endSequence;
    public float StartSequenceProgress;
    public float EndSequenceProgress;

    public bool MusicPlaying;

    /// <summary>A point of the record to start from is wanted.</summary>
    public bool MusicStart;
    public bool MusicStartPointFetched;

    private SyncedEventRandom randomRange = null!;
    private bool startPointAsked;
    private Quaternion initialGramophoneRotation;

    protected override void OnStart()
    {
        base.OnStart();
        initialGramophoneRotation = Gramophone.LocalRotation;
        randomRange = Get<SyncedEventRandom>();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        // Stands ahead of the trapActive check so the loop still hears of MusicPlaying going
        // false.
        GramophoneMusic.PlayLoop(MusicPlaying, 0.5f, 0.5f);
        if (trapStart)
        {
            TrapActivate();
        }

        if (MusicStart && !MusicStartPointFetched)
        {
            FetchStartPoint();
        }

        if (!trapActive)
        {
            return;
        }

        enemyInvestigate = true;
        GramophoneRecord.LocalRotation *= Quaternion.Euler(0f, Turning * Time.Delta, 0f);
        GramophoneCrank.LocalRotation *= Quaternion.Euler(0f, 0f, Turning * Time.Delta);
        // True on the first active frame only, since the progress moves on below and isn't set
        // back to 0.
        if (StartSequenceProgress == 0f && !StartSequence)
        {
            StartSequence = true;
            GramophoneStart.Play(physGrabObject.centerPoint);
        }

        var amplitude = 1f;
        if (StartSequence)
        {
            // Where the curve gives 1 the pitch is 0 and the shake, at intensity 1, is doubled;
            // where it gives 0 both are normal.
            GramophoneMusic.LoopPitch = 1f - GramophoneStartCurve.Evaluate(StartSequenceProgress);
            amplitude = 1f + GramophoneStartCurve.Evaluate(StartSequenceProgress) * GramophoneStartIntensity;
            StartSequenceProgress += Time.Delta / GramophoneStartDuration;
            StartSequence = StartSequenceProgress < 1f;
        }

        // At 0.5 a second, an end of one second takes the pitch from 1 down to 0.5.
        if (endSequence)
        {
            // A pitch below nothing would play the record backwards.
            GramophoneMusic.LoopPitch = MathF.Max(0f, GramophoneMusic.LoopPitch - Sagging * Time.Delta);
            // Added to what the start sequence left, so both count if they overlap.
            amplitude += GramophoneEndCurve.Evaluate(EndSequenceProgress) * GramophoneEndIntensity;
            EndSequenceProgress += Time.Delta / GramophoneEndDuration;
            if (EndSequenceProgress >= 1f)
            {
                EndSequenceDone();
                // Leaving here keeps the shake below from undoing the rotation that
                // EndSequenceDone restored.
                return;
            }
        }

        Wobble.Shake(Gramophone, initialGramophoneRotation, amplitude);
    }

    public void TrapActivate()
    {
        if (trapTriggered)
        {
            return;
        }

        MusicStart = true;
        gramophoneTimer?.Invoke();
        trapTriggered = true;
        trapActive = true;
    }

    public void TrapStop()
    {
        endSequence = true;
        GramophoneEnd.Play(physGrabObject.centerPoint);
    }

    public void EndSequenceDone()
    {
        MusicPlaying = false;
        endSequence = false;
        trapActive = false;
        Gramophone.LocalRotation = initialGramophoneRotation;
    }

    /// <summary>Asks the master for the point once; the answer may come frames later.</summary>
    private void FetchStartPoint()
    {
        // This runs on each frame until the answer comes, so the flag keeps the request to one.
        if (!startPointAsked)
        {
            startPointAsked = true;
            randomRange.RandomRangeFloat(0f, GramophoneMusic.Sounds[0].Length);
        }

        if (randomRange.resultReceivedRandomRangeFloat)
        {
            MusicStartPointFetched = true;
            // The loop was already updated this frame, so it starts on the next one, with the
            // start time below in place.
            MusicPlaying = true;
            GramophoneMusic.StartTimeOverride = randomRange.resultRandomRangeFloat;
        }
    }
}
