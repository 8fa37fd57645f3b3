namespace Vosk.Desktop;

/// <summary>
/// Keeps static renderers in a few big world-space meshes. Materials play no part in that: pieces that look alike are
/// joined into one draw each frame, so a piece can change colour or vanish without any rebuilding.
/// </summary>
internal sealed class StaticBatcher : IDisposable
{
    private const int BatchVertices = 250_000;
    private const int BatchIndices = 1_000_000;
    private const int SettleFrames = 30;
    private const int IdleFrames = 60;

    private readonly List<GpuMesh> batches = [];
    private readonly List<StaticPiece> waiting = [];
    private long frame;

    /// <summary>The renderer's place in a batch, if it has one.</summary>
    public static StaticPiece? PieceOf(MeshRenderer renderer) =>
        renderer.Static && renderer.DeviceData is StaticPiece { Batch: not null } piece ? piece : null;

    /// <summary>Batches what is new or has come to rest, and notices what moved.</summary>
    /// <param name="onlyReady">
    /// Batches nothing new until all is built, and has what is not built aside, so that what appears together is
    /// batched together.
    /// </param>
    public void Update(ReadOnlySpan<Renderer> renderers, bool onlyReady = false)
    {
        var ready = true;
        foreach (var renderer in renderers)
        {
            if (renderer is MeshRenderer { Static: true, Mesh: { } mesh } model)
            {
                if (onlyReady && !mesh.IsReady)
                {
                    mesh.PrepareAside();
                    ready = false;
                    continue;
                }

                Watch(model);
            }
        }

        if (!ready)
        {
            waiting.Clear();
        }
        else if (waiting.Count > 0)
        {
            BatchWaiting();
        }
    }

    public void EndFrame()
    {
        frame++;
        for (var i = batches.Count - 1; i >= 0; i--)
        {
            if (frame - batches[i].LastUsed > IdleFrames)
            {
                batches[i].Dispose();
                batches.RemoveAt(i);
            }
        }
    }

    public void Dispose() => batches.ForEach(batch => batch.Dispose());

    private void Watch(MeshRenderer renderer)
    {
        var piece = (StaticPiece)(renderer.DeviceData ??= new StaticPiece());
        var pose = renderer.Node.WorldMatrix;
        if (piece.Mesh != renderer.Mesh || piece.Pose != pose)
        {
            piece.SettlesAt = piece.Mesh == null ? frame : frame + SettleFrames;
            piece.Mesh = renderer.Mesh;
            piece.Pose = pose;
            piece.Bounds = renderer.Bounds;
            piece.Batch = null;
        }

        if (piece.Batch is { IsDisposed: false })
        {
            piece.Batch.LastUsed = frame;
        }
        else if (frame >= piece.SettlesAt)
        {
            waiting.Add(piece);
        }
    }

    private void BatchWaiting()
    {
        using var watch = LoadWatch.Time(LoadStage.Upload);
        var geometry = new StaticGeometry(
            Capacity(static mesh => mesh.Vertices.Length, BatchVertices),
            Capacity(static mesh => mesh.Indices.Length, BatchIndices)
        );
        var batch = NewBatch();
        foreach (var piece in waiting)
        {
            if (!geometry.HasRoomFor(piece.Mesh!))
            {
                batch.Store(geometry.Vertices, geometry.Indices);
                geometry.Clear();
                batch = NewBatch();
            }

            piece.Clusters = geometry.Add(piece.Mesh!, piece.Pose);
            piece.Batch = batch;
        }

        batch.Store(geometry.Vertices, geometry.Indices);
        waiting.Clear();
    }

    /// <summary>Room for all that waits, up to a limit, but always for the largest single mesh.</summary>
    private int Capacity(Func<Mesh, int> size, int limit) =>
        Math.Max(Math.Min(waiting.Sum(piece => size(piece.Mesh!)), limit), waiting.Max(piece => size(piece.Mesh!)));

    private GpuMesh NewBatch()
    {
        batches.Add(new() { LastUsed = frame });
        return batches[^1];
    }
}
