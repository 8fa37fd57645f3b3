namespace Vosk.Content;

/// <summary>What a level carries to be a menu: each of these opens its first page.</summary>
public static class MenuStarters
{
    public static void MainMenu(Node node) =>
        node.Add(new MainMenuOpen { networkConnectPrefab = WaitingScreen.Template });

    public static void LobbyMenu(Node node) => node.Add(new LobbyMenuOpen());
}
