namespace Vosk.Content;

/// <summary>Every level's preset. Each is declared in the folder of what it is built from.</summary>
public static partial class Levels
{
    /// <summary>A level that is nothing but its start room.</summary>
    private static Level OneRoom(string name, Template room, Soundtrack sounds) =>
        sounds.Under(
            new()
            {
                name = $"Level - {name}",
                NarrativeName = name,
                StartRooms = [room],
                ModuleAmount = 1,
                HasEnemies = false,
                FogColor = Color.Hex(0x05060A),
                FogStartDistance = 4,
                FogEndDistance = 26,
                BloomIntensity = 2,
                VignetteColor = Color.Black,
                VignetteIntensity = 0.3f,
            }
        );

    private static Level RunLevel(Theme theme, Soundtrack sounds, Postcards postcards, Level level) =>
        postcards.On(sounds.Under(theme.Stock(level)));
}
