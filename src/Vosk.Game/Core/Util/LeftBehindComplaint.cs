/*
 * Builds a random sentence by drawing a template and filling its slots from the word lists.
 * Compose draws from each list on each call, whether or not the template has that slot. The lists
 * depend on the templates for their grammar and punctuation, so an entry must read well in every
 * template that uses its slot.
 */
namespace Vosk.Game;

/// <summary>What a player says as the truck leaves without them.</summary>
internal static class LeftBehindComplaint
{
    /// <summary>
    /// A slot must be spelled exactly as in Compose, or its braces stay in the text.
    /// </summary>
    private static readonly string[] Templates =
    [
        "{subject} {verb} {object}.",
        "{additional_phrase} {subject} {verb} {object}...",
        "{subject} {verb} lil me {adverb}.",
        "{additional_phrase}",
        "They {verb} me {adverb}...",
        "Now, {subject} {verb} {object}.",
        "In the end, {subject} {verb} {object}.",
        "I can't believe {subject} {verb} {object}...",
        "{subject} {verb} {object}. {additional_phrase}",
        "{additional_phrase} {subject} {verb} {object}.",
    ];

    private static readonly string[] Subjects =
    [
        "You",
        "They",
        "My team",
        "Everyone",
        "My friends",
        "The squad",
        "The group",
        "All of them",
        "Those I trusted",
        "My companions",
    ];

    /// <summary>
    /// Past tense fits "Everyone" as well as "They", and each verb has to take an object.
    /// </summary>
    private static readonly string[] Verbs =
    [
        "left",
        "abandoned",
        "betrayed",
        "forgot",
        "doomed",
        "deserted",
        "ditched",
        "dissed",
        "discarded",
        "forgot",
    ];

    private static readonly string[] Objects =
    [
        "me",
        "lil old me",
        "this lil robot",
        "my life",
        "my only hope",
        "my chance",
        "this poor robot",
        "my feelings",
        "our friendship",
        "my heart",
        "my trust",
    ];

    /// <summary>
    /// These follow "me" directly, with the template adding the end of the sentence.
    /// </summary>
    private static readonly string[] Adverbs =
    [
        "behind",
        "alone",
        "in the dark",
        "without a word",
        "without warning",
        "in silence",
        "without looking back",
        "with no remorse",
    ];

    /// <summary>
    /// Whole sentences with their own punctuation, as one template is nothing but this slot.
    /// </summary>
    private static readonly string[] Phrases =
    [
        "I feel lost.",
        "Why didn't they wait?",
        "What did I do wrong?",
        "I can't believe it.",
        "How could they?",
        "This can't be happening.",
        "I'm on my own now.",
        "They were my only hope.",
        "I should have known.",
        "It's so unfair.",
    ];

    /// <summary>
    /// With "ditched" and "alone", "They {verb} me {adverb}..." becomes "They ditched me alone...".
    /// No list entry holds braces, so the order of the replacements doesn't matter.
    /// </summary>
    public static string Compose() =>
        Random
            .Pick(Templates)
            .Replace("{subject}", Random.Pick(Subjects))
            .Replace("{verb}", Random.Pick(Verbs))
            .Replace("{object}", Random.Pick(Objects))
            .Replace("{adverb}", Random.Pick(Adverbs))
            .Replace("{additional_phrase}", Random.Pick(Phrases));
}
