/*
 * Builds the tower's sound from three scores, a stone bed, distant noises and a constant drone.
 * The drone at 123.5 Hz is the B below middle C, and all three pieces come to rest on B. Changing
 * the key of a piece or the pitch of the drone would set the two against each other, since the
 * drone is a separate constant loop.
 */
using static Vosk.Content.Instrument;

namespace Vosk.Content;

public static partial class Soundtracks
{
    /// <summary>Slow wheels of notes under a cold sky.</summary>
    public static Soundtrack Tower =>
        new()
        {
            Tracks = [Epicycles, Vigil, FallingStar],
            Constant = (Foley.DroneBed(hertz: 123.5f), 0.08f),
            Bed = (Foley.StoneBed(), 0.24f),
            Breakers =
            [
                Foley.Distant(Foley.Bell(hertz: 160f, seconds: 4f), hall: 3f),
                Foley.Distant(Foley.Whisper(seconds: 2f)),
                Foley.Distant(Foley.Scrape(Stuff.Stone, seconds: 1.6f, size: 2f)),
                Foley.Distant(Foley.Ratchet(seconds: 1.5f, rate: 7f, size: 2.5f)),
                Foley.Distant(Foley.Chitter(seconds: 0.9f)),
                Foley.Distant(Foley.Sparkle(seconds: 1.6f, hertz: 740f)),
            ],
        };

    /// <summary>
    /// The harp's five half-beat steps take 2.5 beats and do not divide its 8-beat chords, so the
    /// figure keeps shifting against the bars. In Chords the step scales only the pattern: chord
    /// lengths stay in beats and add up to 36, like the other parts.
    /// </summary>
    private static AudioClip Epicycles =>
        new Score("Epicycles", tempo: 66f) { Hall = 3.8f }
            .Chords(
                Harp,
                "Bm9:8 Gmaj7:8 Em9:8 F#sus4 F# Bm",
                pattern: "0 2 3 4 3",
                step: 0.5f,
                level: 0.3f,
                pan: -0.35f
            )
            .Play(
                MusicBox,
                "F#5:3 D6:3 C#6:2 | B5:3 F#5:5 | G5:3 E6:3 D6:2 | C#6:4 A#5:4 | B5:4",
                level: 0.5f,
                pan: 0.4f
            )
            .Play(Cello, "B1:8 G2:8 E2:8 F#2:8 B1:4", level: 0.3f)
            .ToClip();

    /// <summary>
    /// The second bell sounds at beat 24, together with the last of the seven four-beat chords, and
    /// everything ends at 28.
    /// </summary>
    private static AudioClip Vigil =>
        new Score("Vigil", tempo: 48f) { Hall = 4.4f }
            .Chords(Choir, "Bm Gm Bm Ebm Em C Bsus2", level: 0.35f)
            .Play(Organ, "-:4 D5:2 Bb4:2 | B4:3 F#4 | Bb4:4 | B4:2 G4:2 | E4:2 C4:2 | B3:4", level: 0.22f, pan: 0.2f)
            .Play(Bells, "B2:24 B2:4", level: 0.35f, pan: -0.3f)
            .ToClip();

    /// <summary>
    /// In Play the step scales the written lengths too: the first phrase is 12 steps of 0.75, or 9
    /// beats, matching the 9-beat chord and piano note beneath it. The last phrase has 8 steps, or
    /// 6 beats.
    /// </summary>
    private static AudioClip FallingStar =>
        new Score("Falling Star", tempo: 62f) { Hall = 4f }
            .Play(
                MusicBox,
                "E6 D6 A#5 G#5 F#5:8 | D6 C6 G#5 F#5 E5:8 | F#6 E6 C#6 A#5 G5 F#5:7 | D5 C#5 B4:6",
                step: 0.75f,
                level: 0.5f,
                pan: 0.3f
            )
            .Chords(BowedPad, "Daug:9 Caug:9 F#7:9 Bm:6", level: 0.22f)
            .Play(FeltPiano, "D2:9 C2:9 F#1:9 B1:6", level: 0.5f)
            .ToClip();
}
