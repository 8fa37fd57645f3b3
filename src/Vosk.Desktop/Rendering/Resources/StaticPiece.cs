namespace Vosk.Desktop;

/// <summary>Where a static renderer's triangles lie in a batch, and the mesh and pose that they were made from.</summary>
internal sealed class StaticPiece
{
    public Mesh? Mesh { get; set; }
    public Matrix4x4 Pose { get; set; }
    public Bounds Bounds { get; set; }
    public Cluster[] Clusters { get; set; } = [];

    /// <summary>None while the renderer is on the move; it is then drawn like any other.</summary>
    public GpuMesh? Batch { get; set; }

    /// <summary>The places of all the batch's vertices, which the shadow map is drawn from.</summary>
    public Vector3[] Positions { get; set; } = [];

    /// <summary>The first frame in which it may be batched again after a move.</summary>
    public long SettlesAt { get; set; }
}
