namespace Vosk.Game;

/// <summary>Marks the node whose scale is the crouching shape.</summary>
public sealed class PlayerCollisionCrouch : Script;
