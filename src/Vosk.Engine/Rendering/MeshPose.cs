namespace Vosk.Engine;

/// <summary>A pose together with the matrix that turns its normals, also under uneven or mirroring scale.</summary>
public readonly struct MeshPose
{
    public MeshPose(in Matrix4x4 pose)
    {
        var x = pose.X.AsVector3();
        var y = pose.Y.AsVector3();
        var z = pose.Z.AsVector3();
        Pose = pose;
        Mirrors = Vector3.Dot(x, Vector3.Cross(y, z)) < 0f;
        NormalPose =
            Matrix4x4.Create(
                new Vector4(Vector3.Cross(y, z), 0f),
                new Vector4(Vector3.Cross(z, x), 0f),
                new Vector4(Vector3.Cross(x, y), 0f),
                Vector4.Zero
            ) * (Mirrors ? -1f : 1f);
    }

    public Matrix4x4 Pose { get; }
    public Matrix4x4 NormalPose { get; }

    /// <summary>Whether it turns the winding of triangles around.</summary>
    public bool Mirrors { get; }

    public Vertex Apply(in Vertex vertex) =>
        vertex with
        {
            Position = Vector3.Transform(vertex.Position, Pose),
            Normal = Vector3.TransformNormal(vertex.Normal, NormalPose).Normalized,
        };
}
