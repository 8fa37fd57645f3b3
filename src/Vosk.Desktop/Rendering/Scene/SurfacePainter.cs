using System.Runtime.InteropServices;

namespace Vosk.Desktop;

/// <summary>Draws a sorted list, changing only the state that differs and joining neighbours into one call.</summary>
internal sealed unsafe class SurfacePainter(
    TextureCache textures,
    SurfaceShaders shaders,
    CompiledKinds kinds,
    PictureQueue queue
) : IDisposable
{
    private static readonly MeshPose InWorld = new(Matrix4x4.Identity);

    private readonly List<Group> groups = new(256);
    private readonly List<int> counts = new(1024);
    private readonly List<nint> offsets = new(1024);
    private readonly JoinedRuns joined = new();
    private ShaderProgram? program;
    private GpuMesh? mesh;
    private SurfaceLook current;
    private LampChoice? lamps;

    /// <summary>What the draw before was drawn as, for the variant it needed and the textures it sampled.</summary>
    private (SurfaceVariant Needed, bool OnTop, Texture? Texture, Texture? Emission, SurfaceVariant Drawn)? settled;

    /// <summary>Draws a list that was sorted.</summary>
    /// <param name="warming">Whether it is drawn behind a loading screen for the driver to meet its kinds.</param>
    public void Paint(DrawList list, bool warming = false)
    {
        Restart();
        settled = null;
        Gather(list);
        joined.Send();

        var items = list.Items;
        var looks = list.Looks;
        var counted = FragmentCount.On;
        if (counted)
        {
            FragmentCount.View();
        }

        var countedView = FragmentCount.Views && !warming;
        if (countedView)
        {
            FragmentCount.BeginView();
        }

        var lights = list.Lights;
        foreach (ref readonly var group in CollectionsMarshal.AsSpan(groups))
        {
            ref readonly var item = ref items[group.Last];
            ref readonly var look = ref looks[item.Look];
            var variant = Settle(lights.VariantFor(look.Features, item.Lamps), look, item.Lamps, lights, warming);
            var firstDraw = !settled.HasValue;
            Apply(look, shaders.For(variant));
            if (lamps != item.Lamps && variant.Lamps > 0)
            {
                lamps = item.Lamps;
                program!.SetLampValues(lights.ValuesOf(item.Lamps, variant));
                PassTimes.Tally("#lampSets");
            }

            Place(item, look, list);
            if (counted)
            {
                FragmentCount.Begin();
            }

            var slow = SlowDraws.Begin();
            if (group.Joined >= 0)
            {
                item.Mesh.Draw(joined.Buffer, group.Length, group.Joined * sizeof(int));
            }
            else
            {
                GpuMesh.Draw(
                    CollectionsMarshal.AsSpan(counts).Slice(group.FirstRun, group.Runs),
                    CollectionsMarshal.AsSpan(offsets).Slice(group.FirstRun, group.Runs)
                );
            }

            if (counted)
            {
                FragmentCount.End(variant);
            }

            if (SlowDraws.On)
            {
                SlowDraws.End(slow, $"surface {new SurfaceKind(variant, look)}");
            }

            if (firstDraw)
            {
                kinds.Meet(new(variant, look));
                settled = (variant, look.OnTop, look.Texture, look.EmissionTexture, variant);
            }

            if (PassTimes.On)
            {
                PassTimes.Tally("#draws");
                PassTimes.Tally("#runs", group.Joined >= 0 ? 1 : group.Runs);
                PassTimes.Tally("#runs joined", group.Joined >= 0 ? group.Runs : 0);
            }

            // The picture before this one goes on being finished whenever what it reads is done; not while a query
            // counts what the view shades, as it would count the picture's effects too.
            if (!countedView && queue.Waiting && queue.Advance())
            {
                Restart();
            }
        }

        if (countedView)
        {
            FragmentCount.EndView(groups.Count, Triangles(items));
        }
    }

    private static long Triangles(ReadOnlySpan<DrawItem> items)
    {
        var indices = 0L;
        foreach (ref readonly var item in items)
        {
            indices += item.IndexCount;
        }

        return indices / 3;
    }

    /// <summary>
    /// Marks in the depth buffer alone, as nearer than anything, the pixels that the solid models of a list will paint
    /// when it is drawn over this picture later, so that what lies beneath them is not shaded only to be painted over.
    /// What is see-through or cut out, and what has no pose of its own, is left to be drawn as it comes.
    /// </summary>
    public void Cover(DrawList list, ShaderProgram cover)
    {
        var items = list.Items;
        var looks = list.Looks;
        var begun = false;
        foreach (ref readonly var item in items)
        {
            ref readonly var look = ref looks[item.Look];
            if (item.Pose < 0 || (look.Features & (SurfaceFeatures.Blended | SurfaceFeatures.Cutout)) != 0)
            {
                continue;
            }

            if (!begun)
            {
                begun = true;
                cover.Use();
                Gl.ColorMask(0, 0, 0, 0);
                Gl.Disable(Gl.Blend);
                Gl.Enable(Gl.DepthTest);
                Gl.DepthMask(1);
            }

            // The same faces as the list's own draw will fill, or a pixel could be marked that nothing paints.
            Gl.Switch(Gl.CullFace, !look.DoubleSided);
            item.Mesh.Bind();
            Place(cover, item, look, list);
            GpuMesh.Draw([item.IndexCount], [item.FirstIndex * sizeof(int)]);
        }

        if (begun)
        {
            Gl.ColorMask(1, 1, 1, 1);
            PassTimes.Tally("#covered");
        }

        Restart();
    }

    public void Dispose() => joined.Dispose();

    /// <summary>
    /// The variant that a draw is drawn as: the one it needs, unless that is of a kind the driver would compile now, in
    /// play, and <see cref="CompiledKinds"/> has one to stand in. Leaves <see cref="settled"/> empty where the draw is
    /// the first of its kind.
    /// </summary>
    private SurfaceVariant Settle(
        SurfaceVariant needed,
        in SurfaceLook look,
        in LampChoice choice,
        LightSet lights,
        bool warming
    )
    {
        if (
            settled is { } known
            && known.Needed == needed
            && known.OnTop == look.OnTop
            && known.Texture == look.Texture
            && known.Emission == look.EmissionTexture
        )
        {
            return known.Drawn;
        }

        settled = null;
        var kind = new SurfaceKind(needed, look);
        var drawn =
            kinds.IsMet(kind) ? needed
            : warming ? (SurfaceVariant?)null
            : kinds.StandInFor(kind, look, choice, lights);
        if (drawn is { } met)
        {
            settled = (needed, look.OnTop, look.Texture, look.EmissionTexture, met);
            return met;
        }

        return needed;
    }

    /// <summary>
    /// Cuts the list into draws: neighbours that differ in nothing but their runs of one mesh's indices are one draw.
    /// The runs of a draw that has several are copied into one where the mesh kept its indices.
    /// </summary>
    private void Gather(DrawList list)
    {
        groups.Clear();
        counts.Clear();
        offsets.Clear();
        joined.Clear();
        var items = list.Items;
        var looks = list.Looks;
        for (var i = 0; i < items.Length; i++)
        {
            ref readonly var item = ref items[i];
            counts.Add(item.IndexCount);
            offsets.Add(item.FirstIndex * sizeof(int));
            if (i + 1 < items.Length && CanJoin(item, items[i + 1], looks))
            {
                continue;
            }

            var firstRun = groups.Count == 0 ? 0 : groups[^1].FirstRun + groups[^1].Runs;
            var runs = JoinRuns(firstRun);
            var (start, length) = (-1, 0);
            if (runs > 1 && item.Mesh.Indices is { IsEmpty: false } source)
            {
                start = joined.Add(
                    source.Span,
                    CollectionsMarshal.AsSpan(counts).Slice(firstRun, runs),
                    CollectionsMarshal.AsSpan(offsets).Slice(firstRun, runs)
                );
                length = joined.Copied.Length - start;
            }

            groups.Add(new(i, firstRun, runs, start, length));
        }
    }

    /// <summary>
    /// Puts the runs of one draw, from the first given on, in the order they lie in, each that goes on where the one
    /// before ended as part of it: the driver pays for every run. They are of one mesh under the same lamps, so the
    /// order among them hardly changes what has to be shaded twice. Returns how many are left.
    /// </summary>
    private int JoinRuns(int first)
    {
        var starts = CollectionsMarshal.AsSpan(offsets)[first..];
        var lengths = CollectionsMarshal.AsSpan(counts)[first..];
        if (starts.Length < 2)
        {
            return starts.Length;
        }

        starts.Sort(lengths);
        var kept = 0;
        for (var run = 1; run < starts.Length; run++)
        {
            if (starts[kept] + lengths[kept] * sizeof(int) == starts[run])
            {
                lengths[kept] += lengths[run];
            }
            else
            {
                kept++;
                (starts[kept], lengths[kept]) = (starts[run], lengths[run]);
            }
        }

        CollectionsMarshal.SetCount(offsets, first + kept + 1);
        CollectionsMarshal.SetCount(counts, first + kept + 1);
        return kept + 1;
    }

    /// <summary>Forgets the state that was set, so that the next draw sets all of its own.</summary>
    private void Restart()
    {
        program = null;
        mesh = null;
        Gl.BlendFunc(Gl.One, Gl.OneMinusSourceAlpha);
    }

    private static bool CanJoin(in DrawItem item, in DrawItem next, ReadOnlySpan<SurfaceLook> looks) =>
        item.Mesh == next.Mesh
        && item.Lamps == next.Lamps
        && item.Pose < 0
        && next.Pose < 0
        && (item.Look == next.Look || looks[item.Look] == looks[next.Look]);

    private void Apply(in SurfaceLook look, ShaderProgram wanted)
    {
        var fresh = program != wanted;
        if (fresh)
        {
            program = wanted;
            PassTimes.Tally("#programs");
            lamps = null;
            program.Use();
            var blended = (look.Features & SurfaceFeatures.Blended) != 0;
            Gl.Switch(Gl.Blend, blended);
            Gl.DepthMask(blended ? (byte)0 : (byte)1);
        }

        if (fresh || look.DoubleSided != current.DoubleSided || look.OnTop != current.OnTop)
        {
            Gl.Switch(Gl.CullFace, !look.DoubleSided);
            Gl.Switch(Gl.DepthTest, !look.OnTop);
        }

        if (fresh || look.Texture != current.Texture || look.EmissionTexture != current.EmissionTexture)
        {
            Bind(1, look.EmissionTexture);
            Bind(0, look.Texture);
        }

        var pictures = look.Texture != current.Texture || look.EmissionTexture != current.EmissionTexture;
        if (
            fresh
            || pictures
            || (look.Emission, look.Overlay, look.Rim, look.Finish)
                != (current.Emission, current.Overlay, current.Rim, current.Finish)
        )
        {
            var glow = SurfaceImage.Edges(look.EmissionTexture);
            var edges = new Vector4(SurfaceImage.Edges(look.Texture), glow.X, glow.Y);
            var sharpening = new Vector4(
                SurfaceImage.Sharpening(look.Texture),
                SurfaceImage.Sharpening(look.EmissionTexture),
                0f,
                0f
            );
            wanted.SetFragmentValues(look.Emission, look.Overlay, look.Rim, look.Finish, edges, sharpening);
        }

        current = look;
    }

    private void Bind(int unit, Texture? texture)
    {
        if (texture != null)
        {
            // An upload binds to the active unit, which therefore has to be this one.
            Gl.ActiveTexture(Gl.Texture0 + (uint)unit);
            Gl.BindTexture(Gl.Texture2D, textures.SurfaceHandle(texture));
        }
    }

    private void Place(in DrawItem item, in SurfaceLook look, DrawList list)
    {
        if (mesh != item.Mesh)
        {
            mesh = item.Mesh;
            mesh.Bind();
        }

        Place(program!, item, look, list);
    }

    private static void Place(ShaderProgram placing, in DrawItem item, in SurfaceLook look, DrawList list)
    {
        // The world is left-handed, so its fronts reach the screen clockwise.
        var placement = item.Pose < 0 ? InWorld : new(list.Poses[item.Pose]);
        var (pose, normals) = (placement.Pose, placement.NormalPose);
        Gl.FrontFace(placement.Mirrors ? Gl.CounterClockwise : Gl.Clockwise);
        placing.SetVertexValues(
            pose.X,
            pose.Y,
            pose.Z,
            pose.W,
            normals.X,
            normals.Y,
            normals.Z,
            look.Color,
            look.Mapping
        );
    }

    /// <summary>One draw: the item whose look and place it takes, its runs, and where its runs were copied to, if they were.</summary>
    private readonly record struct Group(int Last, int FirstRun, int Runs, int Joined, int Length);
}
