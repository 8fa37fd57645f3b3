/*
 * Turns text into the phoneme string that Articulation plans from. Of cuts the text into tokens
 * and skips what fits none, and OfToken picks a reading by the first character. Numbers are
 * spelled out as words first. OfWord then tries Lexicon, letter names and SpellingRules in that
 * order, and Stressed marks a vowel.
 */
using System.Text.RegularExpressions;

namespace Vosk.Engine;

/// <summary>Reads English text as phonemes, separated by spaces. "_" is a pause, and an apostrophe marks stress.</summary>
public static partial class Pronunciation
{
    public const char Stress = '\'';

    /// <summary>
    /// A comma belongs to a number only before three digits: "1,000" is one token, but "1,50" is a
    /// one, a pause and a fifty.
    /// </summary>
    private const string TokenPattern = @"[a-z][a-z']*|\$?[0-9]+(,[0-9]{3})*|[.,;:!?]+";

    private static readonly string[] Small =
        "zero one two three four five six seven eight nine ten eleven twelve thirteen fourteen fifteen sixteen seventeen eighteen nineteen".Split(
            ' '
        );
    private static readonly string[] Tens = "twenty thirty forty fifty sixty seventy eighty ninety".Split(' ');
    /// <summary>
    /// Largest first, because Spell takes the first size that fits.
    /// </summary>
    private static readonly (int Size, string Name)[] Groups =
    [
        (1_000_000, "million"),
        (1000, "thousand"),
        (100, "hundred"),
    ];
    private static readonly string[] LetterNames =
        "EY,B IY,S IY,D IY,IY,EH F,JH IY,EY CH,AY,JH EY,K EY,EH L,EH M,EH N,OW,P IY,K Y UW,AA R,EH S,T IY,Y UW,V IY,D AH B AX L Y UW,EH K S,W AY,Z IY".Split(
            ','
        );

    public static string Of(string text, bool bracketsAsPhonemes = false)
    {
        // Within brackets an apostrophe marks stress, so it has to survive until OfToken, which
        // removes it from ordinary words.
        var plain = text.ToLowerInvariant().Replace("'", bracketsAsPhonemes ? "'" : "");
        var tokens = (bracketsAsPhonemes ? TokenOrBrackets() : Token()).Matches(plain);
        return string.Join(
            ' ',
            tokens.Select(static token => OfToken(token.Value)).Where(static sounds => sounds != "")
        );
    }

    /// <summary>
    /// The patterns never match an empty token, so there is a first character. Unknown names in
    /// brackets are dropped, as Articulation.Plan would throw on them. A run of punctuation makes
    /// two pauses, however long it is.
    /// </summary>
    private static string OfToken(string token) =>
        token[0] switch
        {
            '[' => string.Join(
                ' ',
                token[1..^1]
                    .ToUpperInvariant()
                    .Split(' ')
                    .Where(static name => Phoneme.ByName.ContainsKey(name.TrimEnd(Stress)))
            ),
            '$' => OfToken(token[1..]) + " " + OfWord("dollars"),
            >= '0' and <= '9' => string.Join(' ', Spell(token.Replace(",", "")).Split(' ').Select(OfWord)),
            >= 'a' and <= 'z' => OfWord(token.Replace("'", "")),
            _ => "_ _",
        };

    private static string OfWord(string word)
    {
        if (Lexicon.Find(word) is { } known)
        {
            return Stressed(known);
        }

        // "gg" and "brb" are read letter by letter, but "hmm" and "shh" are not.
        return word.Length == 1 || Initials().IsMatch(word)
            ? string.Join(' ', word.Select(static letter => Stressed(LetterNames[letter - 'a'])))
            : Stressed(SpellingRules.Read(Drawl().Replace(word, "$1$1")));
    }

    /// <summary>
    /// Marks the first full vowel unless a stress is given: "AX G EH N" becomes "AX G EH' N". AX
    /// isn't a full vowel, so "a" stays unstressed.
    /// </summary>
    private static string Stressed(string phonemes) =>
        phonemes.Contains(Stress) ? phonemes : FullVowel().Replace(phonemes, "$0'", 1);

    /// <summary>
    /// Nine digits always fit an int. Longer numbers, and those like "007", are read digit by
    /// digit.
    /// </summary>
    private static string Spell(string digits) =>
        digits.Length > 9 || digits[0] == '0'
            ? string.Join(' ', digits.Select(static digit => Small[digit - '0']))
            : Spell(digits.Aggregate(0, static (number, digit) => number * 10 + digit - '0'));

    private static string Spell(int number)
    {
        if (number < Small.Length)
        {
            return Small[number];
        }

        // Below 100 no group fits and Find returns a size of 0, which leads to Tens, whose first
        // entry is twenty. So 42 is Tens[2] and a rest of 2, while 1234 is "one thousand" and a
        // rest of 234.
        var (size, name) = Array.Find(Groups, group => number >= group.Size);
        var (head, rest) =
            size > 0 ? ($"{Spell(number / size)} {name}", number % size) : (Tens[number / 10 - 2], number % 10);
        return rest > 0 ? $"{head} {Spell(rest)}" : head;
    }

    [GeneratedRegex(TokenPattern)]
    private static partial Regex Token();

    /// <summary>
    /// The bracket alternative comes first. A bracket that is never closed is skipped, and its
    /// contents are read as words.
    /// </summary>
    [GeneratedRegex(@"\[[^\]]*\]|" + TokenPattern)]
    private static partial Regex TokenOrBrackets();

    [GeneratedRegex("^(?!hm|sh|mm|ps)[^aeiouy]+$")]
    private static partial Regex Initials();

    [GeneratedRegex(@"(.)\1{2,}")]
    private static partial Regex Drawl();

    [GeneratedRegex(@"\b(A[AEHOWY]|E[HRY]|I[HY]|O[WY]|U[HW])\b")]
    private static partial Regex FullVowel();
}
