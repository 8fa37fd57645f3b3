/*
 * Decides from the settings whether to host, join or play alone. From rejects contradictory or
 * incomplete settings with a LaunchFailure, then hands over to Host or Guest, which check the port
 * before they build anything.
 */
using System.Net;

namespace Vosk;

/// <summary>Turns the settings into a way to a room server. Nothing is opened until the player hosts or joins.</summary>
internal static class RoomChoice
{
    public static IRoomService? From(GameSettings settings)
    {
        // Tested before the key, so playing alone needs none.
        if (settings.Host is null && settings.Server.Length == 0)
        {
            return null;
        }

        if (settings.Host is not null && settings.Server.Length > 0)
        {
            throw new LaunchFailure("Use either --host or --server, not both.");
        }

        if (settings.Key.Length == 0)
        {
            throw new LaunchFailure("Playing together needs --key KEY: a secret that you and your friends agree on.");
        }

        return settings.Host is { } port ? Host(port, settings.Key) : Guest(settings.Server, settings.Key);
    }

    private static RoomHost Host(int port, string key) =>
        IsPort(port)
            ? new RoomHost(key, new IPEndPoint(IPAddress.Any, port))
            : throw new LaunchFailure($"--host needs a port from 1 to {IPEndPoint.MaxPort}.");

    private static UdpGuest Guest(string server, string key)
    {
        // The last colon parts host from port, so "[::1]:7777" gives "::1" and 7777. Requiring
        // colon > 0 turns down both a missing colon (-1) and an empty host.
        var colon = server.LastIndexOf(':');
        return colon > 0 && int.TryParse(server.AsSpan(colon + 1), out var port) && IsPort(port)
            ? new UdpGuest(server[..colon].Trim('[', ']'), port, key)
            : throw new LaunchFailure($"--server needs HOST:PORT, not '{server}'.");
    }

    private static bool IsPort(int port) => port is > 0 and <= IPEndPoint.MaxPort;
}
