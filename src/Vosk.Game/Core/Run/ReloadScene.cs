namespace Vosk.Game;

/// <summary>Waits between two levels until every player has arrived, then loads the next for all.</summary>
public sealed class ReloadScene : Script, IStreamed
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

    [Remote(From.Anyone)]
    public void PlayerReady() => PlayersReady = arrivals.Report(Network.Sender);
}
