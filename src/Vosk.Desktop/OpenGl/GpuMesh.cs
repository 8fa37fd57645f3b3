namespace Vosk.Desktop;

/// <summary>
/// Vertices and indices on the graphics card. One may be made on any thread; it is sent, drawn and freed on the
/// thread that draws, once it is first bound there.
/// </summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    private uint layout;
    private uint vertexBuffer;
    private uint indexBuffer;
    private ReadOnlyMemory<Vertex> waitingVertices;
    private ReadOnlyMemory<int> waitingIndices;
    private bool waiting;

    public GpuMesh() { }

    /// <summary>One whose vertices and indices are sent when it is first bound. They must not change.</summary>
    /// <param name="keepIndices">Whether to keep the indices after they are sent, for <see cref="Indices"/>.</param>
    public GpuMesh(ReadOnlyMemory<Vertex> vertices, ReadOnlyMemory<int> indices, bool keepIndices = false)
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

        // The floats of a vertex: position, normal, texture coordinates, colour.
        ReadOnlySpan<int> sizes = [3, 3, 2, 4];
        var offset = 0;
        for (var attribute = 0; attribute < sizes.Length; attribute++)
        {
            Gl.EnableVertexAttribArray((uint)attribute);
            Gl.VertexAttribPointer((uint)attribute, sizes[attribute], Gl.Float, 0, sizeof(Vertex), offset);
            offset += sizes[attribute] * sizeof(float);
        }
    }

    private void Fill(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices, uint usage)
    {
        Gl.BindBuffer(Gl.ArrayBuffer, vertexBuffer);
        Gl.Fill(Gl.ArrayBuffer, vertices, usage);
        Gl.Fill(Gl.ElementBuffer, indices, usage);
    }
}
