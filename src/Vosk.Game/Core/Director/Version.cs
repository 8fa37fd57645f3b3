namespace Vosk.Game;

/// <summary>A build's title and release notes.</summary>
public sealed class Version
{
    public required string title;
    public List<string> newList = [];
    public List<string> changesList = [];
    public List<string> balancingList = [];
    public List<string> fixList = [];
}
