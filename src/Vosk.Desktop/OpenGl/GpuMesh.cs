namespace Vosk.Desktop;

/// <summary>Vertices and indices on the graphics card.</summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    private readonly uint layout = Gl.Create(Gl.GenVertexArrays);
    private readonly uint vertexBuffer = Gl.Create(Gl.GenBuffers);
    private readonly uint indexBuffer = Gl.Create(Gl.GenBuffers);

    public GpuMesh()
    {
        Bind();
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

    /// <summary>The frame in which it was last needed.</summary>
    public long LastUsed { get; set; }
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

    public void Bind() => Gl.BindVertexArray(layout);

    public void Store(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices, uint usage = Gl.StaticDraw)
    {
        Bind();
        Gl.BindBuffer(Gl.ArrayBuffer, vertexBuffer);
        Gl.Fill(Gl.ArrayBuffer, vertices, usage);
        Gl.Fill(Gl.ElementBuffer, indices, usage);
    }

    public void Dispose()
    {
        IsDisposed = true;
        Gl.Delete(Gl.DeleteVertexArrays, layout);
        Gl.Delete(Gl.DeleteBuffers, vertexBuffer);
        Gl.Delete(Gl.DeleteBuffers, indexBuffer);
    }
}
