namespace Vosk.Engine;

/// <summary>A packet is malformed, or asks for what its sender may not.</summary>
internal sealed class BadPacketException : Exception;
