using System.Runtime.InteropServices;

namespace Vosk.Desktop;

/// <summary>
/// Vertices and indices on the graphics card. One may be made on any thread; it is sent, drawn and freed on the
/// thread that draws, once it is first bound there.
/// </summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    /// <summary>How many vertices are packed at a time on their way to the driver.</summary>
    private const int PackedAtOnce = 512;

    private readonly bool packed;
    private uint layout;
    private uint vertexBuffer;
    private uint indexBuffer;
    private ReadOnlyMemory<Vertex> waitingVertices;
    private ReadOnlyMemory<int> waitingIndices;
    private bool waiting;

    /// <param name="packed">
    /// Whether its vertices are sent packed (see <see cref="Packed"/>), as surfaces read them; those of a canvas carry
    /// other values than directions and colours, and go as they are.
    /// </param>
    public GpuMesh(bool packed = false) => this.packed = packed;

    /// <summary>
    /// One of surfaces, whose vertices and indices are sent when it is first bound, its vertices packed. They must not
    /// change.
    /// </summary>
    /// <param name="keepIndices">Whether to keep the indices after they are sent, for <see cref="Indices"/>.</param>
    public GpuMesh(ReadOnlyMemory<Vertex> vertices, ReadOnlyMemory<int> indices, bool keepIndices = false)
        : this(packed: true)
    {
        (waitingVertices, waitingIndices, waiting) = (vertices, indices, true);
        Indices = keepIndices ? indices : default;
    }

    /// <summary>The indices it was made with, if it kept them: runs of them can then be gathered into one.</summary>
    public ReadOnlyMemory<int> Indices { get; }

    /// <summary>Whether what it was made with has been sent, and let go; any thread may ask.</summary>
    public bool IsSent => !Volatile.Read(ref waiting);

    /// <summary>The frame in which it was last needed.</summary>
    public long LastUsed { get; set; }

    /// <summary>Whether it was given up, to be freed once the pictures that use it are drawn.</summary>
    public bool IsDisposed { get; private set; }

    /// <summary>Draws runs of the bound mesh's indices, each given by its length and its offset in bytes.</summary>
    public static void Draw(ReadOnlySpan<int> counts, ReadOnlySpan<nint> offsets)
    {
        fixed (int* firstCount = counts)
        {
            fixed (nint* firstOffset = offsets)
            {
                Gl.MultiDrawElements(Gl.Triangles, firstCount, Gl.UnsignedInt, firstOffset, counts.Length);
            }
        }
    }

    /// <summary>
    /// Draws the bound mesh's vertices by indices of another buffer, from an offset in bytes, and leaves its own
    /// indices bound again.
    /// </summary>
    public void Draw(uint indices, int count, nint offset)
    {
        Gl.BindBuffer(Gl.ElementBuffer, indices);
        Gl.MultiDrawElements(Gl.Triangles, &count, Gl.UnsignedInt, &offset, 1);
        Gl.BindBuffer(Gl.ElementBuffer, indexBuffer);
    }

    public void Bind()
    {
        if (layout == 0)
        {
            Create();
        }

        Gl.BindVertexArray(layout);
        if (waiting)
        {
            using var watch = LoadWatch.Time(LoadStage.Upload);
            Fill(waitingVertices.Span, waitingIndices.Span, Gl.StaticDraw);
            (waitingVertices, waitingIndices, waiting) = (default, default, false);
        }
    }

    /// <summary>Sends vertices and indices at once; on the thread that draws.</summary>
    public void Store(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices, uint usage = Gl.StaticDraw)
    {
        Bind();
        Fill(vertices, indices, usage);
    }

    /// <summary>Gives it up; <see cref="Dispose"/> frees it later, on the thread that draws.</summary>
    public void Retire() => IsDisposed = true;

    public void Dispose()
    {
        IsDisposed = true;
        (waitingVertices, waitingIndices, waiting) = (default, default, false);
        if (layout != 0)
        {
            Gl.Delete(Gl.DeleteVertexArrays, layout);
            Gl.Delete(Gl.DeleteBuffers, vertexBuffer);
            Gl.Delete(Gl.DeleteBuffers, indexBuffer);
            layout = 0;
        }
    }

    private void Create()
    {
        layout = Gl.Create(Gl.GenVertexArrays);
        vertexBuffer = Gl.Create(Gl.GenBuffers);
        indexBuffer = Gl.Create(Gl.GenBuffers);
        Gl.BindVertexArray(layout);
        Gl.BindBuffer(Gl.ArrayBuffer, vertexBuffer);
        Gl.BindBuffer(Gl.ElementBuffer, indexBuffer);

        // Position, normal, texture coordinates, colour.
        ReadOnlySpan<(int Size, uint Type, byte Normalized, int Bytes)> attributes = packed
            ? [(3, Gl.Float, 0, 12), (4, Gl.Short, 1, 8), (2, Gl.Float, 0, 8), (4, Gl.HalfFloat, 0, 8)]
            : [(3, Gl.Float, 0, 12), (3, Gl.Float, 0, 12), (2, Gl.Float, 0, 8), (4, Gl.Float, 0, 16)];
        var (offset, stride) = (0, packed ? sizeof(Packed) : sizeof(Vertex));
        for (var attribute = 0; attribute < attributes.Length; attribute++)
        {
            var (size, type, normalized, bytes) = attributes[attribute];
            Gl.EnableVertexAttribArray((uint)attribute);
            Gl.VertexAttribPointer((uint)attribute, size, type, normalized, stride, offset);
            offset += bytes;
        }
    }

    private void Fill(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices, uint usage)
    {
        Gl.BindBuffer(Gl.ArrayBuffer, vertexBuffer);
        if (packed)
        {
            FillPacked(vertices, usage);
        }
        else
        {
            Gl.Fill(Gl.ArrayBuffer, vertices, usage);
        }

        Gl.Fill(Gl.ElementBuffer, indices, usage);
    }

    /// <summary>Packs the vertices a few at a time, so that no copy of them all is made on the way.</summary>
    private static void FillPacked(ReadOnlySpan<Vertex> vertices, uint usage)
    {
        Gl.BufferData(Gl.ArrayBuffer, vertices.Length * sizeof(Packed), null, usage);
        var some = stackalloc Packed[PackedAtOnce];
        for (var first = 0; first < vertices.Length; first += PackedAtOnce)
        {
            var part = vertices.Slice(first, Math.Min(PackedAtOnce, vertices.Length - first));
            for (var i = 0; i < part.Length; i++)
            {
                some[i] = new(part[i]);
            }

            Gl.BufferSubData(Gl.ArrayBuffer, first * sizeof(Packed), part.Length * sizeof(Packed), some);
        }
    }

    /// <summary>
    /// A vertex as the driver keeps it for surfaces, in three quarters of the room: the vertex stage makes the normal
    /// whole again, so it goes in sixteen-bit steps of the largest of its parts, which leaves its direction finer than
    /// a pixel can show, and the colour, which may be brighter than white, in half floats.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    internal readonly struct Packed
    {
        public readonly Vector3 Position;
        public readonly short NormalX;
        public readonly short NormalY;
        public readonly short NormalZ;
        private readonly short spare;
        public readonly Vector2 Uv;
        public readonly Half R;
        public readonly Half G;
        public readonly Half B;
        public readonly Half A;

        public Packed(in Vertex vertex)
        {
            Position = vertex.Position;
            var normal = vertex.Normal;
            var largest = MathF.Max(MathF.Abs(normal.X), MathF.Max(MathF.Abs(normal.Y), MathF.Abs(normal.Z)));
            var steps = largest > 0f ? short.MaxValue / largest : 0f;
            (NormalX, NormalY, NormalZ) = (Step(normal.X * steps), Step(normal.Y * steps), Step(normal.Z * steps));
            spare = 0;
            Uv = vertex.Uv;
            (R, G, B, A) = ((Half)vertex.Color.R, (Half)vertex.Color.G, (Half)vertex.Color.B, (Half)vertex.Color.A);
        }

        private static short Step(float value) => (short)MathF.Round(value);
    }
}
