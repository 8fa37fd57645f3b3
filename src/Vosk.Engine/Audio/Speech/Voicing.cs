namespace Vosk.Engine;

/// <summary>What sets a synthetic voice's throat ringing.</summary>
public enum Voicing
{
    Natural,
    Whisper,
}
