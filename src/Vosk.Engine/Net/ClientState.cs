/*
 * Names the stages of a connection, which NetworkClient tests before it acts.
 */
namespace Vosk.Engine;

public enum ClientState
{
    NeverConnected,
    Connecting,
    Connected,
    Joining,
    InRoom,
    Disconnected,
}
