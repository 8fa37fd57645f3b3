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
    /// <param name="made">Gets the batches made, to be sent at once and their copies of the vertices let go.</param>
    public void Update(ReadOnlySpan<Renderer> renderers, List<GpuMesh> made, bool onlyReady = false)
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
            BatchWaiting(made);
        }
    }

    /// <param name="retired">Gets the batches given up, to be freed once the pictures that use them are drawn.</param>
    public void EndFrame(List<GpuMesh> retired)
    {
        frame++;
        for (var i = batches.Count - 1; i >= 0; i--)
        {
            if (frame - batches[i].LastUsed > IdleFrames)
            {
                batches[i].Retire();
                retired.Add(batches[i]);
                batches.RemoveAt(i);
            }
        }
    }

    public void Dispose() => batches.ForEach(batch => batch.Dispose());

    /// <summary>The places of a batch's vertices, kept for the shadow map once the rest is sent.</summary>
    private static Vector3[] Positions(ReadOnlySpan<Vertex> vertices)
    {
        var positions = new Vector3[vertices.Length];
        for (var i = 0; i < positions.Length; i++)
        {
            positions[i] = vertices[i].Position;
        }

        return positions;
    }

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

    private void BatchWaiting(List<GpuMesh> made)
    {
        using var watch = LoadWatch.Time(LoadStage.Upload);
        for (var first = 0; first < waiting.Count; )
        {
            // Each batch gets buffers of its own, which it keeps until they are sent.
            var geometry = new StaticGeometry(
                Capacity(first, static mesh => mesh.Vertices.Length, BatchVertices),
                Capacity(first, static mesh => mesh.Indices.Length, BatchIndices)
            );
            var end = first;
            while (end < waiting.Count && geometry.HasRoomFor(waiting[end].Mesh!))
            {
                waiting[end].Clusters = geometry.Add(waiting[end].Mesh!, waiting[end].Pose);
                end++;
            }

            var batch = new GpuMesh(geometry.VertexMemory, geometry.IndexMemory, keepIndices: true)
            {
                LastUsed = frame,
            };
            var positions = Positions(geometry.VertexMemory.Span);
            batches.Add(batch);
            made.Add(batch);
            for (var i = first; i < end; i++)
            {
                (waiting[i].Batch, waiting[i].Positions) = (batch, positions);
            }

            first = end;
        }

        waiting.Clear();
    }

    /// <summary>Room for all that waits from one piece on, up to a limit, but always for the largest single mesh.</summary>
    private int Capacity(int first, Func<Mesh, int> size, int limit)
    {
        var (sum, largest) = (0, 0);
        for (var i = first; i < waiting.Count; i++)
        {
            var each = size(waiting[i].Mesh!);
            (sum, largest) = (sum + each, Math.Max(largest, each));
        }

        return Math.Max(Math.Min(sum, limit), largest);
    }
}
