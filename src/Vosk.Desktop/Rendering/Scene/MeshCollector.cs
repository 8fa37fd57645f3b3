namespace Vosk.Desktop;

/// <summary>Adds the meshes that a view sees to a draw list, and those that cast shadows to a shadow map.</summary>
internal sealed class MeshCollector(MeshCache meshes)
{
    /// <param name="coarseReach">From how far off clusters are drawn from their coarse copies.</param>
    public void AddSurfaces(RenderSystem scene, View view, DrawList list, float coarseReach)
    {
        foreach (var renderer in scene.MeshesOn(view.Mask))
        {
            var model = (MeshRenderer)renderer;
            if (IsSeen(model, view, out var bounds))
            {
                list.Use(new(model.Material), model.Material.Order);
                Add(model, bounds, view, list, coarseReach);
            }
        }
    }

    /// <summary>Draws what casts shadows in a light's view into its map.</summary>
    public static void AddCasters(RenderSystem scene, View view, ShadowRaster shadow)
    {
        foreach (var renderer in scene.MeshesOn(view.Mask))
        {
            if (
                renderer is MeshRenderer { CastsShadows: true, Material.IsSeeThrough: false } model
                && model.Material.Blend != BlendMode.Cutout
                && IsSeen(model, view, out _)
            )
            {
                AddCaster(model, view, shadow);
            }
        }
    }

    private static bool IsSeen(MeshRenderer renderer, View view, out Bounds bounds)
    {
        bounds = default;
        if (renderer.Mesh == null)
        {
            return false;
        }

        bounds = StaticBatcher.PieceOf(renderer)?.Bounds ?? renderer.Bounds;
        return bounds.Extents != Vector3.Zero && view.Sees(bounds, renderer.Material);
    }

    private void Add(MeshRenderer renderer, in Bounds bounds, View view, DrawList list, float coarseReach)
    {
        if (StaticBatcher.PieceOf(renderer) is not { } piece)
        {
            // What moves lies in no batch, so it is drawn from its own coarse copy from as far off as a batch is.
            var fine = renderer.Mesh!;
            var far = StaticGeometry.IsBeyondReach(bounds, view.Lens.Position, coarseReach);
            var mesh = far ? CoarseCopy.WholeOf(fine) ?? fine : fine;
            list.Add(meshes.Get(mesh), 0, mesh.Indices.Length, bounds, view.DepthOf(bounds.Center), renderer.Node);
            Count(renderer, mesh.Indices.Length);
            if (PassTimes.On && mesh != fine)
            {
                PassTimes.Tally("#triangles spared", fine.TriangleCount - mesh.TriangleCount);
            }

            return;
        }

        // What is one-sided shows nothing of a cluster whose fronts all face away. An orthographic view has no eye.
        var eye = renderer.Material.DoubleSided || view.Lens.Orthographic ? (Vector3?)null : view.Lens.Position;
        foreach (ref readonly var cluster in piece.Clusters.AsSpan())
        {
            if (eye is { } place && cluster.FacesAway(place))
            {
                continue;
            }

            if (piece.Clusters.Length == 1 || view.Sees(cluster.Bounds, renderer.Material))
            {
                var distance = view.DepthOf(cluster.Bounds.Center);
                var backdrop = cluster.Occluders.Length > 0;
                var (first, count) = cluster.Indices(view.Lens.Position, coarseReach);
                if (PassTimes.On && count != cluster.IndexCount)
                {
                    PassTimes.Tally("#triangles spared", (cluster.IndexCount - count) / 3);
                }

                if (count > 0)
                {
                    list.Add(piece.Batch!, first, count, cluster.Bounds, distance, backdrop: backdrop);
                    Count(renderer, count);
                }
            }
        }
    }

    private static void AddCaster(MeshRenderer renderer, View view, ShadowRaster shadow)
    {
        var doubleSided = renderer.Material.DoubleSided;
        if (StaticBatcher.PieceOf(renderer) is not { } piece)
        {
            var mesh = renderer.Mesh!;
            var pose = renderer.Node.WorldMatrix;
            shadow.Add(mesh.Vertices, mesh.Indices, pose, doubleSided, new MeshPose(pose).Mirrors);
            CountCaster(renderer, mesh.Indices.Length);
            return;
        }

        // A batch is in world space already, and its mirrored pieces were turned round when they were put in.
        var (positions, indices) = (piece.Positions, piece.Batch!.Indices);
        var light = doubleSided || view.Lens.Orthographic ? (Vector3?)null : view.Lens.Position;
        foreach (ref readonly var cluster in piece.Clusters.AsSpan())
        {
            if (
                (light is not { } place || !cluster.FacesAway(place))
                && (piece.Clusters.Length == 1 || view.Sees(cluster.Bounds, renderer.Material))
            )
            {
                shadow.Add(positions, indices.Slice(cluster.FirstIndex, cluster.IndexCount), doubleSided);
                CountCaster(renderer, cluster.IndexCount);
            }
        }
    }

    private static void CountCaster(MeshRenderer renderer, int indices)
    {
        if (PassTimes.On)
        {
            PassTimes.Tally("#shadow triangles", indices / 3);
            PassTimes.Tally("@shadow " + renderer.Node.Parent?.Parent?.Name + "/" + renderer.Node.Name, indices / 3);
        }
    }

    private static void Count(MeshRenderer renderer, int indices)
    {
        if (PassTimes.On)
        {
            PassTimes.Tally("#triangles", indices / 3);
            PassTimes.Tally("@" + renderer.Node.Parent?.Parent?.Name + "/" + renderer.Node.Name, indices / 3);
        }
    }
}
