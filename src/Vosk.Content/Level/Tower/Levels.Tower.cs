namespace Vosk.Content;

public static partial class Levels
{
    public static Preset<Level> Tower { get; } =
        new(() =>
            RunLevel(
                Content.Tower.Theme,
                Soundtracks.Tower,
                Postcards.Tower,
                new()
                {
                    name = "Level - Tower",
                    NarrativeName = "Orlo's Observatory",
                    StartRooms = [TowerCourt.Template],
                    ValuablePresets = [TowerValuables.Stock()],
                    FogColor = Color.Hex(0x0A0714),
                    FogStartDistance = 3,
                    FogEndDistance = 22,
                    ColorFilter = Color.Hex(0xFAF0FF),
                    BloomIntensity = 3,
                    VignetteColor = Color.Hex(0x080216),
                    VignetteIntensity = 0.33f,
                }
            )
        );
}
