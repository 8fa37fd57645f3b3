namespace Vosk.Engine;

/// <summary>
/// A link within one process. What it sends arrives after a delay, by the receiver's clock; a delay changed on the way
/// holds for what is sent from then on, which waits behind what was sent before.
/// </summary>
public sealed class MemoryLink : ILink
{
    private readonly Queue<(double Due, byte[]? Packet, DisconnectCause Cause)> arriving = new();
    private MemoryLink other = null!;
    private double now;

    private MemoryLink(float delay) => Delay = delay;

    /// <summary>The seconds that what it sends takes to arrive.</summary>
    public float Delay { get; set; }

    public DisconnectCause? ClosedBy { get; private set; }

    public static (MemoryLink Client, MemoryLink Server) Pair(float delay = 0f)
    {
        var (client, server) = (new MemoryLink(delay), new MemoryLink(delay));
        (client.other, server.other) = (server, client);
        return (client, server);
    }

    /// <summary>A connection that never came about.</summary>
    public static MemoryLink Failed(DisconnectCause cause) => new(0f) { ClosedBy = cause };

    public void Send(ReadOnlySpan<byte> packet, bool reliable) => Post(packet.ToArray(), default);

    public void Update(float seconds) => now += seconds;

    public byte[]? Receive()
    {
        if (ClosedBy is not null || !arriving.TryPeek(out var next) || next.Due > now)
        {
            return null;
        }

        arriving.Dequeue();
        ClosedBy = next.Packet is null ? next.Cause : null;
        return next.Packet;
    }

    public void Close(DisconnectCause cause)
    {
        Post(null, cause);
        ClosedBy ??= cause;
    }

    private void Post(byte[]? packet, DisconnectCause cause)
    {
        if (ClosedBy is null)
        {
            other.arriving.Enqueue((other.now + Delay, packet, cause));
        }
    }
}
