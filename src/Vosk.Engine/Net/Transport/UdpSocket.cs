/*
 * Turns the events of a LiteNetLib manager into calls on UdpLink objects. A listening socket hands
 * each accepted connection to its callback, while one from Open rejects requests and links only
 * what Connect starts. A peer's Tag holds its link, which is how packets and disconnects find
 * their way. Events are raised inside PollEvents, so nothing arrives unless Poll is called
 * regularly.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using LiteNetLib;

namespace Vosk.Engine;

/// <summary>One UDP port and its links. The library's own thread keeps them alive through a long frame.</summary>
internal sealed class UdpSocket : IDisposable
{
    private static readonly TimeSpan FarewellTime = TimeSpan.FromSeconds(0.5);

    private readonly NetManager manager;
    private readonly List<UdpLink> links = [];
    /// <summary>
    /// When Poll first saw each closing link, as a Stopwatch timestamp.
    /// </summary>
    private readonly Dictionary<UdpLink, long> closingSince = [];

    private UdpSocket(Action<ILink>? accept)
    {
        var listener = new EventBasedNetListener();
        manager = new NetManager(listener)
        {
            AutoRecycle = true,
            UpdateTime = 5,
            DisconnectTimeout = 15_000,
            IPv6Enabled = false,
        };
        listener.ConnectionRequestEvent += request =>
        {
            if (accept is null)
            {
                request.Reject();
            }
            else if (request.Accept() is { } peer)
            {
                accept(Link(peer));
            }
        };
        listener.NetworkReceiveEvent += (peer, reader, _, _) =>
            (peer.Tag as UdpLink)?.Arrive(reader.GetRemainingBytes());
        listener.PeerDisconnectedEvent += (peer, info) => Lose(peer, info.Reason);
    }

    public int Port => manager.LocalPort;

    /// <summary>A socket that accepts connections, or null if the port is taken.</summary>
    public static UdpSocket? Listen(IPEndPoint address, Action<ILink>? accept)
    {
        var socket = new UdpSocket(accept);
        // IPv6Any merely fills the parameter, as the constructor turns IPv6 off.
        return socket.manager.Start(address.Address, IPAddress.IPv6Any, address.Port) ? socket : null;
    }

    /// <summary>
    /// Port 0 lets the system choose a free one.
    /// </summary>
    public static UdpSocket? Open() => Listen(new IPEndPoint(IPAddress.Any, 0), accept: null);

    /// <summary>A new link, or null if the name is unknown.</summary>
    public ILink? Connect(string host, int port)
    {
        manager.DisconnectAll();
        try
        {
            return manager.Connect(host, port, key: "") is { } peer ? Link(peer) : null;
        }
        catch (Exception exception) when (exception is SocketException or ArgumentException)
        {
            // A name that cannot be resolved becomes null, which UdpGuest turns into a failed
            // link.
            return null;
        }
    }

    public void Poll()
    {
        manager.PollEvents();
        // Links are added and removed by events, which PollEvents has finished raising; a
        // Disconnect below is only reported at a later poll, so the list holds still here.
        foreach (var link in links)
        {
            // One who was told to go and stays is cut off.
            if (
                link.IsClosing
                && !closingSince.TryAdd(link, Stopwatch.GetTimestamp())
                && Stopwatch.GetElapsedTime(closingSince[link]) > FarewellTime
            )
            {
                // TryAdd succeeds on the first poll that sees the link closing and fails
                // afterwards. First seen at 10.0 seconds, a link is cut off by the first poll
                // after 10.5.
                link.Peer.Disconnect();
            }
        }
    }

    public void Dispose()
    {
        var began = Stopwatch.GetTimestamp();
        // Gives farewells time to leave, and ends early once the other ends have hung up.
        while (links.Count > 0 && Stopwatch.GetElapsedTime(began) < FarewellTime)
        {
            manager.PollEvents();
            Thread.Sleep(5);
        }

        manager.Stop();
    }

    private UdpLink Link(NetPeer peer)
    {
        var link = new UdpLink(peer);
        peer.Tag = link;
        links.Add(link);
        return link;
    }

    private void Lose(NetPeer peer, DisconnectReason reason)
    {
        if (peer.Tag is UdpLink link)
        {
            var neverStood = reason is DisconnectReason.ConnectionFailed or DisconnectReason.ConnectionRejected;
            // A cause already set, such as one from a farewell, is kept; the library's reason only
            // fills a gap.
            link.ClosedBy ??= neverStood ? DisconnectCause.ServerUnreachable : DisconnectCause.ConnectionLost;
            links.Remove(link);
            closingSince.Remove(link);
        }
    }
}
