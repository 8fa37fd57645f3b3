namespace Vosk.Game;

/// <summary>One attempt to get into a room: connects, waits for the player to join, and reports a failure.</summary>
public sealed class NetworkConnect : Script, IRoomListener
{
    private const int MaxPlayers = 6;

    public required Template punVoiceClient;
    public string RoomName = GameSettings.Current.RoomName;

    /// <summary>Raised once the server has answered, from when <see cref="TryJoiningRoom"/> works.</summary>
    public Action? onConnected;

    public bool joinedRoom;

    public static NetworkConnect instance => Instances.Of<NetworkConnect>();

    /// <summary>Whether the server has answered and no room has been asked for yet.</summary>
    public bool CanJoin => Network.State == ClientState.Connected;

    protected override void OnCreate() => Instances.Set(this);

    protected override void OnStart()
    {
        punVoiceClient.Spawn();
        Network.Disconnect();
        Network.Connect(GameSettings.Current.Nickname);
    }

    // The mode changes only now, so that the menu's scene plays its way out as if alone.
    protected override void OnDestroy()
    {
        if (joinedRoom && GameManager.instance != null)
        {
            Log.Info("Game Mode: Multiplayer");
            GameManager.instance.SetGameMode(GameManager.MultiplayerMode);
        }

        Log.Info("NetworkConnect destroyed.");
        if (RunManager.instance != null)
        {
            RunManager.instance.waitToChangeScene = false;
        }
    }

    public void TryJoiningRoom()
    {
        if (CanJoin)
        {
            Log.Info($"Trying to join room: {RoomName}");
            Network.JoinOrCreateRoom(RoomName, MaxPlayers);
        }
    }

    public void OnConnected() => onConnected?.Invoke();

    public void OnRoomCreated() => Log.Info($"Created room successfully: {RoomName}");

    public void OnRoomJoined()
    {
        Log.Info($"Joined room: {RoomName}");
        joinedRoom = true;
        RunManager.instance.waitToChangeScene = false;
        if (!Network.IsMasterOfJoinedRoom)
        {
            GiveUpOwnRun();
        }

        // The test's scene has no director whose outro would lead on.
        if (GameManager.instance.localTest)
        {
            RunManager.instance.restartingDone = true;
            Scene.Load(Network.IsMasterOfJoinedRoom ? SceneNames.Reload : SceneNames.Main);
        }
    }

    public void OnJoinFailed(DisconnectCause cause)
    {
        var step = World.Options.Rooms is RoomHost ? "Failed to create room: " : "Failed to join room: ";
        Log.Error(step + cause.Text);
        Fail(cause);
    }

    public void OnDisconnected(DisconnectCause cause)
    {
        if (Disconnection.IsUnexpected(cause))
        {
            Fail(cause);
        }
    }

    /// <summary>A guest plays the host's run. Its own must be out of reach of the room's saving and deleting.</summary>
    private static void GiveUpOwnRun()
    {
        var stats = StatsManager.instance;
        if (stats.saveFileIsNew)
        {
            KelmFunc.SaveFileDelete(stats.saveFileCurrent);
        }

        stats.SaveFileClose();
        RunManager.instance.ResetProgress();
    }

    private void Fail(DisconnectCause cause)
    {
        joinedRoom = false;
        Disconnection.SchedulePopUp(cause.Text);
        Disconnection.GoOffline();
        StartRoutine(RunManager.instance.LeaveToMainMenu());
    }
}
