namespace Vosk.Engine;

/// <summary>A finger on the screen, in window pixels from the lower left, with its movement in this frame.</summary>
public readonly record struct Touch(int Id, Vector2 Position, Vector2 Delta, bool Began);
