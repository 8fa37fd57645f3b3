namespace Vosk.Game;

/// <summary>A door that is a trap, with nothing of its own beyond the base.</summary>
public sealed class DoorTrap : Trap;
