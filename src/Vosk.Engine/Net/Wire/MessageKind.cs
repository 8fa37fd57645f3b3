namespace Vosk.Engine;

/// <summary>What a message between peers holds.</summary>
internal enum MessageKind : byte
{
    Call,
    Stream,
    Spawn,
    Destroy,
    DestroyAll,
    TakeOwnership,
}
