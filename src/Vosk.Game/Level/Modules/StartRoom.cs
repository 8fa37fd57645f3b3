namespace Vosk.Game;

/// <summary>Marks the room in which the players begin.</summary>
public sealed class StartRoom : Script
{
    protected override void OnStart() => Node.SetParent(LevelGenerator.Instance.LevelParent);
}
