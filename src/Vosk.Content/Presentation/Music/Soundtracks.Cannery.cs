/*
 * Builds the cannery's sound from three short scores, a machine bed and distant noises of plant.
 * Parts of a score are layered from beat 0 unless they give a start, and their lengths are written
 * out by hand. A change to one part therefore has to be matched in the others, or they end apart.
 */
using static Vosk.Content.Instrument;

namespace Vosk.Content;

public static partial class Soundtracks
{
    /// <summary>Work songs that have sunk, and plant that still ticks over.</summary>
    public static Soundtrack Cannery =>
        new()
        {
            Tracks = [LowTide, NightShift, BellBuoy],
            Bed = (Foley.MachineBed(), 0.26f),
            Breakers =
            [
                Foley.Distant(Foley.Horn(seconds: 2.4f, size: 3.2f), hall: 3f),
                Foley.Distant(Foley.Creak(seconds: 1.6f, size: 2.4f, Stuff.Metal)),
                Foley.Distant(Foley.Rattle(Stuff.Metal, seconds: 1.2f)),
                Foley.Distant(Foley.Hiss(seconds: 1.5f, hertz: 2200f)),
                Foley.Distant(Foley.Slam(Stuff.Metal, size: 1.6f)),
                Foley.Distant(Foley.Squawk(size: 0.8f)),
            ],
        };

    /// <summary>
    /// In Chords, E5 names a bare fifth on E rather than a note, and octave sets its height. The
    /// first chord lasts 8 beats and the other six 4 each, which gives the 32 beats of the choir
    /// and of the eight drum bars.
    /// </summary>
    private static AudioClip LowTide =>
        new Score("Low Tide", tempo: 58f) { Hall = 3.4f }
            .Play(
                Choir,
                "E3:2 B3:2 | A3 G3 F#3:2 | G3 E3 D3:2 | E3:4 | B3:2 D4:2 | C4 B3 A3:2 | G3 A3 F3:2 | E3:4",
                level: 0.5f
            )
            .Chords(Organ, "E5:8 C5 E5 G5 A5 F5 E5", octave: 2, level: 0.16f)
            .Play(Drum, "A1:3 A1", times: 8, level: 0.3f)
            .ToClip();

    /// <summary>
    /// The marimba figure is eight half-beat steps, so ten rounds make 40 beats. It plays alone for
    /// two bars; the other parts enter at beat 8 and last 32.
    /// </summary>
    private static AudioClip NightShift =>
        new Score("Night Shift", tempo: 76f)
            .Play(Marimba, "C3 - G3 C3 - F#3 G3 -", step: 0.5f, times: 10, level: 0.4f, pan: -0.35f)
            .Play(Bass, "C2:8 Ab1:8 F1:8 G1:4 C2:4", at: 8f, level: 0.45f)
            .Play(
                Cello,
                "Eb4:3 D4 C4:4 | -:2 C4 Eb4 F#4:4 | F4:3 Eb4 Db4:4 | B3:4 C4:4",
                at: 8f,
                level: 0.35f,
                pan: 0.35f
            )
            .Play(Hat, "-:1.5 C5:2.5", at: 8f, times: 8, level: 0.1f, pan: 0.6f)
            .ToClip();

    /// <summary>
    /// Bars of seven beats: each pair of bell notes and each chord adds up to 7, for 28 in all.
    /// </summary>
    private static AudioClip BellBuoy =>
        new Score("Bell Buoy", tempo: 50f) { Hall = 4f }
            .Play(Bells, "F#4:3 C#4:4 | F#4:2 G4:5 | A4:3 F#4:4 | C#4:3 F#3:4", level: 0.5f, pan: 0.3f)
            .Chords(BowedPad, "F#m:7 Gmaj7:7 Bm:7 F#5:7", octave: 2, level: 0.3f)
            .ToClip();
}
