namespace Vosk.Game;

/// <summary>Marks a side of a grabbable.</summary>
public sealed class PhysGrabObjectSideTransform : Script;
