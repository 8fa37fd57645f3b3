namespace Vosk.Content;

public static partial class Levels
{
    public static ModuleTemplate ArenaRoom { get; } = ModuleTemplate.Start(PlainRooms.Depot, "Arena", PlainRooms.Hall);

    public static Preset<Level> Arena { get; } = new(() => OneRoom("Arena", ArenaRoom, Soundtracks.Arena));
}
