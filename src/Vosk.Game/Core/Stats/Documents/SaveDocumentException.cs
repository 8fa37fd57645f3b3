namespace Vosk.Game;

/// <summary>A save document can't be decrypted or parsed, or lacks a key.</summary>
public sealed class SaveDocumentException(string message) : IOException(message);
