namespace Vosk.Desktop;

/// <summary>A run of triangles to draw.</summary>
/// <param name="Look">An index into the draw list's looks.</param>
/// <param name="Pose">An index into the draw list's poses, of what places it; -1 if its vertices are in world space.</param>
internal readonly record struct DrawItem(
    GpuMesh Mesh,
    int FirstIndex,
    int IndexCount,
    int Look,
    LampChoice Lamps,
    int Pose
);
