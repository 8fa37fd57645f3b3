/*
 * Builds creature noises, from grunts and screams to teeth and breathing, each as a recipe that
 * fills a wave w inside a Shot or Loop callback. The plain one-shot voices only choose numbers and
 * pass through Cry, while laughs, babble, breaths and bites draw straight on w. Size runs through
 * nearly all of them: pitch is usually divided by it, but the throat grows only by its square root
 * through Mouth, so size must be above zero. Chained effects act on what w holds so far, so their
 * order matters. Air and Teeth return a wave for the caller to add, while Syllables writes into w
 * itself.
 */
namespace Vosk.Content;

public static partial class Foley
{
    /// <summary>Any one cry: a pitch contour sung from one vowel to another. The other voices are made of this.</summary>
    public static Sound Cry(
        Sweep pitch,
        Vowel from,
        Vowel to,
        float seconds,
        float size = 1f,
        float rough = 0.2f,
        float breath = 0.15f
    ) =>
        Shot($"cry {pitch} {from} {to} {size} {rough} {breath}", seconds, w =>
            w.Add(
                    w.Throat(
                        (w.Vary(pitch.Start), w.Vary(pitch.Middle), w.Vary(pitch.End)),
                        from,
                        to,
                        null,
                        w.Vary(size, 0.05f),
                        rough,
                        breath
                    )
                )
                .Drive(1f + (3f * rough))
                .Low(6000f)
                .Fade(MathF.Min(0.08f, seconds * 0.12f), seconds * 0.5f)
        );

    /// <summary>
    /// Pitch falls all the way through, which keeps it from sounding like a question. At size 4 the
    /// sweep drops to a quarter, 37.5 to about 21, while the mouth only doubles.
    /// </summary>
    public static Sound Grunt(float size = 1f) =>
        Cry(new Sweep(150, 135, 85) * (1f / size), Vowel.Uh, Vowel.Oo, 0.25f, Mouth(size), 0.45f);

    /// <summary>A cry of pain.</summary>
    public static Sound Yelp(float size = 1f) =>
        Cry(new Sweep(330, 480, 230) * (1f / size), Vowel.Eh, Vowel.Ah, 0.32f, Mouth(size), 0.3f);

    /// <summary>
    /// Pitch is divided by the square root of size here, not by size, so large creatures don't sink
    /// too far below an already low 58: size 4 starts at 29 rather than 14.5.
    /// </summary>
    public static Sound Growl(float seconds = 1.1f, float size = 1f) =>
        Cry(
            new Sweep(58, 80, 52) * (1f / MathF.Sqrt(size)),
            Vowel.Oh,
            Vowel.Uh,
            seconds,
            1.35f * Mouth(size),
            0.95f,
            0.25f
        );

    /// <summary>
    /// Roughness of 1 gives Cry's drive its value of 4. At 1.4 seconds the fade-in reaches its 0.08
    /// cap, since 12% of the length would be 0.168.
    /// </summary>
    public static Sound Roar(float seconds = 1.4f, float size = 1f) =>
        Cry(new Sweep(95, 175, 70) * (1f / size), Vowel.Ah, Vowel.Oh, seconds, 1.25f * Mouth(size), 1f, 0.4f)
            .Loud(0.8f);

    /// <summary>
    /// The throat is scaled by 0.8 to stay smaller than a grunt's at the same size. At size 0.5 the
    /// sweep doubles to 1120, 1760, 1040 and the throat is about 0.57.
    /// </summary>
    public static Sound Scream(float seconds = 1.1f, float size = 1f) =>
        Cry(new Sweep(560, 880, 520) * (1f / size), Vowel.Ah, Vowel.Eh, seconds, 0.8f * Mouth(size), 0.55f, 0.25f)
            .Loud(0.7f);

    /// <summary>
    /// Roughness of 0.08 leaves Cry's drive at only 1.24, so the voice stays smooth; the breath of
    /// 0.25 is what keeps it from sounding like a pure tone.
    /// </summary>
    public static Sound Moan(float seconds = 1.6f, float size = 1f) =>
        Cry(new Sweep(150, 200, 115) * (1f / size), Vowel.Oo, Vowel.Oh, seconds, Mouth(size), 0.08f, 0.25f);

    /// <summary>A small animal's call; at a larger size, a crow's or a duck's.</summary>
    public static Sound Squawk(float size = 1f) =>
        Cry(new Sweep(420, 560, 330) * (1f / size), Vowel.Eh, Vowel.Ah, 0.2f, 0.65f, 0.6f, 0.05f);

    /// <summary>One breath out, or in.</summary>
    public static Sound Breath(float seconds = 0.7f, float size = 1f, bool inhale = false) =>
        Shot($"breath {size} {inhale}", seconds, w => w.Add(Air(w, seconds, size, inhale))).Loud(0.25f);

    /// <summary>Breathing, so many times a second: 0.3 sleeps, 2 pants. <paramref name="rasp"/> 1 snores.</summary>
    public static Sound BreathLoop(float rate = 0.5f, float size = 1f, float rasp = 0f) =>
        Loop($"breath {rate} {size} {rasp}", MathF.Ceiling(3f * rate) / rate, w =>
                w.Every(2f * rate, 1f, half => Air(w, 0.47f / rate, size, inhale: half % 2 == 0))
                    .Tremolo(31f / Mouth(size), 1.3f * rasp)
            )
            .Loud(0.25f);

    /// <summary>A held voice: a drone, a snarl or an endless scream, by its pitch and roughness.</summary>
    public static Sound CryLoop(float pitch, Vowel vowel, float size = 1f, float rough = 0.5f) =>
        Loop($"cry {pitch} {vowel} {size} {rough}", 3f, w =>
            w.Add(w.Throat(new Sweep(1f, 1.12f, 1f) * pitch, vowel, vowel, null, size, rough, 0.25f))
                .Drive(1f + (2f * rough))
                .Flutter(4f, 0.5f)
        );

    /// <summary>Two shrill voices that never draw breath, and never agree: a thing that should not scream.</summary>
    public static Sound ShriekLoop(float size = 1f) =>
        Loop($"shriek {size}", 3f, w =>
                w.Add(
                        w.Throat(
                            new Sweep(1020, 1260, 980) * (1f / size),
                            Vowel.Ee,
                            Vowel.Ah,
                            null,
                            0.5f * size,
                            0.85f,
                            0.3f
                        )
                    )
                    .Add(
                        w.Throat(
                            new Sweep(760, 690, 830) * (1f / size),
                            Vowel.Ah,
                            Vowel.Eh,
                            null,
                            0.6f * size,
                            0.7f,
                            0.2f
                        ),
                        0.8f
                    )
                    .Drive(4f)
                    .Flutter(7f, 0.6f)
            )
            .Loud(1f);

    /// <summary>
    /// CryLoop hands its size to the throat unchanged, so Mouth has to be applied here. The pitch
    /// swells from 62 to about 69 and returns, which lets the end of the loop meet its start.
    /// </summary>
    public static Sound GrowlLoop(float size = 1f) =>
        CryLoop(62f / MathF.Sqrt(size), Vowel.Oh, 1.35f * Mouth(size), 0.95f);

    /// <summary>A giggle at 0.5, a belly laugh at 2.</summary>
    public static Sound Laugh(float seconds = 1f, float size = 1f) => Shot($"laugh {size}", seconds, w =>
        {
            // Drawn once per rendering because it sets both the spacing of the beats and their
            // length below. Size 0.5 laughs about 8.5 times a second, size 2 about 4.2.
            var rate = w.Vary(6f / Mouth(size));
            // Small laughers titter on Ee; a size of exactly 0.8 already gets Ah.
            var vowel = size < 0.8f ? Vowel.Ee : Vowel.Ah;
            // Each beat is 5% lower than the one before, so by beat 5 the factor is about 0.77 and
            // a start of 270 has become 209. Sounding for 0.8 of the beat's period leaves a gap
            // between one "ha" and the next.
            w.Every(
                rate,
                1f,
                beat =>
                    w.Throat(
                            new Sweep(270, 250, 200) * w.Vary(MathF.Pow(0.95f, beat) / size),
                            vowel,
                            Vowel.Uh,
                            0.8f / rate,
                            Mouth(size),
                            0.2f,
                            0.35f
                        )
                        .Swell(0.25f),
                0.12f
            );
            // Comes after the beats so that it covers them all. The start needs no fade because
            // each beat has its own swell.
            w.Fade(0f, seconds * 0.5f);
        });

    /// <summary>Speech without words; all <paramref name="breath"/> is a whisper.</summary>
    public static Sound Babble(float seconds = 1f, float size = 1f, float breath = 0.1f) =>
        Shot($"babble {size} {breath}", seconds, w => Syllables(w, size, breath).Fade(0f, 0.15f));

    /// <summary>
    /// Has no closing fade, unlike Babble, since that would leave a dip at each turn of the loop.
    /// Six syllables a second for 4 seconds makes a whole 24.
    /// </summary>
    public static Sound BabbleLoop(float size = 1f, float breath = 0.1f) =>
        Loop($"babble {size} {breath}", 4f, w => Syllables(w, size, breath).Flutter(1.5f, 0.9f));

    /// <summary>
    /// Full breath also lifts the ceiling on the consonant puffs in Syllables from 0.26 at the
    /// default to 0.8. Size stays at 1.
    /// </summary>
    public static Sound Whisper(float seconds = 1.4f) => Babble(seconds, breath: 1f).Loud(0.3f);

    /// <summary>A nose testing the air.</summary>
    public static Sound Sniff(float size = 1f) =>
        Shot($"sniff {size}", 0.55f, w =>
                w.Every(
                    5.3f,
                    1f,
                    _ => w.Noise(0.12f).Band(new Sweep(1500, 2600, 3600) * w.Vary(1f / size), 3f).Swell(0.7f),
                    0.1f
                )
            )
            .Loud(0.3f);

    /// <summary>Teeth snapping shut.</summary>
    public static Sound Bite(float size = 1f) =>
        Shot($"bite {size}", 0.28f, w =>
                w.Add(Teeth(w, size))
                    .Add(w.Grit(1700f / size, 1200f, 0.2f), 0.55f)
                    .Add(w.Thump(130f / size), 0.6f)
                    .Drive(2f)
            )
            .Loud(0.6f);

    /// <summary>Teeth chattering, or hard little feet.</summary>
    public static Sound ChatterLoop(float rate = 12f, float size = 1f) =>
        Loop($"chatter {rate} {size}", 2f, w => w.Every(rate, 1f, _ => Teeth(w, size), 0.25f));

    /// <summary>An insect's or a bat's run of clicks.</summary>
    public static Sound Chitter(float seconds = 0.5f, float size = 1f) =>
        Shot($"chitter {size}", seconds, w =>
            w.Add(
                w.Pulses((18, w.Vary(55f, 0.3f), 24), 0.1f)
                    .Resonate(12f, w.Vary(1900f / size), 3300f / size)
                    .Swell(0.4f)
            )
        );

    /// <summary>Swallowing, or with more seconds retching.</summary>
    public static Sound Gurgle(float seconds = 0.4f, float size = 1f) =>
        Shot($"gurgle {size}", seconds, w =>
            w.Add(
                    w.Throat((110f / size, 70f / size), Vowel.Oo, Vowel.Uh, null, Mouth(size), 0.9f).Flutter(22f, 1.2f),
                    0.7f
                )
                .Every(28f, 1f, _ => w.Bubble(260f / size), 0.8f)
                .Swell(0.3f)
        );

    // Mouths differ less between creatures than pitches do.
    private static float Mouth(float size) => MathF.Sqrt(size);

    /// <summary>
    /// One breath, returned for the caller to add. The pitch stays at 100 whatever the size, as the
    /// voice is all breath; size acts only through the mouth. The swell peaks late for an inhale
    /// and early for an exhale: in 0.7 seconds, at about 0.49 against 0.14.
    /// </summary>
    private static Wave Air(Wave w, float seconds, float size, bool inhale) =>
        w.Throat(
                100f,
                inhale ? Vowel.Uh : Vowel.Ah,
                inhale ? Vowel.Eh : Vowel.Oh,
                seconds,
                w.Vary(Mouth(size)),
                breath: 1f
            )
            .Swell(inhale ? 0.7f : 0.2f);

    /// <summary>
    /// One click of teeth, returned for the caller to add. The ratios aren't whole multiples, so it
    /// knocks rather than sounding a note: 1250 comes with 2125, 3250 and 4875. The pitch is varied
    /// on each call, so repeated clicks differ.
    /// </summary>
    private static Wave Teeth(Wave w, float size) =>
        w.Ring(w.Vary(1250f / size), [1f, 1.7f, 2.6f, 3.9f], 0.045f, 0.8f, 0.05f).Add(w.Tick(3500f / size), 2f);

    /// <summary>
    /// Writes its syllables straight into w, so callers chain effects on the result and must not
    /// add it to w again.
    /// </summary>
    private static Wave Syllables(Wave w, float size, float breath)
    {
        // Order has no meaning here, and Any reads the length, so vowels can be added or removed
        // freely.
        Vowel[] vowels = [Vowel.Ah, Vowel.Eh, Vowel.Ee, Vowel.Oh, Vowel.Oo, Vowel.Uh];
        // The cast drops the fraction, so 3.7 picks index 3, Oh. The remainder keeps a draw of
        // exactly 6 inside the array by wrapping it to 0.
        Vowel Any() => vowels[(int)w.Between(0f, vowels.Length) % vowels.Length];

        // Lengths of 0.11 to 0.22 seconds straddle the beat of about 0.167, so some syllables run
        // together and others leave gaps. Start and end pitch vary separately, so a syllable can
        // rise as well as fall, and two equal vowels simply hold. The puff stands in for a
        // consonant, and its random level can be zero.
        return w.Every(
            6f,
            1f,
            _ =>
                w.Throat(
                        (w.Vary(170f / size, 0.25f), w.Vary(150f / size, 0.25f)),
                        Any(),
                        Any(),
                        w.Between(0.11f, 0.22f),
                        Mouth(size),
                        0.15f,
                        breath
                    )
                    .Swell(0.3f)
                    .Add(w.Puff(w.Between(2500f, 6000f), 0.06f, 0.015f), w.Between(0f, 0.2f + (0.6f * breath))),
            0.45f
        );
    }
}
