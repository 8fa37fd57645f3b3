/*
 * Holds the pronunciation of words that are looked up before any spelling rule is tried. The table
 * is parsed into a dictionary once, when the class is first used, and Find reads from it.
 */
namespace Vosk.Engine;

/// <summary>Common words that the spelling rules would get wrong.</summary>
internal static class Lexicon
{
    /// <summary>
    /// Words are in lower case and without apostrophes, as Pronunciation removes those before it
    /// asks: "don't" arrives as "dont". The sounds must be names in Phoneme.ByName, or
    /// Articulation.Plan throws. An apostrophe is needed only where the stress isn't on the first
    /// full vowel, as in "OW K EY'".
    /// </summary>
    private const string Table = """
        a AX; i AY; im AY M; ive AY V; the DH AX; of AH V; to T UW; do D UW; who HH UW; two T UW; you Y UW; youre Y AO R
        are AA R; was W AH Z; is IH Z; his HH IH Z; were W ER; have HH AE V; give G IH V; live L IH V; one W AH N
        once W AH N S; done D AH N; none N AH N; gone G AO N; come K AH M; coming K AH M IH NG; some S AH M; love L AH V
        move M UW V; moving M UW V IH NG; lose L UW Z; this DH IH S; that DH AE T; thats DH AE T S; they DH EY
        them DH EH M; then DH EH N; than DH AE N; these DH IY Z; those DH OW Z; there DH EH R; their DH EH R
        theres DH EH R Z; theyre DH EH R; though DH OW; through TH R UW; where W EH R; what W AH T; whats W AH T S
        said S EH D; says S EH Z; does D AH Z; doesnt D AH Z AX N T; dont D OW N T; wont W OW N T; didnt D IH D AX N T
        any EH N IY; many M EH N IY; anyone EH N IY W AH N; very V EH R IY; every EH V R IY; everyone EH V R IY W AH N
        someone S AH M W AH N; something S AH M TH IH NG; never N EH V ER; been B IH N; again AX G EH N; only OW N L IY
        hello HH AX L OW; hi HH AY; bye B AY; yes Y EH S; yeah Y AE; ok OW K EY'; okay OW K EY'; now N AW; our AW ER
        good G UH D; wood W UH D; foot F UH T; blood B L AH D; from F R AH M; front F R AH N T; money M AH N IY
        friend F R EH N D; friends F R EH N D Z; people P IY P AX L; great G R EY T; break B R EY K; eye AY; eyes AY Z
        heart HH AA R T; key K IY; sure SH UH R; because B IH K AH' Z; enemy EH N AX M IY; robot R OW B AA T
        behind B IH HH AY' N D; going G OW IH NG; doing D UW IH NG; being B IY IH NG; into IH N T UW; maybe M EY B IY
        quiet K W AY AX T; danger D EY N JH ER; valuable V AE L Y AX B AX L; group G R UW P; own OW N; body B AA D IY
        without W IH TH AW' T; house HH AW S; enough IH N AH' F; laugh L AE F; half HH AE F; water W AO T ER; lol L AA L
        u Y UW; pls P L IY Z; zero Z IH R OW; eleven IH L EH' V AX N; nineteen N AY N T IY N; ninety N AY N T IY
        seventeen S EH V AX N T IY N; seventy S EH V AX N T IY; hundred HH AH N D R AX D; thousand TH AW Z AX N D
        million M IH L Y AX N; abandoned AX B AE N D AX N D; noo N OW
        """;

    /// <summary>
    /// Each entry is cut at its first space, so "hi HH AY" becomes "hi" and "HH AY". A word listed
    /// twice throws, and so does an empty entry, which a semicolon at the end of a line would make.
    /// </summary>
    private static readonly Dictionary<string, string> Words = Table
        .Split([';', '\n'], StringSplitOptions.TrimEntries)
        .Select(static entry => entry.Split(' ', 2))
        .ToDictionary(static entry => entry[0], static entry => entry[1]);

    /// <summary>
    /// Null sends the caller on to letter names or spelling rules.
    /// </summary>
    public static string? Find(string word) => Words.GetValueOrDefault(word);
}
