namespace Vosk.Game;

/// <summary>A place where a player begins.</summary>
public sealed class SpawnPoint : Script
{
    /// <summary>While any point has it set, only those are used.</summary>
    public bool debug;
}
