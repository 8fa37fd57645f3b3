namespace Vosk.Desktop;

/// <summary>A run of triangles to draw.</summary>
/// <param name="Look">An index into the draw list's looks.</param>
/// <param name="Node">What places it; none if its vertices are in world space already.</param>
internal readonly record struct DrawItem(
    GpuMesh Mesh,
    int FirstIndex,
    int IndexCount,
    int Look,
    LampChoice Lamps,
    Node? Node
);
