namespace Vosk.Desktop;

/// <summary>
/// Vertices and indices on the graphics card. One may be made on any thread; it is sent once it is first bound, by
/// the thread that draws or by the window's thread with its side context, and freed on the thread that draws. Each
/// context has a vertex layout of its own.
/// </summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    private readonly Lock sending = new();
    private uint layout;
    private uint sideLayout;
    private uint vertexBuffer;
    private uint indexBuffer;
    private ReadOnlyMemory<Vertex> waitingVertices;
    private ReadOnlyMemory<int> waitingIndices;
    private bool waiting;

    public GpuMesh() { }

    /// <summary>One whose vertices and indices are sent when it is first bound. They must not change.</summary>
    public GpuMesh(ReadOnlyMemory<Vertex> vertices, ReadOnlyMemory<int> indices) =>
        (waitingVertices, waitingIndices, waiting) = (vertices, indices, true);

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

    public void Bind()
    {
        ref var own = ref SideContext.IsCurrent ? ref sideLayout : ref layout;
        if (own == 0)
        {
            own = CreateLayout();
        }
        else
        {
            Gl.BindVertexArray(own);
        }

        if (waiting)
        {
            Send();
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
        lock (sending)
        {
            (waitingVertices, waitingIndices, waiting) = (default, default, false);
            if (layout != 0)
            {
                Gl.Delete(Gl.DeleteVertexArrays, layout);
                layout = 0;
            }

            if (sideLayout != 0)
            {
                SideContext.LeaveLayout(sideLayout);
                sideLayout = 0;
            }

            if (vertexBuffer != 0)
            {
                Gl.Delete(Gl.DeleteBuffers, vertexBuffer);
                Gl.Delete(Gl.DeleteBuffers, indexBuffer);
                (vertexBuffer, indexBuffer) = (0, 0);
            }
        }
    }

    /// <summary>Sends what waits, unless another context did meanwhile; the layout that is bound holds the buffers.</summary>
    private void Send()
    {
        lock (sending)
        {
            if (waiting)
            {
                using var watch = LoadWatch.Time(LoadStage.Upload);
                Fill(waitingVertices.Span, waitingIndices.Span, Gl.StaticDraw);
                (waitingVertices, waitingIndices, waiting) = (default, default, false);
            }
        }
    }

    /// <summary>Makes a vertex layout for the current context, and the buffers if no context did yet, and binds it.</summary>
    private uint CreateLayout()
    {
        lock (sending)
        {
            if (vertexBuffer == 0)
            {
                vertexBuffer = Gl.Create(Gl.GenBuffers);
                indexBuffer = Gl.Create(Gl.GenBuffers);
            }
        }

        var made = Gl.Create(Gl.GenVertexArrays);
        Gl.BindVertexArray(made);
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

        return made;
    }

    private void Fill(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices, uint usage)
    {
        Gl.BindBuffer(Gl.ArrayBuffer, vertexBuffer);
        Gl.Fill(Gl.ArrayBuffer, vertices, usage);
        Gl.Fill(Gl.ElementBuffer, indices, usage);
    }
}
