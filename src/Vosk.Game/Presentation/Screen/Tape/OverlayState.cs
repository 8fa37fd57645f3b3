/*
 * Switches on exactly one of the three nodes each frame: a rewind comes first, then Play for
 * states up to Main, and Stop for the rest.
 */
namespace Vosk.Game;

/// <summary>Shows whether the tape plays, stands still or rewinds.</summary>
public sealed class OverlayState : Script
{
    public required Node Play;
    public required Node Stop;
    public required Node Rewind;
    public required RewindEffect RewindEffect;

    protected override void OnFrame()
    {
        var rewinding = RewindEffect.PlayRewind;
        var running = GameDirector.instance.currentState <= GameDirector.gameState.Main;
        Rewind.Active = rewinding;
        Play.Active = !rewinding && running;
        Stop.Active = !rewinding && !running;
    }
}
