namespace Vosk.Engine;

/// <summary>A player in a room. The number and the nickname are unique there.</summary>
public sealed record Peer(int Number, string Nickname)
{
    public bool IsLocal => Number == Network.LocalPeer.Number;
    public bool IsMaster => Number == Network.Master.Number;
}
