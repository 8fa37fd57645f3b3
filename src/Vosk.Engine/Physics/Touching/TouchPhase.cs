namespace Vosk.Engine;

/// <summary>How far a contact or an overlap has come.</summary>
internal enum TouchPhase
{
    Enter,
    Stay,
    Exit,
}
