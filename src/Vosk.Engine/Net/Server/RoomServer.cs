/*
 * Takes each connection from handshake to room and decides when it must end. Accept sends a random
 * challenge; Update then drains each member's packets, through Greet until the key is proved and
 * through Read from then on. The host's Join creates the one room, and whatever a member sends
 * while in it, pings aside, goes to ServerRoom. A cause returned by Serve or found on the link
 * leads to Drop, which takes the member out of the server and the room.
 */
using System.Security.Cryptography;

namespace Vosk.Engine;

/// <summary>Lets in those who know the key, and drops whoever sends nonsense or too much. It serves any kind of link.</summary>
public sealed class RoomServer(string key)
{
    private const int MostConnections = 32;

    /// <summary>
    /// Holds each accepted connection, greeted or not; the room keeps its own list of those who
    /// joined.
    /// </summary>
    private readonly List<Member> members = [];
    private ServerRoom? room;
    private double now;

    /// <summary>Only the host's own link may create the room.</summary>
    public void Accept(ILink link, bool isHost = false)
    {
        // The limit spares the host, because without it no room could be created.
        if (members.Count >= MostConnections && !isHost)
        {
            link.Close(DisconnectCause.RoomFull);
            return;
        }

        var member = new Member(link, isHost);
        members.Add(member);
        member.Send(new PacketWriter(PacketKind.Challenge).WriteBlock(member.Challenge));
    }

    public void Update(float seconds)
    {
        now += seconds;
        for (var index = 0; index < members.Count; index++)
        {
            var member = members[index];
            member.Update(seconds);
            // Packets are served before the link's own ending is looked at, so what arrived ahead
            // of a goodbye still counts. This also catches a link that the room closed while
            // relaying.
            if ((Serve(member) ?? member.Link.ClosedBy) is { } cause)
            {
                Drop(member, cause);
                // The next member has moved into this index; without the step back it would miss
                // its turn.
                index--;
            }
        }
    }

    /// <summary>The host goes first, so that the room hears of a master switch and needs no other explanation.</summary>
    public void Stop()
    {
        // FindAll returns a new list, so Drop can remove from members during the loop.
        foreach (var host in members.FindAll(member => member.IsHost))
        {
            Drop(host, DisconnectCause.ServerStopped);
        }

        foreach (var member in members)
        {
            member.Link.Close(
                room?.Holds(member) == true ? DisconnectCause.ByServerLogic : DisconnectCause.ServerStopped
            );
        }

        members.Clear();
        room = null;
    }

    private DisconnectCause? Serve(Member member)
    {
        try
        {
            while (member.Link.Receive() is { } packet)
            {
                // Order matters: each packet uses up allowance, even before the key is proved, and
                // its size is checked before anything is parsed.
                var cause =
                    member.Floods() ? DisconnectCause.Flooding
                    : packet.Length > Protocol.LargestPacket ? DisconnectCause.BadPacket
                    : member.KnowsKey ? Read(member, new PacketReader(packet))
                    : Greet(member, new PacketReader(packet));
                if (cause is not null)
                {
                    return cause;
                }
            }
        }
        catch (BadPacketException)
        {
            // Readers and the room throw from any depth; catching it here costs only this member
            // its connection.
            return DisconnectCause.BadPacket;
        }

        return member.IsOverdue ? DisconnectCause.ConnectionLost : null;
    }

    private DisconnectCause? Greet(Member member, PacketReader reader)
    {
        if ((PacketKind)reader.Byte() != PacketKind.Hello || reader.Int() != Protocol.Version)
        {
            return DisconnectCause.WrongVersion;
        }

        if (!CryptographicOperations.FixedTimeEquals(reader.Block().Rest, Protocol.Prove(key, member.Challenge)))
        {
            return DisconnectCause.WrongKey;
        }

        member.KnowsKey = true;
        member.Send(new PacketWriter(PacketKind.Welcome));
        return null;
    }

    private DisconnectCause? Read(Member member, PacketReader reader)
    {
        var kind = (PacketKind)reader.Byte();
        if (kind == PacketKind.Ping)
        {
            // Pings are answered outside the room too, with the sender's own number followed by
            // the server's clock.
            member.Send(new PacketWriter(PacketKind.Pong).Write(reader.Double()).Write(now));
        }
        else if (room?.Holds(member) == true)
        {
            room.Read(member, kind, reader);
        }
        else if (kind == PacketKind.Join)
        {
            // Arguments are evaluated as written, so their order here is the order of the fields
            // in the packet.
            Join(member, name: reader.Text(), nickname: reader.Text(), capacity: reader.Int());
        }
        else
        {
            return DisconnectCause.BadPacket;
        }

        return null;
    }

    private void Join(Member member, string name, string nickname, int capacity)
    {
        room ??= member.IsHost ? new ServerRoom(name, capacity) : null;
        if ((room is null ? DisconnectCause.RoomNotFound : room.Refusal(name)) is { } cause)
        {
            // A refused member stays connected and may ask again.
            member.Send(new PacketWriter(PacketKind.JoinRefused).Write(cause));
        }
        else
        {
            room!.Admit(member, nickname);
        }
    }

    private void Drop(Member member, DisconnectCause cause)
    {
        member.Link.Close(cause);
        members.Remove(member);
        if (room?.Holds(member) == true)
        {
            room.Remove(member);
            // Forgetting an empty room lets the host create a new one, with its own name and
            // capacity.
            room = room.IsEmpty ? null : room;
        }
    }
}
