namespace Vosk.Game;

/// <summary>Marks a box that is only there to shape the navigation mesh.</summary>
public sealed class NavMeshBox() : EditorBox(outline: new(0.4f, 0.19f, 1f), fill: new(0.9f, 0.22f, 1f, 0.2f));
