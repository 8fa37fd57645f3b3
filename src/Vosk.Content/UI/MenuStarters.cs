namespace Vosk.Content;

/// <summary>What a level carries to be a menu: each of these opens its first page.</summary>
public static class MenuStarters
{
    public static Template MainMenu { get; } =
        new("Main Menu Open", node => node.Add(new MainMenuOpen { networkConnectPrefab = WaitingScreen.Template }));

    public static Template LobbyMenu { get; } = new("Lobby Menu Open", node => node.Add(new LobbyMenuOpen()));
}
