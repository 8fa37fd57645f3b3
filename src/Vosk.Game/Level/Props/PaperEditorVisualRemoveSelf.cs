namespace Vosk.Game;

/// <summary>A designer's preview of a sheet, which must not be there in play.</summary>
public sealed class PaperEditorVisualRemoveSelf : Script
{
    protected override void OnStart() => Node.Destroy();
}
