namespace Vosk.Game;

/// <summary>Opens the arena's hatch a moment after the level has begun, when everybody stands on it.</summary>
public sealed class ArenaOpening : Script
{
    public float delay = 3f;

    private bool opened;

    protected override void OnFrame()
    {
        if (opened || GameDirector.instance.currentState != GameDirector.gameState.Main)
        {
            return;
        }

        if (Countdown.Elapsed(ref delay))
        {
            opened = true;
            Arena.instance.OpenHatch();
        }
    }
}
