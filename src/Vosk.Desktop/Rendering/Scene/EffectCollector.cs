/*
 * Gathers the renderers that a view sees into one vertex list and one index list, and adds a draw
 * to the draw list for each run of indices. The view must have begun before gathering, since its
 * lens gives the axes that quads and ribbons are built on, and the draw list is sorted only
 * afterwards. The draws hold only index ranges into the shared mesh, so the lists have to be sent
 * before those draws are painted and before the next gathering clears them.
 */
using System.Runtime.InteropServices;

namespace Vosk.Desktop;

/// <summary>
/// Builds the triangles of ribbons, sprites, halos and particles anew for each view, in one shared mesh that is sent
/// when the view is drawn.
/// </summary>
internal sealed partial class EffectCollector(View view, DrawList list) : IDisposable
{
    private readonly GpuMesh mesh = new(packed: true);
    private readonly List<Vertex> vertices = new(4096);
    private readonly List<int> indices = new(8192);
    /// <summary>
    /// Where the triangles not yet listed as a draw begin in the index list; it moves up to the end
    /// each time a draw is listed.
    /// </summary>
    private int firstIndex;
    private Vector3 right;
    private Vector3 up;
    private Vector3 forward;

    public void AddAll(World world)
    {
        vertices.Clear();
        indices.Clear();
        firstIndex = 0;
        (right, up, forward) = (view.Lens.Right, view.Lens.Up, view.Lens.Forward);
        foreach (var renderer in world.Rendering.OthersOn(view.Mask))
        {
            if (renderer is not ParticleSystem { Count: 0 })
            {
                Add(renderer);
            }
        }
    }

    /// <summary>Sends what was built; on the thread that draws.</summary>
    public void Send()
    {
        if (indices.Count > 0)
        {
            mesh.Store(CollectionsMarshal.AsSpan(vertices), CollectionsMarshal.AsSpan(indices), Gl.StreamDraw);
        }
    }

    public void Dispose() => mesh.Dispose();

    private void Add(Renderer renderer)
    {
        var bounds = renderer.Bounds;
        // Leaving here is harmless to the run of indices, as nothing has been appended for this
        // renderer yet.
        if (!view.Sees(bounds, renderer.Material))
        {
            return;
        }

        var look = LookOf(renderer);
        switch (renderer)
        {
            case RibbonRenderer ribbon:
                AddRibbon(ribbon);
                break;
            case WorldCanvas canvas:
                AddCanvas(canvas, look, bounds);
                break;
            case SpriteRenderer sprite:
                AddSprite(sprite);
                break;
            case ParticleSystem system:
                AddParticles(system);
                break;
            case Halo halo:
                AddHalo(halo);
                break;
        }

        Finish(look, renderer.Material.Order, bounds);
    }

    /// <summary>The look that a renderer of effects is drawn with; a world canvas's batches each change it.</summary>
    public static SurfaceLook LookOf(Renderer renderer)
    {
        var look = new SurfaceLook(renderer.Material) { DoubleSided = true };
        return renderer switch
        {
            RibbonRenderer => look.Or(StockTextures.Band),
            ParticleSystem { Look: not ParticleLook.Mesh } => look.Or(StockTextures.Dot),
            Halo => look.Or(StockTextures.Glow),
            _ => look,
        };
    }

    private void AddSprite(SpriteRenderer sprite)
    {
        var pose = sprite.Node.WorldMatrix;
        // The matrix rows carry the node's scale, so a billboard below keeps their lengths and
        // only swaps their directions for the eye's.
        var across = pose.X.AsVector3() * sprite.Size.X / 2f;
        var along = pose.Y.AsVector3() * sprite.Size.Y / 2f;
        if (sprite.Billboard)
        {
            (across, along) = (right * across.Length(), up * along.Length());
        }

        AddQuad(pose.Translation, across, along, Color.White);
    }

    private void AddHalo(Halo halo)
    {
        // Brought towards the eye, so that the lamp and its wall don't cut the glow, and shrunk to look the same size.
        var offset = view.Lens.Position - halo.Node.Position;
        // Size and distance shrink by the same share: a radius of 1 at 2 m gives a pull of 0.25,
        // so a radius of 0.75 at 1.5 m. The cap keeps the glow from coming more than halfway to
        // the eye, and the floor under the length avoids dividing by zero.
        var pull = MathF.Min(0.5f * halo.Radius / MathF.Max(offset.Length(), 1e-3f), 0.5f);
        var radius = halo.Radius * (1f - pull);
        if (halo.Glow.A > 0f)
        {
            AddQuad(halo.Node.Position + offset * pull, right * radius, up * radius, halo.Glow);
        }
    }

    private void AddRibbon(RibbonRenderer ribbon)
    {
        var path = ribbon.Path;
        var length = 0f;
        // The whole length is needed before the first vertex, as width and colour are looked up by
        // the share of it travelled.
        for (var i = 1; i < path.Length; i++)
        {
            length += Vector3.Distance(path[i - 1], path[i]);
        }

        var travelled = 0f;
        var side = right;
        // A path of no length, such as one of a single point, draws nothing, which also keeps the
        // division by the length valid.
        for (var i = 0; i < path.Length && length > 0f; i++)
        {
            var previous = path[Math.Max(i - 1, 0)];
            var toEye = ToEye(path[i]);
            // The direction at a point runs from its previous neighbour to its next one, with the
            // point itself standing in at either end, so bends are shared between segments.
            var across = Vector3.Cross(path[Math.Min(i + 1, path.Length - 1)] - previous, toEye).Normalized;
            // Where the path points at the eye or doubles back there is no sideways direction, so
            // the last one is kept, or the eye's right at the start.
            side = across == Vector3.Zero ? side : across;
            travelled += Vector3.Distance(previous, path[i]);

            var along = travelled / length;
            var u = ribbon.TilePerMetre ? travelled : along;
            var edge = side * ribbon.WidthAt(along) / 2f;
            vertices.Add(new(path[i] - edge, toEye, new(u, 0f), ribbon.ColorAt(along)));
            vertices.Add(new(path[i] + edge, toEye, new(u, 1f), ribbon.ColorAt(along)));
            // Each point adds two vertices, so from the second point on the last four are the two
            // ends of one segment.
            if (i > 0)
            {
                JoinLastFour();
            }
        }
    }

    private Vector3 ToEye(Vector3 point) => view.Lens.Orthographic ? -forward : (view.Lens.Position - point).Normalized;

    private void AddQuad(Vector3 center, Vector3 across, Vector3 along, Color color)
    {
        vertices.Add(new(center - across - along, -forward, new(0f, 0f), color));
        vertices.Add(new(center - across + along, -forward, new(0f, 1f), color));
        vertices.Add(new(center + across - along, -forward, new(1f, 0f), color));
        vertices.Add(new(center + across + along, -forward, new(1f, 1f), color));
        JoinLastFour();
    }

    private void JoinLastFour()
    {
        // Expects two pairs, each with its v = 0 vertex first. With a base of 8 the triangles are
        // 8, 9, 11 and 8, 11, 10, sharing the diagonal.
        var first = vertices.Count - 4;
        indices.AddRange(first, first + 1, first + 3, first, first + 3, first + 2);
    }

    /// <summary>Lists the triangles added since the last call.</summary>
    private void Finish(in SurfaceLook look, int order, in Bounds bounds)
    {
        if (indices.Count > firstIndex)
        {
            // The look has to be set first, because the draw list ties an added item to the look
            // set last and picks its lamps and sort key by it.
            list.Use(look, order);
            list.Add(mesh, firstIndex, indices.Count - firstIndex, bounds, view.DepthOf(bounds.Center));
            firstIndex = indices.Count;
        }
    }
}
