namespace Vosk.Game;

/// <summary>A lightning trap, with nothing of its own beyond the base.</summary>
public sealed class LightningTrap : Trap;
