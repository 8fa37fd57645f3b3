namespace Vosk.Workbench;

/// <summary>How a <see cref="Stage"/> runs.</summary>
public sealed record StageOptions
{
    public int Seed { get; init; } = 1;
    public int Fps { get; init; } = 60;

    /// <summary>The first peer's files. They stay in memory if this is not set.</summary>
    public DataFolder? Data { get; init; }

    /// <summary>Draws every frame. With <see cref="Shots"/> alone, only the named moments are drawn.</summary>
    public bool Window { get; init; }

    public (int Width, int Height) Size { get; init; } = (1280, 720);
    public string? Shots { get; init; }
    public string? Wav { get; init; }
    public bool Verbose { get; init; }
    public Benchmark? Benchmark { get; init; }
    public Action<string>? Output { get; init; }
}
