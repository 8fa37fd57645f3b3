/*
 * Lists a room's peers and marks which one is this peer and which is the master. It is built from
 * the server's Joined packet, or by Alone, where the only peer is its own master.
 */
namespace Vosk.Engine;

/// <summary>Who is in the room, as one peer knows it.</summary>
internal sealed class Room
{
    private const string LoneNickname = "Boss";

    public Room(string name, List<Peer> peers, int local, int master)
    {
        (Name, Peers) = (name, peers);
        // Find searches Peers, which therefore has to be set first.
        Local = Find(local) ?? throw new BadPacketException();
        Master = Find(master) ?? throw new BadPacketException();
    }

    public string Name { get; }
    public List<Peer> Peers { get; }
    public Peer Local { get; }
    public Peer Master { get; set; }

    public static Room Alone() => new("", [new Peer(1, LoneNickname)], 1, 1);

    public Peer? Find(int number)
    {
        foreach (var peer in Peers)
        {
            if (peer.Number == number)
            {
                return peer;
            }
        }

        return null;
    }
}
