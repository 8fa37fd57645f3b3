/*
 * Keeps a data folder's files under one root directory on disk. The base class checks each path
 * and turns a write into a temporary file and a rename, then calls the overrides here, which join
 * the path to the root. A refused access comes out as an IOException, so that callers need to
 * catch only that.
 */
namespace Vosk.Engine;

/// <summary>A data folder on disk.</summary>
public sealed class DiskFolder(string root) : DataFolder
{
    public string Root => root;

    protected override bool HasFile(string path) => File.Exists(Full(path));

    protected override byte[] ReadFile(string path) => Attempt(() => File.ReadAllBytes(Full(path)));

    protected override void WriteFile(string path, byte[] content) =>
        Attempt(() =>
        {
            // File.Create makes no directories, so the first write into a new folder would fail
            // without this.
            Directory.CreateDirectory(Path.GetDirectoryName(Full(path))!);
            using var file = File.Create(Full(path));
            file.Write(content);
            // The bytes must reach the disk before the base class renames the file over the old
            // one, or a power cut could leave the final name on incomplete content.
            file.Flush(flushToDisk: true);
        });

    protected override void RenameFile(string from, string to) =>
        Attempt(() => File.Move(Full(from), Full(to), overwrite: true));

    protected override void DeleteEntry(string path)
    {
        if (Directory.Exists(Full(path)))
        {
            Attempt(() => Directory.Delete(Full(path), recursive: true));
        }
        else if (HasFile(path))
        {
            Attempt(() => File.Delete(Full(path)));
        }
    }

    protected override IEnumerable<string> List(string path, bool folders) =>
        Directory.Exists(Full(path))
            ? Attempt(() => folders ? Directory.GetDirectories(Full(path)) : Directory.GetFiles(Full(path)))
                .Select(entry => Path.GetFileName(entry))
            : [];

    private static void Attempt(Action action) =>
        Attempt(() =>
        {
            action();
            return true;
        });

    // Callers catch one kind of exception, whatever the reason.
    private static T Attempt<T>(Func<T> action)
    {
        try
        {
            return action();
        }
        catch (UnauthorizedAccessException exception)
        {
            throw new IOException(exception.Message, exception);
        }
    }

    /// <summary>
    /// An empty path gives the root itself, which HasFolder relies on to look up a top-level name.
    /// </summary>
    private string Full(string path) => Path.Combine(root, path);
}
