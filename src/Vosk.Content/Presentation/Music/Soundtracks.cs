/*
 * Holds the sound of the scenes outside the main levels, and the theme that two of them share.
 * These scenes set no Tracks, so Under leaves their track preset null and the music, where there
 * is any, runs as the constant loop. Their scores therefore end in ToLoop, and each part should
 * fill the loop or enter and leave on a bar line. Every property builds its result anew when read.
 */
using static Vosk.Content.Instrument;

namespace Vosk.Content;

/// <summary>The music and ambience of each level.</summary>
public static partial class Soundtracks
{
    /// <summary>
    /// Eight bars of four beats, 32 in all. The menu and the truck place other parts by this
    /// length, so a longer or shorter theme would upset both.
    /// </summary>
    private const string Theme = "A4:3 F4 | E4:2 D4:2 | Bb4:3 G4 | A4:4 | D5:3 C5 | Bb4:2 F4 G4 | E4:2 C#4:2 | D4:4";
    /// <summary>
    /// One chord for each bar of the theme; a chord without a length lasts four beats.
    /// </summary>
    private const string ThemeChords = "Dm Dm Gm A Bb Gm A7 Dm";

    public static Soundtrack MainMenu =>
        new() { Constant = (LongHaul, 0.5f), Bed = (Foley.WindBed(hertz: 300f), 0.12f) };

    public static Soundtrack Truck => new() { Constant = (CabRadio, 0.22f), Bed = (Foley.RainBed(), 0.16f) };

    /// <summary>
    /// The truck's rain bed at a lower volume, with thunder as the only breaker.
    /// </summary>
    public static Soundtrack Shop =>
        new()
        {
            Constant = (NoRefunds, 0.26f),
            Bed = (Foley.RainBed(), 0.1f),
            Breakers = [Foley.Thunder()],
        };

    public static Soundtrack Tutorial =>
        new() { Constant = (Induction, 0.4f), Bed = (Foley.MachineBed(hertz: 60f), 0.12f) };

    /// <summary>The arena starts its own music when the hatch opens.</summary>
    public static Soundtrack Arena => new() { Bed = (Foley.MachineBed(hertz: 42f), 0.25f) };

    /// <summary>
    /// The loop is 64 beats, 48 seconds: the theme is heard twice, first an octave up on the music
    /// box, then from beat 32 an octave down on the cello. The accompaniment repeats to cover both,
    /// as in 16 drum bars of 4 beats or 32 hat figures of 2.
    /// </summary>
    private static AudioClip LongHaul =>
        new Score("Long Haul", tempo: 80f)
            .Chords(Bass, ThemeChords, octave: 2, pattern: "0 - - 0 2 - 0 -", step: 0.5f, level: 0.55f, times: 2)
            .Chords(BowedPad, ThemeChords, level: 0.16f, times: 2)
            .Play(Drum, "A1:1.5 A1:2.5", times: 16, level: 0.4f)
            .Play(Hat, "- C5", times: 32, level: 0.1f, pan: 0.5f)
            .Play(MusicBox, Theme, transpose: 12, level: 0.6f, pan: 0.25f)
            .Play(Cello, Theme, at: 32f, transpose: -12, level: 0.5f, pan: -0.2f)
            .Chords(
                Marimba,
                ThemeChords,
                octave: 4,
                at: 32f,
                pattern: "- 0 1 2 - 1 3 2",
                step: 0.5f,
                level: 0.25f,
                pan: 0.4f
            )
            .ToLoop();

    /// <summary>
    /// The piano has its own richer chords, but they keep the roots of ThemeChords bar by bar, so
    /// bass and theme still fit. The hat splits its second beat 0.67 to 0.33, which gives the
    /// swing.
    /// </summary>
    private static AudioClip CabRadio =>
        new Score("Cab Radio", tempo: 70f) { Hall = 1.4f }
            .Chords(FeltPiano, "Dm7 Dm9 Gm7 A7 Bbmaj7 Gm6 A7 Dm9", level: 0.3f)
            .Chords(Bass, ThemeChords, octave: 2, pattern: "0 - 2 1", level: 0.5f)
            .Play(Marimba, Theme, level: 0.5f, pan: 0.3f)
            .Play(Hat, "- C5:0.67 C5:0.33", times: 16, level: 0.08f, pan: -0.4f)
            .ToLoop();

    private static AudioClip NoRefunds
    {
        get
        {
            // Shared by bass and organ so that they cannot drift apart. Six chords of 4 beats, two
            // of 2 and a last one of 4 make 32; played twice they carry the marimba's half and
            // then the music box's, which enters at 32.
            const string changes = "Fmaj7 D7 Gm7 C7 Am7 D7 Gm7:2 C7:2 F6";
            return new Score("No Refunds", tempo: 104f) { Hall = 1.2f }
                .Chords(Bass, changes, octave: 2, pattern: "0 - - 2 2 - - 0", step: 0.5f, level: 0.6f, times: 2)
                .Chords(Organ, changes, level: 0.1f, times: 2)
                .Play(Hat, "C5 C5:0.5 C5:0.5", times: 32, level: 0.1f, pan: 0.4f)
                .Play(
                    Marimba,
                    "A4:1.5 C5:0.5 E5 C5 | D5:1.5 C5:0.5 F#4:2 | G4:1.5 Bb4:0.5 D5 F5 | E5:3 - | G5:1.5 E5:0.5 C5 A4 | F#4 A4 D5 C5 | Bb4 D5 E4 G4 | F4:3 -",
                    level: 0.6f,
                    pan: -0.25f
                )
                .Play(
                    MusicBox,
                    "C6:3 A5 | F#5:2 A5:2 | Bb5:3 G5 | E5 G5 Bb5 C#6 | C6:3 E6 | D6:2 A5 F#5 | G5 Bb5 A5 G5 | F5:4",
                    at: 32f,
                    level: 0.4f,
                    pan: 0.25f
                )
                .ToLoop();
        }
    }

    /// <summary>
    /// The bass plays the root of each chord, and the piano's Ab in bar seven belongs to the Fm
    /// there, so a changed chord needs all three parts changed. Each lasts 32 beats.
    /// </summary>
    private static AudioClip Induction =>
        new Score("Induction", tempo: 88f) { Hall = 1.8f }
            .Chords(Marimba, "C Am F G C Em Fm G", pattern: "0 - 2 3 - 2 1 -", step: 0.5f, level: 0.4f, pan: -0.3f)
            .Play(Bass, "C2:4 A1:4 F1:4 G1:4 C2:4 E2:4 F2:4 G1:4", level: 0.45f)
            .Play(
                FeltPiano,
                "- E5 G5:2 | E5:2 C5:2 | - A4 C5 F5 | D5:4 | - E5 G5:2 | B5:2 G5:2 | Ab5:3 F5 | D5:4",
                level: 0.45f,
                pan: 0.3f
            )
            .ToLoop();
}
