using System.Net;

namespace Vosk.Engine;

/// <summary>Runs the server inside this program. With an address, it also listens there for guests over UDP.</summary>
public sealed class RoomHost(string key, IPEndPoint? address = null) : IRoomService
{
    private UdpSocket? socket;

    public string Key => key;
    public RoomServer Server { get; } = new(key);

    /// <summary>The port that it listens on, once its own client has connected.</summary>
    public int Port => socket?.Port ?? 0;

    public ILink Connect()
    {
        if (address is not null && (socket ??= UdpSocket.Listen(address, link => Server.Accept(link))) is null)
        {
            return MemoryLink.Failed(DisconnectCause.PortInUse);
        }

        var (client, server) = MemoryLink.Pair();
        Server.Accept(server, isHost: true);
        return client;
    }

    public void Update(float seconds)
    {
        socket?.Poll();
        Server.Update(seconds);
    }

    public void Dispose()
    {
        Server.Stop();
        socket?.Dispose();
    }
}
