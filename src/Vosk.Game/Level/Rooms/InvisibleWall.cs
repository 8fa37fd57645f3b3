namespace Vosk.Game;

/// <summary>Marks a wall that has nothing to show.</summary>
public sealed class InvisibleWall() : EditorBox(outline: new(0.1f, 1f, 0.4f), fill: new(0.1f, 1f, 0.4f, 0.5f));
