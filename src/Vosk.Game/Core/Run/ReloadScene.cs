/*
 * Each peer reports its arrival as the scene starts, and the master loads the main scene for all
 * once the minimum time has run out and everyone still in the room has reported. A lone player
 * waits only for the minimum time. If the room is lost meanwhile, the same frame loop loads the
 * main scene offline, with the main menu as its level.
 */
namespace Vosk.Game;

/// <summary>Waits between two levels until every player has arrived, then loads the next for all.</summary>
public sealed class ReloadScene : Script, IStreamed, IRoomListener
{
    public float minTime = 0.1f;
    public int PlayersReady;

    private readonly RollCall arrivals = new();
    private bool Restarting;

    protected override void OnStart()
    {
        if (KelmFunc.IsMultiplayer())
        {
            Network.Call(To.All, PlayerReady);
        }
    }

    protected override void OnFrame()
    {
        // Restarting keeps later frames from asking for the load again.
        if (Countdown.Run(ref minTime) || Restarting)
        {
            return;
        }

        if (!KelmFunc.IsMultiplayer())
        {
            Restarting = true;
            Scene.Load(SceneNames.Main);
        }
        else if (Network.IsMaster && arrivals.IsComplete && !World.Scene.IsLoading)
        {
            Restarting = true;
            Network.LoadSceneForAll(SceneNames.Main);
        }
    }

    public void OnStream(StateStream stream) => stream.Sync(ref PlayersReady);

    public void OnMasterSwitched(Peer master) => Abandon(Disconnection.HostLeft);

    public void OnDisconnected(DisconnectCause cause)
    {
        if (Disconnection.IsUnexpected(cause))
        {
            Abandon(cause.Text);
        }
    }

    [Remote(From.Anyone)]
    public void PlayerReady() => PlayersReady = arrivals.Report(Network.Sender);

    /// <summary>The room is lost between two levels, so the scene to load, alone, is the main menu.</summary>
    private void Abandon(string cause)
    {
        Disconnection.SchedulePopUp(cause);
        Disconnection.GoOffline();
        StatsManager.instance.SaveFileClose();
        SessionManager.instance.Reset();
        RunManager.instance.levelCurrent = RunManager.instance.levelMainMenu;
        // Lets the next frame load once more, even if a load for the whole room had already been
        // asked for.
        Restarting = false;
    }
}
