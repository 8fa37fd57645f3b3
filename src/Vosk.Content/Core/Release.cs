namespace Vosk.Content;

/// <summary>What this build is called, and what is new in it.</summary>
public static class Release
{
    public static Game.Version Version { get; } = new() { title = "v0.1.0", newList = ["The first release."] };
}
