/*
 * Describes the sounds that speech is built from, as data for Articulation. ByName is the one
 * table of them, and its keys are the names used by Lexicon, SpellingRules and Pronunciation.
 * Vowel and Noisy build the entries that need more than the constructor takes: a vowel's end
 * shape, or a consonant's hiss and voicing. The entries can't be changed from outside, so all
 * utterances share them.
 */
namespace Vosk.Engine;

/// <summary>One sound of English: how it is made, for how long, and where the mouth's resonances start and end.</summary>
internal sealed record Phoneme(Phoneme.Kind Manner, float Seconds, Vector3 Formants)
{
    /// <summary>
    /// The manner picks the branch in Articulation.Add, where a kind without a case of its own is
    /// held in silence, as Pause is.
    /// </summary>
    public enum Kind
    {
        Vowel,
        Glide,
        Nasal,
        Fricative,
        Stop,
        Affricate,
        Aspirate,
        Pause,
    }

    /// <summary>
    /// Names are matched exactly, in upper case. The shape of a consonant matters even while it is
    /// silent, because Articulation bends the neighbouring vowels towards it.
    /// </summary>
    public static IReadOnlyDictionary<string, Phoneme> ByName { get; } =
        new Dictionary<string, Phoneme>
        {
            ["IY"] = Vowel(0.15f, new(290, 2250, 2950)),
            ["IH"] = Vowel(0.11f, new(410, 1900, 2570)),
            ["EH"] = Vowel(0.12f, new(560, 1750, 2500)),
            ["AE"] = Vowel(0.17f, new(690, 1650, 2430)),
            ["AA"] = Vowel(0.16f, new(730, 1130, 2500)),
            ["AO"] = Vowel(0.17f, new(580, 880, 2500)),
            ["UH"] = Vowel(0.11f, new(450, 1080, 2300)),
            ["AH"] = Vowel(0.12f, new(630, 1220, 2500)),
            ["AX"] = Vowel(0.08f, new(510, 1400, 2480)),
            ["ER"] = Vowel(0.16f, new(460, 1300, 1600)),
            ["UW"] = Vowel(0.16f, new(350, 1150, 2230), new(300, 870, 2230)),
            ["EY"] = Vowel(0.18f, new(500, 1800, 2520), new(320, 2200, 2750)),
            ["AY"] = Vowel(0.21f, new(720, 1200, 2500), new(390, 1980, 2570)),
            ["OY"] = Vowel(0.23f, new(540, 860, 2420), new(370, 1900, 2500)),
            ["AW"] = Vowel(0.22f, new(720, 1350, 2500), new(430, 900, 2350)),
            ["OW"] = Vowel(0.18f, new(550, 1050, 2350), new(400, 800, 2300)),
            ["W"] = new(Kind.Glide, 0.08f, new(290, 620, 2150)),
            ["Y"] = new(Kind.Glide, 0.08f, new(260, 2200, 3050)),
            ["R"] = new(Kind.Glide, 0.08f, new(330, 1060, 1380)),
            ["L"] = new(Kind.Glide, 0.08f, new(340, 1020, 2880)),
            ["M"] = new(Kind.Nasal, 0.08f, new(260, 950, 2150)),
            ["N"] = new(Kind.Nasal, 0.07f, new(260, 1600, 2650)),
            ["NG"] = new(Kind.Nasal, 0.09f, new(260, 2050, 2450)),
            ["F"] = Noisy(Kind.Fricative, 0.1f, Lips, 0.1f, 2600),
            ["V"] = Noisy(Kind.Fricative, 0.07f, Lips, 0.07f, 2600, voiced: true),
            ["TH"] = Noisy(Kind.Fricative, 0.1f, Teeth, 0.1f, 4300),
            ["DH"] = Noisy(Kind.Fricative, 0.05f, Teeth, 0.07f, 4300, voiced: true),
            ["S"] = Noisy(Kind.Fricative, 0.12f, Ridge, 0.5f, 4800),
            ["Z"] = Noisy(Kind.Fricative, 0.09f, Ridge, 0.3f, 4800, voiced: true),
            ["SH"] = Noisy(Kind.Fricative, 0.12f, Palate, 0.55f, 2750),
            ["ZH"] = Noisy(Kind.Fricative, 0.08f, Palate, 0.35f, 2750, voiced: true),
            ["P"] = Noisy(Kind.Stop, 0.07f, Lips, 0.35f, 900),
            ["B"] = Noisy(Kind.Stop, 0.06f, Lips, 0.3f, 900, voiced: true),
            ["T"] = Noisy(Kind.Stop, 0.06f, Ridge, 0.55f, 4100),
            ["D"] = Noisy(Kind.Stop, 0.05f, Ridge, 0.4f, 3700, voiced: true),
            ["K"] = Noisy(Kind.Stop, 0.06f, Velum, 0.6f, 1950),
            ["G"] = Noisy(Kind.Stop, 0.06f, Velum, 0.5f, 1950, voiced: true),
            ["CH"] = Noisy(Kind.Affricate, 0.05f, Palate, 0.6f, 2850),
            ["JH"] = Noisy(Kind.Affricate, 0.04f, Palate, 0.4f, 2850, voiced: true),
            ["HH"] = new(Kind.Aspirate, 0.07f, Relaxed),
            ["_"] = new(Kind.Pause, 0.05f, Relaxed),
        };

    /// <summary>
    /// The shape of a pause, and of the closing silence when there are no sounds. HH has it only as
    /// a fallback, since it borrows the shape of a vowel or glide that follows.
    /// </summary>
    public static Vector3 Relaxed => new(500, 1500, 2500);

    /// <summary>Where a vowel that glides ends.</summary>
    public Vector3 EndFormants { get; private init; } = Formants;
    /// <summary>
    /// True unless Noisy says otherwise, so pauses and HH count as voiced too. AddVowel reads this
    /// from the next sound: a vowel lasts 1.05 times its length before a voiced one and 0.85 times
    /// before a voiceless one.
    /// </summary>
    public bool IsVoiced { get; private init; } = true;
    /// <summary>
    /// Zero for sounds not made by Noisy. Below 0.2, as for F and TH, VocalTract gives the hiss a
    /// broad band.
    /// </summary>
    public float Hiss { get; private init; }
    public float HissHertz { get; private init; }

    /// <summary>
    /// The places where consonants are made are computed on each call. As static fields declared
    /// down here they would still be zero while ByName is being filled, because static initialisers
    /// run from top to bottom.
    /// </summary>
    private static Vector3 Lips => new(240, 900, 2100);
    private static Vector3 Teeth => new(290, 1400, 2600);
    private static Vector3 Ridge => new(250, 1700, 2650);
    private static Vector3 Palate => new(280, 1900, 2650);
    private static Vector3 Velum => new(250, 1990, 2350);

    /// <summary>
    /// Without an end the vowel stays where it starts, and the glide in AddVowel has no effect.
    /// </summary>
    private static Phoneme Vowel(float seconds, Vector3 start, Vector3? end = null) =>
        new(Kind.Vowel, seconds, start) { EndFormants = end ?? start };

    /// <summary>
    /// Voicing is off by default here, the reverse of IsVoiced itself, so B, D, Z and their like
    /// must ask for it.
    /// </summary>
    private static Phoneme Noisy(
        Kind manner,
        float seconds,
        Vector3 place,
        float hiss,
        float hertz,
        bool voiced = false
    ) =>
        new(manner, seconds, place)
        {
            Hiss = hiss,
            HissHertz = hertz,
            IsVoiced = voiced,
        };
}
