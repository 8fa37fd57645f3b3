/*
 * Handles what the server sends. Receive runs the link, moves its packets into the inbox and reads
 * them in order until the inbox is empty or a scene has to be waited for. Read picks the handler
 * by packet kind and client state together, ReadInRoom updates peers, master and scene, and
 * ReadMessage passes on what peers sent to the call, stream and object channels. Handlers refuse
 * bad content by throwing BadPacketException, which costs that one packet and not the connection.
 */
namespace Vosk.Engine;

public sealed partial class NetworkClient
{
    private Room? joinedRoom;

    /// <summary>
    /// Messages name views by id, and those ids mean nothing until the scene they belong to stands,
    /// so packets stay queued until then.
    /// </summary>
    private bool IsHolding => State == ClientState.InRoom && (awaitsFirstScene || world.Scene.IsLoading);

    /// <summary>Delivers what has arrived, in order, unless it must wait for a scene.</summary>
    internal void Receive()
    {
        world.Options.Rooms?.Update(world.Clock.RealDelta);
        link?.Update(world.Clock.RealDelta);
        while (link?.Receive() is { } packet)
        {
            Arrive(packet);
        }

        // IsHolding is asked again before each packet: once a Joined packet has set
        // awaitsFirstScene, the packets behind it wait for EnterScene.
        while (!IsHolding && inbox.TryDequeue(out var packet))
        {
            try
            {
                Read(new PacketReader(packet));
            }
            catch (BadPacketException)
            {
                // Only the first drop is logged, when the count goes from 0 to 1. Later ones just
                // raise the count.
                if (DroppedCount++ == 0)
                {
                    world.Log.Write(LogLevel.Warning, "Dropped a message with a wrong sender or unsound content.");
                }
            }
        }

        // A link can close while packets are still queued. Its cause waits until they have been
        // read, so that news sent before the end still arrives.
        if ((failedToConnect ?? link?.ClosedBy) is { } cause && inbox.Count == 0)
        {
            Disconnect(cause);
        }
        else if (State is ClientState.Connected or ClientState.Joining or ClientState.InRoom && !IsHolding)
        {
            Clock.Ask(link!);
        }
    }

    /// <summary>Takes a packet from the server, to be read in turn.</summary>
    internal void Arrive(byte[] packet) => inbox.Enqueue(packet);

    private void Read(PacketReader reader)
    {
        // A packet that comes in the wrong state, such as a second Welcome once Connected, matches
        // no case and is dropped. Pong stands before the in-room case because it is read in any
        // state.
        switch ((PacketKind)reader.Byte(), State)
        {
            case (PacketKind.Challenge, ClientState.Connecting):
                var proof = Protocol.Prove(world.Options.Rooms!.Key, reader.Block().Rest);
                Send(new PacketWriter(PacketKind.Hello).Write(Protocol.Version).WriteBlock(proof));
                break;
            case (PacketKind.Welcome, ClientState.Connecting):
                State = ClientState.Connected;
                Tell(listener => listener.OnConnected());
                break;
            case (PacketKind.Pong, _):
                Clock.ReadAnswer(reader);
                break;
            case (PacketKind.JoinRefused, ClientState.Joining):
                var cause = reader.Cause();
                // The state changes before the listeners hear of it, so OnJoinFailed may ask for
                // another room at once: JoinOrCreateRoom only acts when Connected.
                State = ClientState.Connected;
                Tell(listener => listener.OnJoinFailed(cause));
                break;
            case (PacketKind.Joined, ClientState.Joining):
                EnterRoom(reader);
                break;
            case (var kind, ClientState.InRoom):
                ReadInRoom(kind, reader);
                break;
            default:
                throw new BadPacketException();
        }
    }

    private void ReadInRoom(PacketKind kind, PacketReader reader)
    {
        switch (kind)
        {
            case PacketKind.Message:
                ReadMessage(reader);
                break;
            case PacketKind.LoadScene:
                world.Scene.Load(world.Catalog.FindScene(reader.Text()) ?? throw new BadPacketException());
                // Counts the load as the master did in LoadSceneForAll. The peers' counts must
                // agree, since a message with another count is taken to be from an old scene. An
                // unknown scene name throws above and is not counted.
                nextScene++;
                break;
            case PacketKind.PeerJoined:
                var joiner = new Peer(reader.Int(), reader.Text());
                Room.Peers.Add(joiner);
                Tell(listener => listener.OnPeerJoined(joiner));
                break;
            case PacketKind.PeerLeft:
                var leaver = ReadPeer(reader);
                Room.Peers.Remove(leaver);
                // Takes only what the leaver still owns. Objects that TakeOwnership gave to the
                // room stay.
                Objects.DestroySpawned(leaver.Number);
                Tell(listener => listener.OnPeerLeft(leaver));
                break;
            case PacketKind.MasterSwitched:
                Room.Master = ReadPeer(reader);
                Tell(listener => listener.OnMasterSwitched(Room.Master));
                break;
            default:
                throw new BadPacketException();
        }
    }

    private void EnterRoom(PacketReader reader)
    {
        var (name, local, master, sceneCount) = (reader.Text(), reader.Int(), reader.Int(), reader.Int());
        var peers = new List<Peer>();
        while (!reader.AtEnd)
        {
            peers.Add(new Peer(reader.Int(), reader.Text()));
        }

        // The constructor throws if the local peer or the master is not in the list. As the state
        // changes only after it, the client then remains in Joining.
        joinedRoom = new Room(name, peers, local, master);
        (State, awaitsFirstScene, nextScene) = (ClientState.InRoom, true, sceneCount);
        // A room whose only peer is this one counts as newly created, and its listeners hear
        // OnRoomCreated first and OnRoomJoined after it.
        if (peers.Count == 1)
        {
            Tell(listener => listener.OnRoomCreated());
        }

        Tell(listener => listener.OnRoomJoined());
    }

    private void ReadMessage(PacketReader reader)
    {
        // The fields are read in wire order: sender, scene count, then the kind. If the standing
        // scene is number 3, a message that carries 2 is marked as from an old scene.
        var message = new Message(ReadPeer(reader), reader.Int() != scene, reader);
        var kind = (MessageKind)reader.Byte();
        if (kind == MessageKind.Call)
        {
            Calls.Receive(message);
        }
        else if (kind == MessageKind.Stream)
        {
            Streams.Receive(message);
        }
        else
        {
            Objects.Receive(kind, message);
        }
    }

    private Peer ReadPeer(PacketReader reader) => Room.Find(reader.Int()) ?? throw new BadPacketException();
}
