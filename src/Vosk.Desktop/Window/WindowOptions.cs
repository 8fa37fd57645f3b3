namespace Vosk.Desktop;

/// <summary>How a window opens.</summary>
public sealed record WindowOptions
{
    public string Title { get; init; } = "";
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;

    /// <summary>Draws without showing anything, for pictures.</summary>
    public bool Hidden { get; init; }

    /// <summary>Whether the world's settings for size, full screen, vertical sync and frame cap are obeyed.</summary>
    public bool FollowsSettings { get; init; } = true;
}
