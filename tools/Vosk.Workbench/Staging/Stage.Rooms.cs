namespace Vosk.Workbench;

public sealed partial class Stage
{
    private const string RoomKey = "workbench";

    private readonly List<MemoryGuest> guests = [];
    private RoomHost? host;

    /// <summary>The seconds that a packet takes between the host and each guest that is added from now on.</summary>
    public float RoomDelay { get; set; }

    /// <summary>From now on, a packet takes so many seconds between the host and each guest, those in the room too.</summary>
    public void Slow(float delay)
    {
        RoomDelay = delay;
        guests.ForEach(guest => guest.Delay = delay);
    }

    /// <summary>From now on, a packet takes so many seconds between the host and one of its guests.</summary>
    public void Slow(World guest, float delay) => ((MemoryGuest)guest.Options.Rooms!).Delay = delay;

    /// <summary>The first peer hosts, and so does a later one once the host has gone. All others are its guests.</summary>
    private IRoomService NextRoomService()
    {
        if (!peers.Exists(peer => peer.Options.Rooms == host))
        {
            return host = new RoomHost(RoomKey);
        }

        var guest = new MemoryGuest(host!, RoomKey, RoomDelay);
        guests.Add(guest);
        return guest;
    }
}
