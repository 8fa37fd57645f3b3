namespace Vosk.Content;

public static partial class Levels
{
    public static Preset<Level> Tower { get; } = new(() =>
        Content.Tower.Theme.Stock(
            new()
            {
                name = "Level - Tower",
                NarrativeName = "Orlo's Observatory",
                StartRooms = [TowerCourt.Template],
                AmbiencePresets =
                [
                    Acoustics.Ambience(Foley.WindBed(), 0.25f, Foley.Thunder(), Foley.Whisper(), Foley.Bell(160), Foley.Ratchet(1.2f, 9, 2)),
                ],
                FogColor = Color.Hex(0x0A0714),
                FogStartDistance = 3,
                FogEndDistance = 22,
                ColorFilter = Color.Hex(0xFAF0FF),
                BloomIntensity = 3,
                VignetteColor = Color.Hex(0x080216),
                VignetteIntensity = 0.33f,
            }
        ));
}
