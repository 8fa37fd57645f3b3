namespace Vosk.Workbench;

public sealed partial class Stage
{
    private const string RoomKey = "workbench";

    private RoomHost? host;

    /// <summary>The seconds that a packet takes between the host and each guest that is added from now on.</summary>
    public float RoomDelay { get; set; }

    /// <summary>The first peer hosts, and so does a later one once the host has gone. All others are its guests.</summary>
    private IRoomService NextRoomService() =>
        peers.Exists(peer => peer.Options.Rooms == host)
            ? new MemoryGuest(host!, RoomKey, RoomDelay)
            : host = new RoomHost(RoomKey);
}
