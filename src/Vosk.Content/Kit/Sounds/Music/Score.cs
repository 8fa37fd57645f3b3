namespace Vosk.Content;

/// <summary>
/// A piece of music, written line by line. In a line, "D4" is a note of one beat, "D4:2" one of two, "D4+F4" two
/// together and "-" a rest; bar lines are for the reader. The name is the clip's, and must be unique.
/// </summary>
public sealed class Score(string name, float tempo)
{
    private const string Rest = "-";

    private readonly List<Event> events = [];
    private float beats;

    /// <summary>The seconds of the hall it is played in.</summary>
    public float Hall { get; init; } = 2.8f;

    /// <summary>How loud its loudest moment is. A signal that must carry over the music takes more.</summary>
    public float Loudness { get; init; } = 0.15f;

    private float BeatSeconds => 60f / tempo;

    /// <summary>Adds a line from beat <paramref name="at"/> on; <paramref name="step"/> scales all its lengths.</summary>
    public Score Play(
        Instrument instrument,
        string notes,
        float at = 0f,
        float level = 1f,
        float pan = 0f,
        int times = 1,
        float step = 1f,
        int transpose = 0
    )
    {
        foreach (var (word, length) in Repeated(notes, 1f, times))
        {
            foreach (var note in word == Rest ? [] : word.Split('+'))
            {
                events.Add(new Event(instrument, Notation.Key(note) + transpose, at, length * step, level, pan));
            }

            at += length * step;
        }

        beats = MathF.Max(beats, at);
        return this;
    }

    /// <summary>
    /// Adds chords such as "Dm Bb:2 A7:2", of four beats unless they say otherwise. They are held, or with a
    /// <paramref name="pattern"/> such as "0 2 1 3" broken into their tones, one every <paramref name="step"/> beats.
    /// </summary>
    public Score Chords(
        Instrument instrument,
        string chords,
        int octave = 3,
        float at = 0f,
        float level = 0.4f,
        float pan = 0f,
        int times = 1,
        string? pattern = null,
        float step = 1f
    )
    {
        var order = pattern?.Split(' ');
        foreach (var (word, length) in Repeated(chords, 4f, times))
        {
            var keys = word == Rest ? [] : Notation.Chord(word, octave);
            var count = order == null || keys.Length == 0 ? keys.Length : (int)MathF.Round(length / step);
            for (var i = 0; i < count; i++)
            {
                if (order == null)
                {
                    events.Add(new Event(instrument, keys[i], at, length, level, pan + (i % 2 == 0 ? -0.3f : 0.3f)));
                }
                else if (order[i % order.Length] != Rest)
                {
                    var (octaves, tone) = Math.DivRem(int.Parse(order[i % order.Length]), keys.Length);
                    events.Add(new Event(instrument, keys[tone] + (12 * octaves), at + (i * step), step, level, pan));
                }
            }

            at += length;
        }

        beats = MathF.Max(beats, at);
        return this;
    }

    /// <summary>The piece in stereo, with its last notes ringing out.</summary>
    public AudioClip ToClip() => Finish(RingingSeconds());

    /// <summary>The piece cut to its beats, with its last notes ringing on into its start.</summary>
    public AudioClip ToLoop() => Finish(beats * BeatSeconds);

    private static IEnumerable<(string Word, float Beats)> Repeated(string line, float defaultBeats, int times) =>
        Enumerable.Repeat(line, times).SelectMany(each => Notation.Read(each, defaultBeats));

    private float RingingSeconds() =>
        events.Max(note => (note.At * BeatSeconds) + note.Instrument.Duration(note.Beats * BeatSeconds))
        + (Hall * 0.6f);

    private AudioClip Finish(float seconds) =>
        SoundBank.Cached(name, 1, _ => new AudioClip(name, seconds, Wave.Rate, 2, Render))[0];

    private void Render(float[] stereo)
    {
        var left = new Wave(RingingSeconds(), SoundBank.RandomFor(name));
        Wave[] sides = [left, left.Blank()];
        var played = new Dictionary<(Instrument, int, float), Wave>();
        foreach (var note in events)
        {
            var kind = (note.Instrument, note.Key, note.Beats);
            if (!played.TryGetValue(kind, out var sound))
            {
                played.Add(
                    kind,
                    sound = left.Note(note.Instrument, Notation.Hertz(note.Key), note.Beats * BeatSeconds)
                );
            }

            // No player is exact.
            var level = left.Vary(note.Level, 0.14f);
            var time = (note.At * BeatSeconds) + left.Between(0f, 0.008f);
            var pan = Math.Clamp(note.Pan, -1f, 1f);
            sides[0].Add(sound, level * MathF.Sqrt(1f - pan), time);
            sides[1].Add(sound, level * MathF.Sqrt(1f + pan), time);
        }

        for (var channel = 0; channel < sides.Length; channel++)
        {
            var samples = sides[channel].Room(Hall, 0.35f).High(25f).Fade(0f, Hall * 0.5f).Samples;
            for (var i = 0; i < samples.Length; i++)
            {
                stereo[((2 * i) + channel) % stereo.Length] += samples[i];
            }
        }

        Mastering.Centre(stereo);
        Mastering.Level(stereo, Loudness);
    }

    private readonly record struct Event(Instrument Instrument, int Key, float At, float Beats, float Level, float Pan);
}
