/*
 * Turns a string of phonemes into a row of equally long frames that say what the mouth does at
 * each moment. Plan looks the names up, and Add appends frames for each sound to the shared list,
 * through Hold for steady stretches and AddVowel for moving ones. Finish must come last, since it
 * smooths the jumps between neighbouring sounds and then lays the melody over the whole row.
 */
namespace Vosk.Engine;

/// <summary>Turns phonemes into the movements of a mouth, with their timing and melody.</summary>
internal sealed class Articulation(float frameSeconds)
{
    private const float UnstressedLength = 0.7f;
    private const float GlideSeconds = 0.012f;
    private const float VoiceBar = 0.2f;

    private readonly List<SpeechFrame> frames = [];

    public static SpeechFrame[] Plan(string phonemes, float frameSeconds, bool asks)
    {
        var mouth = new Articulation(frameSeconds);
        var names = phonemes.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // The mark is trimmed for the lookup, so "EY'" finds EY. An unknown name throws.
        var sounds = Array.ConvertAll(names, static name => Phoneme.ByName[name.TrimEnd(Pronunciation.Stress)]);
        for (var index = 0; index < sounds.Length; index++)
        {
            // After the last sound the next one is null, which Add and AddVowel take as the end of
            // the text.
            mouth.Add(sounds[index], names[index].EndsWith(Pronunciation.Stress), sounds.ElementAtOrDefault(index + 1));
        }

        // The voice dies away before the clip ends.
        mouth.Hold(0.04f, new SpeechFrame(sounds.Length > 0 ? sounds[^1].EndFormants : Phoneme.Relaxed));
        return mouth.Finish(asks);
    }

    private void Add(Phoneme sound, bool stressed, Phoneme? next)
    {
        // HH before IY is breathed through the shape of IY, as the mouth is already there.
        var opensInto = next is { Manner: Phoneme.Kind.Vowel or Phoneme.Kind.Glide } ? next.Formants : sound.Formants;
        var still = new SpeechFrame(sound.Formants);
        var noise = still with { Voice = sound.IsVoiced ? 0.4f : 0f, Hiss = sound.Hiss, HissHertz = sound.HissHertz };
        switch (sound.Manner)
        {
            case Phoneme.Kind.Vowel:
                AddVowel(sound, stressed, next);
                break;
            case Phoneme.Kind.Glide:
                Hold(sound.Seconds, still with { Voice = 0.75f });
                break;
            case Phoneme.Kind.Nasal:
                Hold(sound.Seconds, still with { Voice = 0.7f, IsNasal = true });
                break;
            case Phoneme.Kind.Fricative:
                Hold(sound.Seconds, noise);
                break;
            case Phoneme.Kind.Aspirate:
                Hold(sound.Seconds, new SpeechFrame(opensInto, Breath: 0.5f));
                break;
            case Phoneme.Kind.Stop or Phoneme.Kind.Affricate:
                // The closed phase. IsNasal is set here for its effects: VocalTract dulls the
                // upper resonances, and Trail lets neighbours pull the shape less.
                Hold(sound.Seconds, still with { Voice = sound.IsVoiced ? VoiceBar : 0f, IsNasal = true });
                Hold(
                    sound.Manner == Phoneme.Kind.Affricate ? 0.07f
                        : sound.IsVoiced ? 0.01f
                        : 0.02f,
                    noise
                );
                // A voiceless stop is followed by a puff of breath before a vowel or glide, or at
                // the end. For other sounds opensInto is the stop's own shape, so the T before the
                // S in "cats" gets none.
                if (
                    sound is { Manner: Phoneme.Kind.Stop, IsVoiced: false }
                    && (next == null || opensInto != sound.Formants)
                )
                {
                    Hold(0.04f, new SpeechFrame(Calc.Lerp(sound.Formants, opensInto, 0.6f), Breath: 0.45f));
                }

                break;
            default:
                Hold(sound.Seconds, still);
                break;
        }
    }

    private void AddVowel(Phoneme vowel, bool stressed, Phoneme? next)
    {
        // Listeners tell "bad" from "bat" mostly by the length of the vowel.
        var ending =
            next == null ? 1.25f
            : next.IsVoiced ? 1.05f
            : 0.85f;
        // With frames of 10 ms, a stressed AE of 0.17 s gets 18 frames before D (0.1785 s) but 14
        // before T (0.1445 s).
        var count = FramesIn(vowel.Seconds * ending * (stressed ? 1f : UnstressedLength));
        for (var frame = 0; frame < count; frame++)
        {
            var formants = Calc.Lerp(
                vowel.Formants,
                vowel.EndFormants,
                Calc.InverseLerp(0.3f, 0.9f, frame / (float)count)
            );
            frames.Add(new SpeechFrame(formants, Voice: stressed ? 1f : 0.8f) { Pitch = stressed ? 1.12f : 1f });
        }
    }

    private void Hold(float seconds, SpeechFrame frame) => frames.AddRange(Enumerable.Repeat(frame, FramesIn(seconds)));

    /// <summary>
    /// At least one frame, so that a burst of 0.01 s isn't lost when frames are long.
    /// </summary>
    private int FramesIn(float seconds) => Math.Max(1, Calc.RoundToInt(seconds / frameSeconds));

    // A mouth can't jump. Smoothing both ways makes the glides by which consonants are told apart.
    private SpeechFrame[] Finish(bool asks)
    {
        var plan = frames.ToArray();
        // The forward pass lets each sound linger in the next. The backward pass below lets it be
        // felt in advance.
        for (var index = 1; index < plan.Length; index++)
        {
            Trail(ref plan[index], plan[index - 1]);
        }

        for (var index = plan.Length - 2; index >= 0; index--)
        {
            Trail(ref plan[index], plan[index + 1]);
        }

        // The melody comes after the smoothing, which would otherwise blur it. A question climbs
        // from 0.92 towards 1.32, ever faster, and a statement sinks evenly from 1 towards 0.86.
        for (var index = 0; index < plan.Length; index++)
        {
            var progress = index / (float)plan.Length;
            plan[index].Pitch *= asks ? 0.92f + 0.4f * progress * progress : 1f - 0.14f * progress;
        }

        return plan;
    }

    private void Trail(ref SpeechFrame frame, in SpeechFrame neighbour)
    {
        // Frames of 10 ms give a lag of exp(-10 / 12), about 0.43, so a frame keeps 57 % of its
        // own shape. The root makes pitch follow more slowly, at about 0.66. The strengths of the
        // sources aren't touched here, as VocalTract eases them sample by sample.
        var lag = MathF.Exp(-frameSeconds / GlideSeconds);
        frame.Formants = Calc.Lerp(frame.Formants, neighbour.Formants, frame.IsNasal ? lag * 0.3f : lag);
        frame.Pitch = Calc.Lerp(frame.Pitch, neighbour.Pitch, MathF.Sqrt(lag));
    }
}
