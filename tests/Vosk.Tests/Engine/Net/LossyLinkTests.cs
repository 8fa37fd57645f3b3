/*
 * Sends numbered packets from an accepted link to a guest through a relay that disturbs the
 * datagrams in both directions. The test's own thread polls both sockets, so nothing moves on the
 * links unless Poll is called, while the relay runs on a thread of its own. Received packets are
 * sorted into a reliable and an unreliable list, which are judged once the guest has seen the link
 * close.
 */
using System.Buffers.Binary;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Vosk.Tests;

/// <summary>
/// A UDP link through a relay on the loopback that loses, holds back and swaps datagrams: what is sent reliably still
/// arrives whole, once and in order, and a farewell comes behind it.
/// </summary>
public sealed class LossyLinkTests
{
    private const int Count = 400;

    [Theory]
    [InlineData(0.0, 0.0)]
    [InlineData(0.2, 0.0)]
    [InlineData(0.1, 0.3)]
    [InlineData(0.3, 0.3)]
    public void Reliable_packets_arrive_once_and_in_order_and_the_rest_never_out_of_order(double loss, double swap)
    {
        var accepted = new List<ILink>();
        // Port 0 lets the system choose a free one. The guest is given the relay's port instead,
        // so its traffic has to pass through there.
        using var host = UdpSocket.Listen(new IPEndPoint(IPAddress.Loopback, 0), accepted.Add)!;
        using var relay = new Relay(host.Port, loss, swap, seed: 7);
        using var guest = UdpSocket.Open()!;
        var link = guest.Connect("127.0.0.1", relay.Port)!;

        // As in a room, the side that accepted speaks first.
        Poll(() => accepted.Count == 1, guest, host, 10_000);
        var sender = Assert.Single(accepted);
        var reliable = new List<int>();
        var unreliable = new List<int>();
        for (var sent = 0; sent < Count; sent++)
        {
            sender.Send(Packet(sent, 0), reliable: true);
            sender.Send(Packet(sent, 1), reliable: false);
            // The condition is never met, so this just runs both sockets for about a millisecond
            // between sends.
            Poll(() => false, guest, host, 1);
            Drain(link, reliable, unreliable);
        }

        // Closing comes straight after the last send, when packets may still be lost or held back.
        // They must arrive all the same, and be readable after the link reports its closing.
        sender.Close(DisconnectCause.ByServerLogic);
        Poll(() => link.ClosedBy is not null, guest, host, 20_000);
        Drain(link, reliable, unreliable);

        Assert.Equal(Enumerable.Range(0, Count), reliable);
        // Gaps are allowed here; the list must merely equal its own sorted form without
        // duplicates.
        Assert.Equal(unreliable.Order().Distinct(), unreliable);
        Assert.Equal(DisconnectCause.ByServerLogic, link.ClosedBy);
        Assert.True(relay.Dropped > 0 || loss == 0, "the relay lost nothing");
    }

    private static byte[] Packet(int number, byte kind)
    {
        // Bytes 0 to 3 hold the number, byte 4 the kind, 0 for reliable and 1 for unreliable; the
        // rest stay zero.
        var packet = new byte[9];
        BinaryPrimitives.WriteInt32LittleEndian(packet, number);
        packet[4] = kind;
        return packet;
    }

    private static void Drain(ILink link, List<int> reliable, List<int> unreliable)
    {
        while (link.Receive() is { } packet)
        {
            (packet[4] == 0 ? reliable : unreliable).Add(BinaryPrimitives.ReadInt32LittleEndian(packet));
        }
    }

    /// <summary>
    /// Polls at least once, even if the condition already holds. Running out of time raises
    /// nothing, so the caller's assertions must catch it.
    /// </summary>
    private static void Poll(Func<bool> done, UdpSocket guest, UdpSocket host, int milliseconds)
    {
        var began = Stopwatch.GetTimestamp();
        do
        {
            guest.Poll();
            host.Poll();
            Thread.Sleep(1);
        } while (!done() && Stopwatch.GetElapsedTime(began).TotalMilliseconds < milliseconds);
    }

    /// <summary>Passes datagrams between one guest and a host port, losing some and swapping some with the next.</summary>
    private sealed class Relay : IDisposable
    {
        private readonly Socket socket = new(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
        private readonly IPEndPoint server;
        private readonly System.Random random;
        private readonly double loss;
        private readonly double swap;
        private readonly Thread thread;
        private volatile bool stopping;
        /// <summary>
        /// Learnt from the first datagram that does not come from the server; until then there is
        /// nobody to pass anything to.
        /// </summary>
        private EndPoint? guest;
        private (byte[] Data, EndPoint To)? held;

        public Relay(int serverPort, double loss, double swap, int seed)
        {
            (server, this.loss, this.swap, random) = (new(IPAddress.Loopback, serverPort), loss, swap, new(seed));
            socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));
            // Without a timeout a silent socket would block the thread, and Dispose would wait for
            // it forever. The timeout surfaces as a SocketException, after which the loop looks at
            // the stop flag again.
            socket.ReceiveTimeout = 20;
            thread = new Thread(Run) { IsBackground = true };
            thread.Start();
        }

        public int Port => ((IPEndPoint)socket.LocalEndPoint!).Port;

        public int Dropped { get; private set; }

        public void Dispose()
        {
            stopping = true;
            // The thread must have ended before the socket it uses is disposed.
            thread.Join();
            socket.Dispose();
        }

        private void Run()
        {
            var buffer = new byte[2048];
            while (!stopping)
            {
                EndPoint from = new IPEndPoint(IPAddress.Any, 0);
                int length;
                try
                {
                    length = socket.ReceiveFrom(buffer, ref from);
                }
                catch (SocketException)
                {
                    continue;
                }

                var fromServer = from.Equals(server);
                guest ??= fromServer ? null : from;
                if (guest is null)
                {
                    continue;
                }

                // The range makes a copy of the array, so a datagram held back is not overwritten
                // by the next receive.
                Pass(buffer[..length], fromServer ? guest : server);
            }
        }

        /// <summary>
        /// Holds at most one datagram. If A is held and B is sent next, B goes first and A follows,
        /// even if they travel in opposite directions. A lost datagram does not release the held
        /// one, which waits for the next that gets through.
        /// </summary>
        private void Pass(byte[] data, EndPoint to)
        {
            if (random.NextDouble() < loss)
            {
                Dropped++;
            }
            else if (held is null && random.NextDouble() < swap)
            {
                held = (data, to);
            }
            else
            {
                socket.SendTo(data, to);
                if (held is { } late)
                {
                    socket.SendTo(late.Data, late.To);
                    held = null;
                }
            }
        }
    }
}
