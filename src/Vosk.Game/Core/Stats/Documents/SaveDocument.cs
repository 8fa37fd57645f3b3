namespace Vosk.Game;

/// <summary>
/// A file of typed values by key. The key set last comes first, and the others keep their text as it was stored.
/// Whatever is wrong with a file is an <see cref="IOException"/>.
/// </summary>
public sealed class SaveDocument(bool prettyPrint = true)
{
    private readonly OrderedDictionary<string, string> envelopes = [];

    private static DataFolder Data => World.Current.Data;

    /// <summary>Writes one key and keeps the file's others.</summary>
    public static void Save<T>(string key, T value, SaveDocumentSettings settings)
    {
        var document = Open(settings);
        document.Set(key, value);
        document.Write(settings);
    }

    public static T Load<T>(string key, SaveDocumentSettings settings) =>
        FileExists(settings)
            ? Open(settings).Get<T>(key)
            : throw new FileNotFoundException($"The file '{settings.FullPath}' was not found.");

    public static bool KeyExists(string key, SaveDocumentSettings settings) => Open(settings).Has(key);

    public static bool FileExists(SaveDocumentSettings settings) => Data.Exists(settings.path);

    public static void DeleteFile(SaveDocumentSettings settings) => Data.Delete(settings.path);

    /// <summary>Reads a whole file. A missing one is an empty document.</summary>
    public static SaveDocument Open(SaveDocumentSettings settings) =>
        FileExists(settings) ? FromBytes(Data.Read(settings.path), settings) : new(settings.prettyPrint);

    public static SaveDocument FromBytes(byte[] bytes, SaveDocumentSettings settings)
    {
        var document = new SaveDocument(settings.prettyPrint);
        var reader = new DocumentReader(DocumentPacking.Unpack(bytes, settings));
        reader.Properties(key => document.envelopes[key] = reader.Verbatim());
        reader.ExpectEnd();
        return document;
    }

    public bool Has(string key) => envelopes.ContainsKey(key);

    public T Get<T>(string key) => Read<T>(key, leftOut: null);

    /// <summary>
    /// Reads what of a value fits its type: each table entry and field that doesn't is left as a new value has it, and
    /// what was wrong with it is told to <paramref name="leftOut"/>. A missing key, or a value that doesn't fit at
    /// all, still fails.
    /// </summary>
    public T Salvage<T>(string key, Action<string> leftOut) => Read<T>(key, leftOut);

    public void Set<T>(string key, T value)
    {
        ArgumentException.ThrowIfNullOrEmpty(key);
        var envelope = DocumentWriter.Envelope(typeof(T), value, prettyPrint);
        envelopes.Remove(key);
        envelopes.Insert(0, key, envelope);
    }

    public byte[] ToBytes(SaveDocumentSettings settings) =>
        DocumentPacking.Pack(DocumentWriter.Root(envelopes, prettyPrint), settings);

    /// <summary>Replaces the file by one rename.</summary>
    public void Write(SaveDocumentSettings settings) => Data.Write(settings.path, ToBytes(settings));

    private T Read<T>(string key, Action<string>? leftOut) =>
        envelopes.TryGetValue(key, out var envelope)
            ? (T)new DocumentReader(envelope, leftOut).Envelope(typeof(T))!
            : throw new SaveDocumentException($"Key '{key}' was not found.");
}
