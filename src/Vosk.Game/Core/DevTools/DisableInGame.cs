namespace Vosk.Game;

/// <summary>Switches off a node that is only there for editing.</summary>
public sealed class DisableInGame : Script
{
    protected override void OnStart() => Node.Active = false;
}
