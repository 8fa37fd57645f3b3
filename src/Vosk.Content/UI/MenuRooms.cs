namespace Vosk.Content;

/// <summary>What is seen behind the menus.</summary>
public static class MenuRooms
{
    public static ModuleTemplate Main { get; } = ModuleTemplate.Start(PlainRooms.Depot, "Main Menu", plan =>
        {
            PlainRooms.Hall(plan);
            plan.Add("View", node => node.MainMenuViewpoint(Vector3.Up * 1.6f), 0, 0);
            plan.Add("Menu", MenuStarters.MainMenu, 0, 0);
        });

    public static ModuleTemplate Lobby { get; } = ModuleTemplate.Start(PlainRooms.Depot, "Lobby Menu", plan =>
        {
            PlainRooms.Hall(plan);
            plan.Add("View", node => node.LobbyViewpoint(Vector3.Up * 1.6f), 0, 0);
            plan.Add("Menu", MenuStarters.LobbyMenu, 0, 0);
        });
}
