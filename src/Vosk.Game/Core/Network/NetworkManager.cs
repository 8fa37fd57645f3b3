namespace Vosk.Game;

/// <summary>A scene's side of the room: spawns this player, keeps the shared clock, and leaves in good order.</summary>
public sealed class NetworkManager : Script, IStreamed, IRoomListener
{
    public required Template playerAvatarPrefab;
    public float syncInterval = 0.5f;

    public float gameTime;
    public int instantiatedPlayerAvatars;
    public bool LoadingDone;

    /// <summary>Asks to leave the room once the local outro is done.</summary>
    public bool leavePhotonRoom;

    /// <summary>The host has left: this peer only leaves, whoever the room now calls its master.</summary>
    public bool HostLost { get; private set; }

    private readonly RollCall spawns = new();
    private float lastSyncTime;

    public static NetworkManager instance => Instances.Of<NetworkManager>();

    protected override void OnCreate() => Instances.Set(this);

    protected override void OnStart()
    {
        if (!KelmFunc.IsMultiplayer())
        {
            return;
        }

        Network.Spawn(playerAvatarPrefab, Vector3.Zero, Quaternion.Identity);
        if (!Scene.FindAll<PlayerVoiceChat>().Exists(voice => voice.View.IsMine))
        {
            Network.Spawn(World.Catalog.FindTemplate("Voice")!, Vector3.Zero, Quaternion.Identity);
        }

        Network.Call(To.All, PlayerSpawnedRPC);
    }

    protected override void OnFrame()
    {
        if (!KelmFunc.IsMultiplayer())
        {
            return;
        }

        gameTime += Time.Delta;
        if (!Network.IsMaster)
        {
            return;
        }

        if (!LoadingDone && spawns.IsComplete)
        {
            Network.Call(To.AllBuffered, AllPlayerSpawnedRPC);
            LoadingDone = true;
        }

        if (gameTime - lastSyncTime > syncInterval)
        {
            lastSyncTime = gameTime;
        }
    }

    public void OnStream(StateStream stream)
    {
        var time = stream.Pass(lastSyncTime);
        stream.Sync(ref instantiatedPlayerAvatars);

        // The master stamps its clock only now and then, but streams far more often: a guest takes each stamp once
        // and runs on by itself in between, or its clock, and all that moves by it, would stand still between stamps.
        if (stream.IsReading && time != lastSyncTime)
        {
            lastSyncTime = time;
            gameTime = time;
        }
    }

    public void OnPeerLeft(Peer peer) => Log.Info($"Player left room: {peer.Nickname}");

    public void OnMasterSwitched(Peer master)
    {
        Log.Info("Master client left...");
        HostLost = true;
        LeaveAfterOutro(Disconnection.HostLeft);
    }

    public void OnDisconnected(DisconnectCause cause)
    {
        // A host that quits takes its server along: the first cause is the one to show.
        if (Disconnection.IsUnexpected(cause) && !leavePhotonRoom)
        {
            LeaveAfterOutro(cause.Text);
        }
    }

    public void LeavePhotonRoom()
    {
        Log.Info("Leaving the room.");
        Disconnection.GoOffline();
        leavePhotonRoom = false;
        if (KelmFunc.RunIsTutorial() && TutorialDirector.instance != null)
        {
            TutorialDirector.instance.EndTutorial();
        }

        StartRoutine(RunManager.instance.LeaveToMainMenu());
    }

    public void DestroyAll()
    {
        if (KelmFunc.IsMultiplayer())
        {
            Log.Info("Destroyed all network objects.");
            Network.DestroyAll();
        }
    }

    private void LeaveAfterOutro(string cause)
    {
        Disconnection.SchedulePopUp(cause);
        GameDirector.instance.PlayerList.ForEach(static player => player.OutroStartRPC());
        leavePhotonRoom = true;

        // Before the level stands, or after the outro, no outro is going to end and do the leaving.
        var state = GameDirector.instance.currentState;
        var outroWillEnd = state is not (GameDirector.gameState.Load or GameDirector.gameState.EndWait);
        if (!outroWillEnd && KelmFunc.IsMultiplayer())
        {
            LeavePhotonRoom();
        }
    }

    [Remote(From.Anyone)]
    private void PlayerSpawnedRPC() => instantiatedPlayerAvatars = spawns.Report(Network.Sender);

    [Remote(From.Master)]
    private void AllPlayerSpawnedRPC() => LevelGenerator.Instance.AllPlayersReady = true;
}
