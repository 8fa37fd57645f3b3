namespace Vosk.Engine;

/// <summary>What another peer sent through the server.</summary>
internal readonly record struct Message(Peer Sender, bool IsFromOldScene, PacketReader Reader);
