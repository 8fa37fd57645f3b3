namespace Vosk;

/// <summary>This launch's log, in the data folder. Errors go to the terminal too.</summary>
internal sealed class LogFile(StreamWriter writer) : IDisposable
{
    private const string Name = "Player.log";

    private bool broken;

    /// <summary>As the first thing written, it also finds out whether the data folder can be used at all.</summary>
    public static LogFile Open(DiskFolder folder)
    {
        try
        {
            Directory.CreateDirectory(folder.Root);

            // Shared and unbuffered: a second copy of the game may run, and a crash must not lose the last lines.
            var path = Path.Combine(folder.Root, Name);
            var file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);
            return new(new StreamWriter(file) { AutoFlush = true });
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new LaunchFailure(
                $"Cannot write to the data folder '{folder.Root}'; choose another with --data. {exception.Message}"
            );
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
