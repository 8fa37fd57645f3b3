namespace Vosk.Game;

/// <summary>Beside a sheet's interaction marker: the sheet that the picker spears.</summary>
public sealed class PaperPick : Script
{
    public required PaperInteraction PaperInteraction;
}
