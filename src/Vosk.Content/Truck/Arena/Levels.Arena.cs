namespace Vosk.Content;

public static partial class Levels
{
    public static ModuleTemplate ArenaRoom { get; } = ModuleTemplate.Start(PlainRooms.Depot, "Arena", PlainRooms.Hall);

    public static Preset<Level> Arena { get; } =
        new(() => Postcards.Arena.On(OneRoom("Arena", ArenaRoom, Soundtracks.Arena)));
}
