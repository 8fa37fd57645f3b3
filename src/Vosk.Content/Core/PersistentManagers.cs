/*
 * Creates the managers under a scene's root, most on a child node made here, the rest through
 * ItemKeeping and TutorialDirection. MainScene calls Build before its other builders, so those can
 * already find the managers. NewRun supplies the run manager with its levels.
 */
namespace Vosk.Content;

/// <summary>What outlives scenes. Every scene brings a set, of which all but the first destroy themselves.</summary>
public static class PersistentManagers
{
    public static void Build(Node root)
    {
        root.Child("Game Manager").Add(new GameManager());
        root.Child("Build Manager").Add(new BuildManager { version = Release.Version });
        root.Child("Window Manager").Add(new WindowManager());
        root.Child("Data Director").Add(new DataDirector());
        root.Child("Run Manager").Add(NewRun());
        root.Child("Stats Manager").Add(new StatsManager());
        root.Child("Session Manager").Add(new SessionManager { crownPrefab = CrownRecord });
        ItemKeeping.Build(root);
        TutorialDirection.Build(root);
    }

    /// <summary>Tells a scene's avatars which of them wears the crown.</summary>
    public static Template CrownRecord { get; } = new("Crown Record", node => node.Add(new PlayerCrownSet()));

    /// <summary>
    /// The current level starts as the same preset as levelMainMenu, so a fresh run manager begins
    /// at the main menu. The levels list holds just the three that have no field of their own.
    /// </summary>
    private static RunManager NewRun() =>
        new()
        {
            levelCurrent = Levels.MainMenu,
            levelMainMenu = Levels.MainMenu,
            levelLobbyMenu = Levels.LobbyMenu,
            levelLobby = Levels.Lobby,
            levelShop = Levels.Shop,
            levelTutorial = Levels.Tutorial,
            levelRecording = Levels.Recording,
            levelArena = Levels.Arena,
            levels = [Levels.AuctionHouse, Levels.Cannery, Levels.Tower],
        };
}
