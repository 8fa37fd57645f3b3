namespace Vosk.Desktop;

/// <summary>
/// Shows the window's pictures from a thread and a context of their own, the only context ever current on the window
/// while it runs. Without a graphics card, showing a picture waits until the driver has drawn everything sent before
/// it, and the thread that shows waits with it: done by the thread that draws, each picture shown would leave the
/// driver with nothing to draw until that thread had sent the next one's first part. With this, the thread that draws
/// puts each picture together in a buffer of the window's size and goes on sending while this copies it into the
/// window and shows it.
/// </summary>
internal sealed unsafe class ShowingThread : IDisposable
{
    private readonly ShowingContext context;
    private readonly Thread thread;
    private readonly SemaphoreSlim asked = new(0);
    private readonly ManualResetEventSlim done = new(true);
    private Request request;
    private bool taken;
    private uint reading;
    private nint drawn;
    private uint texture;
    private int width;
    private int height;

    private ShowingThread(ShowingContext context)
    {
        this.context = context;
        thread = new(Run) { Name = "Showing", IsBackground = true };
        thread.Start();
        Ask(Request.Take);
    }

    private enum Request
    {
        Take,
        Show,
        LetGo,
        Stop,
    }

    /// <summary>
    /// Makes a context beside the drawing context, which must be current on the calling thread and stays so, where the
    /// driver draws without a card. The drawing context has to leave the window before the thread is started.
    /// </summary>
    public static ShowingContext? MakeContext()
    {
        if (!Gl.DrawsInSoftware)
        {
            return null;
        }

        var context = new ShowingContext();
        if (context.Made)
        {
            return context;
        }

        context.Dispose();
        return null;
    }

    /// <summary>Starts a thread on a context that <see cref="MakeContext"/> made, or answers none if it can't take it.</summary>
    public static ShowingThread? Start(ShowingContext context)
    {
        var showing = new ShowingThread(context);
        if (showing.taken)
        {
            return showing;
        }

        showing.Dispose();
        return null;
    }

    /// <summary>Whether the last picture it was handed has been shown.</summary>
    public bool Idle => done.IsSet;

    public void WaitIdle() => done.Wait();

    /// <summary>
    /// Shows a picture in the window once the driver has drawn all that was sent so far. Until it is idle again, the
    /// picture must not be drawn into.
    /// </summary>
    public void Show(FrameBuffer picture)
    {
        WaitIdle();
        drawn = Gl.FenceSync(Gl.SyncGpuCommandsComplete, 0);
        Gl.Flush();
        (texture, width, height) = (picture.Color!.Handle, picture.Width, picture.Height);
        Ask(Request.Show, wait: false);
    }

    /// <summary>Leaves the window to be drawn into and shown by the drawing context, until <see cref="TakeBack"/>.</summary>
    public void LetGo() => Ask(Request.LetGo);

    public void TakeBack() => Ask(Request.Take);

    public void Dispose()
    {
        Ask(Request.Stop);
        thread.Join();
        context.Dispose();
        asked.Dispose();
        done.Dispose();
    }

    private void Ask(Request what, bool wait = true)
    {
        WaitIdle();
        request = what;
        done.Reset();
        asked.Release();
        if (wait)
        {
            WaitIdle();
        }
    }

    private void Run()
    {
        while (true)
        {
            asked.Wait();
            switch (request)
            {
                case Request.Take:
                    taken = context.Take();
                    if (taken && reading == 0)
                    {
                        reading = Gl.Create(Gl.GenFramebuffers);
                    }

                    break;
                case Request.Show:
                    Copy();
                    break;
                case Request.LetGo:
                    context.Release();
                    taken = false;
                    break;
                case Request.Stop:
                    if (taken)
                    {
                        Gl.Delete(Gl.DeleteFramebuffers, reading);
                        context.Release();
                    }

                    done.Set();
                    return;
            }

            done.Set();
        }
    }

    private void Copy()
    {
        Gl.HasPassed(drawn, wait: true);
        Gl.DeleteSync(drawn);
        Gl.BindFramebuffer(Gl.ReadFramebuffer, reading);
        Gl.FramebufferTexture2D(Gl.ReadFramebuffer, Gl.ColorAttachment, Gl.Texture2D, texture, 0);
        Gl.BindFramebuffer(Gl.DrawFramebuffer, 0);
        Gl.BlitFramebuffer(0, 0, width, height, 0, 0, width, height, Gl.ColorBit, Gl.Nearest);
        context.Swap();
    }
}
