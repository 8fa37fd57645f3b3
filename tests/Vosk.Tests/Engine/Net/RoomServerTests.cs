/*
 * Tests RoomServer alone, with hand-driven RawPeers over memory links and no game world. A peer
 * must Greet before it can Join, and each Send also steps the server and empties that peer's own
 * link. Other peers hear nothing until they send or step themselves, which is why the tests end
 * with a step of the host. Mutate, which supplies the damaged packets, also serves the fuzz test
 * of guests' messages.
 */
namespace Vosk.Tests;

public sealed class RoomServerTests
{
    private const string Key = "right";

    /// <summary>
    /// The joiner texts only choose a branch below; they are not sent.
    /// </summary>
    [Theory]
    [InlineData("wrong key", DisconnectCause.WrongKey)]
    [InlineData("other version", DisconnectCause.WrongVersion)]
    [InlineData("before the host", DisconnectCause.RoomNotFound)]
    [InlineData("seventh", DisconnectCause.RoomFull)]
    public void A_joiner_is_refused_with_the_cause(string joiner, DisconnectCause cause)
    {
        var server = new RoomServer(Key);
        // The host and five guests make six, the capacity RawPeer.Join asks for by default, so the
        // next peer is the seventh.
        var guests = joiner == "seventh" ? 5 : 0;
        if (joiner != "before the host")
        {
            new RawPeer(server, isHost: true).Greet(Key).Join();
            Enumerable.Range(0, guests).ToList().ForEach(_ => new RawPeer(server).Greet(Key).Join());
        }

        var peer = new RawPeer(server).Greet(
            joiner == "wrong key" ? "wrong" : Key,
            joiner == "other version" ? Protocol.Version + 1 : Protocol.Version
        );
        peer.Join();

        // A refusal shows in one of two ways: as a JoinRefused packet, or only as the cause the
        // link was closed with.
        Assert.Equal(cause, peer.Refusal ?? peer.DroppedFor);
        Assert.DoesNotContain(PacketKind.Joined, peer.Heard);
    }

    [Theory]
    [InlineData("nonsense", DisconnectCause.BadPacket)]
    [InlineData("cut short", DisconnectCause.BadPacket)]
    [InlineData("oversized", DisconnectCause.BadPacket)]
    [InlineData("master's load", DisconnectCause.BadPacket)]
    [InlineData("master's lock", DisconnectCause.BadPacket)]
    [InlineData("flood", DisconnectCause.Flooding)]
    public void A_misbehaving_guest_is_dropped_and_the_others_play_on(string misdeed, DisconnectCause cause)
    {
        var server = new RoomServer(Key);
        var host = new RawPeer(server, isHost: true).Greet(Key).Join();
        var (rogue, friend) = (new RawPeer(server).Greet(Key).Join(), new RawPeer(server).Greet(Key).Join());

        switch (misdeed)
        {
            case "nonsense":
                rogue.Send([200, 1, 2, 3]);
                break;
            case "cut short":
                // Two bytes after the kind are fewer than the five fields a message needs.
                rogue.Send([(byte)PacketKind.Message, 0, 0]);
                break;
            case "oversized":
                rogue.Send(new byte[Protocol.LargestPacket + 1]);
                break;
            case "master's load":
                rogue.Send(new PacketWriter(PacketKind.LoadScene).Write("Main"));
                break;
            case "master's lock":
                rogue.Send(new PacketWriter(PacketKind.SetOpen).Write(false));
                break;
            default:
                // Say steps the server by zero seconds, so the whole flood arrives without time
                // passing. The cap ends the loop if the server never drops the rogue, and the test
                // then fails instead of hanging.
                for (var packet = 0; packet < 30_000 && rogue.DroppedFor is null; packet++)
                {
                    rogue.Say(0);
                }

                break;
        }

        host.Say(7);
        friend.Say(8);
        var latecomer = new RawPeer(server).Greet(Key).Join();
        // The host last emptied its link when it said 7, before the friend said 8, so it must step
        // again to hear it.
        host.Step();

        Assert.Equal(cause, rogue.DroppedFor);
        Assert.Equal((null, null), (host.DroppedFor, friend.DroppedFor));
        // Words of 0 are what the flood got through before the drop. Neither speaker hears its own
        // word back.
        Assert.Equal([8], host.Words.Where(word => word != 0));
        Assert.Equal([7], friend.Words.Where(word => word != 0));
        Assert.DoesNotContain(PacketKind.LoadScene, friend.Heard);
        Assert.Contains(PacketKind.Joined, latecomer.Heard);
    }

    [Fact]
    public void A_hundred_thousand_random_and_mutated_packets_neither_break_the_server_nor_move_the_master()
    {
        var random = new System.Random(13);
        var server = new RoomServer(Key);
        var host = new RawPeer(server, isHost: true).Greet(Key).Join();
        var friend = new RawPeer(server).Greet(Key).Join();
        host.Say(1);
        // The pool mixes packets a guest may send with ones reserved for the master, such as
        // SetOpen and LoadScene, since Mutate can return a packet unchanged.
        byte[][] honest =
        [
            new PacketWriter(PacketKind.Ping).Write(1.0).Bytes.ToArray(),
            new PacketWriter(PacketKind.Join).Write("Room").Write("Rogue").Write(6).Bytes.ToArray(),
            new PacketWriter(PacketKind.SetOpen).Write(false).Bytes.ToArray(),
            new PacketWriter(PacketKind.LoadScene).Write("Main").Bytes.ToArray(),
            new PacketWriter(PacketKind.Message).Write(-1).Write(true).Write(0).Write((byte)0).Bytes.ToArray(),
            new PacketWriter(PacketKind.Message).Write(1).Write(false).Write(0).Write((byte)1).Bytes.ToArray(),
            new PacketWriter(PacketKind.Hello).Write(Protocol.Version).WriteBlock(new byte[32]).Bytes.ToArray(),
        ];

        RawPeer? rogue = null;
        var (rogues, sent) = (0, 0);
        while (sent < 100_000)
        {
            // A dropped rogue is replaced by a fresh connection that has greeted and joined, so
            // the storm keeps reaching the code behind the handshake.
            if (rogue is null || rogue.DroppedFor is not null)
            {
                rogue = new RawPeer(server).Greet(Key);
                rogue.Join($"Rogue{rogues++}");
            }

            rogue.Send(Mutate(random, honest[random.Next(honest.Length)]));
            sent++;
            if (sent % 10 == 0)
            {
                // The rogue's sends pass no time. This gives the server 0.01 s for every ten
                // packets, 100 s over the whole run, and empties the host's link.
                host.Step(0.01f);
            }
        }

        // Speaking also empties the friend's link, so the checks below cover all that reached it
        // during the storm.
        friend.Say(2);
        var latecomer = new RawPeer(server).Greet(Key).Join();
        host.Step();

        Assert.Equal((null, null), (host.DroppedFor, friend.DroppedFor));
        Assert.DoesNotContain(PacketKind.MasterSwitched, friend.Heard);
        Assert.DoesNotContain(PacketKind.LoadScene, friend.Heard);
        // Contains rather than an exact list, because rogues' messages may reach the host too.
        Assert.Contains((byte)2, host.Words);
        Assert.Contains(PacketKind.Joined, latecomer.Heard);
        // Shows that the mutations really were bad enough to get connections dropped, again and
        // again.
        Assert.True(rogues > 100, $"only {rogues} rogues were dropped");
    }

    /// <summary>Random bytes, or an honest packet with bytes flipped, cut off or added.</summary>
    internal static byte[] Mutate(System.Random random, byte[] honest)
    {
        // Out of five: one blank packet of 0 to 39 bytes, one prefix of any length, one with 1 to
        // 8 bytes added, two plain copies. Each arm makes a new array, so the caller's packet is
        // never written to.
        var packet = random.Next(5) switch
        {
            0 => new byte[random.Next(0, 40)],
            1 => honest[..random.Next(honest.Length + 1)],
            2 => [.. honest, .. new byte[random.Next(1, 9)]],
            _ => [.. honest],
        };
        // A fifth of the packets, whatever their shape, are filled with random bytes from end to
        // end.
        if (random.Next(5) == 0)
        {
            random.NextBytes(packet);
        }

        // Overwrites up to three bytes. An empty packet is skipped, as it has no index to write
        // to.
        for (var flips = random.Next(0, 4); flips > 0 && packet.Length > 0; flips--)
        {
            packet[random.Next(packet.Length)] = (byte)random.Next(256);
        }

        return packet;
    }
}
