namespace Vosk.Engine;

/// <summary>The current world's room. A player who is alone is the only peer, the master and everything's owner.</summary>
public static partial class Network
{
    public const int StreamsPerSecond = 25;

    public static ClientState State => Client.State;

    /// <summary>Whether the client has never connected, or has disconnected.</summary>
    public static bool IsOffline => State is ClientState.NeverConnected or ClientState.Disconnected;

    public static bool InRoom => State == ClientState.InRoom;
    public static string RoomName => Client.JoinedRoom.Name;
    public static bool IsMaster => LocalPeer.IsMaster;

    /// <summary>Like <see cref="IsMaster"/>, but true to the room from the moment of joining.</summary>
    public static bool IsMasterOfJoinedRoom => Client.JoinedRoom.Local == Client.JoinedRoom.Master;

    public static Peer LocalPeer => Client.Room.Local;
    public static Peer Master => Client.Room.Master;

    /// <summary>Everybody in the room, in the order of joining.</summary>
    public static ListView<Peer> Peers => new(Client.Room.Peers);

    /// <summary>Inside a remote call's handler, who sent it.</summary>
    public static Peer Sender => Client.Calls.Sender ?? LocalPeer;

    /// <summary>The server's clock, in seconds.</summary>
    public static double Time => Client.Clock.Now;

    /// <summary>The round trip to the server, in milliseconds.</summary>
    public static int Ping => Client.Clock.Ping;

    private static NetworkClient Client => World.Current.Network;

    /// <summary>Connects to the server that the world was given. Listeners hear how it went.</summary>
    public static void Connect(string nickname) => Client.Connect(nickname);

    public static void JoinOrCreateRoom(string name, int maxPeers) => Client.JoinOrCreateRoom(name, maxPeers);

    /// <summary>On the master, lets players in or keeps them out.</summary>
    public static void SetRoomOpen(bool open) => Client.SetRoomOpen(open);

    public static void Disconnect() => Client.Disconnect(DisconnectCause.ByClientLogic);

    /// <summary>On the master or alone, loads a scene on every peer.</summary>
    public static void LoadSceneForAll(string name) => Client.LoadSceneForAll(name);

    /// <summary>Spawns on every peer an object that this peer owns, and that goes when it leaves.</summary>
    public static Node Spawn(Template template, Vector3 position, Quaternion rotation) =>
        Client.Objects.Spawn(template, position, rotation, LocalPeer.Number);

    /// <summary>On the master or alone, spawns on every peer an object that belongs to the room.</summary>
    public static Node SpawnForRoom(Template template, Vector3 position, Quaternion rotation) =>
        Client.Objects.Spawn(template, position, rotation, NetworkView.RoomOwned);

    /// <summary>Destroys a node here and, for its owner or the master, on every peer.</summary>
    public static void Destroy(Node node) => Client.Objects.Destroy(node);

    /// <summary>On the master, destroys everything that was spawned in the room.</summary>
    public static void DestroyAll() => Client.Objects.DestroyAll();

    /// <summary>The view with an id, or null.</summary>
    public static NetworkView? Find(int viewId) => Client.Views.Find(viewId);

    /// <summary>A component on the node of the view with an id, or null.</summary>
    public static T? Find<T>(int viewId)
        where T : class => Find(viewId)?.Get<T>();
}
