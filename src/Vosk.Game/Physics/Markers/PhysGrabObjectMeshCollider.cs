namespace Vosk.Game;

/// <summary>Marks a hull of a grabbable.</summary>
public sealed class PhysGrabObjectMeshCollider : Script;
