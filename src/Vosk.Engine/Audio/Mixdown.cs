namespace Vosk.Engine;

/// <summary>
/// Turns what a world plays into stereo samples. The world updates it at each step; <see cref="Render"/> may be
/// called from another thread, and carries on from the last update for as long as it is asked to.
/// </summary>
public sealed class Mixdown
{
    private const int Block = 256;
    private const int MostVoices = 48;

    private readonly Lock gate = new();
    private readonly List<MixVoice> voices = [];
    private readonly List<MixVoice> fresh = [];
    private readonly Stack<MixVoice> spare = [];
    private readonly float[] send = new float[Block];
    private readonly Reverberator reverb = new();
    private readonly Limiter limiter = new();
    private bool hasReverb;

    /// <summary>Fills a buffer with the next left and right samples, in turn, at <see cref="Audio.SampleRate"/>.</summary>
    public void Render(Span<float> stereo)
    {
        stereo.Clear();
        for (var start = 0; start < stereo.Length; start += 2 * Block)
        {
            // Locking block by block keeps the world's wait short.
            lock (gate)
            {
                RenderBlock(stereo.Slice(start, Math.Min(2 * Block, stereo.Length - start)));
            }
        }
    }

    internal void Update(AudioSystem system, List<Playback> playbacks, float seconds)
    {
        lock (gate)
        {
            foreach (var playback in playbacks)
            {
                if (playback.IsOver || playback.WasSought || system.IsPaused)
                {
                    Release(playback);
                }

                if (!playback.IsOver && !system.IsPaused)
                {
                    Placement.Place(playback.Voice ??= Begin(playback), playback, system, seconds);
                }
            }

            ShareOnsets();

            voices.Sort(static (a, b) => a.Rank.CompareTo(b.Rank));
            if (system.ReverbGroup is { } group)
            {
                hasReverb = true;
                reverb.Configure(system.Reverb, group.TotalGain);
            }
        }
    }

    /// <summary>Fades out everything, for when the world stops updating this mix.</summary>
    internal void ReleaseAll(List<Playback> playbacks)
    {
        lock (gate)
        {
            playbacks.ForEach(Release);
        }
    }

    private static void Release(Playback playback)
    {
        if (playback.Voice is not { } voice)
        {
            return;
        }

        playback.Voice = null;
        voice.Released = true;
        if (!playback.IsOver || !playback.RingsOut || voice.Loop || voice.Speed == 0f || !voice.Clip.IsReady)
        {
            voice.TargetGains = default;
        }
    }

    private MixVoice Begin(Playback playback)
    {
        var voice = spare.TryPop(out var used) ? used : new MixVoice();
        voice.Begin(playback);
        voices.Add(voice);
        fresh.Add(voice);
        return voice;
    }

    /// <summary>
    /// Copies of one clip that start in the same step from the same point of it add up in step: two of them swing
    /// twice as far, where two separate sounds swing only 1.41 times as far. Each copy is turned down so that
    /// together they are as loud as that many separate sounds, and a burst of them stays clear of the limiter.
    /// </summary>
    private void ShareOnsets()
    {
        for (var i = 0; i < fresh.Count; i++)
        {
            var copies = 0;
            foreach (var other in fresh)
            {
                copies += IsCopy(fresh[i], other) ? 1 : 0;
            }

            fresh[i].Share = 1f / MathF.Sqrt(copies);
            fresh[i].TargetGains *= fresh[i].Share;
        }

        fresh.Clear();
    }

    private static bool IsCopy(MixVoice voice, MixVoice other) =>
        voice.Clip == other.Clip
        && voice.DelayFrames == other.DelayFrames
        && Math.Abs(voice.Position - other.Position) < 1.0;

    private void RenderBlock(Span<float> stereo)
    {
        var sent = send.AsSpan(0, stereo.Length / 2);
        sent.Clear();
        var heard = 0;
        for (var i = 0; i < voices.Count; i++)
        {
            var voice = voices[i];
            voice.Mix(stereo, sent, heard < MostVoices);
            if (!voice.IsSilent && !voice.HasEnded)
            {
                heard++;
            }
            else if (voice.Released)
            {
                voices.RemoveAt(i--);
                spare.Push(voice);
            }
        }

        if (hasReverb)
        {
            reverb.Process(sent, stereo);
        }

        limiter.Process(stereo);
    }
}
