namespace Vosk.Game;

/// <summary>Marks the local player's camera.</summary>
public sealed class PlayerLocalCamera : Script;
