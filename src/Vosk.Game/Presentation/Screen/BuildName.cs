namespace Vosk.Game;

/// <summary>Writes the release's title on its node's label.</summary>
public sealed class BuildName : Script
{
    protected override void OnStart() => Get<Label>().Text = BuildManager.instance.version.title;
}
