namespace Vosk.Engine;

/// <summary>Neighbouring triangles of a static mesh that are culled together.</summary>
/// <param name="Occluders">For a cluster of large triangles, their corners; otherwise empty.</param>
public readonly record struct Cluster(Bounds Bounds, int FirstIndex, int IndexCount, Vector3[] Occluders);
