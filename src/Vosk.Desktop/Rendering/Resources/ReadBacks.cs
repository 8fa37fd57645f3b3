namespace Vosk.Desktop;

/// <summary>
/// Pictures read back from the driver without waiting for it. Reading a picture that the driver has not finished waits
/// for all that was sent before it, so each is first copied into a small buffer of its own, and read from there once the
/// driver is done with the copy.
/// </summary>
internal sealed unsafe class ReadBacks : IDisposable
{
    private readonly List<(FrameBuffer Copy, nint Fence, WritableTexture Into)> pending = [];
    private readonly List<FrameBuffer> spare = [];

    /// <summary>Copies a picture, stretched to the texture's size, for <see cref="Collect"/> to hand over.</summary>
    public void Start(FrameBuffer picture, WritableTexture into)
    {
        var found = spare.Count - 1;
        while (found >= 0 && (spare[found].Width, spare[found].Height) != (into.Width, into.Height))
        {
            found--;
        }

        var copy = found >= 0 ? spare[found] : new FrameBuffer(into.Width, into.Height, new());
        if (found >= 0)
        {
            spare.RemoveAt(found);
        }

        picture.CopyTo(copy, copy.Width, copy.Height);
        pending.Add((copy, Gl.FenceSync(Gl.SyncGpuCommandsComplete, 0), into));
        Gl.Flush();
    }

    /// <summary>Hands over, in the order they were copied, the pictures that the driver has finished.</summary>
    public void Collect()
    {
        var done = 0;
        while (done < pending.Count && Gl.HasPassed(pending[done].Fence))
        {
            var (copy, fence, into) = pending[done++];
            Gl.DeleteSync(fence);
            copy.Bind();
            FrameBuffer.Read(copy.Width, copy.Height, into.Write());
            spare.Add(copy);
        }

        pending.RemoveRange(0, done);
    }

    public void Dispose()
    {
        foreach (var (copy, fence, _) in pending)
        {
            Gl.DeleteSync(fence);
            copy.Dispose();
        }

        spare.ForEach(copy => copy.Dispose());
        pending.Clear();
        spare.Clear();
    }
}
