namespace Vosk.Engine;

/// <summary>Gives a node an id that is the same on every peer, and carries the calls and streams of the scripts at and below it.</summary>
public sealed class NetworkView : Component
{
    /// <summary>The owner's number of what belongs to the room, and so to whoever is the master.</summary>
    internal const int RoomOwned = 0;

    /// <summary>Negative for an object that only this peer has.</summary>
    public int Id
    {
        get => field == 0 ? field = World.Network.Views.AddLocal(this) : field;
        internal set;
    }

    /// <summary>On a template's first view: guests may spawn it too. Everything else only the master spawns.</summary>
    public bool SpawnedByPlayers { get; init; }

    public Peer Owner => World.Network.Room.Find(OwnerNumber) ?? World.Network.Room.Master;
    public bool IsMine => Owner.Number == World.Network.Room.Local.Number;

    internal int OwnerNumber { get; set; }
    internal List<Script> Scripts { get; } = [];

    /// <summary>On the master, makes the object the room's.</summary>
    public void TakeOwnership() => World.Network.Objects.TakeOwnership(this);

    internal bool Admits(From senders, Peer sender) =>
        senders == From.Anyone
        || (senders.HasFlag(From.Master) && sender.Number == World.Network.Room.Master.Number)
        || (senders.HasFlag(From.Owner) && sender.Number == Owner.Number);
}
