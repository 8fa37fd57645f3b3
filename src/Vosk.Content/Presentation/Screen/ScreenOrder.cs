namespace Vosk.Content;

/// <summary>The order in which the game's canvases lie over the window.</summary>
public static class ScreenOrder
{
    public const int World = 0;
    public const int Readout = 5;
    public const int Hud = 10;
    public const int Touch = 15;
    public const int Menus = 20;
    public const int Covers = 50;
    public const int Loading = 60;
    public const int Waiting = 65;
    public const int Tape = 70;
}
