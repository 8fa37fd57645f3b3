/*
 * Tracks who is present, who leads, and what a newcomer must be sent to catch up. RoomServer asks
 * Refusal before Admit, passes packets to Read and calls Remove when a connection ends. The member
 * list is in joining order and its first entry is the master, so leadership passes on by removal
 * alone. Buffered messages last until their sender leaves or the master loads a scene.
 */
namespace Vosk.Engine;

/// <summary>The server's one room: relays and buffers messages, names the master and makes nicknames unique.</summary>
internal sealed class ServerRoom(string name, int capacity)
{
    /// <summary>
    /// Applies to each sender separately, through Member.BufferedBytes.
    /// </summary>
    private const int LargestBuffer = 8 * 1024 * 1024;

    private readonly List<Member> members = [];
    private readonly List<(Member Sender, byte[] Packet)> buffer = [];
    /// <summary>
    /// Numbers start at 1 and are not reused within the room, so a late message to someone who left
    /// reaches nobody else.
    /// </summary>
    private int lastNumber;
    private int scene;
    private bool open = true;

    public bool IsEmpty => members.Count == 0;

    /// <summary>
    /// Needs a member to be present; Remove therefore checks IsEmpty before asking for the new
    /// master.
    /// </summary>
    private Member Master => members[0];

    public bool Holds(Member member) => members.Contains(member);

    public DisconnectCause? Refusal(string wanted) =>
        wanted != name ? DisconnectCause.RoomNotFound
        : !open ? DisconnectCause.RoomClosed
        : members.Count >= capacity ? DisconnectCause.RoomFull
        : null;

    public void Admit(Member joiner, string nickname)
    {
        (joiner.Number, joiner.Nickname) = (++lastNumber, Unique(nickname));
        // Sent before the joiner is added, since it learns of itself from the Joined packet.
        Broadcast(new PacketWriter(PacketKind.PeerJoined).Write(joiner.Number).Write(joiner.Nickname));
        members.Add(joiner);

        var joined = new PacketWriter(PacketKind.Joined)
            .Write(name)
            .Write(joiner.Number)
            .Write(Master.Number)
            .Write(scene);
        // The pairs run to the end of the packet without a count, so they must stay last.
        members.ForEach(member => joined.Write(member.Number).Write(member.Nickname));
        joiner.Send(joined);
        // Replayed after Joined, in the order of arrival, so the joiner knows the scene and the
        // peers first.
        buffer.ForEach(entry => joiner.Link.Send(entry.Packet, reliable: true));
    }

    public void Remove(Member leaver)
    {
        // Must be read before the removal, which changes who Master is.
        var wasMaster = leaver == Master;
        members.Remove(leaver);
        buffer.RemoveAll(entry => entry.Sender == leaver);
        if (wasMaster && !IsEmpty)
        {
            // The level went with the master's buffer, so a joiner would find nothing.
            open = false;
            Broadcast(new PacketWriter(PacketKind.MasterSwitched).Write(Master.Number));
        }

        Broadcast(new PacketWriter(PacketKind.PeerLeft).Write(leaver.Number));
    }

    public void Read(Member sender, PacketKind kind, PacketReader reader)
    {
        switch (kind)
        {
            case PacketKind.Message:
                Relay(sender, reader);
                break;
            // From anybody but the master this falls through to default, and the exception ends
            // the sender's connection.
            case PacketKind.SetOpen when sender == Master:
                open = reader.Bool();
                break;
            case PacketKind.LoadScene when sender == Master:
                Broadcast(new PacketWriter(PacketKind.LoadScene).Write(reader.Text()), except: sender);
                scene++;
                buffer.Clear();
                // The counts must fall with the buffer, or old scenes would still weigh on the
                // senders' limits.
                members.ForEach(member => member.BufferedBytes = 0);
                break;
            default:
                throw new BadPacketException();
        }
    }

    private void Relay(Member sender, PacketReader reader)
    {
        var (receiver, isBuffered, senderScene) = (reader.Int(), reader.Bool(), reader.Int());
        var isStream = reader.Rest is [(byte)MessageKind.Stream, ..];
        var packet = new PacketWriter(PacketKind.Message).Write(sender.Number).Write(senderScene).WriteRaw(reader.Rest);
        // If the master itself sends to TheMaster, the loop below skips it and nothing goes out.
        receiver = receiver == To.TheMaster ? Master.Number : receiver;
        foreach (var member in members)
        {
            if (member != sender && (receiver == To.Everybody || receiver == member.Number))
            {
                member.Link.Send(packet.Bytes, reliable: !isStream);
            }
        }

        // A message from an earlier scene is still relayed but not kept. If scene is 2, one sent
        // in scene 1 would bring joiners objects of a level already left.
        if (isBuffered && senderScene == scene)
        {
            buffer.Add((sender, packet.Bytes.ToArray()));
            if ((sender.BufferedBytes += packet.Bytes.Length) > LargestBuffer)
            {
                // This only closes the link; RoomServer removes the member when it next looks at
                // ClosedBy.
                sender.Link.Close(DisconnectCause.Flooding);
            }
        }
    }

    private void Broadcast(PacketWriter packet, Member? except = null)
    {
        foreach (var member in members.Where(member => member != except))
        {
            member.Send(packet);
        }
    }

    private string Unique(string wanted)
    {
        var plain = PlainText.Limit(wanted, PlainText.LongestNickname);
        plain = plain.Length > 0 ? plain : "Player";
        var nickname = plain;
        // With "Ann" present, the next becomes "Ann 2" and the one after "Ann 3".
        for (var count = 2; members.Exists(member => member.Nickname == nickname); count++)
        {
            nickname = $"{plain} {count}";
        }

        return nickname;
    }
}
