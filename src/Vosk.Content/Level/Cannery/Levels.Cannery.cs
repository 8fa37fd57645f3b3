namespace Vosk.Content;

public static partial class Levels
{
    public static Preset<Level> Cannery { get; } = new(() =>
        Content.Cannery.Theme.Stock(
            new()
            {
                name = "Level - Cannery",
                NarrativeName = "Saltmouth Cannery",
                StartRooms = [CanneryQuay.Template],
                AmbiencePresets =
                [
                    Acoustics.Ambience(Foley.MachineBed(), 0.25f, Foley.Horn(2, 3), Foley.Clunk(1.6f), Foley.Hiss(1.4f), Foley.Creak(1.4f, 2, Stuff.Metal)),
                ],
                FogColor = Color.Hex(0x050C0A),
                FogStartDistance = 2,
                FogEndDistance = 21,
                ColorTemperature = -8,
                ColorFilter = Color.Hex(0xF0FFF2),
                BloomIntensity = 2.5f,
                VignetteColor = Color.Hex(0x010806),
                VignetteIntensity = 0.33f,
            }
        ));
}
