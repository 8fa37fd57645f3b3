using System.Globalization;

namespace Vosk.Game;

/// <summary>The runs on disk: a folder each, with its save and its backups. Failures are logged, never thrown.</summary>
public sealed class SaveFolder(DataFolder data, string password)
{
    private const string Root = "saves";
    private const string Extension = ".es3";

    /// <summary>Names a run after the moment of its creation, or the first later second that is free.</summary>
    public string NewName(DateTime created)
    {
        var name = "VOSK_SAVE_" + created.ToString("yyyy_MM_dd_HH_mm_ss", CultureInfo.InvariantCulture);
        return data.Exists(PathOf(name)) ? NewName(created.AddSeconds(1)) : name;
    }

    /// <summary>By name, which holds the time of creation also where the file system keeps none.</summary>
    public List<string> NewestFirst() => Attempt("list the saves", () =>
        {
            var names = data.Folders(Root);
            if (names.Count == 0 && !data.HasFolder(Root))
            {
                Log.Warning($"Saves directory not found at {Root}");
            }

            names.Reverse();
            return names;
        }) ?? [];

    /// <summary>Whenever the power fails, the run's save is whole: the old one or the new one.</summary>
    public bool Write(string name, SaveDocument document) => Attempt($"save '{name}'", () =>
        {
            var path = PathOf(name);
            var finished = path + ".new";
            data.Write(finished, document.ToBytes(SettingsOf(name)));
            if (data.Exists(path))
            {
                data.Copy(path, FreeBackupPath(name));
            }

            data.Rename(finished, path);
            return true;
        });

    /// <summary>Answers what a function reads from a run's save, or nothing if that is missing or damaged.</summary>
    public T? Read<T>(string name, Func<SaveDocument, T> read) => Attempt($"read '{name}'", () =>
        {
            if (data.Exists(PathOf(name)))
            {
                return read(SaveDocument.FromBytes(data.Read(PathOf(name)), SettingsOf(name)));
            }

            Log.Warning($"Save file not found in {PathOf(name)}");
            return default;
        });

    public bool Delete(string name) => Attempt($"delete '{name}'", () =>
        {
            if (!data.HasFolder(FolderOf(name)))
            {
                Log.Warning($"Save folder not found: {FolderOf(name)}");
                return false;
            }

            data.Delete(FolderOf(name));
            Log.Info($"Deleted save file and all backups for '{name}'");
            return true;
        });

    private static string FolderOf(string name) =>
        DataFolder.IsPlainName(name) ? $"{Root}/{name}" : throw new IOException("That is not the name of a run.");

    private static string PathOf(string name, string suffix = "") => $"{FolderOf(name)}/{name}{suffix}{Extension}";

    private static T? Attempt<T>(string what, Func<T> action)
    {
        try
        {
            return action();
        }
        catch (IOException exception)
        {
            Log.Error($"Could not {what}: {exception.Message}");
            return default;
        }
    }

    private SaveDocumentSettings SettingsOf(string name) =>
        new(PathOf(name), SaveDocumentSettings.Encryption.AES, password);

    private string FreeBackupPath(string name) =>
        Enumerable
            .Range(1, int.MaxValue)
            .Select(number => PathOf(name, $"_BACKUP{number}"))
            .First(path => !data.Exists(path));
}
