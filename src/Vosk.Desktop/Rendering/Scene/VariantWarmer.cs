namespace Vosk.Desktop;

/// <summary>
/// Without a graphics card the driver compiles a surface's shader for the state it is drawn in, the first time it
/// meets the two together, and that stalls the frame for a tenth of a second or more on a machine that has not met
/// them before. While a loading screen hides the world, this draws one triangle of each kind of surface in the scene,
/// under the lamps that would light it, into one corner pixel of the camera's picture, a few a frame and the nearest
/// first, so that the level's first minute doesn't stall on them. Once those are drawn, the meshes that wait switched
/// off, such as a monster before it comes out, follow, under the lamps where they wait.
/// </summary>
internal sealed class VariantWarmer : IDisposable
{
    /// <summary>What the driver compiled for: the kinds met stay compiled for as long as the game runs.</summary>
    private readonly HashSet<Kind> met = [];

    /// <summary>The renderers behind this loading screen whose kinds were all drawn.</summary>
    private readonly HashSet<Renderer> considered = [];

    private readonly List<Renderer> scanned = [];
    private readonly List<MeshRenderer> waiting = [];

    /// <summary>How the scene's nodes stood when the meshes that wait switched off were last looked at.</summary>
    private int waitingScanned = -1;
    private readonly Dictionary<Kind, Surface> nearest = [];
    private readonly List<Surface> chosen = [];

    /// <summary>What every kind is drawn with: its vertices play no part in what the driver compiles.</summary>
    private readonly GpuMesh triangle = new(
        new Vertex[]
        {
            new(Vector3.Zero, Vector3.UnitZ, default),
            new(Vector3.UnitX, Vector3.UnitZ, default),
            new(Vector3.UnitY, Vector3.UnitZ, default),
        },
        new[] { 0, 1, 2 }
    );

    /// <summary>
    /// Lists the nearest surfaces of new kinds that the camera's scene holds into its share of the frame, up to a
    /// number. Returns whether there were any.
    /// </summary>
    public bool Collect(Camera camera, CameraWork work, int most)
    {
        var scene = camera.World.Rendering;
        var lens = camera.Lens;
        work.View.Begin(lens, camera.Mask, float.MaxValue, scene);
        var lights = work.Lights;
        lights.Choose(scene, camera, work.View, everywhere: true);
        work.Over = false;
        work.Shadowed = false;
        work.List.Clear();
        work.Block.SetLens(lens);
        work.Block.SetAtmosphere(scene, camera);

        nearest.Clear();
        scanned.Clear();
        foreach (var renderer in scene.MeshesOn(camera.Mask))
        {
            if (renderer is not MeshRenderer { Mesh.IsReady: true } model || !considered.Add(model))
            {
                continue;
            }

            scanned.Add(model);
            var look = new SurfaceLook(model.Material);
            if (StaticBatcher.PieceOf(model) is not { } piece)
            {
                Consider(look, model.Material.Order, model.Bounds, lights, lens.Position);
                continue;
            }

            foreach (ref readonly var cluster in piece.Clusters.AsSpan())
            {
                Consider(look, model.Material.Order, cluster.Bounds, lights, lens.Position);
            }
        }

        foreach (var renderer in scene.OthersOn(camera.Mask))
        {
            if (!considered.Add(renderer))
            {
                continue;
            }

            scanned.Add(renderer);
            var look = EffectCollector.LookOf(renderer);
            if (renderer is not WorldCanvas canvas)
            {
                Consider(look, renderer.Material.Order, renderer.Bounds, lights, lens.Position);
                continue;
            }

            foreach (var batch in canvas.Build().Batches)
            {
                var batchLook = EffectCollector.BatchLook(look, batch.Texture);
                Consider(batchLook, renderer.Material.Order, renderer.Bounds, lights, lens.Position);
            }
        }

        var structure = camera.World.Scene.StructureVersion;
        if (nearest.Count == 0 && waitingScanned != structure)
        {
            waitingScanned = structure;
            ConsiderWaiting(camera, lights);
        }

        chosen.Clear();
        chosen.AddRange(nearest.Values);
        chosen.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        foreach (var surface in chosen.Take(most))
        {
            met.Add(surface.Kind);
            work.List.Use(surface.Look, surface.Order);
            work.List.Add(surface.Lamps, triangle, 0, 3, surface.Distance);
        }

        // What was looked at now, whose kinds were not all drawn, is looked at again next time.
        if (chosen.Count > most)
        {
            considered.ExceptWith(scanned);
            waitingScanned = -1;
        }

        work.List.Sort();
        return chosen.Count > 0;
    }

    /// <summary>Lets go of the renderers behind a loading screen once it is gone; the kinds met stay met.</summary>
    public void Forget()
    {
        considered.Clear();
        waitingScanned = -1;
    }

    /// <summary>On the thread that draws.</summary>
    public void Dispose() => triangle.Dispose();

    /// <summary>
    /// Notes the kinds of the meshes that are switched off, or under a node that is. One whose mesh is not built yet is
    /// taken to stand at its node, rather than built here.
    /// </summary>
    private void ConsiderWaiting(Camera camera, LightSet lights)
    {
        waiting.Clear();
        foreach (var root in camera.World.Scene.Roots)
        {
            root.FindAll(waiting, includeInactive: true);
        }

        var eye = camera.Lens.Position;
        foreach (var renderer in waiting)
        {
            if (!renderer.IsLive && renderer.Mesh is { } mesh && camera.Mask.Contains(renderer.Node.Layer))
            {
                var bounds = mesh.IsReady ? renderer.Bounds : new Bounds(renderer.Node.Position, Vector3.One);
                Consider(new SurfaceLook(renderer.Material), renderer.Material.Order, bounds, lights, eye);
            }
        }

        waiting.Clear();
    }

    /// <summary>
    /// Notes a surface for each kind that it would be drawn as, in the beam of a light that casts shadows and out of
    /// it, where the kind is new and no surface nearer is of it.
    /// </summary>
    private void Consider(in SurfaceLook look, int order, in Bounds bounds, LightSet lights, Vector3 eye)
    {
        var lit = (look.Features & SurfaceFeatures.Lit) != 0;
        var lamps = lit ? lights.ChooseFor(bounds) : default;
        var distance = Vector3.Distance(bounds.Center, eye);
        foreach (var shadowed in (ReadOnlySpan<bool>)[false, true])
        {
            if (shadowed && (!lit || lights.ShadowTaps == 0))
            {
                continue;
            }

            var choice = lamps with { Shadowed = shadowed };
            var kind = new Kind(
                lights.VariantFor(look.Features, choice),
                look.OnTop,
                new(look.Texture),
                new(look.EmissionTexture)
            );
            if (!met.Contains(kind) && (!nearest.TryGetValue(kind, out var known) || known.Distance > distance))
            {
                nearest[kind] = new(kind, look, choice, order, distance);
            }
        }
    }

    /// <summary>A surface that would be drawn as a kind the driver has yet to meet.</summary>
    private readonly record struct Surface(Kind Kind, SurfaceLook Look, LampChoice Lamps, int Order, float Distance);

    /// <summary>What the driver's compiled code depends on, besides the shader: the state it draws in.</summary>
    private readonly record struct Kind(SurfaceVariant Variant, bool OnTop, Sampled Texture, Sampled Emission);

    /// <summary>What the driver's code for sampling a texture depends on.</summary>
    private readonly record struct Sampled(
        Type? Class,
        TextureFilter Filter,
        TextureWrap Wrap,
        bool Mipmaps,
        bool PowerOfTwo
    )
    {
        public Sampled(Texture? texture)
            : this(
                texture?.GetType(),
                texture?.Filter ?? default,
                texture?.Wrap ?? default,
                texture?.Mipmaps ?? false,
                texture != null && BitOperations.IsPow2(texture.Width) && BitOperations.IsPow2(texture.Height)
            ) { }
    }
}
