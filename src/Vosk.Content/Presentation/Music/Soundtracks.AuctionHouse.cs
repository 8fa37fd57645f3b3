/*
 * Composes three pieces and gathers them with a room bed and distant noises into one Soundtrack,
 * which Under later writes to a level. The pieces end in ToClip, not ToLoop, because they play as
 * tracks between silences. No Constant is set, so the level gets no constant music. Reading the
 * public property reads each private piece in turn and makes a new Soundtrack.
 */
using static Vosk.Content.Instrument;

namespace Vosk.Content;

public static partial class Soundtracks
{
    /// <summary>A parlour's music, played by nobody.</summary>
    public static Soundtrack AuctionHouse =>
        new()
        {
            Tracks = [LastLot, DustSheets, Provenance],
            Bed = (Foley.RoomBed(), 0.3f),
            Breakers =
            [
                Foley.Distant(Foley.Creak(seconds: 1.4f, size: 1.8f)),
                Foley.Distant(Foley.DoorClose(heft: Heft.Heavy)),
                Foley.Distant(Foley.Walk(Ground.Wood)),
                Foley.Distant(Foley.Bell(hertz: 330f, seconds: 3f)),
                Foley.Distant(Foley.Knock(Stuff.Wood, Heft.Heavy, size: 0.7f)),
                Foley.Thunder(),
            ],
        };

    /// <summary>
    /// A waltz of 45 beats, about 37 seconds. The first melody fills 24 beats, which is why its
    /// second half and the cello enter at 24; both then last 21 and end with the chords.
    /// </summary>
    private static AudioClip LastLot =>
        new Score("The Last Lot", tempo: 72f)
            .Chords(FeltPiano, "Dm:6 Gm:6 A7:6 Dm:6 Bb:6 Gm6:6 A7:6 Dm:3", pattern: "0 2 4", level: 0.35f, pan: -0.3f)
            .Play(MusicBox, "-:3 A5 F5 D5 | Bb5:2 A5 G5:3 | E5 G5 C#6 Bb5:2 A5 | F5:2 E5 D5:3", level: 0.7f, pan: 0.3f)
            .Play(
                MusicBox,
                "D6:2 C6 Bb5:2 F5 | G5 Bb5 E6 D6:3 | C#6:2 Bb5 A5 G5 E5 | D5:3",
                at: 24f,
                level: 0.7f,
                pan: 0.3f
            )
            .Play(Cello, "F3:6 E3:6 C#3:6 D3:3", at: 24f, level: 0.35f)
            .ToClip();

    /// <summary>
    /// Both piano parts last 32 beats. The pad enters at 16 with four chords of four beats each, so
    /// it swells under the second half only and stops with the piano.
    /// </summary>
    private static AudioClip DustSheets =>
        new Score("Dust Sheets", tempo: 54f) { Hall = 3.6f }
            .Play(
                FeltPiano,
                "A2+E3:4 | F2+C3:4 | D2+A2:4 | E2+B2:4 | A2+E3:4 | Bb2+F3:4 | E2+B2:4 | A1+A2:4",
                level: 0.55f
            )
            .Play(
                FeltPiano,
                "- C5 B4 E4 | A4:3 - | - F4 A4 D5 | B4:2 G#4:2 | - E5 C5 A4 | D5:2 F5 E5 | D5 B4 G#4:2 | A4:4",
                level: 0.7f,
                pan: 0.25f
            )
            .Chords(BowedPad, "Am Bbmaj7 E Am", at: 16f, level: 0.14f)
            .ToClip();

    /// <summary>
    /// Everything closes on beat 32. The two bell notes fall on bar lines of the cello: D at beat
    /// 12, with its long D, and G at 12 + 16 = 28, with its last note.
    /// </summary>
    private static AudioClip Provenance =>
        new Score("Provenance", tempo: 60f)
            .Play(
                Cello,
                "G2:3 Bb2 | A2:2 F#2:2 | G2 D3 Eb3:2 | D3:4 | C3:3 Eb3 | D3:2 Bb2 G2 | Ab2:2 F#2:2 | G2:4",
                level: 0.6f
            )
            .Chords(
                Harp,
                "Gm D7 Eb D Cm Gm Ab:2 D:2 Gm",
                octave: 4,
                pattern: "- 0 2 1 - 3 - -",
                step: 0.5f,
                level: 0.25f,
                pan: 0.4f
            )
            .Play(Bells, "D5:16 G4:4", at: 12f, level: 0.2f, pan: -0.5f)
            .ToClip();
}
