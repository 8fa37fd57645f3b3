namespace Vosk.Engine;

/// <summary>A world's log.</summary>
public sealed class Logbook(Action<LogEntry>? sink)
{
    private readonly HashSet<string> reportedPlaces = [];

    public event Action<LogEntry>? Written = sink;

    public void Write(LogLevel level, string text) => Written?.Invoke(new LogEntry(level, text));

    /// <summary>For a failure that would otherwise be logged in every frame.</summary>
    public void ErrorOnce(string text, string? place = null)
    {
        if (reportedPlaces.Add(place ?? text))
        {
            Write(LogLevel.Error, text);
        }
    }
}
