/*
 * Opens its socket on the first Connect and reuses it later; any failure yields a link already
 * closed with ServerUnreachable.
 */
namespace Vosk.Engine;

/// <summary>Connects to somebody else's server over UDP.</summary>
public sealed class UdpGuest(string host, int port, string key) : IRoomService
{
    private UdpSocket? socket;

    public string Key => key;

    public ILink Connect() =>
        (socket ??= UdpSocket.Open())?.Connect(host, port) ?? MemoryLink.Failed(DisconnectCause.ServerUnreachable);

    public void Update(float seconds) => socket?.Poll();

    public void Dispose() => socket?.Dispose();
}
