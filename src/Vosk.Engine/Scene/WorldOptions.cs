namespace Vosk.Engine;

/// <summary>Everything that a world takes from outside.</summary>
public sealed record WorldOptions
{
    public int Seed { get; init; }
    public Catalog Catalog { get; init; } = new();
    public CollisionTable Collisions { get; init; } = CollisionTable.Everything;

    /// <summary>The calendar's reading when the world begins.</summary>
    public DateTime StartDate { get; init; } = new(2000, 1, 1, 12, 0, 0);

    /// <summary>Where saves, settings and preferences go. Files stay in memory unless a folder on disk is given.</summary>
    public DataFolder? Data { get; init; }

    /// <summary>The way to a room server. Without one, connecting fails.</summary>
    public IRoomService? Rooms { get; init; }

    /// <summary>The desktop. A world without one opens nothing.</summary>
    public IShell? Shell { get; init; }

    public Action<LogEntry>? LogSink { get; init; }
}
