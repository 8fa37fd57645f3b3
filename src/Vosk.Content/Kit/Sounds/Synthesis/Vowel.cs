/*
 * Holds three frequencies as an immutable value compared by content, with presets that are built
 * at each access.
 */
namespace Vosk.Content;

/// <summary>The three resonances, in hertz, of a human-sized mouth.</summary>
public readonly record struct Vowel(float First, float Second, float Third)
{
    public static Vowel Ah => new(760, 1150, 2550);

    public static Vowel Eh => new(540, 1800, 2500);

    public static Vowel Ee => new(300, 2250, 3000);

    public static Vowel Oh => new(480, 820, 2500);

    public static Vowel Oo => new(320, 780, 2300);

    public static Vowel Uh => new(600, 1250, 2400);

    /// <summary>
    /// Third is left out, so Ah gives "760/1150"; the presets still all differ in their text.
    /// </summary>
    public override string ToString() => $"{First}/{Second}";
}
