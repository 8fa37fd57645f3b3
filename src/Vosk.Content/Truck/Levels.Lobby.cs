namespace Vosk.Content;

public static partial class Levels
{
    public static ModuleTemplate LobbyRoom { get; } = ModuleTemplate.Start(PlainRooms.Depot, "Lobby", PlainRooms.Hall);

    /// <summary>The ride between two levels.</summary>
    public static Preset<Level> Lobby { get; } = new(() => OneRoom("Lobby", LobbyRoom, Soundtracks.Truck));
}
