namespace Vosk.Desktop;

/// <summary>Has meshes sent to the graphics card when they are needed, and gives up those that have been idle.</summary>
internal sealed class MeshCache : IDisposable
{
    private const int IdleFrames = 600;
    private const int SweepInterval = 60;

    private readonly Dictionary<Mesh, GpuMesh> meshes = [];
    private long frame;

    public GpuMesh Get(Mesh mesh)
    {
        if (!meshes.TryGetValue(mesh, out var stored))
        {
            meshes[mesh] = stored = new(mesh.Vertices, mesh.Indices);
        }

        stored.LastUsed = frame;
        return stored;
    }

    /// <param name="retired">Gets the meshes given up, to be freed once the pictures that use them are drawn.</param>
    public void EndFrame(List<GpuMesh> retired)
    {
        if (++frame % SweepInterval != 0)
        {
            return;
        }

        foreach (var (mesh, stored) in meshes)
        {
            if (frame - stored.LastUsed > IdleFrames)
            {
                stored.Retire();
                retired.Add(stored);
                meshes.Remove(mesh);
            }
        }
    }

    public void Dispose()
    {
        foreach (var stored in meshes.Values)
        {
            stored.Dispose();
        }
    }
}
