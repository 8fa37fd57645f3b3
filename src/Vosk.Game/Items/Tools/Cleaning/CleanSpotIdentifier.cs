namespace Vosk.Game;

/// <summary>Puts a cleaning chore on the director's list, so that it may be one of those kept.</summary>
public sealed class CleanSpotIdentifier : Script
{
    public Interaction.InteractionType InteractionType;

    protected override void OnStart() => CleanDirector.instance?.CleanList.Add(Node);
}
