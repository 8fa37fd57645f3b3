/*
 * Guesses the sounds of a word that Lexicon doesn't have. Parse turns each entry of the table into
 * a regular expression once, and Rules groups them by the first letter they consume. Read walks
 * through the word, takes the first rule that fits at each position and moves on by the letters
 * that rule consumes.
 */
using System.Text.RegularExpressions;

namespace Vosk.Engine;

/// <summary>Sounds out a lower-case word from left to right, by the first rule that fits at each letter.</summary>
internal static class SpellingRules
{
    // A rule is before<letters>after=phonemes. Its contexts are regular expressions, in which V is a vowel,
    // C a consonant, and E an ending that makes the vowel before it long.
    private const string Table = """
        <a>$=AX; <augh>=AO; <air>=EH R; <are>s?$=EH R; <ai>=EY; <ay>=EY; <au>=AO; <aw>(?!V)=AO; <aa>h?=AA; <ah>$=AA
        ^<a>(bo|ro|go|ga|wa|lo|li|he|cr|mo)..=AX; w<ar>(?![er])=AO R; V.*C<ar>d?s?$=ER; <arr>=EH R; <ar>V=EH R
        <ar>=AA R
        <al>k=AO; <a>l(l(?![oy])|t|so|w|m|r)=AO; V.*C<al>s?$=AX L; V.*C<able>=AX B AX L; V.*C<age>s?$=IH JH
        <a>(CE|Cle|tion|nge|ste|Cy$)=EY; (w|qu)<a>(t|s|n|d)=AA; V.*C<a>(n|nt|nce)s?$=AX; <a>=AE
        m<b>s?$=; <bb>=B; <b>=B
        ^s<ch>=K; <ch>r=K; <ch>=CH; <ck>=K; <ci>[aoe]=SH; s<c>[eiy]=; <cc>[eiy]=K S; <cc>=K; <c>[eiy]=S; <c>=K
        <dg>=JH; <dd>=D; <d>=D
        V.*[td]<ed>$=IH D; V.*([pkfsxc]|sh|ch)<ed>$=T; V.*[^aeiou]<ed>$=D; V.*([szxcg]|sh|ch)<es>$=IH Z; V.*[ptkf]<es>$=S
        V.*C<e>(s|ly|ful|less|ment|ness)?$=; <e>$=IY; <eer>=IH R; <ee>=IY; <ear>(n|l|th|ch|d)=ER; <ear>=IH R
        <ea>(d|th|lth|vy|pon|sure)=EH; <ea>=IY; <eigh>=EY; <ei>=IY; V.*<ey>s?$=IY; <ey>=EY; <ew>=UW; <eu>=UW
        <ere>$=IH R; <err>=EH R; <er>=ER; ^(b|r|d)<e>CV..=AX; ^<e>x..=AX; <e>Ce[sd]?$=IY
        V.*C<e>(n|l|t|nt|ss|st)s?$=AX; <e>=EH
        V.*<ful>=F AX L; <ff>=F; <f>=F
        ^<gh>=G; <gh>=; ^<gn>=N; <gn>s?$=N; <gg>=G; <gu>[aei]=G; ^<g>(et|i[vrf])=G; <g>[eiy]=JH; <g>=G
        V<h>(?!V)=; <h>=HH
        <igh>=AY; <i>(nd|ld|gn)s?$=AY; ^C+<ie>[sd]?$=AY; <ie>=IY; <ire>=AY ER; <ir>(?!V)=ER; V.*<i>ve$=IH
        <i>CE=AY; ^C+<i>[ao]=AY; <i>[aou]=IY; <i>$=IY; <i>=IH
        <j>=JH; ^<kn>=N; <kk>=K; <k>=K; V.*[^aeiouyl]<le>[sd]?$=AX L; <ll>=L; <l>=L; <mm>=M; <m>=M
        <n>ge[sdr]?$=N; <ng>(l|r)=NG G; <ng>=NG; <n>k=NG; <nn>=N; <n>=N
        <oo>k=UH; <oor>=AO R; <oo>=UW; <oar>=AO R; <oa>=OW; <oi>=OY; <oy>=OY; <oe>=OW; <ough>t=AO; <ough>=AH F
        <oul>d=UH
        <our>=AO R; V.*<ous>$=AX S; <ou>(ble|ch|ng)=AH; <ou>=AW; (V.*C|[lnr]|sh)<ow>(s|ed|ing|ly)?$=OW; <ow>=AW
        w<or>C=ER; V.*C<or>s?$=ER; <orr>=AA R; <or>=AO R; <o>(ld|ll$|st$|h)=OW; <o>(ther|thing)=AH; V.*C<on>s?$=AX N
        <o>(CE|CV|$)=OW; <o>(ng|ff|ss|g$)=AO; <o>=AA
        <ph>=F; <pp>=P; <p>=P; <que>$=K; <qu>=K W; <q>=K; <rr>=R; <r>=R
        <sh>=SH; <ssion>=SH AX N; V<sion>=ZH AX N; <sion>=SH AX N; V<sure>=ZH ER; <ss>=S; V<s>V=Z
        [abdeglmnorvwy]<s>$=Z; <s>=S
        <tch>=CH; V<th>er=DH; <th>=TH; <tion>=SH AX N; <ture>=CH ER; s<t>(le|en)$=; <tt>=T; <t>=T
        <ure>=Y UH R; <ur>r?=ER; <uy>=AY; <ue>=UW; <ui>=UW; [pbf]<u>(ll|sh|t$)=UH; ^<u>nC=AH
        (^|[bcfhmp])<u>CV=Y UW; <u>(CV|$)=UW; <u>=AH
        <v>=V; <wh>=W; ^<wr>=R; <w>=W; ^<x>=Z; <x>=K S; <zz>=Z; <z>=Z
        ^<y>=Y; ^C+<y>($|ing|CE)=AY; <y>V=Y; <y>$=IY; <y>=IH
        """;

    /// <summary>
    /// A lookup keeps the order of the table within each letter, so special rules must stand before
    /// general ones. Each letter's list ends with a rule without context, such as &lt;b&gt;=B, so
    /// that one fits in any case. An empty entry fails here, as it has no first letter.
    /// </summary>
    private static readonly ILookup<char, Rule> Rules = Table
        .Split([';', '\n'], StringSplitOptions.TrimEntries)
        .Select(Parse)
        .ToLookup(static rule => rule.Letters[0]);

    /// <summary>
    /// The word must consist of the letters a to z, as First throws for any other character.
    /// "night" is read as N, then "igh" as AY, then T.
    /// </summary>
    public static string Read(string word)
    {
        var sounds = new List<string>();
        for (var at = 0; at < word.Length; )
        {
            // Matching from an index instead of on a substring lets ^ and the context before still
            // see the start of the word.
            var rule = Rules[word[at]].First(rule => rule.Context.IsMatch(word, at));
            sounds.Add(rule.Phonemes);
            // Only the letters in angle brackets are used up. The context after them is read again
            // by the next rule.
            at += rule.Letters.Length;
        }

        // Silent letters have empty phonemes, like the b in "lamb", and would leave double spaces.
        return string.Join(' ', sounds.Where(static sound => sound != ""));
    }

    private static Rule Parse(string line)
    {
        var parts = Regex.Match(line, @"^(.*?)<([a-z]+)>(.*)=(.*)$").Groups;
        // \G pins the match to the current position, and the lookarounds test the context without
        // consuming it. The capitals are replaced in the pattern alone, since phonemes contain the
        // same letters. In "making" the k is C and "ing" is E, so the a becomes EY. The letter x
        // is neither V nor C, which keeps the i in "mixing" short.
        var pattern = $@"\G(?<={parts[1]}){parts[2]}(?={parts[3]})"
            .Replace("E", "(e[sdr]?|ers|ely|ing)$")
            .Replace("V", "[aeiouy]")
            .Replace("C", "[^aeiouyx]");
        return new Rule(parts[2].Value, new Regex(pattern), parts[4].Value);
    }

    private sealed record Rule(string Letters, Regex Context, string Phonemes);
}
