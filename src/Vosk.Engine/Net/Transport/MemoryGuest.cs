namespace Vosk.Engine;

/// <summary>Connects to a host in the same process, with a delay in seconds each way.</summary>
public sealed class MemoryGuest(RoomHost host, string key, float delay = 0f) : IRoomService
{
    private readonly List<MemoryLink> links = [];

    public string Key => key;

    /// <summary>The seconds each way, for the links made so far and those to come.</summary>
    public float Delay
    {
        get => delay;
        set
        {
            delay = value;
            links.ForEach(link => link.Delay = value);
        }
    }

    public ILink Connect()
    {
        var (client, server) = MemoryLink.Pair(delay);
        links.AddRange([client, server]);
        host.Server.Accept(server);
        return client;
    }

    // The host in this process carries the packets and owns the server, so a guest has nothing to pump or release.
    public void Update(float seconds) { }

    public void Dispose() { }
}
