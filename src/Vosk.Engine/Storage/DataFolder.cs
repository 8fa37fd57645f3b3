using System.Text;

namespace Vosk.Engine;

/// <summary>
/// The player's files. Paths are relative, use '/', and can't leave the folder. Failures are <see cref="IOException"/>s.
/// </summary>
public abstract class DataFolder
{
    private const string TemporarySuffix = ".tmp";

    /// <summary>Raised with the path before each change, so that a test can cut the power there.</summary>
    public event Action<string>? Changing;

    /// <summary>Whether a text names one file or folder, and so is safe to put into a path.</summary>
    public static bool IsPlainName(string name) =>
        name is not ("" or "." or "..") && !name.Any(letter => letter is '/' or '\\' or ':' || char.IsControl(letter));

    public bool Exists(string path) => HasFile(Checked(path));

    public bool HasFolder(string path)
    {
        var slash = Checked(path).LastIndexOf('/');
        return List(path[..Math.Max(slash, 0)], folders: true).Contains(path[(slash + 1)..]);
    }

    public byte[] Read(string path) => ReadFile(Checked(path));

    public string ReadText(string path) => Encoding.UTF8.GetString(Read(path));

    /// <summary>Writes under a temporary name, flushes, then renames: the file is whole at every moment.</summary>
    public void Write(string path, byte[] content)
    {
        var temporary = path + TemporarySuffix;
        WriteFile(Change(temporary), content);
        try
        {
            Rename(temporary, path);
        }
        catch (IOException)
        {
            // Something the new file can't replace, such as a folder, stands in its way.
            DeleteEntry(temporary);
            throw;
        }
    }

    public void WriteText(string path, string text) => Write(path, Encoding.UTF8.GetBytes(text));

    public void Copy(string from, string to) => Write(to, Read(from));

    /// <summary>Replaces the target in one operation.</summary>
    public void Rename(string from, string to) => RenameFile(Checked(from), Change(to));

    /// <summary>Deletes a file, or a folder with all that is in it. A missing one is no failure.</summary>
    public void Delete(string path) => DeleteEntry(Change(path));

    /// <summary>The names of the folders directly inside a folder, sorted.</summary>
    public List<string> Folders(string path) => [.. List(Checked(path), folders: true).Order(StringComparer.Ordinal)];

    /// <summary>The names of the files directly inside a folder, sorted.</summary>
    public List<string> Files(string path) => [.. List(Checked(path), folders: false).Order(StringComparer.Ordinal)];

    protected abstract bool HasFile(string path);

    protected abstract byte[] ReadFile(string path);

    protected abstract void WriteFile(string path, byte[] content);

    protected abstract void RenameFile(string from, string to);

    protected abstract void DeleteEntry(string path);

    protected abstract IEnumerable<string> List(string path, bool folders);

    private static string Checked(string path) =>
        path.Split('/').All(IsPlainName)
            ? path
            : throw new IOException($"'{path}' is not a path inside the data folder.");

    private string Change(string path)
    {
        Changing?.Invoke(path);
        return Checked(path);
    }
}
