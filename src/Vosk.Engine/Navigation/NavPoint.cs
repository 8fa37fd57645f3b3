namespace Vosk.Engine;

/// <summary>A position on the navigation mesh, with the patch that holds it.</summary>
internal readonly record struct NavPoint(Vector3 Position, int Patch);
