namespace Vosk.Game;

/// <summary>Closes a module's doorway that leads nowhere.</summary>
public sealed class ModuleBlockObject : Script
{
    protected override void OnStart() => Node.SetParent(LevelGenerator.Instance.LevelParent);
}
