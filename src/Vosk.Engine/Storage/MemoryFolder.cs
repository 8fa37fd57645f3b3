/*
 * Keeps files in one flat dictionary from whole path to content. A folder exists only as the front
 * part of some file's path, so it vanishes with its last file. Content is copied on the way in and
 * out, so a caller can change its array without changing the file.
 */
namespace Vosk.Engine;

/// <summary>A data folder that lives in memory. Two worlds in turn can share one.</summary>
public sealed class MemoryFolder : DataFolder
{
    private readonly Dictionary<string, byte[]> files = [];

    protected override bool HasFile(string path) => files.ContainsKey(path);

    protected override byte[] ReadFile(string path) =>
        files.TryGetValue(path, out var content) ? [.. content] : throw new FileNotFoundException($"No file '{path}'.");

    protected override void WriteFile(string path, byte[] content) => files[path] = [.. content];

    protected override void RenameFile(string from, string to)
    {
        // Reading first means that a missing source throws before anything has changed.
        var content = ReadFile(from);
        files.Remove(from);
        files[to] = content;
    }

    protected override void DeleteEntry(string path) =>
        Below(path).Select(rest => $"{path}/{rest}").Append(path).ToList().ForEach(name => files.Remove(name));

    /// <summary>
    /// With files "a/b/c" and "a/d", listing "a" gives "b" as a folder and "d" as a file.
    /// </summary>
    protected override IEnumerable<string> List(string path, bool folders) =>
        Below(path).Where(rest => rest.Contains('/') == folders).Select(rest => rest.Split('/')[0]).Distinct();

    /// <summary>
    /// The added slash keeps "ab/x" from counting as inside "a".
    /// </summary>
    private IEnumerable<string> Below(string path) =>
        path.Length == 0
            ? files.Keys
            : files
                .Keys.Where(name => name.StartsWith(path + "/", StringComparison.Ordinal))
                .Select(name => name[(path.Length + 1)..]);
}
