/*
 * Holds a world's connection to the room server and the state that its channels share: link, room,
 * scene counts and view table. Connect opens the link, incoming packets move State on to InRoom,
 * and the next scene built makes the joined room the current one. Before that, and from the first
 * scene after a disconnect, Room has this peer alone in it, so game code need not tell the cases
 * apart. The channels start packets with BeginMessage and pass them to Send, which does nothing
 * without a link.
 */
namespace Vosk.Engine;

/// <summary>A world's connection to the room server.</summary>
public sealed partial class NetworkClient
{
    private readonly World world;
    private readonly Queue<byte[]> inbox = new();
    private ILink? link;
    private string nickname = "";
    /// <summary>
    /// Set by Connect when there is nothing to connect to. The next Receive turns it into a
    /// Disconnect, so listeners learn of it as they do of a lost connection.
    /// </summary>
    private DisconnectCause? failedToConnect;

    // A joiner is still in its old scene, where it goes on as if alone.
    private bool awaitsFirstScene;

    // Counts the room's synchronised loads: that of the scene which stands, and that of the one to come.
    private int scene;
    private int nextScene;

    internal NetworkClient(World world)
    {
        this.world = world;
        Calls = new CallChannel(this, world);
        Objects = new ObjectChannel(this, world);
        Streams = new StreamChannel(this, world);
        Clock = new SharedClock(world.Clock);
        // Runs for scenes built offline too, which is how a room that has ended is replaced by a
        // lone one.
        world.Scene.Built += EnterScene;
    }

    public ClientState State { get; private set; }

    /// <summary>How many messages were dropped for a wrong sender or unsound content.</summary>
    public int DroppedCount { get; private set; }

    internal Room Room { get; private set; } = Room.Alone();
    /// <summary>
    /// Differs from Room between joining and the first scene: the old scene still plays by Room,
    /// while requests to the server must go by the roles in the new one.
    /// </summary>
    internal Room JoinedRoom => State == ClientState.InRoom ? joinedRoom! : Room;
    internal ViewTable Views { get; } = new();
    internal CallChannel Calls { get; }
    internal ObjectChannel Objects { get; }
    internal SharedClock Clock { get; }

    /// <summary>The room's count of synchronised loads that the standing scene belongs to.</summary>
    internal int SceneCount => scene;

    /// <summary>
    /// While this is false, calls and spawns stay on this peer, even if the link is up.
    /// </summary>
    internal bool IsSharing => State == ClientState.InRoom && !awaitsFirstScene;

    private StreamChannel Streams { get; }

    internal void Connect(string name)
    {
        // Ends an earlier connection, and tells its listeners, before the new one starts. It does
        // nothing if there was none.
        Disconnect(DisconnectCause.ByClientLogic);
        nickname = name;
        State = ClientState.Connecting;
        var service = world.Options.Rooms;
        failedToConnect =
            service is null ? DisconnectCause.NoServerSet
            : service.Key.Length == 0 ? DisconnectCause.NoKeySet
            : null;
        link = failedToConnect is null ? service!.Connect() : null;
    }

    internal void JoinOrCreateRoom(string name, int maxPeers)
    {
        if (State == ClientState.Connected)
        {
            State = ClientState.Joining;
            Send(new PacketWriter(PacketKind.Join).Write(name).Write(nickname).Write(maxPeers));
        }
    }

    internal void SetRoomOpen(bool open)
    {
        if (State == ClientState.InRoom && JoinedRoom.Local == JoinedRoom.Master)
        {
            Send(new PacketWriter(PacketKind.SetOpen).Write(open));
        }
    }

    internal void LoadSceneForAll(string name)
    {
        // A lone peer is its own master, so offline it passes this test and simply loads the
        // scene.
        if (JoinedRoom.Local != JoinedRoom.Master)
        {
            return;
        }

        if (State == ClientState.InRoom)
        {
            // Only the coming scene is counted here. With both counts at 2, nextScene becomes 3,
            // but messages still carry 2 until EnterScene runs.
            nextScene++;
            Send(new PacketWriter(PacketKind.LoadScene).Write(name));
        }

        world.Scene.Load(name);
    }

    /// <summary>The room's roles stay as they were until the scene ends, so that it can play its way out.</summary>
    internal void Disconnect(DisconnectCause cause)
    {
        // Lets Disconnect be called again without telling the listeners twice.
        if (State is ClientState.NeverConnected or ClientState.Disconnected)
        {
            return;
        }

        link?.Close(cause);
        (link, failedToConnect, State) = (null, null, ClientState.Disconnected);
        // Packets of the closed link must not be read as part of the next connection.
        inbox.Clear();
        Tell(listener => listener.OnDisconnected(cause));
    }

    internal PacketWriter BeginMessage(To to, MessageKind kind) =>
        new PacketWriter(PacketKind.Message).Write(to.Receiver).Write(to.IsBuffered).Write(scene).Write((byte)kind);

    internal void Send(PacketWriter packet, bool reliable = true) => link?.Send(packet.Bytes, reliable);

    internal void SendStreams()
    {
        if (IsSharing)
        {
            Streams.Send();
        }
    }

    internal void Dispose()
    {
        link?.Close(DisconnectCause.ByClientLogic);
        world.Options.Rooms?.Dispose();
    }

    private void EnterScene(Node tree)
    {
        (scene, awaitsFirstScene) = (nextScene, false);
        Room = State == ClientState.InRoom ? joinedRoom! : Room.Alone();
        if (State != ClientState.InRoom)
        {
            // Objects spawned in the room can outlive a scene. With the room gone, they are
            // cleared away here.
            Objects.DestroySpawned();
        }

        Streams.ForgetScene();
        // Must come before AddTree, which numbers the new scene's views from 1 again: views that
        // live on from the old scene first move to ids below zero.
        Views.ForgetScene();
        Views.AddTree(tree, firstId: 1, NetworkView.RoomOwned);
    }

    private void Tell(Action<IRoomListener> news)
    {
        foreach (var listener in Scene.FindAll<IRoomListener>())
        {
            try
            {
                news(listener);
            }
            catch (Exception exception)
            {
                // One listener's exception is handed to the world, and the remaining listeners
                // still get the news.
                world.Guard((Component)listener, exception);
            }
        }
    }
}
