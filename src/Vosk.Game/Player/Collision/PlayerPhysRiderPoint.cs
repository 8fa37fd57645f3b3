namespace Vosk.Game;

/// <summary>Marks the point by which a player rides a loose thing.</summary>
public sealed class PlayerPhysRiderPoint : Script;
