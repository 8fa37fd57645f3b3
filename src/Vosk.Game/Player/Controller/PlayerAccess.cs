namespace Vosk.Game;

/// <summary>Marks the local player's object, for whatever touches one of its colliders.</summary>
public sealed class PlayerAccess : Script;
