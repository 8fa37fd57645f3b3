namespace Vosk.Engine;

/// <summary>A live script that hears of the connection's events.</summary>
public interface IRoomListener
{
    void OnConnected() { }

    void OnRoomCreated() { }

    void OnRoomJoined() { }

    void OnJoinFailed(DisconnectCause cause) { }

    void OnPeerJoined(Peer peer) { }

    void OnPeerLeft(Peer peer) { }

    void OnMasterSwitched(Peer master) { }

    void OnDisconnected(DisconnectCause cause) { }
}
