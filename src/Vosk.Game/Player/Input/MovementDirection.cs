namespace Vosk.Game;

/// <summary>The four parts of the movement binding.</summary>
public enum MovementDirection
{
    Up,
    Down,
    Left,
    Right,
}
