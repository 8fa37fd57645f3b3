namespace Vosk.Game;

/// <summary>Marks a sphere of a grabbable.</summary>
public sealed class PhysGrabObjectSphereCollider : Script;
