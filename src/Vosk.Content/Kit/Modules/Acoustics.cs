/*
 * Holds the shared presets for reverb and background volume as plain data.
 */
namespace Vosk.Content;

/// <summary>How rooms ring, and how much of the level's background reaches them.</summary>
public static class Acoustics
{
    /// <summary>
    /// From here to Vault the room level and the decay time rise together.
    /// </summary>
    public static readonly ReverbPreset Padded = new() { room = -1500, decayTime = 0.45f };
    public static readonly ReverbPreset Chamber = new() { room = -900, decayTime = 0.9f };
    public static readonly ReverbPreset Hall = new() { room = -650, decayTime = 1.9f };
    public static readonly ReverbPreset Vault = new() { room = -450, decayTime = 3f };
    /// <summary>
    /// Breaks that order: the lowest room level, yet a longer decay than Chamber.
    /// </summary>
    public static readonly ReverbPreset OpenAir = new() { room = -2000, decayTime = 1.3f };

    public static readonly RoomAmbience Hushed = new() { volume = 0.4f };
    public static readonly RoomAmbience Indoors = new() { volume = 0.8f };
    public static readonly RoomAmbience Outdoors = new() { volume = 1f };
}
