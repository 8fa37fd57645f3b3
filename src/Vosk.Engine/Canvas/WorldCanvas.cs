namespace Vosk.Engine;

/// <summary>
/// Shows the canvas elements on and below its node as a flat thing in the world, read while looking along the node's
/// forward axis. Its material tints them, and says whether they are lit, fogged or on top.
/// </summary>
public sealed class WorldCanvas : Renderer
{
    private static readonly Rect Everywhere = new(-1e6f, -1e6f, 2e6f, 2e6f);

    private readonly CanvasMesh mesh = new();

    public WorldCanvas() =>
        Material = new()
        {
            Blend = BlendMode.Alpha,
            Unlit = true,
            DoubleSided = true,
        };

    public override Bounds Bounds
    {
        get
        {
            var area = TryGet(out CanvasMask? mask) && mask.Enabled ? mask.Rect.Local : Build().Extent();
            return new Bounds(new Vector3(area.Center, 0f), new Vector3(area.Size, 0f)).Transformed(Node.WorldMatrix);
        }
    }

    /// <summary>What it shows now, in the node's own units.</summary>
    public CanvasMesh Build()
    {
        mesh.Begin(Everywhere, pixelsPerUnit: 0f);
        CanvasWalk.Draw(Node, Matrix3x2.Identity, mesh);
        return mesh;
    }
}
