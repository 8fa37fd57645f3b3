namespace Vosk.Engine;

/// <summary>Connects to a host in the same process, with a delay in seconds each way.</summary>
public sealed class MemoryGuest(RoomHost host, string key, float delay = 0f) : IRoomService
{
    public string Key => key;

    public ILink Connect()
    {
        var (client, server) = MemoryLink.Pair(delay);
        host.Server.Accept(server);
        return client;
    }

    // The host in this process carries the packets and owns the server, so a guest has nothing to pump or release.
    public void Update(float seconds) { }

    public void Dispose() { }
}
