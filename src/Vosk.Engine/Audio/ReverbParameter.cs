namespace Vosk.Engine;

/// <summary>What describes a room. Levels are in hundredths of a decibel, times in seconds, frequencies in hertz.</summary>
public enum ReverbParameter
{
    /// <summary>The level of the direct sound.</summary>
    DryLevel,

    /// <summary>The level of everything the room adds.</summary>
    Room,

    /// <summary>The room's level above <see cref="HFReference"/>.</summary>
    RoomHF,

    /// <summary>How long the tail takes to fall by 60 dB.</summary>
    DecayTime,

    /// <summary>The decay time of high frequencies as a share of that.</summary>
    DecayHFRatio,

    /// <summary>The level of the first echoes.</summary>
    Reflections,
    ReflectDelay,

    /// <summary>The level of the tail.</summary>
    Reverb,

    /// <summary>The time from the first echoes to the tail.</summary>
    ReverbDelay,

    /// <summary>How much echoes are smeared, in percent.</summary>
    Diffusion,

    /// <summary>How much echoes multiply, in percent.</summary>
    Density,
    HFReference,

    /// <summary>The room's level below <see cref="LFReference"/>.</summary>
    RoomLF,
    LFReference,
}
