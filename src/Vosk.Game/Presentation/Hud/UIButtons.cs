namespace Vosk.Game;

/// <summary>A touch button that the tutorial switches on and highlights by name.</summary>
public sealed class UIButtons
{
    public string ButtonName = "";
    public required Node Button;
    public required Node ButtonHighlighter;
}
