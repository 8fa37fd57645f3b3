namespace Vosk;

/// <summary>This launch's log, in the data folder. Errors go to the terminal too.</summary>
internal sealed class LogFile(StreamWriter writer) : IDisposable
{
    private const string Name = "Player";
    private const string Extension = ".log";
    private const int MostCopies = 9;

    // Others may read the log while the game runs, but no second copy may write into it. Windows shuts out a second
    // writer and lets readers in; elsewhere only an exclusive lock shuts it out, and that lock stops no reader.
    private static readonly FileShare Sharing = OperatingSystem.IsWindows() ? FileShare.Read : FileShare.None;

    private bool broken;

    /// <summary>As the first thing written, it also finds out whether the data folder can be used at all.</summary>
    public static LogFile Open(DiskFolder folder)
    {
        try
        {
            Directory.CreateDirectory(folder.Root);
            return new(new StreamWriter(Claim(folder.Root, copy: 1)) { AutoFlush = true });
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new LaunchFailure(
                $"Cannot write to the data folder '{folder.Root}'; choose another with --data. {exception.Message}"
            );
        }
    }

    /// <summary>
    /// A copy of the game that finds the log in use by another one, on the same folder, writes a log of its own rather
    /// than wipe that one's. Unbuffered: a crash must not lose the last lines.
    /// </summary>
    private static FileStream Claim(string root, int copy)
    {
        var path = Path.Combine(root, copy == 1 ? Name + Extension : $"{Name} {copy}{Extension}");
        try
        {
            return new FileStream(path, FileMode.Create, FileAccess.Write, Sharing, bufferSize: 0);
        }
        catch (IOException) when (copy < MostCopies && File.Exists(path))
        {
            return Claim(root, copy + 1);
        }
    }

    public void Write(LogEntry entry)
    {
        if (entry.Level == LogLevel.Error)
        {
            Console.Error.WriteLine(entry);
        }

        try
        {
            if (!broken)
            {
                writer.WriteLine($"{DateTime.Now:HH:mm:ss} {entry}");
            }
        }
        catch (IOException exception)
        {
            broken = true;
            Console.Error.WriteLine($"The log stops here: {exception.Message}");
        }
    }

    public void Dispose() => writer.Dispose();
}
