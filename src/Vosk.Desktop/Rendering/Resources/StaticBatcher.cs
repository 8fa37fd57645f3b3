using System.Runtime;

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
    private bool compactOnceSent;

    /// <summary>The renderer's place in a batch, if it has one.</summary>
    public static StaticPiece? PieceOf(MeshRenderer renderer) =>
        renderer.Static && renderer.DeviceData is StaticPiece { Batch: not null } piece ? piece : null;

    /// <summary>Batches what is new or has come to rest, and notices what moved.</summary>
    /// <param name="onlyReady">
    /// Batches nothing new until all is built, and has what is not built aside, so that what appears together is
    /// batched together.
    /// </param>
    /// <param name="made">Gets the batches made, to be sent at once and their copies of the vertices let go.</param>
    /// <returns>Whether every static renderer is in a batch now.</returns>
    public bool Update(ReadOnlySpan<Renderer> renderers, List<GpuMesh> made, bool onlyReady = false)
    {
        var ready = true;
        var unsettled = 0;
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

                if (onlyReady && !IsBatched(model) && !CoarseCopy.IsMade(mesh))
                {
                    CoarseCopy.PrepareAside(mesh);
                    ready = false;
                    continue;
                }

                unsettled += Watch(model) ? 0 : 1;
            }
        }

        if (!ready)
        {
            waiting.Clear();
            return false;
        }

        if (waiting.Count > 0)
        {
            unsettled -= waiting.Count;
            BatchWaiting(made);
            compactOnceSent |= onlyReady;
        }
        else if (onlyReady && compactOnceSent && batches.TrueForAll(static batch => batch.IsSent))
        {
            Compact();
            compactOnceSent = false;
        }

        return unsettled == 0;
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

    /// <summary>
    /// Batching what was loaded behind a picture that hides it ends the load, which leaves a great deal of garbage;
    /// what is large stays until a full collection compacts it, and behind that picture this costs nobody a frame. It
    /// waits until the batches are sent, so that their copies of the vertices go with the rest.
    /// </summary>
    private static void Compact()
    {
        using var watch = LoadWatch.Time(LoadStage.Upload);
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect();
    }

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

    private static bool IsBatched(MeshRenderer renderer) =>
        renderer.DeviceData is StaticPiece { Batch.IsDisposed: false } piece
        && piece.Mesh == renderer.Mesh
        && piece.Pose == renderer.Node.WorldMatrix;

    /// <summary>Returns whether the renderer is in a batch already.</summary>
    private bool Watch(MeshRenderer renderer)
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
            return true;
        }

        if (frame >= piece.SettlesAt)
        {
            waiting.Add(piece);
        }

        return false;
    }

    private void BatchWaiting(List<GpuMesh> made)
    {
        using var watch = LoadWatch.Time(LoadStage.Upload);
        for (var first = 0; first < waiting.Count; )
        {
            // Each batch gets buffers of its own, which it keeps until they are sent.
            var vertices = Capacity(first, static mesh => mesh.Vertices.Length, BatchVertices);
            var indices = Capacity(first, static mesh => mesh.Indices.Length, BatchIndices);
            var (end, fine, moved, coarse) = (first, (Vertices: 0, Indices: 0), 0, 0);
            while (
                end < waiting.Count
                && fine.Vertices + waiting[end].Mesh!.Vertices.Length <= vertices
                && fine.Indices + waiting[end].Mesh!.Indices.Length <= indices
            )
            {
                var mesh = waiting[end++].Mesh!;
                var copy = CoarseCopy.Of(mesh);
                fine = (fine.Vertices + mesh.Vertices.Length, fine.Indices + mesh.Indices.Length);
                (moved, coarse) = (moved + copy.Added.Length, coarse + copy.SmallTriangleCount * 3);
            }

            var geometry = new StaticGeometry(fine.Vertices, fine.Indices, moved, coarse);
            for (var i = first; i < end; i++)
            {
                waiting[i].Clusters = geometry.Add(waiting[i].Mesh!, waiting[i].Pose);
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

        // The batches hold what they drew from the coarse copies.
        foreach (var piece in waiting)
        {
            CoarseCopy.Forget(piece.Mesh!);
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
