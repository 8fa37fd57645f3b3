namespace Vosk.Desktop;

/// <summary>One of the last steps of a picture, which reads what the step before it drew.</summary>
internal interface IPictureStep
{
    /// <summary>Whether the step may be taken now, once the step before it is done. It waits by itself otherwise.</summary>
    bool Ready => true;

    /// <summary>Hands the step to the driver. It may leave any buffer, program and state bound.</summary>
    void Take();
}

/// <summary>
/// The last steps of the picture drawn last: its effects, its copy to the window, the canvas and showing it. Without
/// a graphics card a draw that reads a picture the driver has not finished waits for all that was sent before it, and
/// the caller waits with it. So each step is held here until the one before it is done, and the next frame, while it
/// sends its own drawing, lets the steps go on whenever they can.
/// </summary>
internal sealed unsafe class PictureQueue : IDisposable
{
    private readonly List<IPictureStep> steps = new(8);
    private int next;

    /// <summary>What the driver has to finish before the next step.</summary>
    private nint fence;

    /// <summary>What was sent between the last step and the moment the next one could be taken.</summary>
    private nint caughtUp;

    /// <summary>Whether some step has yet to be taken.</summary>
    public bool Waiting => next < steps.Count;

    public void Add(IPictureStep step) => steps.Add(step);

    /// <summary>Marks what has been sent so far as what the first step added since waits for.</summary>
    public void Start()
    {
        Drop(ref fence);
        fence = Mark();
    }

    /// <summary>
    /// Takes every step whose picture is done, without waiting, and binds again the buffer that was bound. Returns
    /// whether one was taken, which leaves the programs, textures and state of the steps behind.
    /// </summary>
    /// <param name="tally">What the steps so taken count as, for a developer.</param>
    public bool Advance(string tally = "#steps between draws")
    {
        // The steps bind buffers of their own, so what the caller was drawing into is noted before the first.
        var before = FrameBuffer.Bound;
        var taken = false;
        while (next < steps.Count && IsDone(wait: false) && steps[next].Ready && HasCaughtUp())
        {
            Take(tally);
            taken = true;
        }

        if (taken)
        {
            FrameBuffer.Rebind(before);
        }

        return taken;
    }

    /// <summary>Takes all steps that are left, waiting for each picture they read.</summary>
    public void Complete()
    {
        while (next < steps.Count)
        {
            IsDone(wait: true);
            Take("#steps waited for");
        }

        Drop(ref caughtUp);
        steps.Clear();
        next = 0;
    }

    public void Dispose()
    {
        Drop(ref fence);
        Drop(ref caughtUp);
    }

    private static void Drop(ref nint sync)
    {
        if (sync != 0)
        {
            Gl.DeleteSync(sync);
            sync = 0;
        }
    }

    /// <summary>
    /// Whether the driver is done with all that was sent by the time the next step could first be taken. The first
    /// time it is asked, it marks and hands on what was sent.
    /// </summary>
    private bool HasCaughtUp()
    {
        if (caughtUp == 0)
        {
            caughtUp = Mark();
            return false;
        }

        if (!Gl.HasPassed(caughtUp))
        {
            return false;
        }

        Drop(ref caughtUp);
        return true;
    }

    private void Take(string tally)
    {
        PassTimes.Tally(tally);
        var outer = PassTimes.Aside();
        steps[next++].Take();
        PassTimes.Back(outer);
        Start();
    }

    /// <summary>A fence after all that was sent so far, which the driver is told to start on.</summary>
    private static nint Mark()
    {
        var mark = Gl.FenceSync(Gl.SyncGpuCommandsComplete, 0);

        // The driver starts on what it was sent only once it is told to.
        Gl.Flush();
        return mark;
    }

    private bool IsDone(bool wait) => fence == 0 || Gl.HasPassed(fence, wait);
}
