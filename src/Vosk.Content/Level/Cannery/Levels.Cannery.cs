/*
 * Assembles the cannery level from its theme, soundtrack, postcard and settings, with the quay as
 * the only start room and a dark, greenish fog that is full at 21.
 */
namespace Vosk.Content;

public static partial class Levels
{
    /// <summary>
    /// Inside this class the bare name Cannery means this property, so the theme has to be reached
    /// as Content.Cannery.
    /// </summary>
    public static Preset<Level> Cannery { get; } =
        new(() =>
            RunLevel(
                Content.Cannery.Theme,
                Soundtracks.Cannery,
                Postcards.Cannery,
                new()
                {
                    name = "Level - Cannery",
                    NarrativeName = "Saltmouth Cannery",
                    StartRooms = [CanneryQuay.Template],
                    ValuablePresets = [CanneryValuables.Stock()],
                    FogColor = Color.Hex(0x050C0A),
                    FogStartDistance = 2,
                    FogEndDistance = 21,
                    ColorTemperature = -8,
                    ColorFilter = Color.Hex(0xF0FFF2),
                    BloomIntensity = 2.5f,
                    VignetteColor = Color.Hex(0x010806),
                    VignetteIntensity = 0.33f,
                }
            )
        );
}
