using System.Runtime.CompilerServices;
using System.Runtime.ExceptionServices;
using System.Runtime.InteropServices;

namespace Vosk.Desktop;

/// <summary>
/// The shadow map, drawn on the processor while the world moves on. Without a graphics card the driver does the
/// vertex work of every draw on the thread that sends it, the one thread that each picture waits for; here that work
/// goes with the gathering instead, and the thread that draws only sends the finished depths. It keeps what the
/// driver would: the depth, from 0 at the near plane to 1 at the far one, of the nearest front at each texel's middle.
/// </summary>
internal sealed class ShadowRaster : IThreadPoolWorkItem, IDisposable
{
    private readonly List<Caster> casters = new(256);
    private readonly ManualResetEventSlim drawn = new(true);
    private ExceptionDispatchInfo? failure;
    private float[] depths = [];
    private ushort[] stored = [];
    private Matrix4x4 viewProjection;
    private float scale;

    /// <summary>Texels on a side.</summary>
    public int Size { get; private set; }

    /// <summary>Starts an empty map, seen through the light's lens, once the one before is drawn.</summary>
    public void Begin(int size, in Matrix4x4 lensViewProjection)
    {
        Finish();
        casters.Clear();
        viewProjection = lensViewProjection;
        if (Size != size)
        {
            Size = size;
            depths = new float[size * size + Vector<float>.Count];
            stored = new ushort[size * size + Vector<ushort>.Count];
        }
    }

    /// <summary>
    /// Adds a run of triangles, three indices each, placed by a pose. Unless both sides count, only those whose fronts
    /// face the light do, as on the screen: the world is left-handed, so fronts go round clockwise unless the pose
    /// mirrors them. What they are made of must not change until the map is drawn.
    /// </summary>
    public void Add(
        ReadOnlyMemory<Vertex> vertices,
        ReadOnlyMemory<int> indices,
        in Matrix4x4 pose,
        bool doubleSided,
        bool mirrors = false
    ) =>
        casters.Add(
            new(
                vertices,
                default,
                indices,
                pose,
                doubleSided ? 0
                    : mirrors ? 1
                    : -1
            )
        );

    /// <summary>Adds a run of triangles whose corners are in the world's space already, as a batch keeps them.</summary>
    public void Add(ReadOnlyMemory<Vector3> places, ReadOnlyMemory<int> indices, bool doubleSided) =>
        casters.Add(new(default, places, indices, Matrix4x4.Identity, doubleSided ? 0 : -1));

    /// <summary>Has the map drawn on a thread of the pool, while the world moves on.</summary>
    public void Start()
    {
        drawn.Reset();
        ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
    }

    /// <summary>The depths, in rows from the bottom, once they are drawn.</summary>
    public ReadOnlySpan<float> Finish()
    {
        drawn.Wait();
        if (Interlocked.Exchange(ref failure, null) is { } fault)
        {
            fault.Throw();
        }

        return depths.AsSpan(0, Size * Size);
    }

    /// <summary>
    /// The depths as the map keeps them, once they are drawn: in steps of one in 65,535, each rounded away from the
    /// light, so that a surface is never shadowed by itself for want of a step.
    /// </summary>
    public ReadOnlySpan<ushort> Stored => stored.AsSpan(0, Size * Size);

    /// <summary>Draws the map at once, on the calling thread.</summary>
    public void Draw()
    {
        depths.AsSpan().Fill(1f);
        scale = Size * 0.5f;
        foreach (ref readonly var caster in CollectionsMarshal.AsSpan(casters))
        {
            Draw(caster);
        }

        Store();
    }

    public void Dispose()
    {
        drawn.Wait();
        drawn.Dispose();
    }

    void IThreadPoolWorkItem.Execute()
    {
        try
        {
            Draw();
        }
        catch (Exception fault)
        {
            failure = ExceptionDispatchInfo.Capture(fault);
        }
        finally
        {
            drawn.Set();
        }
    }

    private void Store()
    {
        // Both arrays end in a whole vector past the map, so that two vectors of depths make one of steps.
        var from = MemoryMarshal.Cast<float, Vector<float>>(depths.AsSpan());
        var to = MemoryMarshal.Cast<ushort, Vector<ushort>>(stored.AsSpan());
        for (var pair = 0; pair < to.Length; pair++)
        {
            to[pair] = Vector.Narrow(Steps(from, 2 * pair), Steps(from, 2 * pair + 1));
        }
    }

    private static Vector<uint> Steps(ReadOnlySpan<Vector<float>> depths, int index) =>
        index < depths.Length
            ? Vector.ConvertToUInt32(
                Vector.Clamp(Vector.Ceiling(depths[index] * ushort.MaxValue), Vector<float>.Zero, new(ushort.MaxValue))
            )
            : default;

    private void Draw(in Caster caster)
    {
        // Places are three numbers each, whether on their own or as the first of a vertex's.
        var alone = !caster.Places.IsEmpty;
        var places = alone
            ? MemoryMarshal.Cast<Vector3, float>(caster.Places.Span)
            : MemoryMarshal.Cast<Vertex, float>(caster.Vertices.Span);
        var stride = alone ? 3 : Unsafe.SizeOf<Vertex>() / sizeof(float);
        var indices = caster.Indices.Span;
        var toClip = caster.Pose * viewProjection;
        Span<Vector4> corners = stackalloc Vector4[3];
        Span<Vector4> cut = stackalloc Vector4[4];
        for (var first = 0; first + 2 < indices.Length; first += 3)
        {
            corners[0] = Vector4.Transform(Place(places, indices[first] * stride), toClip);
            corners[1] = Vector4.Transform(Place(places, indices[first + 1] * stride), toClip);
            corners[2] = Vector4.Transform(Place(places, indices[first + 2] * stride), toClip);
            if (IsOutside(corners))
            {
                continue;
            }

            var count = CutAtNearPlane(corners, cut);
            for (var i = 2; i < count; i++)
            {
                Fill(ToMap(cut[0]), ToMap(cut[i - 1]), ToMap(cut[i]), caster.Kept);
            }
        }
    }

    private static Vector3 Place(ReadOnlySpan<float> places, int start) =>
        new(places[start], places[start + 1], places[start + 2]);

    /// <summary>Whether all three corners lie beyond one side of the light's view.</summary>
    private static bool IsOutside(ReadOnlySpan<Vector4> corners)
    {
        var (a, b, c) = (corners[0], corners[1], corners[2]);
        return (a.X > a.W && b.X > b.W && c.X > c.W)
            || (a.X < -a.W && b.X < -b.W && c.X < -c.W)
            || (a.Y > a.W && b.Y > b.W && c.Y > c.W)
            || (a.Y < -a.W && b.Y < -b.W && c.Y < -c.W)
            || (a.Z > a.W && b.Z > b.W && c.Z > c.W);
    }

    /// <summary>
    /// What lies in front of the near plane (where depth equals minus the w), as a fan of up to four corners: the
    /// far side needs no cutting, since depths past 1 never get below those of the empty map.
    /// </summary>
    private static int CutAtNearPlane(ReadOnlySpan<Vector4> corners, Span<Vector4> outline)
    {
        var count = 0;
        for (var i = 0; i < 3; i++)
        {
            var (from, to) = (corners[i], corners[(i + 1) % 3]);
            var (fromSide, toSide) = (from.Z + from.W, to.Z + to.W);
            if (fromSide >= 0f)
            {
                outline[count++] = from;
            }

            if (fromSide >= 0f != toSide >= 0f)
            {
                outline[count++] = Vector4.Lerp(from, to, fromSide / (fromSide - to.Z - to.W));
            }
        }

        return count;
    }

    private Vector3 ToMap(in Vector4 clip)
    {
        var inverse = 1f / clip.W;
        return new((clip.X * inverse + 1f) * scale, (clip.Y * inverse + 1f) * scale, clip.Z * inverse * 0.5f + 0.5f);
    }

    /// <param name="kept">The sign of the doubled area, turning counter-clockwise, that is drawn; 0 for both.</param>
    private void Fill(Vector3 a, Vector3 b, Vector3 c, int kept)
    {
        var area = (b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y);
        if (!(MathF.Abs(area) > 0f) || (kept != 0 && (area > 0f ? 1 : -1) != kept))
        {
            return;
        }

        if (area < 0f)
        {
            (b, c) = (c, b);
            area = -area;
        }

        // Texel middles are half a texel off the corners of the grid.
        var minX = FirstMiddle(MathF.Min(a.X, MathF.Min(b.X, c.X)));
        var maxX = LastMiddle(MathF.Max(a.X, MathF.Max(b.X, c.X)));
        var minY = FirstMiddle(MathF.Min(a.Y, MathF.Min(b.Y, c.Y)));
        var maxY = LastMiddle(MathF.Max(a.Y, MathF.Max(b.Y, c.Y)));
        if (minX > maxX || minY > maxY)
        {
            return;
        }

        var across = ((b.Z - a.Z) * (c.Y - a.Y) - (c.Z - a.Z) * (b.Y - a.Y)) / area;
        var up = ((c.Z - a.Z) * (b.X - a.X) - (b.Z - a.Z) * (c.X - a.X)) / area;
        var ramp = new Vector<float>(across) * Ramp;
        var step = new Vector<float>(across * Vector<float>.Count);
        var map = depths.AsSpan();
        var (ab, bc, ca) = (new Edge(a, b), new Edge(b, c), new Edge(c, a));
        for (var row = minY; row <= maxY; row++)
        {
            var y = row + 0.5f;
            var (from, to) = (minX + 0.5f, maxX + 0.5f);
            ab.Narrow(y, ref from, ref to);
            bc.Narrow(y, ref from, ref to);
            ca.Narrow(y, ref from, ref to);
            var start = Math.Max(FirstMiddle(from), minX);
            var end = Math.Min(LastMiddle(to), maxX);
            if (start > end)
            {
                continue;
            }

            var depth = new Vector<float>(a.Z + across * (start + 0.5f - a.X) + up * (y - a.Y)) + ramp;
            var texels = MemoryMarshal.Cast<float, Vector<float>>(map.Slice(row * Size + start));
            var whole = (end - start + 1) / Vector<float>.Count;
            for (var i = 0; i < whole; i++)
            {
                texels[i] = Vector.Min(texels[i], depth);
                depth += step;
            }

            // The texels left over take a whole vector too, with those past the end kept as they were: the map has
            // room for one more vector after its last texel.
            var left = end - start + 1 - whole * Vector<float>.Count;
            if (left > 0)
            {
                var before = texels[whole];
                texels[whole] = Vector.ConditionalSelect(
                    Vector.LessThan(Ramp, new Vector<float>(left)),
                    Vector.Min(before, depth),
                    before
                );
            }
        }
    }

    /// <summary>The first texel whose middle is at or past a place along a side, or one past the last.</summary>
    private int FirstMiddle(float place) => (int)MathF.Ceiling(Math.Clamp(place - 0.5f, 0f, Size));

    /// <summary>The last texel whose middle is at or before a place along a side, or one before the first.</summary>
    private int LastMiddle(float place) => (int)MathF.Floor(Math.Clamp(place - 0.5f, -1f, Size - 1));

    /// <summary>
    /// One edge of a triangle that turns counter-clockwise, which bounds each row on one side: the inner side is where
    /// (to - from) x (point - from) is positive.
    /// </summary>
    private readonly struct Edge
    {
        private readonly float atZero;
        private readonly float slope;
        private readonly float across;
        private readonly float fromY;
        private readonly int side;

        public Edge(Vector3 from, Vector3 to)
        {
            var (dx, dy) = (to.X - from.X, to.Y - from.Y);
            (across, fromY, side) = (dx, from.Y, Math.Sign(dy));
            slope = dy == 0f ? 0f : dx / dy;
            atZero = from.X - from.Y * slope;
        }

        /// <summary>Narrows the stretch of a row, at the height of its middles, that lies on the inner side.</summary>
        public void Narrow(float y, ref float left, ref float right)
        {
            if (side < 0)
            {
                left = MathF.Max(left, atZero + y * slope);
            }
            else if (side > 0)
            {
                right = MathF.Min(right, atZero + y * slope);
            }
            else if (across * (y - fromY) < 0f)
            {
                (left, right) = (1f, 0f);
            }
        }
    }

    private static readonly Vector<float> Ramp = MakeRamp();

    private static Vector<float> MakeRamp()
    {
        Span<float> steps = stackalloc float[Vector<float>.Count];
        for (var i = 0; i < steps.Length; i++)
        {
            steps[i] = i;
        }

        return new(steps);
    }

    /// <param name="Kept">The sign of the doubled area, turning counter-clockwise, of the triangles drawn; 0 for all.</param>
    /// <param name="Vertices">Its vertices, unless it has <paramref name="Places"/> instead.</param>
    private readonly record struct Caster(
        ReadOnlyMemory<Vertex> Vertices,
        ReadOnlyMemory<Vector3> Places,
        ReadOnlyMemory<int> Indices,
        Matrix4x4 Pose,
        int Kept
    );
}
