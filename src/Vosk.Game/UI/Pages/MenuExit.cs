namespace Vosk.Game;

/// <summary>The two ways out that pages offer. Both wait for the local player's outro.</summary>
public static class MenuExit
{
    public static void QuitApplication()
    {
        RunManager.instance.skipLoadingUI = true;
        foreach (var player in GameDirector.instance.PlayerList)
        {
            player.quitApplication = true;
            player.OutroStartRPC();
        }
    }

    public static void LeaveToMainMenu()
    {
        foreach (var player in GameDirector.instance.PlayerList)
        {
            player.OutroStartRPC();
        }

        NetworkManager.instance.leavePhotonRoom = true;
    }
}
