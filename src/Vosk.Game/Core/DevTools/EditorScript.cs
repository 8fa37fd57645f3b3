namespace Vosk.Game;

/// <summary>A developers' aid, which disables itself outside the editor.</summary>
public abstract class EditorScript : Script
{
    protected override void OnCreate() => Enabled &= GameSettings.Current.Editor;
}
