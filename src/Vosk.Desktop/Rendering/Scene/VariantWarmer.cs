namespace Vosk.Desktop;

/// <summary>
/// Without a graphics card the driver compiles a surface's shader for the state it is drawn in, the first time it
/// meets the two together, and that stalls the frame for a tenth of a second or more on a machine that has not met
/// them before. While a loading screen hides the world, this draws one triangle of each kind of surface in the scene,
/// under the lamps that would light it, into one corner pixel of the camera's picture, a few a frame and the nearest
/// first, so that the level's first minute doesn't stall on them. Once those are drawn, the meshes that wait switched
/// off, such as a monster before it comes out, follow, under the lamps where they wait, and last what the scene's
/// scripts can make later (<see cref="Spawnables"/>), such as an explosion or the orb a monster leaves. The game doesn't
/// wait for it, so the kinds that a kind met could stand in for in play (see <see cref="CompiledKinds"/>) come after all
/// the others.
/// </summary>
internal sealed class VariantWarmer(CompiledKinds compiled) : IDisposable
{
    /// <summary>What the driver compiled for: the kinds met stay compiled for as long as the game runs.</summary>
    private readonly HashSet<SurfaceKind> met = [];

    /// <summary>How many of what the scene can make later are built as previews in a frame.</summary>
    private const int PreviewsPerFrame = 24;

    /// <summary>What the scenes seen can make later; each template is built once for as long as the game runs.</summary>
    private readonly Spawnables spawnables = new();

    /// <summary>How the renderers of what can be made later look; kept, as the next level's lamps may be others.</summary>
    private readonly HashSet<(SurfaceLook Look, int Order, int Layer)> madeLater = [];

    private readonly List<Renderer> previewed = [];

    /// <summary>Small textures that stand in for those of what is only previewed, one of each kind.</summary>
    private readonly Dictionary<SampledKind, Texture> likeThem = [];

    /// <summary>The renderers behind this loading screen whose kinds were all drawn.</summary>
    private readonly HashSet<Renderer> considered = [];

    private readonly List<Renderer> scanned = [];
    private readonly List<MeshRenderer> waiting = [];

    /// <summary>Kinds that were stood in for in play, drawn first behind the next loading screen.</summary>
    private readonly List<Surface> wanted = [];

    /// <summary>
    /// The most lamps that could light each cluster of a static batch, counted once behind a loading screen: the
    /// clusters stay put, and a renderer whose kinds were not all drawn is looked at again each frame.
    /// </summary>
    private readonly Dictionary<MeshRenderer, LampChoice[]> mostLamps = [];

    /// <summary>How the scene's nodes stood when the meshes that wait switched off were last looked at.</summary>
    private int waitingScanned = -1;

    /// <summary>How the scene's nodes stood when what its scripts can make later was last noted.</summary>
    private int spawnablesNoted = -1;
    private readonly Dictionary<SurfaceKind, Surface> nearest = [];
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
                Consider(look, model.Material.Order, model.Bounds, lights, lens.Position, Roaming(look, lights));
                continue;
            }

            var clusters = piece.Clusters.AsSpan();
            var widest = (look.Features & SurfaceFeatures.Lit) == 0 ? null : MostOf(model, clusters, lights);
            for (var i = 0; i < clusters.Length; i++)
            {
                Consider(look, model.Material.Order, clusters[i].Bounds, lights, lens.Position, widest?[i]);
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
                Consider(look, renderer.Material.Order, renderer.Bounds, lights, lens.Position, Roaming(look, lights));
                continue;
            }

            foreach (var batch in canvas.Build().Batches)
            {
                var batchLook = EffectCollector.BatchLook(look, batch.Texture);
                Consider(batchLook, renderer.Material.Order, renderer.Bounds, lights, lens.Position);
            }
        }

        // A loading screen may lift before all is met, so the kinds that others can stand in for wait until no other
        // kind is left, that of what waits switched off or is made later included.
        var structure = camera.World.Scene.StructureVersion;
        if (!AnyPressing() && waitingScanned != structure)
        {
            waitingScanned = structure;
            ConsiderWaiting(camera, lights);
        }

        if (!AnyPressing())
        {
            ConsiderMadeLater(camera, lights, structure);
        }

        while (compiled.TryTakeWanted(out var stoodIn))
        {
            wanted.Add(new(stoodIn.Kind, stoodIn.Look, stoodIn.Lamps, 0, 0f));
        }

        wanted.RemoveAll(surface => met.Contains(surface.Kind));
        foreach (var surface in wanted)
        {
            nearest[surface.Kind] = surface;
        }

        chosen.Clear();
        chosen.AddRange(nearest.Values);
        chosen.Sort(
            static (a, b) => a.Spare != b.Spare ? a.Spare.CompareTo(b.Spare) : a.Distance.CompareTo(b.Distance)
        );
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
        return chosen.Count > 0 || spawnables.Pending;
    }

    private bool AnyPressing()
    {
        foreach (var surface in nearest.Values)
        {
            if (!surface.Spare)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Lets go of the renderers behind a loading screen once it is gone; the kinds met stay met.</summary>
    public void Forget()
    {
        considered.Clear();
        mostLamps.Clear();
        waitingScanned = -1;
        spawnablesNoted = -1;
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
                var look = new SurfaceLook(renderer.Material);
                Consider(look, renderer.Material.Order, bounds, lights, eye, Roaming(look, lights));
            }
        }

        waiting.Clear();
    }

    /// <summary>
    /// Notes the kinds of what the scene's scripts can make later, which may be made anywhere and carried about, building
    /// a few more of them as previews each frame until none is left.
    /// </summary>
    private void ConsiderMadeLater(Camera camera, LightSet lights, int structure)
    {
        var world = camera.World;
        if (spawnablesNoted != structure)
        {
            spawnablesNoted = structure;
            spawnables.Note(world.Scene.Roots);
        }

        for (var built = 0; built < PreviewsPerFrame && spawnables.BuildNext(world, previewed); built++)
        {
            foreach (var renderer in previewed)
            {
                switch (renderer)
                {
                    case MeshRenderer { Mesh: not null } model:
                        madeLater.Add((Like(new SurfaceLook(model.Material)), model.Material.Order, model.Node.Layer));
                        break;
                    case MeshRenderer or WorldCanvas:
                        break;
                    default:
                        var look = Like(EffectCollector.LookOf(renderer));
                        madeLater.Add((look, renderer.Material.Order, renderer.Node.Layer));
                        break;
                }
            }

            previewed.Clear();
        }

        // They may be made anywhere: here, where the view stands, will do for which lamps light them.
        var eye = camera.Lens.Position;
        var here = new Bounds(eye, Vector3.One);
        foreach (var (look, order, layer) in madeLater)
        {
            if (camera.Mask.Contains(layer))
            {
                Consider(look, order, here, lights, eye, Roaming(look, lights));
            }
        }
    }

    /// <summary>
    /// The look with small textures of the same kinds as its own, which the driver compiles for alike: what may never
    /// be made need not have its pictures painted and sent, nor kept, to be met.
    /// </summary>
    private SurfaceLook Like(in SurfaceLook look) =>
        look with
        {
            Texture = Like(look.Texture),
            EmissionTexture = Like(look.EmissionTexture),
        };

    private Texture? Like(Texture? texture)
    {
        if (texture?.GetType() != typeof(Texture))
        {
            return texture;
        }

        var kind = SampledKind.OnSurface(texture);
        if (!likeThem.TryGetValue(kind, out var like))
        {
            var (width, height) = (kind.Wide ? 4 : 3, kind.Tall ? 4 : 3);
            like = new Texture(width, height, new byte[width * height * 4])
            {
                Filter = texture.Filter,
                Wrap = texture.Wrap,
                Mipmaps = texture.Mipmaps,
            };
            likeThem[kind] = like;
        }

        return like;
    }

    /// <summary>
    /// Notes a surface for each kind that it would be drawn as, in the beam of a light that casts shadows and out of
    /// it, where the kind is new and no surface nearer is of it: under the lamps that would light it from here and,
    /// for what stays where it is, under the most that could light it from anywhere, so that in play, where fewer of
    /// them matter to the view, a kind met before can stand in for those it meets (see <see cref="CompiledKinds"/>).
    /// </summary>
    private void Consider(
        in SurfaceLook look,
        int order,
        in Bounds bounds,
        LightSet lights,
        Vector3 eye,
        LampChoice? most = null
    )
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

            // Under the most lamps, a kind met can stand in for this one in play.
            Note(look, lamps with { Shadowed = shadowed }, order, distance, lights, spare: most != null);
            if (most is not { } widest)
            {
                continue;
            }

            // The most lamps are met with room for a whole four first, so that one kind stands in for all the counts
            // below it should the loading screen lift early; the count itself follows with the other spare kinds.
            widest = widest with { Shadowed = shadowed };
            NoteMost(look, widest, order, distance, lights, spare: true);
            NoteMost(look, WithRoomToSpare(widest), order, distance, lights, spare: false);
        }
    }

    /// <summary>
    /// Where giving each lamp a shape of its own brings a highlight with it, fewer lamps that need none are drawn
    /// without, so the most lamps are met both ways.
    /// </summary>
    private void NoteMost(
        in SurfaceLook look,
        in LampChoice widest,
        int order,
        float distance,
        LightSet lights,
        bool spare
    )
    {
        var unshaped = widest with { Shaped = false };
        Note(look, widest, order, distance, lights, spare);
        if (lights.VariantFor(look.Features, widest).Features != lights.VariantFor(look.Features, unshaped).Features)
        {
            Note(look, unshaped, order, distance, lights, spare);
        }
    }

    /// <summary>As many lamps, rounded up to a whole four: a view chooses no more than a multiple of four.</summary>
    private static LampChoice WithRoomToSpare(in LampChoice lamps) =>
        lamps.Count == 0
            ? lamps
            : LightSet.Stand(
                Math.Min((lamps.Count + 3) / 4 * 4, LightSet.MostPerSurface),
                lamps.Shaped,
                lamps.Shadowed
            );

    /// <summary>
    /// For what is not part of a static batch: it may be carried, walk or be thrown to where more lamps light it
    /// than here, so the most lamps are met too, and in play a kind met can stand in for any fewer.
    /// </summary>
    private static LampChoice? Roaming(in SurfaceLook look, LightSet lights) =>
        (look.Features & SurfaceFeatures.Lit) == 0 ? null : lights.MostAnywhere;

    private LampChoice[] MostOf(MeshRenderer model, ReadOnlySpan<Cluster> clusters, LightSet lights)
    {
        if (!mostLamps.TryGetValue(model, out var most))
        {
            most = new LampChoice[clusters.Length];
            for (var i = 0; i < clusters.Length; i++)
            {
                most[i] = lights.MostFor(clusters[i].Bounds);
            }

            mostLamps[model] = most;
        }

        return most;
    }

    private void Note(
        in SurfaceLook look,
        in LampChoice lamps,
        int order,
        float distance,
        LightSet lights,
        bool spare = false
    )
    {
        var kind = new SurfaceKind(lights.VariantFor(look.Features, lamps), look);
        if (
            !met.Contains(kind)
            && (
                !nearest.TryGetValue(kind, out var known)
                || (known.Spare == spare ? known.Distance > distance : known.Spare)
            )
        )
        {
            nearest[kind] = new(kind, look, lamps, order, distance, spare);
        }
    }

    /// <summary>A surface that would be drawn as a kind the driver has yet to meet.</summary>
    /// <param name="Spare">Whether a kind with room for more lamps, met before it, can stand in for it in play.</param>
    private readonly record struct Surface(
        SurfaceKind Kind,
        SurfaceLook Look,
        LampChoice Lamps,
        int Order,
        float Distance,
        bool Spare = false
    );
}
