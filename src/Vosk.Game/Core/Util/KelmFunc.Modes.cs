namespace Vosk.Game;

public static partial class KelmFunc
{
    public static bool IsMultiplayer() => GameManager.Multiplayer();

    /// <summary>
    /// False when playing alone, and from the moment the host leaves: the room then passes to a guest only so that it
    /// can close, and a guest on its way out must not take over the host's world (crown itself, run the monsters).
    /// </summary>
    public static bool IsMasterClient() => IsMultiplayer() && Network.IsMaster && !HostLost();

    public static bool IsNotMasterClient() => IsMultiplayer() && (!Network.IsMaster || HostLost());

    private static bool HostLost() => NetworkManager.instance is { HostLost: true };

    /// <summary>Whether this peer may change shared state.</summary>
    public static bool IsMasterClientOrSingleplayer() => !IsNotMasterClient();

    public static bool MenuLevel() => IsMainMenu() || LobbyMenuOpen.instance != null;

    public static bool IsMainMenu() => MainMenuOpen.instance != null;

    public static bool MainMenuIsSingleplayer() =>
        MainMenuOpen.instance.mainMenuGameModeState == MainMenuOpen.MainMenuGameModeState.SinglePlayer;

    public static bool MainMenuIsMultiplayer() =>
        MainMenuOpen.instance.mainMenuGameModeState == MainMenuOpen.MainMenuGameModeState.MultiPlayer;

    public static void MainMenuSetSingleplayer() =>
        MainMenuOpen.instance.mainMenuGameModeState = MainMenuOpen.MainMenuGameModeState.SinglePlayer;

    public static void MainMenuSetMultiplayer() =>
        MainMenuOpen.instance.mainMenuGameModeState = MainMenuOpen.MainMenuGameModeState.MultiPlayer;

    public static bool LevelGenDone() => LevelGenerator.Instance.Generated;

    public static void OnLevelGenDone()
    {
        ItemManager.instance.TurnOffIconLightsAgain();
        if (RunIsLobby() && TutorialDirector.instance != null)
        {
            TutorialDirector.instance.TipsShow();
        }
    }

    public static bool FPSImpulse1() => GameDirector.instance.fpsImpulse1;

    public static bool FPSImpulse5() => GameDirector.instance.fpsImpulse5;

    public static bool FPSImpulse15() => GameDirector.instance.fpsImpulse15;

    public static bool FPSImpulse30() => GameDirector.instance.fpsImpulse30;

    public static bool FPSImpulse60() => GameDirector.instance.fpsImpulse60;

    public static bool OnValidateCheck() => false;

    public static bool DebugDev() => false;

    /// <summary>Acts on a chat line that is a command. The line is spoken all the same.</summary>
    public static void Command(string command)
    {
        switch (command.ToLowerInvariant())
        {
            case "/cinematic":
                GameDirector.instance.CommandRecordingDirectorToggle();
                break;
            case "/greenscreen":
                GameDirector.instance.CommandGreenScreenToggle();
                break;
            case "/clear":
                World.Current.Options.Shell?.ClearConsole();
                break;
        }
    }
}
