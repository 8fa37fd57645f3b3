/*
 * Opens the main page through MenuManager when the scene starts, and keeps the chosen game mode
 * for others to set and read.
 */
namespace Vosk.Game;

/// <summary>Marks the main menu's level, and opens its first page.</summary>
public sealed class MainMenuOpen : Script
{
    public required Template networkConnectPrefab;
    public bool firstOpen = true;
    public MainMenuGameModeState mainMenuGameModeState;

    public enum MainMenuGameModeState
    {
        SinglePlayer,
        MultiPlayer,
    }

    public static MainMenuOpen instance => Instances.Of<MainMenuOpen>();

    protected override void OnCreate() => Instances.Set(this);

    protected override void OnStart() => MenuManager.instance.PageOpen(MenuPageIndex.Main);

    public void NetworkConnect() => networkConnectPrefab.Spawn();

    /// <summary>
    /// The number is cast unchecked: 0 is SinglePlayer and 1 is MultiPlayer, so reordering the enum
    /// changes what callers' numbers mean.
    /// </summary>
    public void MainMenuSetState(int state) => mainMenuGameModeState = (MainMenuGameModeState)state;

    public MainMenuGameModeState MainMenuGetState() => mainMenuGameModeState;
}
