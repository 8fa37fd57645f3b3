namespace Vosk.Desktop;

/// <summary>Sends meshes to the graphics card when they are needed and frees those that have been idle.</summary>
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
            var (vertices, indices) = (mesh.Vertices, mesh.Indices);
            using var watch = LoadWatch.Time(LoadStage.Upload);
            meshes[mesh] = stored = new();
            stored.Store(vertices, indices);
        }

        stored.LastUsed = frame;
        return stored;
    }

    public void EndFrame()
    {
        if (++frame % SweepInterval != 0)
        {
            return;
        }

        foreach (var (mesh, stored) in meshes)
        {
            if (frame - stored.LastUsed > IdleFrames)
            {
                stored.Dispose();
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
