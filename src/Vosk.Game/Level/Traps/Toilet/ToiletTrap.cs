namespace Vosk.Game;

/// <summary>The toilet as a trap the director may keep or dismiss. What it does is <see cref="ToiletFun"/>'s.</summary>
public sealed class ToiletTrap : Trap;
