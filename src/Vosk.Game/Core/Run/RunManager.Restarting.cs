namespace Vosk.Game;

public sealed partial class RunManager
{
    public bool restarting;
    public bool restartingDone;
    public bool waitToChangeScene;
    public bool lobbyJoin;

    /// <summary>The first call starts everybody's outro; later ones load the next scene once all are done.</summary>
    public void RestartScene()
    {
        var director = GameDirector.instance;
        if (!restarting)
        {
            restarting = true;
            if (director != null)
            {
                director.PlayerList.ForEach(static player => player.OutroStart());
            }
        }
        else if (!restartingDone && director != null)
        {
            // A player who came in while the others were already on their way out has to follow them.
            foreach (var player in director.PlayerList)
            {
                if (!player.outroSent)
                {
                    player.OutroStart();
                }
            }

            if (director.PlayerList.TrueForAll(static player => player.outroDone))
            {
                LoadNextScene();
            }
        }
    }

    /// <summary>Returns to the main menu once the client is offline. The caller runs it.</summary>
    public IEnumerator<Wait> LeaveToMainMenu()
    {
        while (!Network.IsOffline)
        {
            yield return Wait.Frame;
        }

        Log.Info("Leave to Main Menu");
        KelmFunc.OnSceneSwitch(false, true);
        levelCurrent = levelMainMenu;

        // A level change that was still waiting must not load its own scene over this one.
        restartingDone = true;
        Scene.Load(SceneNames.Reload);
        yield return Wait.Frame;
    }

    private void LoadNextScene()
    {
        if (gameOver)
        {
            NetworkManager.instance.DestroyAll();
            gameOver = false;
        }

        if (lobbyJoin)
        {
            restartingDone = true;
            lobbyJoin = false;
            Scene.Load(SceneNames.LobbyJoin);
        }
        else if (!waitToChangeScene)
        {
            restartingDone = true;
            if (KelmFunc.IsMultiplayer())
            {
                Network.LoadSceneForAll(SceneNames.Reload);
            }
            else
            {
                Scene.Load(SceneNames.Main);
            }
        }
    }
}
