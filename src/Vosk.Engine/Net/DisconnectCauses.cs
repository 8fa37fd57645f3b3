/*
 * Adds two properties to DisconnectCause by an extension block, so that code which shows or
 * reports a disconnect can ask the cause itself. Both depend only on the value.
 */
namespace Vosk.Engine;

/// <summary>What a cause means to the player.</summary>
public static class DisconnectCauses
{
    extension(DisconnectCause cause)
    {
        /// <summary>Whether the game or the server asked for it, so that there is nothing to report.</summary>
        public bool WasAskedFor => cause is DisconnectCause.ByClientLogic or DisconnectCause.ByServerLogic;

        // The two causes that were asked for have no sentence here and give their enum names. A
        // number outside the enum gives its digits, so an unknown cause does not throw. A new
        // cause shows its bare name until it gets a line of its own.
        public string Text =>
            cause switch
            {
                DisconnectCause.NoServerSet => "No server. Start with --host PORT or --server HOST:PORT, and --key KEY",
                DisconnectCause.NoKeySet => "No key. Start with --key KEY",
                DisconnectCause.PortInUse => "The port is in use",
                DisconnectCause.ServerUnreachable =>
                    "The host can't be reached: check the address, and that the host has chosen New game",
                DisconnectCause.ServerStopped => "The server stopped",
                DisconnectCause.ConnectionLost => "Connection lost",
                DisconnectCause.WrongKey => "Wrong key",
                DisconnectCause.WrongVersion => "The host runs another version",
                DisconnectCause.RoomNotFound => "The host has not opened the room yet",
                DisconnectCause.RoomFull => "The room is full",
                DisconnectCause.RoomClosed => "The room is closed: a game is under way",
                DisconnectCause.BadPacket => "A message could not be read",
                DisconnectCause.Flooding => "Too many messages",
                _ => cause.ToString(),
            };
    }
}
