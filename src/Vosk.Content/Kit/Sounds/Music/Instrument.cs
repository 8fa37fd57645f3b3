namespace Vosk.Content;

/// <summary>What a <see cref="Score"/> can play. Drums take their tuning from the note.</summary>
public enum Instrument
{
    FeltPiano,
    MusicBox,
    Harp,
    Marimba,
    Bells,
    BowedPad,
    Cello,
    Choir,
    Organ,
    Bass,
    Chip,

    /// <summary>A bass drum at about A1, a kettledrum or tom higher up.</summary>
    Drum,
    Snare,
    Hat,
}
