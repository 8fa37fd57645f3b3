using LiteNetLib;

namespace Vosk.Engine;

/// <summary>A link over UDP. Its <see cref="UdpSocket"/> fills it.</summary>
internal sealed class UdpLink(NetPeer peer) : ILink
{
    private const byte Farewell = byte.MaxValue;

    private readonly Queue<byte[]> arrived = new();

    public DisconnectCause? ClosedBy { get; set; }

    /// <summary>Whether it was closed here, and only waits for its last packets to leave.</summary>
    public bool IsClosing { get; private set; }

    public NetPeer Peer => peer;

    public void Send(ReadOnlySpan<byte> packet, bool reliable)
    {
        var mayBeLost = !reliable && packet.Length <= peer.GetMaxSinglePacketSize(DeliveryMethod.Sequenced);
        if (ClosedBy is null)
        {
            peer.Send(packet, mayBeLost ? DeliveryMethod.Sequenced : DeliveryMethod.ReliableOrdered);
        }
    }

    // Its socket polls for every link it holds.
    public void Update(float seconds) { }

    public byte[]? Receive() => arrived.TryDequeue(out var packet) ? packet : null;

    /// <summary>The cause travels behind what was sent before, as a packet of its own; the other end then hangs up.</summary>
    public void Close(DisconnectCause cause)
    {
        Send([Farewell, (byte)cause], reliable: true);
        (ClosedBy, IsClosing) = (ClosedBy ?? cause, true);
        arrived.Clear();
    }

    public void Arrive(byte[] packet)
    {
        if (ClosedBy is not null)
        {
            return;
        }

        if (packet is [Farewell, var cause])
        {
            ClosedBy = Enum.IsDefined((DisconnectCause)cause) ? (DisconnectCause)cause : DisconnectCause.BadPacket;
            peer.Disconnect();
        }
        else
        {
            arrived.Enqueue(packet);
        }
    }
}
