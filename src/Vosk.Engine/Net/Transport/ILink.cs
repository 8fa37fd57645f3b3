namespace Vosk.Engine;

/// <summary>One end of a connection between a client and the server.</summary>
public interface ILink
{
    /// <summary>Why the connection ended, or null while it stands. What arrived before can still be received.</summary>
    DisconnectCause? ClosedBy { get; }

    /// <summary>
    /// Reliable packets arrive in order; others may be lost. A client speaks only once the server has: over UDP, what it
    /// sends before its connection stands is lost.
    /// </summary>
    void Send(ReadOnlySpan<byte> packet, bool reliable);

    void Update(float seconds);

    /// <summary>The next packet that has arrived, or null.</summary>
    byte[]? Receive();

    /// <summary>Ends the connection, and tells the other end why.</summary>
    void Close(DisconnectCause cause);
}
