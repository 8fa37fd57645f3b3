/*
 * Turns an instrument, a pitch in hertz and a held time into one synthesized note. Note asks
 * Duration for the full length, ring included, then picks a recipe that builds the note as its own
 * layer, which the caller has to add to a mix. Both switches end in a default arm, but for
 * different instruments: Organ and Chip in Duration, Hat in Note. A new instrument therefore needs
 * an arm in each, or it gets an organ's length and a hat's noise.
 */
namespace Vosk.Content;

/// <summary>The sound of one note on each <see cref="Instrument"/>.</summary>
public static class Instruments
{
    /// <summary>How long a note lasts, with its ring, when it is held for some seconds.</summary>
    public static float Duration(this Instrument instrument, float held) =>
        instrument switch
        {
            Instrument.FeltPiano => MathF.Min(held + 1.6f, 6f),
            Instrument.MusicBox => 1.6f,
            Instrument.Harp => 2.4f,
            Instrument.Marimba or Instrument.Drum => 0.6f,
            Instrument.Bells => 4.5f,
            Instrument.BowedPad or Instrument.Choir => held + 1.2f,
            Instrument.Cello or Instrument.Bass => held + 0.25f,
            Instrument.Snare => 0.22f,
            Instrument.Hat => 0.08f,
            _ => held + 0.04f,
        };

    /// <summary>A new layer with one note.</summary>
    public static Wave Note(this Wave w, Instrument instrument, float hertz, float held)
    {
        // Callers pass the held time without the ring. Struck and plucked instruments mostly
        // ignore it, but the piano adds 1.6 s up to a cap of 6 s, reached when held for 4.4 s.
        var seconds = instrument.Duration(held);
        // The slow attack takes half the held time, at most 1.5 s, so short notes still reach full
        // level before release: 1 s held gives 0.5 s.
        var bloom = MathF.Min(1.5f, held * 0.5f);
        // Filter sweeps multiplied by hertz keep the timbre alike across the range; a 110 Hz bass
        // note opens at 770 Hz and closes at 165 Hz. Slightly detuned pairs, such as 0.997 and
        // 1.003 in the pad, beat against each other.
        return instrument switch
        {
            Instrument.FeltPiano => w.Ring(
                    hertz,
                    [1f, 2.001f, 1.0016f, 3.004f, 4.01f, 5.02f, 6.04f, 7.07f],
                    seconds,
                    0.64f
                )
                .Add(w.Puff(320f, 0.06f), 0.25f)
                .Low((2600, 900))
                .Fade(0.005f, 0.3f),
            Instrument.MusicBox => w.Tine(hertz, seconds),
            Instrument.Harp => w.Pluck(hertz, seconds, 0.25f),
            Instrument.Marimba => w.Ring(hertz, [1f, 3.98f, 9.2f], seconds, 0.35f).Add(w.Tick(1200f), 0.2f),
            Instrument.Bells => w.Bell(hertz, seconds),
            Instrument.BowedPad => w.Tone(hertz * 0.997f, Waveform.Saw, seconds, wander: 0.002f)
                .Add(w.Tone(hertz * 1.003f, Waveform.Saw, seconds, vibrato: 0.003f))
                .Low(new Sweep(2f, 4.5f, 1.8f) * hertz)
                .Fade(bloom, 1.4f),
            Instrument.Cello => w.Bow(hertz, seconds).Fade(MathF.Min(0.2f, bloom), 0.35f),
            Instrument.Choir => w.Throat(hertz, Vowel.Oo, Vowel.Oh, seconds, rough: 0f, breath: 0.2f).Fade(bloom, 1.4f),
            Instrument.Organ => w.Tone(hertz, Waveform.Triangle, seconds)
                .Add(w.Tone(hertz * 2.002f, seconds: seconds), 0.6f)
                .Add(w.Tone(hertz * 4f, seconds: seconds), 0.25f)
                .Tremolo(5.5f, 0.2f)
                .Fade(0.02f, 0.06f),
            Instrument.Bass => w.Tone(hertz, Waveform.Saw, seconds)
                .Low(new Sweep(7f, 2.5f, 1.5f) * hertz)
                .Envelope(t => 1f - (0.7f * t))
                .Fade(0.006f, 0.2f),
            Instrument.Chip => w.Tone(hertz, Waveform.Square, seconds, vibrato: 0.004f)
                .Low(new Sweep(6f, 3f, 2f) * hertz)
                .Envelope(t => 1f - (0.6f * t))
                .Fade(0.003f, 0.04f),
            Instrument.Drum => w.Thump(hertz, seconds).Add(w.Tick(1400f), 0.25f),
            Instrument.Snare => w.Puff(3000f, seconds, 0.001f).Add(w.Thump(hertz, 0.09f), 0.3f),
            _ => w.Noise(seconds).High(6500f).Decay(),
        };
    }
}
