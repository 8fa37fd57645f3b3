namespace Vosk.Desktop;

/// <summary>
/// The indices of the draws that would otherwise send many runs, copied one after the other into a buffer of their
/// own, so that each of those draws sends a single run: without a graphics card every run costs the driver some
/// microseconds of setting up, more than copying its indices does.
/// </summary>
internal sealed unsafe class JoinedRuns : IDisposable
{
    private int[] indices = new int[1 << 16];
    private int count;

    /// <summary>The buffer of the indices copied since the last <see cref="Clear"/>, once they are sent.</summary>
    public uint Buffer { get; private set; }

    /// <summary>What was copied since the last <see cref="Clear"/>.</summary>
    public ReadOnlySpan<int> Copied => indices.AsSpan(0, count);

    public void Clear() => count = 0;

    /// <summary>
    /// Copies runs of a mesh's indices, each given by its length and its offset in bytes; returns where they start.
    /// </summary>
    public int Add(ReadOnlySpan<int> source, ReadOnlySpan<int> lengths, ReadOnlySpan<nint> offsets)
    {
        var start = count;
        var total = 0;
        foreach (var length in lengths)
        {
            total += length;
        }

        if (count + total > indices.Length)
        {
            Array.Resize(ref indices, Math.Max(indices.Length * 2, count + total));
        }

        for (var run = 0; run < lengths.Length; run++)
        {
            source.Slice((int)(offsets[run] / sizeof(int)), lengths[run]).CopyTo(indices.AsSpan(count));
            count += lengths[run];
        }

        return start;
    }

    /// <summary>Sends what was copied, if anything; on the thread that draws.</summary>
    public void Send()
    {
        if (count == 0)
        {
            return;
        }

        if (Buffer == 0)
        {
            Buffer = Gl.Create(Gl.GenBuffers);
        }

        // Bound to a target of its own, since binding it for indices would change the mesh bound. It is given new
        // storage first: refilling storage that the driver may still be reading makes it wait for all it was sent,
        // even when the new indices take as many bytes as the old.
        Gl.BindBuffer(Gl.CopyWriteBuffer, Buffer);
        Gl.BufferData(Gl.CopyWriteBuffer, count * sizeof(int), null, Gl.StreamDraw);
        Gl.Fill(Gl.CopyWriteBuffer, Copied, Gl.StreamDraw);
    }

    public void Dispose()
    {
        if (Buffer != 0)
        {
            Gl.Delete(Gl.DeleteBuffers, Buffer);
        }
    }
}
