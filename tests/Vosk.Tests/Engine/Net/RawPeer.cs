namespace Vosk.Tests;

/// <summary>A connection to a room server that speaks the wire by hand, to say what no honest client would.</summary>
internal sealed class RawPeer
{
    private readonly RoomServer server;
    private readonly MemoryLink link;
    private readonly List<byte[]> heard = [];

    public RawPeer(RoomServer server, bool isHost = false)
    {
        this.server = server;
        (link, var end) = MemoryLink.Pair();
        server.Accept(end, isHost);
    }

    public DisconnectCause? DroppedFor => link.ClosedBy;

    /// <summary>Why the room would not have this peer, if it said so.</summary>
    public DisconnectCause? Refusal =>
        heard.Find(packet => packet[0] == (byte)PacketKind.JoinRefused) is { } refusal
            ? (DisconnectCause)refusal[1]
            : null;

    /// <summary>The kinds of the packets that arrived, in order.</summary>
    public IEnumerable<PacketKind> Heard => heard.Select(packet => (PacketKind)packet[0]);

    /// <summary>Answers the server's challenge, and asks to be let in.</summary>
    public RawPeer Greet(string key, int version = Protocol.Version)
    {
        Step();
        var challenge = new PacketReader(heard.Single(packet => packet[0] == (byte)PacketKind.Challenge));
        challenge.Byte();
        Send(new PacketWriter(PacketKind.Hello).Write(version).WriteBlock(Protocol.Prove(key, challenge.Block().Rest)));
        return this;
    }

    public RawPeer Join(string nickname = "Boss", int capacity = 6)
    {
        Send(new PacketWriter(PacketKind.Join).Write("Room").Write(nickname).Write(capacity));
        return this;
    }

    public void Send(PacketWriter packet) => Send(packet.Bytes);

    public void Send(ReadOnlySpan<byte> packet)
    {
        link.Send(packet, reliable: true);
        Step();
    }

    /// <summary>A message through the room to everybody.</summary>
    public void Say(byte word) =>
        Send(
            new PacketWriter(PacketKind.Message)
                .Write(0)
                .Write(false)
                .Write(0)
                .Write((byte)MessageKind.Call)
                .Write(word)
        );

    /// <summary>The words of the messages that arrived.</summary>
    public IEnumerable<byte> Words =>
        heard.Where(packet => packet[0] == (byte)PacketKind.Message).Select(packet => packet[^1]);

    public void Step(float seconds = 0f)
    {
        server.Update(seconds);
        link.Update(seconds);
        while (link.Receive() is { } packet)
        {
            heard.Add(packet);
        }
    }
}
