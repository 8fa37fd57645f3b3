namespace Vosk.Content;

/// <summary>What is seen behind the menus.</summary>
public static class MenuRooms
{
    public static ModuleTemplate Main { get; } = ModuleTemplate.Start(PlainRooms.Depot, "Main Menu", PlainRooms.Hall);

    public static ModuleTemplate Lobby { get; } = ModuleTemplate.Start(PlainRooms.Depot, "Lobby Menu", PlainRooms.Hall);
}
