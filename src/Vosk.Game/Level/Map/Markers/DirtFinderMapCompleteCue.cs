namespace Vosk.Game;

/// <summary>Shows the map's completion effect the first time that the map is read after the last extraction.</summary>
public sealed class DirtFinderMapCompleteCue : Script
{
    public required DirtFinderMapComplete effect;

    protected override void OnFrame()
    {
        if (RoundDirector.instance.allExtractionPointsCompleted)
        {
            effect.Node.Active = true;
            Enabled = false;
        }
    }
}
