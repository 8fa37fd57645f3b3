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

            var features = batch.Texture switch
            {
                null => default,
                GlyphAtlas => SurfaceFeatures.Textured | SurfaceFeatures.DistanceField,
                _ => SurfaceFeatures.Textured,
            };
            Finish(
                look with
                {
                    Texture = batch.Texture,
                    Features = look.Features | features,
                },
                canvas.Material.Order,
                bounds
            );
        }
    }
}
