namespace Vosk.Engine;

/// <summary>The first byte of every packet between a client and the server.</summary>
internal enum PacketKind : byte
{
    Challenge,
    Hello,
    Welcome,
    Ping,
    Pong,
    Join,
    Joined,
    JoinRefused,
    SetOpen,
    PeerJoined,
    PeerLeft,
    MasterSwitched,
    LoadScene,
    Message,
}
