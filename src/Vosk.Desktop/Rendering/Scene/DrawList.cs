using System.Runtime.InteropServices;

namespace Vosk.Desktop;

/// <summary>
/// What one view draws, in order: solid details, then walls and floors, each from the nearest doubling of distance
/// outwards and within one grouped by look and from front to back, so that few pixels are shaded twice; then the
/// see-through things from back to front.
/// </summary>
/// <param name="lights">What lights it.</param>
internal sealed class DrawList(LightSet lights)
{
    private const ulong ShadowedBit = 1UL << 57;
    private const int NearnessShift = 58;
    private const ulong BackdropBit = 1UL << 62;
    private const ulong BlendedBit = 1UL << 63;

    private readonly List<DrawItem> items = new(1024);
    private readonly List<ulong> keys = new(1024);
    private readonly List<SurfaceLook> looks = new(256);
    private readonly List<Matrix4x4> poses = new(256);

    /// <summary>The textures and looks in the order they were first used since the list was cleared.</summary>
    private readonly Dictionary<Texture, int> textureRanks = new(256, ReferenceEqualityComparer.Instance);
    private readonly Dictionary<SurfaceLook, int> lookRanks = new(256);
    private ulong lookKey;
    private int order;

    public ReadOnlySpan<DrawItem> Items => CollectionsMarshal.AsSpan(items);
    public ReadOnlySpan<SurfaceLook> Looks => CollectionsMarshal.AsSpan(looks);

    /// <summary>Where the placed items stood when they were added: the list is drawn while the world moves on.</summary>
    public ReadOnlySpan<Matrix4x4> Poses => CollectionsMarshal.AsSpan(poses);

    public LightSet Lights => lights;

    public void Clear()
    {
        items.Clear();
        keys.Clear();
        looks.Clear();
        poses.Clear();
        textureRanks.Clear();
        lookRanks.Clear();
    }

    /// <summary>Sets the look, and the order among see-through things, of what is added next.</summary>
    public void Use(in SurfaceLook look, int blendOrder = 0)
    {
        looks.Add(look);
        order = Math.Clamp(blendOrder, -500, 500) + (look.OnTop ? 1500 : 500);
        lookKey =
            (ulong)look.Features << 48
            | (ulong)((look.Texture is { } texture ? Rank(textureRanks, texture) : 0) & 0x7F) << 36
            | (ulong)(Rank(lookRanks, look) & 0xF) << 32;
    }

    /// <summary>
    /// Where a texture or a look stands among those of the list, for their draws to go together. The order is that of
    /// the scene, as a key taken from the thing itself would differ from one run of the program to the next, and with
    /// it which pixels are shaded only to be covered.
    /// </summary>
    private static int Rank<T>(Dictionary<T, int> ranks, T used)
        where T : notnull
    {
        ref var rank = ref CollectionsMarshal.GetValueRefOrAddDefault(ranks, used, out var known);
        if (!known)
        {
            rank = ranks.Count;
        }

        return rank;
    }

    public void Add(
        GpuMesh mesh,
        int firstIndex,
        int indexCount,
        in Bounds bounds,
        float distance,
        Node? node = null,
        bool backdrop = false
    ) =>
        Add(
            (looks[^1].Features & SurfaceFeatures.Lit) == 0 ? default : lights.ChooseFor(bounds),
            mesh,
            firstIndex,
            indexCount,
            distance,
            node,
            backdrop
        );

    /// <summary>Adds a draw under lamps that were chosen for it already.</summary>
    public void Add(
        in LampChoice lamps,
        GpuMesh mesh,
        int firstIndex,
        int indexCount,
        float distance,
        Node? node = null,
        bool backdrop = false
    )
    {
        // The bits of a positive float sort as the number does.
        var depth = BitConverter.SingleToUInt32Bits(MathF.Abs(distance));
        // Within a doubling of distance, depth gains little from going front to back, and more from joining the runs of
        // one mesh into a draw.
        var groupKey = (ulong)(lamps.GetHashCode() & 0x7FF) << 20;
        if (node is not null)
        {
            poses.Add(node.WorldMatrix);
        }

        items.Add(new(mesh, firstIndex, indexCount, looks.Count - 1, lamps, node is null ? -1 : poses.Count - 1));
        keys.Add(
            (looks[^1].Features & SurfaceFeatures.Blended) != 0
                ? BlendedBit | (ulong)order << 48 | (ulong)~depth << 16 | (ushort)items.Count
                : (backdrop ? BackdropBit : 0)
                    | Nearness(depth)
                    | lookKey
                    | ProgramKey(lamps)
                    | (node is null ? 1UL << 31 : 0)
                    | groupKey
                    | depth >> 12
        );
    }

    /// <summary>
    /// Surfaces of one kind that have as many lamps share a compiled shader, so they are drawn together within a
    /// doubling of distance: switching the shader costs more than switching a texture. There, those that read the
    /// shadow map go after the others.
    /// </summary>
    private ulong ProgramKey(in LampChoice lamps)
    {
        if ((looks[^1].Features & SurfaceFeatures.Lit) == 0)
        {
            return 0;
        }

        var variant = lights.VariantFor(looks[^1].Features, lamps);
        return (variant.ShadowTaps > 0 ? ShadowedBit : 0)
            | (ulong)(Math.Min(variant.Lamps, 15) << 1 | (variant.Shaped ? 1 : 0)) << 43;
    }

    /// <summary>
    /// Which doubling of the distance a surface lies in, from half a metre. Without a graphics card each pixel is
    /// shaded whole before what lies in front of it is drawn, so nearer ones go first: grouping the whole view by look
    /// alone had the biggest level shade a fifth more pixels than lay in front, at a few more changes of shader.
    /// </summary>
    private static ulong Nearness(uint depth) => (ulong)Math.Clamp((int)(depth >> 23) - 125, 0, 15) << NearnessShift;

    public void Sort() => CollectionsMarshal.AsSpan(keys).Sort(CollectionsMarshal.AsSpan(items));
}
