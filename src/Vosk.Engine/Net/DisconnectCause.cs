namespace Vosk.Engine;

/// <summary>Why a connection ended or a room was refused.</summary>
public enum DisconnectCause : byte
{
    ByClientLogic,
    ByServerLogic,
    NoServerSet,
    NoKeySet,
    PortInUse,
    ServerUnreachable,
    ServerStopped,
    ConnectionLost,
    WrongKey,
    WrongVersion,
    RoomNotFound,
    RoomFull,
    RoomClosed,
    BadPacket,
    Flooding,
}
