namespace Vosk.Game;

/// <summary>A painting prop that hangs dirty in a room, until somebody dusts it.</summary>
public sealed class DirtyPainting : Script
{
    public required CanvasHandler CanvasHandler;
}
