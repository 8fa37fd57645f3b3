namespace Vosk.Content;

/// <summary>Reads the names of notes and chords.</summary>
public static class Notation
{
    private const string Letters = "C D EF G A B";

    private static readonly Dictionary<string, int[]> Qualities = new()
    {
        [""] = [0, 4, 7],
        ["m"] = [0, 3, 7],
        ["5"] = [0, 7],
        ["6"] = [0, 4, 7, 9],
        ["m6"] = [0, 3, 7, 9],
        ["7"] = [0, 4, 7, 10],
        ["m7"] = [0, 3, 7, 10],
        ["maj7"] = [0, 4, 7, 11],
        ["add9"] = [0, 4, 7, 14],
        ["m9"] = [0, 3, 7, 10, 14],
        ["sus2"] = [0, 2, 7],
        ["sus4"] = [0, 5, 7],
        ["dim"] = [0, 3, 6],
        ["dim7"] = [0, 3, 6, 9],
        ["aug"] = [0, 4, 8],
    };

    /// <summary>The frequency of a key, where 69 is A4.</summary>
    public static float Hertz(int key) => 440f * MathF.Pow(2f, (key - 69) / 12f);

    /// <summary>The key of a note such as "F#3" or "Bb4".</summary>
    public static int Key(string note)
    {
        var (semitone, octave) = Split(note);
        return semitone + (12 * (int.Parse(octave) + 1));
    }

    /// <summary>The keys of a chord such as "Dm" or "Bbmaj7", with its root in an octave.</summary>
    public static int[] Chord(string chord, int octave)
    {
        var (semitone, quality) = Split(chord);
        return Qualities.TryGetValue(quality, out var intervals)
            ? [.. intervals.Select(interval => semitone + interval + (12 * (octave + 1)))]
            : throw new FormatException($"{chord} is not a known chord.");
    }

    /// <summary>Splits a line into its words and their lengths in beats, leaving out bar lines.</summary>
    internal static IEnumerable<(string Word, float Beats)> Read(string line, float defaultBeats) =>
        line.Split([' ', '|', '\n', '\r'], StringSplitOptions.RemoveEmptyEntries)
            .Select(token => token.Split(':'))
            .Select(parts => (parts[0], parts.Length > 1 ? float.Parse(parts[1]) : defaultBeats));

    private static (int Semitone, string Suffix) Split(string name)
    {
        var semitone = Letters.IndexOf(name[0]);
        if (semitone < 0)
        {
            throw new FormatException($"{name} does not start with a note.");
        }

        return name[1..] switch
        {
            ['#', .. var rest] => (semitone + 1, rest),
            ['b', .. var rest] => (semitone - 1, rest),
            var rest => (semitone, rest),
        };
    }
}
