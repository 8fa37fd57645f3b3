namespace Vosk.Desktop;

internal sealed partial class EffectCollector
{
    // All batches are listed at one depth, where the draw list keeps their order.
    private void AddCanvas(WorldCanvas canvas, in SurfaceLook look, in Bounds bounds)
    {
        var triangles = canvas.Build();
        var (pose, normal, first) = (canvas.Node.WorldMatrix, -canvas.Node.Forward, vertices.Count);
        foreach (ref readonly var vertex in triangles.Vertices)
        {
            vertices.Add(vertex with { Position = Vector3.Transform(vertex.Position, pose), Normal = normal });
        }

        foreach (var batch in triangles.Batches)
        {
            foreach (var index in triangles.Indices.Slice(batch.FirstIndex, batch.IndexCount))
            {
                indices.Add(first + index);
            }

            Finish(BatchLook(look, batch.Texture), canvas.Material.Order, bounds);
        }
    }

    /// <summary>A world canvas's look for one batch of its triangles, which takes the batch's texture.</summary>
    public static SurfaceLook BatchLook(in SurfaceLook look, Texture? texture)
    {
        var features = texture switch
        {
            null => default,
            GlyphAtlas => SurfaceFeatures.Textured | SurfaceFeatures.DistanceField,
            _ => SurfaceFeatures.Textured,
        };
        return look with { Texture = texture, Features = look.Features | features };
    }
}
