namespace Vosk.Game;

/// <summary>Marks a capsule of a grabbable.</summary>
public sealed class PhysGrabObjectCapsuleCollider : Script;
