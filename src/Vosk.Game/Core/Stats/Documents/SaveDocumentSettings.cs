namespace Vosk.Game;

/// <summary>Where a save document lies and how it is stored. The path is relative to the data folder.</summary>
public sealed class SaveDocumentSettings(
    string path,
    SaveDocumentSettings.Encryption encryption = SaveDocumentSettings.Encryption.None,
    string password = ""
)
{
    public string path = path;
    public Encryption encryption = encryption;
    public string password = password;
    public Compression compression;
    public bool prettyPrint = true;

    public enum Encryption
    {
        None,
        AES,
    }

    public enum Compression
    {
        None,
        Gzip,
    }

    /// <summary>The path as the player would look for it, for messages.</summary>
    public string FullPath => World.Current.Data is DiskFolder folder ? $"{folder.Root}/{path}" : path;
}
